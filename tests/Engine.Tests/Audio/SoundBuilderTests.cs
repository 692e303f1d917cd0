/*
 * Checks the samples that the sound builder produces from tones, noise and envelopes. Tests chain
 * the builder's calls, finish with Build and inspect the resulting clip's samples or properties.
 * The last test asks an envelope for its level directly, without building a clip.
 */
using DeadlineDrive.Engine.Audio;

namespace DeadlineDrive.Engine.Tests.Audio;

public sealed class SoundBuilderTests
{
    [Fact]
    public void Build_MakesAMonoClipOfTheLength_AtTheSampleRate()
    {
        var clip = new SoundBuilder(0.25f, 22050).Tone(440f, 0f, Envelope.Held, 0.5f).Build("tone");

        Assert.Equal(1, clip.Channels);
        Assert.Equal(22050, clip.SampleRate);
        // Compared to three decimals because 0.25 * 22050 = 5512.5 is not a whole number of
        // samples.
        Assert.Equal(0.25f, clip.Length, 3);
    }

    [Fact]
    public void Build_HoldsTheMixWithinMinusOneAndOne()
    {
        // Two equal square waves in step add up to 2 at their peaks, so the mix has to be limited
        // to stay within 1.
        var clip = new SoundBuilder(0.1f).Tone(100f, 0f, Envelope.Held, 1f, Waveform.Square).Tone(100f, 0f, Envelope.Held, 1f, Waveform.Square).Build("loud");

        Assert.All(clip.Samples.ToArray(), s => Assert.InRange(s, -1f, 1f));
        Assert.Equal(1f, clip.Samples.ToArray().Max());
    }

    [Fact]
    public void Tone_IsSilentBeforeItsStart_AndFadesOverItsDecay()
    {
        // At 1000 samples a second the tone starts at index 500, and its 0.2 s decay is over by
        // index 750.
        var clip = new SoundBuilder(1f, 1000).Tone(50f, 0.5f, new Envelope(0f, 0.2f), 1f, Waveform.Square).Build("late");
        var samples = clip.Samples.ToArray();

        Assert.All(samples[..500], s => Assert.Equal(0f, s));
        Assert.True(MathF.Abs(samples[501]) > 0.9f);
        Assert.True(MathF.Abs(samples[750]) < 0.02f);
    }

    [Fact]
    public void Noise_IsTheSame_ForTheSameSeed()
    {
        AudioClip Make(int seed) => new SoundBuilder(0.1f).Noise(2000f, 0f, Envelope.Held, 0.8f, seed).Build("hiss");

        Assert.Equal(Make(3).Samples.ToArray(), Make(3).Samples.ToArray());
        Assert.NotEqual(Make(3).Samples.ToArray(), Make(4).Samples.ToArray());
    }

    [Theory]
    [InlineData(0f, 0.1f, 0f)]
    [InlineData(0.05f, 0.1f, 0.5f)]
    [InlineData(0.1f, 0.1f, 1f)]
    public void Envelope_RisesOverItsAttack(float seconds, float attack, float level)
    {
        Assert.Equal(level, new Envelope(attack, 0f).LevelAt(seconds), 4);
    }
}
