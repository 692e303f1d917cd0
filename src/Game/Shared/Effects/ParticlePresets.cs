using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Shared.Effects;

/// <summary>The game's particle looks, each named once: apply one to a new emitter, or a variant made <c>with</c> what differs.</summary>
public static class ParticlePresets
{
    /// <summary>Dark smoke rolling up off a fire, swelling as it thins.</summary>
    public static readonly ParticlePreset FireSmoke = new()
    {
        EmissionRate = 14f,
        Lifetime = 1.8f,
        Speed = 2.2f,
        Spread = 18f,
        GravityScale = -0.12f,
        StartSize = 0.6f,
        EndSize = 1.9f,
        StartColor = Color.FromHex(0x3A3634, 0.7f),
        EndColor = Color.FromHex(0x6A6462, 0f),
    };

    /// <summary>Green sparks rising at a refuel; the cone is widened by the vehicle's length where it is used.</summary>
    public static readonly ParticlePreset RefuelSparks = new()
    {
        EmissionRate = 45f,
        Burst = 20,
        Lifetime = 0.9f,
        Speed = 3.2f,
        Spread = 40f,
        GravityScale = -0.2f,
        StartSize = 0.28f,
        EndSize = 0.05f,
        StartColor = Color.FromHex(0x7CFF6B),
        EndColor = Color.FromHex(0xD8FF5A, 0f),
        Additive = true,
    };

    /// <summary>Confetti thrown up and raining down, in the colour <see cref="ConfettiIn"/> gives it.</summary>
    private static readonly ParticlePreset Confetti = new()
    {
        Burst = 14,
        EmissionRate = 6f,
        Lifetime = 2.6f,
        Speed = 8f,
        Spread = 35f,
        GravityScale = 0.3f,
        StartSize = 0.22f,
        EndSize = 0.16f,
    };

    /// <summary>
    /// Snowflakes drifting down: the emitter only holds them, it emits none of its own, since the snowfall lets each
    /// flake go at a point of its choosing.
    /// </summary>
    public static readonly ParticlePreset Snowflakes = new()
    {
        Capacity = 1800,
        PlayOnActivate = false,
        EmissionRate = 0f,
        Lifetime = 5.5f,
        Variation = 0.3f,
        Speed = 1.8f,
        Spread = 22f,
        GravityScale = 0f,
        StartSize = 0.16f,
        EndSize = 0.12f,
        StartColor = Color.White.WithAlpha(0.95f),
        EndColor = new Color(0.92f, 0.95f, 1f, 0f),
    };

    /// <summary>Confetti of one colour, fading to a fifth of its opacity.</summary>
    public static ParticlePreset ConfettiIn(Color colour) => Confetti with { StartColor = colour, EndColor = colour.WithAlpha(0.2f) };
}
