namespace DeadlineDrive.Engine.Audio;

/// <summary>
/// Synthesizes a mono clip by mixing voices into one buffer: tones with a waveform, an optional pitch glide and an
/// envelope, and filtered noise. Enough for clicks, chimes, blasts and a looping engine hum.
/// <code>
/// var chime = new SoundBuilder(0.6f)
///     .Tone(880f, 0f, new Envelope(0.005f, 0.4f), 0.5f)
///     .Tone(1320f, 0.08f, new Envelope(0.005f, 0.45f), 0.4f)
///     .Build("chime");
/// </code>
/// </summary>
public sealed class SoundBuilder
{
    public const int DefaultSampleRate = 44100;

    private readonly float[] buffer;
    private readonly int sampleRate;

    public SoundBuilder(float seconds, int sampleRate = DefaultSampleRate)
    {
        if (!(seconds > 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A sound needs a length above 0.");
        this.sampleRate = sampleRate;
        buffer = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
    }

    /// <summary>
    /// Adds a tone starting at <paramref name="start"/> seconds that glides from <paramref name="frequency"/> to
    /// <paramref name="endFrequency"/> (the same when not given) by the end of the clip.
    /// </summary>
    public SoundBuilder Tone(float frequency, float start, Envelope envelope, float gain, Waveform waveform = Waveform.Sine, float? endFrequency = null)
    {
        float glideTo = endFrequency ?? frequency;
        double phase = 0;
        int first = FirstSample(start);
        for (int i = first; i < buffer.Length; i++)
        {
            float progress = i / (float)buffer.Length;
            float hz = frequency + (glideTo - frequency) * progress;
            phase += hz / sampleRate;
            phase -= Math.Floor(phase);
            buffer[i] += gain * envelope.LevelAt((i - first) / (float)sampleRate) * Shape(waveform, (float)phase);
        }
        return this;
    }

    /// <summary>
    /// Adds noise through a one-pole low-pass filter at <paramref name="cutoff"/> Hz: low for rumbles and blasts,
    /// high for hiss and clicks. The same seed gives the same noise.
    /// </summary>
    public SoundBuilder Noise(float cutoff, float start, Envelope envelope, float gain, int seed = 1)
    {
        uint state = (uint)seed * 2654435761u | 1u;
        float smoothing = 1f - MathF.Exp(-2f * MathF.PI * cutoff / sampleRate);
        float filtered = 0f;
        int first = FirstSample(start);
        for (int i = first; i < buffer.Length; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            float white = state / (float)uint.MaxValue * 2f - 1f;
            filtered += smoothing * (white - filtered);
            buffer[i] += gain * envelope.LevelAt((i - first) / (float)sampleRate) * filtered;
        }
        return this;
    }

    /// <summary>The mix as a clip, held within -1..1.</summary>
    public AudioClip Build(string name)
    {
        var samples = new float[buffer.Length];
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(buffer[i], -1f, 1f);
        return new AudioClip(name, samples, sampleRate);
    }

    private int FirstSample(float start) => Math.Clamp((int)MathF.Round(start * sampleRate), 0, buffer.Length);

    private static float Shape(Waveform waveform, float phase) => waveform switch
    {
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Saw => 2f * phase - 1f,
        _ => MathF.Sin(2f * MathF.PI * phase),
    };
}
