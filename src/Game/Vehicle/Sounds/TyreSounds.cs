using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Audio.Synthesis;

namespace DeadlineDrive.Game.Vehicle.Sounds;

/// <summary>
/// The squeal of a sliding tyre: a narrow whine that wavers, over a rough hiss of rubber on the road. Made longer
/// than its loop and folded back onto itself, so the wavering does not repeat audibly and the seam is a crossfade.
/// </summary>
public static class TyreSounds
{
    private const float LoopSeconds = 1.5f;
    private const float FoldSeconds = 0.25f;

    private static readonly Lazy<AudioClip> SkidClip = new(MakeSkid);

    public static AudioClip Skid => SkidClip.Value;

    private static AudioClip MakeSkid()
    {
        var raw = new float[SampleBuffer.Frames(LoopSeconds + FoldSeconds)];
        var noise = new Noise(17);
        var wander = new OnePole();
        var whine = new Resonator();
        var overtone = new Resonator();
        var hiss = new OnePole();
        float wanderRate = OnePole.Coefficient(6f);
        float hissRate = OnePole.Coefficient(2500f);
        for (int i = 0; i < raw.Length; i++)
        {
            float white = noise.Next();
            // The whine's pitch drifts slowly around 1.1 kHz, as a tyre's grip comes and goes.
            float drift = wander.LowPass(white, wanderRate) * 40f;
            float centre = 1100f * (1f + 0.06f * Math.Clamp(drift, -1f, 1f));
            float squeal = whine.BandPass(white, centre, 60f) + 0.4f * overtone.BandPass(white, centre * 2.02f, 50f);
            float rubber = hiss.HighPass(white, hissRate) * 0.08f;
            raw[i] = squeal + rubber;
        }
        var mix = new SampleBuffer(LoopSeconds, loops: true);
        int fold = SampleBuffer.Frames(FoldSeconds);
        // The start rises in while the extra tail falls out over the same span: a crossfade across the seam, at equal
        // power, so the hiss does not dip in the middle of it.
        for (int i = 0; i < mix.Length; i++) mix.Samples[i] = raw[i] * (i < fold ? MathF.Sin(0.5f * MathF.PI * i / fold) : 1f);
        for (int i = 0; i < fold; i++) mix.Samples[i] += raw[mix.Length + i] * MathF.Cos(0.5f * MathF.PI * i / fold);
        return mix.Normalize(0.6f).ToClip("skid");
    }
}
