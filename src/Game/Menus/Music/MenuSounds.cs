using DeadlineDrive.Engine.Audio;

namespace DeadlineDrive.Game.Menus.Music;

/// <summary>
/// The front end's clips, synthesized once on first use: a soft click for buttons, a lighter tick for the browse
/// arrows, a crash thud for a failed run and a rising jingle for a won one.
/// </summary>
public static class MenuSounds
{
    private const int SampleRate = 22050;

    private static readonly Lazy<AudioClip> ClickClip = new(() => Tone("click", 0.05f, 1400f, 900f, 60f, 0.5f));
    private static readonly Lazy<AudioClip> TickClip = new(() => Tone("tick", 0.035f, 2200f, 1800f, 90f, 0.35f));
    private static readonly Lazy<AudioClip> CrashClip = new(BuildCrash);
    private static readonly Lazy<AudioClip> JingleClip = new(BuildJingle);

    public static AudioClip Click => ClickClip.Value;

    public static AudioClip Tick => TickClip.Value;

    public static AudioClip Crash => CrashClip.Value;

    public static AudioClip LevelComplete => JingleClip.Value;

    /// <summary>A sine that glides from one pitch to another and dies away exponentially.</summary>
    private static AudioClip Tone(string name, float seconds, float startHz, float endHz, float decay, float loudness)
    {
        var samples = new float[(int)(seconds * SampleRate)];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleRate;
            float hz = startHz + (endHz - startHz) * (t / seconds);
            phase += 2 * Math.PI * hz / SampleRate;
            samples[i] = loudness * MathF.Exp(-decay * t) * (float)Math.Sin(phase);
        }
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>Low-passed noise over a falling boom: the sound of metal meeting something that did not move.</summary>
    private static AudioClip BuildCrash()
    {
        var samples = new float[(int)(0.9f * SampleRate)];
        var noise = new Random(7);
        float smoothed = 0f;
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleRate;
            smoothed += 0.25f * ((float)(noise.NextDouble() * 2 - 1) - smoothed);
            phase += 2 * Math.PI * (90f - 50f * t) / SampleRate;
            float boom = 0.6f * MathF.Exp(-5f * t) * (float)Math.Sin(phase);
            samples[i] = Math.Clamp(0.7f * MathF.Exp(-4f * t) * smoothed + boom, -1f, 1f);
        }
        return new AudioClip("crash", samples, SampleRate);
    }

    /// <summary>Four rising notes of a major chord, each with a short bell-like tail.</summary>
    private static AudioClip BuildJingle()
    {
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        const float noteLength = 0.14f;
        var samples = new float[(int)((noteLength * notes.Length + 0.45f) * SampleRate)];
        for (int n = 0; n < notes.Length; n++)
        {
            int start = (int)(n * noteLength * SampleRate);
            float tail = n == notes.Length - 1 ? 0.6f : 0.3f;
            int length = Math.Min(samples.Length - start, (int)(tail * SampleRate));
            for (int i = 0; i < length; i++)
            {
                float t = i / (float)SampleRate;
                float envelope = 0.3f * MathF.Exp(-6f * t) * Math.Min(1f, t * 400f);
                float wave = MathF.Sin(MathF.Tau * notes[n] * t) + 0.3f * MathF.Sin(MathF.Tau * 2f * notes[n] * t);
                samples[start + i] += envelope * wave;
            }
        }
        return new AudioClip("level complete", samples, SampleRate);
    }
}
