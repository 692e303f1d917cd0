namespace DeadlineDrive.Engine.Audio.Synthesis;

/// <summary>Sparse sharp ticks thinning out over time: debris, grit and glass after a crash or a blast.</summary>
public static class Crackle
{
    /// <summary>
    /// <paramref name="seconds"/> of ticks, about <paramref name="ticksPerSecond"/> at first, thinning by a factor of
    /// e every 1/<paramref name="fall"/> seconds.
    /// </summary>
    public static float[] Make(float seconds, float ticksPerSecond, float fall, int seed)
    {
        var samples = new float[SampleBuffer.Frames(seconds)];
        var chance = new Noise(seed);
        var sign = new Noise(seed + 1);
        var filter = new OnePole();
        float coefficient = OnePole.Coefficient(1800f);
        float tick = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleBuffer.Rate;
            float density = ticksPerSecond * MathF.Exp(-t * fall) / SampleBuffer.Rate;
            if ((chance.Next() + 1f) * 0.5f < density) tick = sign.Next();
            else tick *= 0.8f;
            samples[i] = filter.HighPass(tick, coefficient);
        }
        return samples;
    }
}
