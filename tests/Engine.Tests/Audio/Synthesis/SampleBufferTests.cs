/*
 * Checks SampleBuffer's conversion to a clip and its mixing, normalizing and tapering, by filling
 * buffers with known values and reading single samples back.
 */
using DeadlineDrive.Engine.Audio.Synthesis;

namespace DeadlineDrive.Engine.Tests.Audio.Synthesis;

public sealed class SampleBufferTests
{
    [Fact]
    public void ToClip_MakesAMonoClipOfTheLength_AtTheKitsRate()
    {
        var clip = new SampleBuffer(0.25f).ToClip("tone");

        Assert.Equal("tone", clip.Name);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(SampleBuffer.Rate, clip.SampleRate);
        Assert.Equal(0.25f, clip.Length, 4);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void Mix_PastTheEnd_WrapsRoundALoop_AndIsCutOtherwise(bool loops, float atStart)
    {
        var mix = new SampleBuffer(1f, loops);
        var voice = new float[SampleBuffer.Frames(0.5f)];
        Array.Fill(voice, 0.5f);

        // The 0.5 s voice starts at 0.75 s in a 1 s buffer, so its second half runs over and lands
        // on the first quarter only when looping. Samples are 0.5 × 2 = 1, and the middle is
        // untouched.
        mix.Mix(voice, 0.75f, 2f);

        Assert.Equal(atStart, mix.Samples[0]);
        Assert.Equal(1f, mix.Samples[^1]);
        Assert.Equal(0f, mix.Samples[mix.Length / 2]);
    }

    [Fact]
    public void Normalize_ScalesTheLoudestSampleToThePeak_AndLeavesSilenceSilent()
    {
        var loud = new SampleBuffer(0.01f);
        // The loudest sample is negative, so the peak must be taken by magnitude: 0.8 / 2 scales
        // both samples by 0.4.
        loud.Samples[3] = -2f;
        loud.Samples[7] = 1f;
        var silent = new SampleBuffer(0.01f);

        loud.Normalize(0.8f);
        silent.Normalize(0.8f);

        Assert.Equal(-0.8f, loud.Samples[3], 5);
        Assert.Equal(0.4f, loud.Samples[7], 5);
        Assert.All(silent.Samples, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Taper_StartsAndEndsOnSilence_AndLeavesTheMiddle()
    {
        var mix = new SampleBuffer(0.2f);
        Array.Fill(mix.Samples, 1f);

        mix.Taper(0.05f);

        Assert.Equal(0f, mix.Samples[0]);
        Assert.Equal(0f, mix.Samples[^1]);
        Assert.Equal(1f, mix.Samples[mix.Length / 2]);
        // 0.025 s from the end is halfway down the 0.05 s fade, so about 0.5.
        Assert.InRange(mix.Samples[mix.Length - SampleBuffer.Frames(0.025f)], 0.45f, 0.55f);
    }
}
