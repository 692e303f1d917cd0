using System.Numerics;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.World.Props;

/// <summary>Turns its object about the vertical axis and lets it bob, so that pickups catch the eye.</summary>
public sealed class Spin : Component
{
    public float DegreesPerSecond = 90f;

    public float BobHeight = 0.25f;

    private Vector3 rest;
    private float phase;

    protected override void OnFirstFrame() => rest = Transform.LocalPosition;

    protected override void OnFrame()
    {
        phase += Time.DeltaTime;
        Transform.Rotate(Vector3.UnitY, DegreesPerSecond * Time.DeltaTime, Space.World);
        Transform.LocalPosition = rest + new Vector3(0f, BobHeight * MathF.Sin(phase * 2.5f), 0f);
    }
}
