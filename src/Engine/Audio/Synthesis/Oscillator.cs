namespace DeadlineDrive.Engine.Audio.Synthesis;

/// <summary>
/// One waveform at a changing frequency. Square and saw are smoothed at their jumps (a polynomial band limit), so
/// high notes do not alias into a harsh fizz.
/// </summary>
public struct Oscillator(Waveform shape)
{
    private double phase;

    public Waveform Shape { get; } = shape;

    /// <summary>The next sample at <paramref name="frequency"/> Hz.</summary>
    public float Next(float frequency)
    {
        float step = frequency / SampleBuffer.Rate;
        float p = (float)phase;
        float value = Shape switch
        {
            Waveform.Square => (p < 0.5f ? 1f : -1f) + Blep(p, step) - Blep(Wrap(p + 0.5f), step),
            Waveform.Saw => 2f * p - 1f - Blep(p, step),
            Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            _ => MathF.Sin(2f * MathF.PI * p),
        };
        phase += step;
        phase -= Math.Floor(phase);
        return value;
    }

    private static float Wrap(float p) => p >= 1f ? p - 1f : p;

    private static float Blep(float p, float step)
    {
        if (step <= 0f) return 0f;
        if (p < step)
        {
            float t = p / step;
            return t + t - t * t - 1f;
        }
        if (p > 1f - step)
        {
            float t = (p - 1f) / step;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
