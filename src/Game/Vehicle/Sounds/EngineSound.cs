using System.Numerics;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Shared.Sound;

namespace DeadlineDrive.Game.Vehicle.Sounds;

/// <summary>
/// The motor's hum, on a looping source whose pitch follows the revs and whose loudness follows the revs and the
/// throttle. The revs come from the speed through a <see cref="Gearbox"/>, so they climb through each gear and drop
/// at every change up; pulling away the clutch holds them up, and off the ground the engine revs freely. The revs
/// ease toward where they should be by the real clock, so a paused game settles to a quiet idle.
/// </summary>
public sealed class EngineSound : Component
{
    /// <summary>The share of the rev range the engine idles at.</summary>
    public const float IdleRevs = 0.15f;

    public VehicleController? Controller;
    public AudioSource? Source;

    /// <summary>Pitch at idle and at the top of a gear, before <see cref="PitchBase"/> (a heavy vehicle's lower voice) scales them.</summary>
    public float IdlePitch = 0.75f;
    public float TopPitch = 2.1f;
    public float PitchBase = 1f;

    public float IdleVolume = SoundLevels.EngineIdle;
    public float FullVolume = SoundLevels.EngineFull;

    private readonly Gearbox gearbox = new();
    private RigidBody? body;
    private float revs = IdleRevs;
    private float load;

    public int Gear => gearbox.Gear;

    /// <summary>0 (stalled) to 1 (the top of the gear), idle at <see cref="IdleRevs"/>.</summary>
    public float Revs => revs;

    protected override void OnActivated()
    {
        gearbox.Reset();
        revs = IdleRevs;
        load = 0f;
        body = Controller?.GetComponent<RigidBody>();
        if (Source is null) return;
        Source.Loop = true;
        Apply();
        Source.Play();
    }

    protected override void OnDeactivated() => Source?.Stop();

    protected override void OnFrame()
    {
        if (Controller is null || Source is null) return;
        float dt = Time.UnscaledDeltaTime;
        bool running = Time.TimeScale > 0f;
        var command = running ? Controller.Input.Read(Runtime) : DrivingCommand.None;
        float speed = Controller.CurrentSpeed;
        float throttle = Pull(command.Throttle);

        float inGear = gearbox.Update(speed, Controller.Tuning.TopSpeed, throttle);
        float wanted = IdleRevs + (1f - IdleRevs) * inGear;
        // Pulling away, the clutch slips and holds the engine above the road's revs; in the air nothing holds it
        // back at all, and it runs up on the throttle alone.
        if (!AnyWheelGrounded()) wanted = Math.Max(wanted, IdleRevs + 0.7f * throttle);
        else if (gearbox.Gear == 1) wanted = Math.Max(wanted, IdleRevs + 0.4f * throttle);
        if (!running) wanted = IdleRevs;
        revs = Approach(revs, wanted, wanted > revs ? 9f : 6f, dt);
        load = Approach(load, running ? throttle : 0f, 6f, dt);
        Apply();
    }

    private void Apply()
    {
        var source = Source!;
        source.Pitch = PitchBase * (IdlePitch + (TopPitch - IdlePitch) * (revs - IdleRevs) / (1f - IdleRevs));
        float loudness = 0.5f * (revs - IdleRevs) / (1f - IdleRevs) + 0.5f * load;
        source.Volume = IdleVolume + (FullVolume - IdleVolume) * Math.Clamp(loudness, 0f, 1f);
    }

    /// <summary>How hard the engine pulls: the throttle forward, or backward in reverse; braking is no pull.</summary>
    private float Pull(float throttle)
    {
        if (throttle >= 0f) return throttle;
        bool rollingForward = body is not null && Vector3.Dot(body.Velocity, Controller!.Transform.Forward) > 0.5f;
        return rollingForward ? 0f : -throttle;
    }

    private bool AnyWheelGrounded()
    {
        var wheels = Controller!.Wheels;
        for (int i = 0; i < wheels.Count; i++) if (wheels[i].IsGrounded) return true;
        return false;
    }

    private static float Approach(float current, float target, float rate, float dt) => current + (target - current) * (1f - MathF.Exp(-rate * dt));
}
