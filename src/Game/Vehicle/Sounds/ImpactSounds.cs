using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Audio.Synthesis;

namespace DeadlineDrive.Game.Vehicle.Sounds;

/// <summary>A vehicle striking something: a dull knock of the body for a bump, a crunch of metal and grit for a crash.</summary>
public static class ImpactSounds
{
    private static readonly Lazy<AudioClip> BumpClip = new(MakeBump);
    private static readonly Lazy<AudioClip> CrashClip = new(MakeCrash);
    private static readonly Lazy<AudioClip> ThumpClip = new(MakeThump);

    public static AudioClip Bump => BumpClip.Value;

    public static AudioClip Crash => CrashClip.Value;

    /// <summary>The deep thud of a hit the body takes: heard at every counted hit, however soft, under any knock or crash.</summary>
    public static AudioClip Thump => ThumpClip.Value;

    private static AudioClip MakeBump()
    {
        var mix = new SampleBuffer(0.3f);
        mix.Mix(Instruments.Thump(0.3f, 140f, 65f, 18f), 0f, 1f);
        mix.Mix(Instruments.Rumble(0.15f, 2500f, 500f, 35f, seed: 31), 0f, 2.2f);
        return mix.Taper(0.03f).Normalize(0.7f).ToClip("bump");
    }

    private static AudioClip MakeThump()
    {
        var mix = new SampleBuffer(0.35f);
        mix.Mix(Instruments.Thump(0.35f, 95f, 38f, 14f), 0f, 1f);
        mix.Mix(Instruments.Rumble(0.12f, 900f, 300f, 40f, seed: 59), 0f, 1.2f);
        return mix.Taper(0.04f).Normalize(0.75f).ToClip("thump");
    }

    private static AudioClip MakeCrash()
    {
        var mix = new SampleBuffer(0.9f);
        mix.Mix(Instruments.Thump(0.5f, 110f, 45f, 9f), 0f, 1f);
        mix.Mix(Instruments.Rumble(0.6f, 4000f, 700f, 7f, seed: 47), 0f, 2.5f);
        mix.Mix(Ring(0.7f, 1730f, 2890f, 4410f), 0.005f, 0.25f);
        mix.Mix(Crackle.Make(0.85f, 2500f, 6f, seed: 53), 0.02f, 0.35f);
        return mix.Taper(0.05f).Normalize(0.85f).ToClip("crash");
    }

    /// <summary>Struck sheet metal: a few inharmonic partials that ring and die away.</summary>
    private static float[] Ring(float seconds, params float[] partials)
    {
        var samples = new float[SampleBuffer.Frames(seconds)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleBuffer.Rate;
            float sum = 0f;
            for (int k = 0; k < partials.Length; k++) sum += MathF.Sin(2f * MathF.PI * partials[k] * t) * MathF.Exp(-t * (7f + 5f * k)) / (k + 1);
            samples[i] = sum;
        }
        return samples;
    }
}
