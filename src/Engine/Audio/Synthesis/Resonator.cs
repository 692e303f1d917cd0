namespace DeadlineDrive.Engine.Audio.Synthesis;

/// <summary>
/// A state-variable filter: a band around a centre frequency, with a sharpness <c>q</c>. Formants of a voice,
/// the body of a snare, the ring of struck metal. Use one resonator for one output, band or low-pass, per sample.
/// </summary>
public struct Resonator
{
    private float low;
    private float band;

    public float BandPass(float input, float centre, float q)
    {
        float f = 2f * MathF.Sin(MathF.PI * Math.Min(centre, SampleBuffer.Rate * 0.2f) / SampleBuffer.Rate);
        float damping = 1f / Math.Max(q, 0.5f);
        float high = input - low - damping * band;
        band += f * high;
        low += f * band;
        return band;
    }

    public float LowPass(float input, float cutoff, float q)
    {
        BandPass(input, cutoff, q);
        return low;
    }
}
