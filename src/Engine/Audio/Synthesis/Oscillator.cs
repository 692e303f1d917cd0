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
            Waveform.Square => Square(p, step),
            Waveform.Saw => 2f * p - 1f - Blep(p, step),
            Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            _ => MathF.Sin(2f * MathF.PI * p),
        };
        phase += step;
        phase -= Math.Floor(phase);
        return value;
    }

    /// <summary>
    /// The high half, the low half, and a smoothed step at each edge. The falling edge is measured on the same side of
    /// the half as the level: a phase a hair below one half plus one half rounds to 1, which wrapped round to 0 would
    /// read as just past the edge and spike to 2.
    /// </summary>
    private static float Square(float p, float step) =>
        p < 0.5f ? 1f + Blep(p, step) - Blep(p + 0.5f, step) : -1f + Blep(p, step) - Blep(p - 0.5f, step);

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
