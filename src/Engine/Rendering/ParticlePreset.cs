namespace DeadlineDrive.Engine.Rendering;

/// <summary>
/// A particle effect's look and behaviour as one value: every setting of a <see cref="ParticleEmitter"/>, with the
/// emitter's own defaults. Name a look once and apply it wherever it is used; a variant is the preset
/// <c>with</c> the settings that differ.
/// <code>
/// var smoke = new ParticlePreset { Lifetime = 1.8f, Speed = 2.2f, GravityScale = -0.12f };
/// smoke.ApplyTo(holder.AddComponent&lt;ParticleEmitter&gt;());
/// </code>
/// </summary>
public sealed record ParticlePreset
{
    /// <inheritdoc cref="ParticleEmitter.Capacity"/>
    public int Capacity { get; init; } = 128;

    /// <inheritdoc cref="ParticleEmitter.EmissionRate"/>
    public float EmissionRate { get; init; } = 20f;

    /// <inheritdoc cref="ParticleEmitter.Burst"/>
    public int Burst { get; init; }

    /// <inheritdoc cref="ParticleEmitter.Duration"/>
    public float Duration { get; init; }

    public float Lifetime { get; init; } = 1.5f;

    /// <inheritdoc cref="ParticleEmitter.Variation"/>
    public float Variation { get; init; } = 0.25f;

    public float Speed { get; init; } = 3f;

    /// <inheritdoc cref="ParticleEmitter.Spread"/>
    public float Spread { get; init; } = 25f;

    /// <inheritdoc cref="ParticleEmitter.GravityScale"/>
    public float GravityScale { get; init; }

    public float StartSize { get; init; } = 0.5f;

    public float EndSize { get; init; } = 0.1f;

    public Color StartColor { get; init; } = Color.White;

    public Color EndColor { get; init; } = Color.White.WithAlpha(0f);

    /// <inheritdoc cref="ParticleEmitter.Additive"/>
    public bool Additive { get; init; }

    public bool PlayOnActivate { get; init; } = true;

    /// <summary>Sets every one of the emitter's settings to this preset's, and returns the emitter.</summary>
    public ParticleEmitter ApplyTo(ParticleEmitter emitter)
    {
        emitter.Capacity = Capacity;
        emitter.EmissionRate = EmissionRate;
        emitter.Burst = Burst;
        emitter.Duration = Duration;
        emitter.Lifetime = Lifetime;
        emitter.Variation = Variation;
        emitter.Speed = Speed;
        emitter.Spread = Spread;
        emitter.GravityScale = GravityScale;
        emitter.StartSize = StartSize;
        emitter.EndSize = EndSize;
        emitter.StartColor = StartColor;
        emitter.EndColor = EndColor;
        emitter.Additive = Additive;
        emitter.PlayOnActivate = PlayOnActivate;
        return emitter;
    }
}
