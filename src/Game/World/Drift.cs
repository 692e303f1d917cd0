using System.Numerics;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.World;

/// <summary>
/// Carries a piece of an effect (a spark, a puff, a scrap of confetti) from its place along a velocity, shrinking and
/// spinning as it goes, and starts it over when its life is up: a particle that loops for as long as it is shown.
/// </summary>
public sealed class Drift : Component
{
    /// <summary>Metres per second in the parent's frame.</summary>
    public Vector3 Velocity = Vector3.UnitY;

    /// <summary>Seconds from its place to the end of its path.</summary>
    public float Lifetime = 1f;

    /// <summary>Seconds into its life at the start, so that a group of pieces is spread out.</summary>
    public float Age;

    public float SpinDegreesPerSecond;

    /// <summary>Whether it shrinks to nothing toward the end of its life.</summary>
    public bool Shrinks = true;

    private Vector3 start;
    private Vector3 restScale;

    protected override void OnFirstFrame()
    {
        start = Transform.LocalPosition;
        restScale = Transform.LocalScale;
    }

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        Age += dt;
        if (Age >= Lifetime) Age %= Lifetime;
        Transform.LocalPosition = start + Velocity * Age;
        if (Shrinks) Transform.LocalScale = restScale * Math.Max(0.05f, 1f - Age / Lifetime);
        if (SpinDegreesPerSecond != 0f) Transform.Rotate(Vector3.UnitY, SpinDegreesPerSecond * dt, Space.Self);
    }
}
