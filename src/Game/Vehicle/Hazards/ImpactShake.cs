using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Vehicle.Fuel;

namespace DeadlineDrive.Game.Vehicle.Hazards;

/// <summary>
/// Shakes the main camera briefly at every hit that counts toward the wreck, longer when the vehicle takes a hard
/// knock from anything, and harder once when it is wrecked.
/// </summary>
public sealed class ImpactShake : Component
{
    /// <summary>Relative speed, in metres per second, from which a knock shakes the camera.</summary>
    public const float HardKnock = 8f;

    /// <summary>Seconds of the short shake of a counted hit.</summary>
    public const float HitShakeSeconds = 0.18f;

    private bool wreckShown;
    private Sequence? running;
    private CameShake? shaken;
    private Vector3 rest;

    protected override void OnCollisionEntered(Collision collision)
    {
        if (collision.RelativeVelocity.Length() > HardKnock) Shake(0.25f, 0.12f);
        else if (Force.CountsAsHit(collision)) Shake(HitShakeSeconds, 0.06f);
    }

    protected override void OnFrame()
    {
        if (wreckShown || GetComponent<Force>() is not { damaged: true }) return;
        wreckShown = true;
        Shake(0.6f, 0.3f);
    }

    /// <summary>
    /// A knock during a shake starts it afresh from the camera's true rest: a shake remembers where it starts, so one
    /// begun on top of another would put the camera back at a shaken spot and leave it there.
    /// </summary>
    private void Shake(float duration, float magnitude)
    {
        if (Camera.Main(Scene)?.GetComponent<CameShake>() is not { } shake) return;
        if (running is { IsRunning: true } && shaken == shake)
        {
            shake.StopSequence(running);
            shake.Transform.LocalPosition = rest;
        }
        shaken = shake;
        rest = shake.Transform.LocalPosition;
        running = shake.StartSequence(shake.shaker(duration, magnitude));
    }
}
