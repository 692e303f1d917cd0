using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.World.Props;

/// <summary>
/// The look of one kind of roadside prop: its mesh (standing on the ground at the origin, facing −z towards the
/// road), the box it fills, and the colours its debris is made of.
/// </summary>
public sealed record PropModel(string Kind, Mesh Mesh, Vector3 Size, IReadOnlyList<Color> Palette);
