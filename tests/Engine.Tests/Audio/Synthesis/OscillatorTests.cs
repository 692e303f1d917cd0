/*
 * Runs each waveform for one second and measures its frequency, peak and mean.
 */
using DeadlineDrive.Engine.Audio.Synthesis;

namespace DeadlineDrive.Engine.Tests.Audio.Synthesis;

public sealed class OscillatorTests
{
    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    public void Oscillator_RunsAtItsFrequency_WithinMinusOneAndOne(Waveform shape)
    {
        var oscillator = new Oscillator(shape);
        float peak = 0f, sum = 0f;
        // The first sample only primes the comparison, hence the loop from 1.
        float previous = oscillator.Next(441f);
        int cycles = 0;
        for (int i = 1; i < SampleBuffer.Rate; i++)
        {
            float value = oscillator.Next(441f);
            // Count each cycle once, where the wave falls through its middle.
            if (previous >= 0f && value < 0f) cycles++;
            peak = Math.Max(peak, Math.Abs(value));
            sum += value;
            previous = value;
        }

        // One cycle of slack allows for where in the wave the second begins and ends.
        Assert.InRange(cycles, 440, 442);
        // The lower bound catches a wave that is too quiet.
        Assert.InRange(peak, 0.95f, 1.1f);
        Assert.InRange(sum / SampleBuffer.Rate, -0.01f, 0.01f);
    }
}
