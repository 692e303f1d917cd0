namespace DeadlineDrive.Engine.Audio.Synthesis;

/// <summary>
/// A mono mix being made, and the one way to synthesize a clip: render voices (<see cref="Instruments"/>,
/// <see cref="Crackle"/>, or samples of your own from <see cref="Oscillator"/>, <see cref="Noise"/> and the filters),
/// mix them in at a start time and a gain, then taper, normalize and turn the mix into a clip.
/// <code>
/// var mix = new SampleBuffer(0.35f);
/// mix.Mix(Instruments.Thump(0.35f, 120f, 50f, 12f), 0f, 1f);
/// mix.Mix(Instruments.Rumble(0.25f, 3000f, 600f, 20f, seed: 3), 0f, 2f);
/// AudioClip hit = mix.Taper(0.03f).Normalize(0.75f).ToClip("hit");
/// </code>
/// A looping buffer wraps what runs past its end round to its start, so a note's tail or a filter's ring carries over
/// the seam and the loop plays on without a click.
/// </summary>
public sealed class SampleBuffer
{
    /// <summary>Samples per second of every buffer, voice and filter of the kit.</summary>
    public const int Rate = 44100;

    public SampleBuffer(float seconds, bool loops = false)
    {
        Samples = new float[Math.Max(1, (int)MathF.Round(seconds * Rate))];
        Loops = loops;
    }

    /// <summary>The mix itself, for voices that are written sample by sample rather than mixed in.</summary>
    public float[] Samples { get; }

    public bool Loops { get; }

    public int Length => Samples.Length;

    /// <summary>How many samples <paramref name="seconds"/> take at <see cref="Rate"/>.</summary>
    public static int Frames(float seconds) => Math.Max(0, (int)MathF.Round(seconds * Rate));

    /// <summary>Adds <paramref name="voice"/> from <paramref name="start"/> seconds on; past the end it wraps or is cut.</summary>
    public void Mix(ReadOnlySpan<float> voice, float start, float gain)
    {
        int at = Frames(start);
        for (int i = 0; i < voice.Length; i++)
        {
            int j = at + i;
            if (j >= Samples.Length)
            {
                if (!Loops) return;
                j %= Samples.Length;
            }
            Samples[j] += voice[i] * gain;
        }
    }

    /// <summary>Scales the mix so that its loudest sample is <paramref name="peak"/>.</summary>
    public SampleBuffer Normalize(float peak)
    {
        float loudest = 0f;
        foreach (float s in Samples) loudest = Math.Max(loudest, Math.Abs(s));
        if (loudest <= 0f) return this;
        float scale = peak / loudest;
        for (int i = 0; i < Samples.Length; i++) Samples[i] *= scale;
        return this;
    }

    /// <summary>
    /// Rises in over a millisecond and fades the last <paramref name="seconds"/> to silence, so that a one-off sound
    /// neither starts nor ends on a step.
    /// </summary>
    public SampleBuffer Taper(float seconds)
    {
        int rise = Math.Min(Samples.Length, Frames(0.0015f));
        for (int i = 0; i < rise; i++) Samples[i] *= i / (float)rise;
        int frames = Math.Min(Samples.Length, Math.Max(1, Frames(seconds)));
        for (int i = 0; i < frames; i++) Samples[Samples.Length - 1 - i] *= i / (float)frames;
        return this;
    }

    public AudioClip ToClip(string name) => new(name, Samples, Rate);
}
