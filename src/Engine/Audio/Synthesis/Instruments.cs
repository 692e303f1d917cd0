namespace DeadlineDrive.Engine.Audio.Synthesis;

/// <summary>
/// Ready-made voices for sounds and music: each call renders one note or hit into a fresh buffer, to mix into a
/// <see cref="SampleBuffer"/> at a start time and gain. Frequencies in Hz, times in seconds, falls per second.
/// </summary>
public static class Instruments
{
    /// <summary>A pitched note through a low-pass filter, with a slow vibrato when asked.</summary>
    public static float[] Note(float frequency, float held, Waveform shape, Adsr envelope, float cutoff, float vibrato = 0f, float q = 0.7f)
    {
        var samples = new float[SampleBuffer.Frames(envelope.Length(held))];
        var oscillator = new Oscillator(shape);
        var filter = new Resonator();
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleBuffer.Rate;
            float wobble = vibrato > 0f ? 1f + vibrato * MathF.Sin(2f * MathF.PI * 5.2f * t) * Math.Min(1f, t * 3f) : 1f;
            float raw = oscillator.Next(frequency * wobble);
            samples[i] = filter.LowPass(raw, cutoff, q) * envelope.LevelAt(t, held);
        }
        return samples;
    }

    /// <summary>Two slightly detuned saws: the wide, soft sound of a chord held under the tune.</summary>
    public static float[] Pad(float frequency, float held, float cutoff)
    {
        var envelope = new Adsr(0.25f, 0.6f, 0.7f, 0.6f);
        var samples = new float[SampleBuffer.Frames(envelope.Length(held))];
        var a = new Oscillator(Waveform.Saw);
        var b = new Oscillator(Waveform.Saw);
        var filter = new Resonator();
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleBuffer.Rate;
            float raw = 0.5f * (a.Next(frequency * 0.996f) + b.Next(frequency * 1.004f));
            samples[i] = filter.LowPass(raw, cutoff, 0.6f) * envelope.LevelAt(t, held);
        }
        return samples;
    }

    /// <summary>A bass drum: a sine that drops from a punch to a low thump, with a soft click on top.</summary>
    public static float[] Kick()
    {
        var samples = new float[SampleBuffer.Frames(0.4f)];
        double phase = 0;
        var noise = new Noise(11);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleBuffer.Rate;
            float hz = 48f + 110f * MathF.Exp(-t * 28f);
            phase += hz / SampleBuffer.Rate;
            float body = MathF.Sin(2f * MathF.PI * (float)phase) * MathF.Exp(-t * 9f);
            float click = noise.Next() * MathF.Exp(-t * 400f) * 0.3f;
            samples[i] = body + click;
        }
        return samples;
    }

    /// <summary>A snare: a short tone for the drum's body under a band of noise for the wires.</summary>
    public static float[] Snare()
    {
        var samples = new float[SampleBuffer.Frames(0.3f)];
        var noise = new Noise(23);
        var wires = new Resonator();
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleBuffer.Rate;
            phase += (190f - 30f * Math.Min(1f, t * 20f)) / SampleBuffer.Rate;
            float body = MathF.Sin(2f * MathF.PI * (float)phase) * MathF.Exp(-t * 30f) * 0.6f;
            float rattle = wires.BandPass(noise.Next(), 3200f, 0.9f) * MathF.Exp(-t * 16f);
            samples[i] = body + rattle;
        }
        return samples;
    }

    /// <summary>A closed hi-hat: a tick of high noise, longer when <paramref name="open"/>.</summary>
    public static float[] HiHat(bool open = false)
    {
        var samples = new float[SampleBuffer.Frames(open ? 0.35f : 0.08f)];
        var noise = new Noise(open ? 41 : 37);
        var filter = new OnePole();
        float coefficient = OnePole.Coefficient(6500f);
        float fall = open ? 9f : 60f;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleBuffer.Rate;
            samples[i] = filter.HighPass(noise.Next(), coefficient) * MathF.Exp(-t * fall);
        }
        return samples;
    }

    /// <summary>
    /// Noise through a low-pass filter whose cutoff slides from <paramref name="from"/> to <paramref name="to"/> Hz,
    /// fading at <paramref name="fall"/> per second; equal cutoffs give a steady hiss.
    /// </summary>
    public static float[] Rumble(float seconds, float from, float to, float fall, int seed)
    {
        var samples = new float[SampleBuffer.Frames(seconds)];
        var noise = new Noise(seed);
        var first = new OnePole();
        var second = new OnePole();
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleBuffer.Rate;
            float c = OnePole.Coefficient(to + (from - to) * MathF.Exp(-t * 6f));
            samples[i] = second.LowPass(first.LowPass(noise.Next(), c), c) * MathF.Exp(-t * fall);
        }
        return samples;
    }

    /// <summary>A sine sliding from <paramref name="from"/> to <paramref name="to"/> Hz and fading at <paramref name="fall"/> per second.</summary>
    public static float[] Thump(float seconds, float from, float to, float fall)
    {
        var samples = new float[SampleBuffer.Frames(seconds)];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleBuffer.Rate;
            phase += (to + (from - to) * MathF.Exp(-t * 12f)) / SampleBuffer.Rate;
            float attack = Math.Min(1f, t / 0.002f);
            samples[i] = MathF.Sin(2f * MathF.PI * (float)phase) * MathF.Exp(-t * fall) * attack;
        }
        return samples;
    }

    /// <summary>Midi note number to Hz (69 is A at 440 Hz).</summary>
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
