using System.Numerics;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Shared.Sound;

namespace DeadlineDrive.Game.Vehicle.Sounds;

/// <summary>
/// Tyres squealing: the vehicle sliding sideways through a corner, a wheel locked by the handbrake while the car
/// rolls on, or hard braking at speed. The squeal's loudness and pitch follow how hard the tyres slide; it plays
/// only while they do, so a car driving straight or standing still holds no voice of the sound card.
/// </summary>
public sealed class SkidSound : Component
{
    public VehicleController? Controller;
    public AudioSource? Source;

    /// <summary>Sideways speed (m/s) below which a tyre grips, and above which the squeal is full.</summary>
    public float SlideStart = 1.8f;
    public float SlideFull = 7f;

    /// <summary>Road speed (m/s) from which locked wheels or hard braking squeal.</summary>
    public float BrakingStart = 6f;

    public float MaxVolume = SoundLevels.Skid;

    private RigidBody? body;
    private float level;

    /// <summary>0 (gripping) to 1 (sliding hard), eased.</summary>
    public float Level => level;

    protected override void OnActivated()
    {
        body = Controller?.GetComponent<RigidBody>();
        level = 0f;
        if (Source is not null) Source.Loop = true;
    }

    protected override void OnDeactivated()
    {
        level = 0f;
        Source?.Stop();
    }

    protected override void OnFrame()
    {
        if (Controller is null || Source is null || body is null) return;
        float wanted = Time.TimeScale > 0f ? Slip() : 0f;
        float dt = Time.UnscaledDeltaTime;
        level += (wanted - level) * (1f - MathF.Exp(-(wanted > level ? 18f : 7f) * dt));
        if (level < 0.02f)
        {
            if (Source.IsPlaying) Source.Stop();
            return;
        }
        Source.Volume = MaxVolume * level;
        Source.Pitch = 0.9f + 0.25f * level;
        if (!Source.IsPlaying) Source.Play();
    }

    /// <summary>How hard the tyres slide now, 0 to 1.</summary>
    private float Slip()
    {
        var wheels = Controller!.Wheels;
        int grounded = 0, locked = 0;
        for (int i = 0; i < wheels.Count; i++)
        {
            if (!wheels[i].IsGrounded) continue;
            grounded++;
            if (wheels[i].SpinRate == 0f) locked++;
        }
        if (grounded == 0) return 0f;

        var velocity = body!.Velocity;
        var transform = Controller.Transform;
        float sideways = Math.Abs(Vector3.Dot(velocity, transform.Right));
        float along = Math.Abs(Vector3.Dot(velocity, transform.Forward));
        float slide = Math.Clamp((sideways - SlideStart) / (SlideFull - SlideStart), 0f, 1f);

        float rolling = Math.Clamp((along - BrakingStart) / BrakingStart, 0f, 1f);
        float lockedShare = locked / (float)grounded;
        var command = Controller.Input.Read(Runtime);
        bool braking = command.Throttle < -0.5f && Vector3.Dot(velocity, transform.Forward) > 0f;
        float brake = braking ? rolling * 0.6f * (-command.Throttle) : 0f;
        return Math.Max(slide, Math.Max(lockedShare * rolling, brake));
    }
}
