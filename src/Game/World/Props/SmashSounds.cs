using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Audio.Synthesis;

namespace DeadlineDrive.Game.World.Props;

/// <summary>The sounds of smashing things: made once, shared by every run.</summary>
public static class SmashSounds
{
    /// <summary>A football booted away: a dull thump.</summary>
    public static readonly AudioClip Kick = MakeKick();

    /// <summary>Score: a bright two-note ping, for bottles and point pickups.</summary>
    public static readonly AudioClip Score = MakeScore();

    /// <summary>A prop bursting: a crunch of wood and metal.</summary>
    public static readonly AudioClip Crash = MakeCrash();

    private static AudioClip MakeKick()
    {
        var mix = new SampleBuffer(0.3f);
        mix.Mix(Instruments.Thump(0.3f, 140f, 60f, 25f), 0f, 0.7f);
        mix.Mix(Instruments.Rumble(0.1f, 900f, 900f, 92f, seed: 3), 0f, 0.55f);
        return mix.Taper(0.02f).Normalize(0.75f).ToClip("kick");
    }

    private static AudioClip MakeScore()
    {
        var mix = new SampleBuffer(0.45f);
        mix.Mix(Tone(0.45f, Waveform.Triangle, 1320f, 1320f, 18f), 0f, 0.35f);
        mix.Mix(Tone(0.38f, Waveform.Triangle, 1980f, 1980f, 15f), 0.07f, 0.3f);
        return mix.Taper(0.03f).Normalize(0.36f).ToClip("score ping");
    }

    private static AudioClip MakeCrash()
    {
        var mix = new SampleBuffer(0.6f);
        mix.Mix(Instruments.Rumble(0.6f, 2400f, 2400f, 13f, seed: 7), 0f, 1f);
        mix.Mix(Instruments.Rumble(0.6f, 300f, 300f, 9f, seed: 9), 0f, 0.85f);
        mix.Mix(Tone(0.6f, Waveform.Square, 95f, 55f, 18f), 0f, 0.4f);
        return mix.Taper(0.05f).Normalize(0.72f).ToClip("prop crash");
    }

    /// <summary>
    /// A tone sliding evenly from <paramref name="from"/> to <paramref name="to"/> Hz over its length and fading at
    /// <paramref name="fall"/> per second: a ping, or the splintering body of a crash.
    /// </summary>
    private static float[] Tone(float seconds, Waveform shape, float from, float to, float fall)
    {
        var samples = new float[SampleBuffer.Frames(seconds)];
        var oscillator = new Oscillator(shape);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleBuffer.Rate;
            samples[i] = oscillator.Next(from + (to - from) * t / seconds) * MathF.Exp(-t * fall) * Math.Min(1f, t / 0.003f);
        }
        return samples;
    }
}
