namespace DeadlineDrive.Game.Shared.Sound;

/// <summary>A gentle low-pass (and, subtracted from its input, high-pass) filter of 6 dB per octave.</summary>
internal struct OnePole
{
    private float state;

    public static float Coefficient(float cutoff) => 1f - MathF.Exp(-2f * MathF.PI * Math.Min(cutoff, SampleBuffer.Rate * 0.45f) / SampleBuffer.Rate);

    public float LowPass(float input, float coefficient) => state += coefficient * (input - state);

    public float HighPass(float input, float coefficient) => input - LowPass(input, coefficient);
}
