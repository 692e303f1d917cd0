using System.Numerics;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.World.Endless;

/// <summary>Puts its object on the street's centre line, where it appears along the street.</summary>
public sealed class GVNForceToCenter : Component
{
    protected override void OnFirstFrame() => Transform.Position = new Vector3(0f, 0f, Transform.Position.Z);
}
