using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Vehicle.Fuel;

namespace DeadlineDrive.Game.Vehicle.Hazards;

/// <summary>Shakes the main camera when the vehicle takes a hard knock, and harder once when it is wrecked.</summary>
public sealed class ImpactShake : Component
{
    /// <summary>Relative speed, in metres per second, from which a knock shakes the camera.</summary>
    public const float HardKnock = 8f;

    private bool wreckShown;

    protected override void OnCollisionEntered(Collision collision)
    {
        if (collision.RelativeVelocity.Length() > HardKnock) Shake(0.25f, 0.12f);
    }

    protected override void OnFrame()
    {
        if (wreckShown || GetComponent<Force>() is not { damaged: true }) return;
        wreckShown = true;
        Shake(0.6f, 0.3f);
    }

    private void Shake(float duration, float magnitude)
    {
        if (Camera.Main(Scene)?.GetComponent<CameShake>() is { } shake) shake.StartSequence(shake.shaker(duration, magnitude));
    }
}
