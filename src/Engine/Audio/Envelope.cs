namespace DeadlineDrive.Engine.Audio;

/// <summary>
/// How loud a voice is over its life: a linear rise over <see cref="Attack"/> seconds, then an exponential fall that
/// loses about 99 % of its level over <see cref="Decay"/> seconds. A decay of 0 holds the level (a looping hum).
/// </summary>
public readonly record struct Envelope(float Attack, float Decay)
{
    public static readonly Envelope Held = new(0.005f, 0f);

    public float LevelAt(float seconds)
    {
        if (seconds < 0f) return 0f;
        float rise = Attack > 0f ? Math.Min(1f, seconds / Attack) : 1f;
        if (Decay <= 0f) return rise;
        float fallTime = Math.Max(0f, seconds - Attack);
        return rise * MathF.Exp(-4.6f * fallTime / Decay);
    }
}
