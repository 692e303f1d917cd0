using System.Numerics;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Shared.Sound;

namespace DeadlineDrive.Game.Vehicle.Sounds;

/// <summary>
/// The sound of the vehicle striking something, as loud as the blow was hard: the speed of the meeting along the
/// contact's normal, with a little of the scrape along it. Soft touches below <see cref="SilentBelow"/> make no
/// sound, blows from <see cref="CrashFrom"/> up crunch instead of knock, and a burst of contacts within
/// <see cref="Cooldown"/> counts as one blow. Sits on the object that has the rigid body, whose collisions it hears.
/// </summary>
public sealed class ImpactSound : Component
{
    public AudioSource? Source;
    public AudioClip? Bump;
    public AudioClip? Crash;

    /// <summary>m/s: a meeting slower than this is silent.</summary>
    public float SilentBelow = 2f;

    /// <summary>m/s: from here on the crash clip plays.</summary>
    public float CrashFrom = 9f;

    /// <summary>m/s: the blow at which the sound is at full volume.</summary>
    public float FullAt = 20f;

    /// <summary>Real seconds after one blow during which further contacts are not heard again.</summary>
    public float Cooldown = 0.15f;

    public float MaxVolume = SoundLevels.Impact;

    private float quietUntil = float.NegativeInfinity;

    /// <summary>The volume scale of the last blow heard: 0 until one is.</summary>
    public float LastVolume { get; private set; }

    protected override void OnCollisionEntered(Collision collision)
    {
        if (Source is null) return;
        float strength = Strength(collision);
        if (strength < SilentBelow || Time.RealTime < quietUntil) return;
        var clip = strength >= CrashFrom ? Crash : Bump;
        if (clip is null) return;
        float share = Math.Clamp((strength - SilentBelow) / (FullAt - SilentBelow), 0f, 1f);
        LastVolume = MaxVolume * (0.15f + 0.85f * MathF.Sqrt(share));
        quietUntil = Time.RealTime + Cooldown;
        Source.PlayOneShot(clip, LastVolume);
    }

    /// <summary>How hard the two met, m/s: the normal speed in full, a quarter of the scrape.</summary>
    public static float Strength(Collision collision)
    {
        var relative = collision.RelativeVelocity;
        if (collision.ContactCount == 0) return relative.Length();
        var normal = collision.GetContact(0).Normal;
        float head = Vector3.Dot(relative, normal);
        var scrape = relative - normal * head;
        return Math.Abs(head) + 0.25f * scrape.Length();
    }
}
