namespace DeadlineDrive.Engine.Audio.Synthesis;

/// <summary>
/// A gentle low-pass (and, subtracted from its input, high-pass) filter of 6 dB per octave. The cutoff is given as a
/// <see cref="Coefficient"/>, worked out once, so that a filter run sample by sample costs no exponential.
/// </summary>
public struct OnePole
{
    private float state;

    /// <summary>The coefficient for a cutoff of <paramref name="cutoff"/> Hz, held below the Nyquist limit.</summary>
    public static float Coefficient(float cutoff) => 1f - MathF.Exp(-2f * MathF.PI * Math.Min(cutoff, SampleBuffer.Rate * 0.45f) / SampleBuffer.Rate);

    public float LowPass(float input, float coefficient) => state += coefficient * (input - state);

    public float HighPass(float input, float coefficient) => input - LowPass(input, coefficient);
}
