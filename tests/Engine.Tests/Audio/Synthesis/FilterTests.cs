/*
 * Gain drives a filter with a sine and returns the ratio of output to input loudness, where 1
 * means unchanged; each test gives it tones on either side of the filter's frequency and bounds
 * the result.
 */
using DeadlineDrive.Engine.Audio.Synthesis;

namespace DeadlineDrive.Engine.Tests.Audio.Synthesis;

/// <summary>Each filter fed one second of a sine, measured by how much of the sine's loudness comes out.</summary>
public sealed class FilterTests
{
    [Theory]
    [InlineData(100f, 0.9f, 1.01f)]
    [InlineData(8000f, 0f, 0.1f)]
    public void OnePoleLowPass_PassesLowTones_AndDampsHighOnes(float frequency, float least, float most)
    {
        var filter = new OnePole();
        float coefficient = OnePole.Coefficient(500f);

        Assert.InRange(Gain(frequency, x => filter.LowPass(x, coefficient)), least, most);
    }

    [Theory]
    [InlineData(100f, 0f, 0.25f)]
    [InlineData(8000f, 0.9f, 1.01f)]
    public void OnePoleHighPass_DampsLowTones_AndPassesHighOnes(float frequency, float least, float most)
    {
        // Filters carry state from sample to sample, so each case makes a new one.
        var filter = new OnePole();
        float coefficient = OnePole.Coefficient(500f);

        Assert.InRange(Gain(frequency, x => filter.HighPass(x, coefficient)), least, most);
    }

    /// <summary>
    /// At the centre of 1000 the output must be louder than the input, by 1.5 to 3 times; 150 and
    /// 6000 lie far off on either side.
    /// </summary>
    [Theory]
    [InlineData(1000f, 1.5f, 3f)]
    [InlineData(150f, 0f, 0.3f)]
    [InlineData(6000f, 0f, 0.3f)]
    public void ResonatorBandPass_RingsAtItsCentre_AndDampsTheRest(float frequency, float least, float most)
    {
        var filter = new Resonator();

        Assert.InRange(Gain(frequency, x => filter.BandPass(x, 1000f, 2f)), least, most);
    }

    /// <summary>Output over input loudness, once the filter has settled.</summary>
    private static float Gain(float frequency, Func<float, float> filter)
    {
        var sine = new Oscillator(Waveform.Sine);
        double input = 0, output = 0;
        for (int i = 0; i < SampleBuffer.Rate; i++)
        {
            float x = sine.Next(frequency);
            float y = filter(x);
            // The first tenth of a second still runs through the filter but is left out of the
            // sums, so its start-up does not skew the ratio.
            if (i < SampleBuffer.Rate / 10) continue;
            input += x * x;
            output += y * y;
        }
        return (float)Math.Sqrt(output / input);
    }
}
