using EngineMaterial = DeadlineDrive.Engine.Rendering.Material;
using RlMesh = Raylib_cs.Mesh;

namespace DeadlineDrive.Desktop.Raylib.Rendering;

/// <summary>One draw call of a pass: <paramref name="Mesh"/> once for each of its instances.</summary>
internal readonly record struct PassDraw(RlMesh Mesh, EngineMaterial? Material, int FirstInstance, int InstanceCount);
