namespace DeadlineDrive.Engine.Audio.Synthesis;

/// <summary>
/// A note's loudness over time: a rise over <see cref="Attack"/>, a fall to <see cref="Sustain"/> over
/// <see cref="Decay"/>, held until the note is let go, then gone over <see cref="Release"/>. Times in seconds,
/// the sustain as a share of the peak.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>The level <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float LevelAt(float t, float held)
    {
        if (t < 0f) return 0f;
        if (t >= held) return HeldLevel(held) * Math.Max(0f, 1f - (t - held) / Math.Max(Release, 1e-4f));
        return HeldLevel(t);
    }

    /// <summary>Seconds until a note held for <paramref name="held"/> seconds is silent.</summary>
    public float Length(float held) => held + Release;

    private float HeldLevel(float t)
    {
        if (t < Attack) return t / Attack;
        float fall = Decay > 0f ? Math.Min(1f, (t - Attack) / Decay) : 1f;
        return 1f + (Sustain - 1f) * fall;
    }
}
