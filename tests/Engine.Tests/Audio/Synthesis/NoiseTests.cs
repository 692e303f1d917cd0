/*
 * Checks that Noise repeats for a given seed and fills its range evenly about zero. Take draws
 * from a new generator on each call.
 */
using DeadlineDrive.Engine.Audio.Synthesis;

namespace DeadlineDrive.Engine.Tests.Audio.Synthesis;

public sealed class NoiseTests
{
    [Fact]
    public void Noise_IsTheSame_ForTheSameSeed_AndDiffersForAnother()
    {
        Assert.Equal(Take(3), Take(3));
        Assert.NotEqual(Take(3), Take(4));
    }

    [Fact]
    public void Noise_StaysWithinMinusOneAndOne_AroundZero()
    {
        float[] samples = Take(7, 20000);

        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        Assert.InRange(samples.Average(), -0.02f, 0.02f);
        // Without this, a generator that was merely very quiet would pass the two checks above.
        Assert.True(samples.Max() > 0.9f && samples.Min() < -0.9f);
    }

    private static float[] Take(int seed, int count = 64)
    {
        var noise = new Noise(seed);
        var samples = new float[count];
        for (int i = 0; i < count; i++) samples[i] = noise.Next();
        return samples;
    }
}
