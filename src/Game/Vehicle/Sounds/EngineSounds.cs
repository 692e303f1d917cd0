using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Audio.Synthesis;

namespace DeadlineDrive.Game.Vehicle.Sounds;

/// <summary>
/// The engines' hums: one second of a motor at steady revs, played in a loop and pitched by the revs. Every part of it
/// repeats a whole number of times a second (the firing at 70 Hz, the crank at 35 Hz, and noise filtered round the
/// loop), so the loop has no seam. Heavy vehicles get a rougher, deeper motor than cars.
/// </summary>
public static class EngineSounds
{
    /// <summary>Firing pulses per second at pitch 1.</summary>
    public const float FiringHz = 70f;

    /// <summary>From this mass (kg) up a vehicle has the heavy motor.</summary>
    public const float HeavyMass = 2200f;

    private static readonly Lazy<AudioClip> CarClip = new(() => Hum("engine", crankShare: 0.35f, rasp: 0.3f, raspHz: 900f, seed: 5));
    private static readonly Lazy<AudioClip> HeavyClip = new(() => Hum("engine heavy", crankShare: 0.7f, rasp: 0.45f, raspHz: 520f, seed: 9));

    public static AudioClip Car => CarClip.Value;

    public static AudioClip Heavy => HeavyClip.Value;

    public static AudioClip For(float mass) => mass >= HeavyMass ? Heavy : Car;

    /// <summary>The pitch at which a vehicle of <paramref name="mass"/> kg idles relative to a 1200 kg car: light cars buzz, trucks growl.</summary>
    public static float PitchBaseFor(float mass) => Math.Clamp(MathF.Pow(1200f / Math.Max(mass, 100f), 0.3f), 0.6f, 1.3f);

    private static AudioClip Hum(string name, float crankShare, float rasp, float raspHz, int seed)
    {
        var mix = new SampleBuffer(1f, loops: true);
        var samples = mix.Samples;
        float crank = FiringHz * 0.5f;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleBuffer.Rate;
            float sum = 0f;
            for (int k = 1; k <= 14; k++)
            {
                // Even orders are the firing and its overtones; odd ones are the crank's unevenness.
                float weight = (k % 2 == 0 ? 1f : crankShare) / MathF.Pow(k, 0.9f);
                sum += weight * MathF.Sin(2f * MathF.PI * crank * k * t + k * 1.3f);
            }
            samples[i] = sum;
        }

        // Exhaust rasp: noise opened by each firing pulse, through a band; filtered twice round the loop so that
        // the filter's state at the end is the state at the start.
        var noise = new float[samples.Length];
        var source = new Noise(seed);
        for (int i = 0; i < noise.Length; i++) noise[i] = source.Next();
        var band = new Resonator();
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < noise.Length; i++)
            {
                float t = i / (float)SampleBuffer.Rate;
                float pulse = MathF.Pow(0.5f + 0.5f * MathF.Cos(2f * MathF.PI * FiringHz * t), 4f);
                float value = band.BandPass(noise[i], raspHz, 1.5f) * pulse;
                if (pass == 1) samples[i] += value * rasp * 4f;
            }
        }
        return mix.Normalize(0.6f).ToClip(name);
    }
}
