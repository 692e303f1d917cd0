using System.Numerics;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.Progress.Checkpoints;

/// <summary>Spins a checkpoint marker about its own z axis by a fixed angle every frame, paused game or not.</summary>
public sealed class Chkpoint : Component
{
    /// <summary>Degrees per frame.</summary>
    public float speed = 1f;

    protected override void OnFrame() => Transform.Rotate(Vector3.UnitZ, speed, Space.Self);
}
