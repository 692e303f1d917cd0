using System.Numerics;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Rendering;

/// <summary>
/// A particle effect (dust, sparks, smoke, a burst of confetti): particles leave the object's position in a cone
/// around its up axis, fly under gravity and fade from their start size and colour to their end ones. The simulation
/// runs in game time in the engine, so it works headless and freezes at time scale 0; renderers draw
/// <see cref="Particles"/> as camera-facing quads. The particles live in a fixed pool of <see cref="Capacity"/>:
/// when it is full, new ones are not emitted.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private static readonly Vector3 WorldGravity = new(0f, -9.81f, 0f);

    private Particle[] pool = new Particle[128];
    private int alive;
    private float emitDebt;
    private float playedFor;
    private uint randomState;

    /// <summary>The most particles alive at once; changing it clears the effect.</summary>
    public int Capacity
    {
        get => pool.Length;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), value, "An emitter holds at least one particle.");
            if (value == pool.Length) return;
            pool = new Particle[value];
            alive = 0;
        }
    }

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 20f;

    /// <summary>Particles emitted at once each time the effect starts playing.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds of emission after <see cref="Play"/>; 0 emits until <see cref="Stop"/>.</summary>
    public float Duration { get; set; }

    public float Lifetime { get; set; } = 1.5f;

    /// <summary>Each particle's lifetime and speed vary by up to this fraction either way.</summary>
    public float Variation { get; set; } = 0.25f;

    public float Speed { get; set; } = 3f;

    /// <summary>Half-angle of the emission cone in degrees: 0 is a jet straight up the object's axis, 180 every direction.</summary>
    public float Spread { get; set; } = 25f;

    /// <summary>How much of the world's gravity pulls the particles: 0 floats (smoke), 1 falls (debris), below 0 rises.</summary>
    public float GravityScale { get; set; }

    public float StartSize { get; set; } = 0.5f;

    public float EndSize { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Adds the particles' light to what is behind them (fire, sparks) instead of covering it (smoke, dust).</summary>
    public bool Additive { get; set; }

    public bool PlayOnActivate { get; set; } = true;

    /// <summary>True while the emitter emits; particles already out live on after it stops.</summary>
    public bool IsEmitting { get; private set; }

    public int AliveCount => alive;

    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, alive);

    public void Play()
    {
        IsEmitting = true;
        playedFor = 0f;
        emitDebt = 0f;
        Emit(Burst);
    }

    /// <summary>Stops emitting; live particles play out.</summary>
    public void Stop() => IsEmitting = false;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => alive = 0;

    /// <summary>Emits <paramref name="count"/> particles now, as far as the pool has room.</summary>
    public void Emit(int count)
    {
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (int i = 0; i < count && alive < pool.Length; i++) Spawn(origin, rotation);
    }

    protected override void OnCreated() => randomState = (uint)Runtime.Random.Range(1, int.MaxValue);

    protected override void OnActivated()
    {
        if (PlayOnActivate) Play();
    }

    protected override void OnDeactivated()
    {
        IsEmitting = false;
        alive = 0;
    }

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        Simulate(dt);
        if (!IsEmitting) return;
        playedFor += dt;
        emitDebt += EmissionRate * dt;
        int due = (int)emitDebt;
        emitDebt -= due;
        Emit(due);
        if (Duration > 0f && playedFor >= Duration) IsEmitting = false;
    }

    internal override void ResetAfterClone()
    {
        pool = new Particle[pool.Length];
        alive = 0;
        IsEmitting = false;
    }

    private void Simulate(float dt)
    {
        var pull = WorldGravity * GravityScale * dt;
        for (int i = 0; i < alive; i++)
        {
            ref var particle = ref pool[i];
            particle.Age += dt;
            if (particle.Age >= particle.Lifetime)
            {
                pool[i] = pool[--alive];
                i--;
                continue;
            }
            particle.Velocity += pull;
            particle.Position += particle.Velocity * dt;
            Age(ref particle);
        }
    }

    private void Spawn(Vector3 origin, Quaternion rotation)
    {
        ref var particle = ref pool[alive++];
        particle.Position = origin;
        particle.Velocity = Vector3.Transform(ConeDirection(), rotation) * Speed * Vary();
        particle.Age = 0f;
        particle.Lifetime = Math.Max(0.01f, Lifetime * Vary());
        Age(ref particle);
    }

    private void Age(ref Particle particle)
    {
        float t = particle.Age / particle.Lifetime;
        particle.Size = StartSize + (EndSize - StartSize) * t;
        particle.Color = Color.Lerp(StartColor, EndColor, t);
    }

    /// <summary>A direction around +Y, spread evenly over the cap of the cone.</summary>
    private Vector3 ConeDirection()
    {
        float cosLimit = MathF.Cos(Math.Clamp(Spread, 0f, 180f) * MathF.PI / 180f);
        float cos = 1f - NextUnit() * (1f - cosLimit);
        float sin = MathF.Sqrt(Math.Max(0f, 1f - cos * cos));
        float turn = NextUnit() * 2f * MathF.PI;
        return new Vector3(sin * MathF.Cos(turn), cos, sin * MathF.Sin(turn));
    }

    private float Vary() => 1f + Variation * (NextUnit() * 2f - 1f);

    private float NextUnit()
    {
        randomState ^= randomState << 13;
        randomState ^= randomState >> 17;
        randomState ^= randomState << 5;
        return (randomState & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
