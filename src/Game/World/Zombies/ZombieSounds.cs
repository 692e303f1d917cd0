using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Audio.Synthesis;

namespace DeadlineDrive.Game.World.Zombies;

/// <summary>
/// The zombies' voices: groans that sag and waver, each from a throat of its own (a buzzing source through two
/// moving formants, the resonances of a mouth), and the wet thud of a zombie being struck.
/// </summary>
public static class ZombieSounds
{
    /// <summary>How many different groans there are; <see cref="Groan"/> takes any number and wraps it.</summary>
    public const int GroanCount = 4;

    /// <summary>Pitch (Hz), length (s), and the two formants at the start and the end of each groan.</summary>
    private static readonly (float Pitch, float Seconds, float F1From, float F2From, float F1To, float F2To, int Seed)[] Throats =
    [
        (92f, 1.4f, 600f, 1000f, 420f, 780f, 3),
        (112f, 1.1f, 700f, 1200f, 360f, 700f, 5),
        (78f, 1.7f, 450f, 800f, 650f, 1050f, 7),
        (126f, 1.2f, 380f, 720f, 620f, 980f, 11),
    ];

    private static readonly Lazy<AudioClip>[] GroanClips = MakeGroans();
    private static readonly Lazy<AudioClip> HitClip = new(MakeHit);
    private static readonly Lazy<AudioClip> DeathClip = new(MakeDeath);
    private static readonly Lazy<AudioClip> ClawClip = new(MakeClaw);

    /// <summary>The groan <paramref name="n"/> (any integer: it wraps round the <see cref="GroanCount"/> groans).</summary>
    public static AudioClip Groan(int n) => GroanClips[((n % GroanCount) + GroanCount) % GroanCount].Value;

    /// <summary>Every groan, for a zombie's voice to pick from.</summary>
    public static IReadOnlyList<AudioClip> Groans => [Groan(0), Groan(1), Groan(2), Groan(3)];

    /// <summary>A zombie struck by the vehicle or a shot.</summary>
    public static AudioClip Hit => HitClip.Value;

    /// <summary>The last breath: a long falling groan.</summary>
    public static AudioClip Death => DeathClip.Value;

    /// <summary>Claws raking sheet metal.</summary>
    public static AudioClip Claw => ClawClip.Value;

    private static Lazy<AudioClip>[] MakeGroans()
    {
        var groans = new Lazy<AudioClip>[GroanCount];
        for (int i = 0; i < groans.Length; i++)
        {
            int index = i;
            groans[i] = new Lazy<AudioClip>(() => MakeGroan(index));
        }
        return groans;
    }

    private static AudioClip MakeGroan(int index)
    {
        var (pitch, seconds, f1From, f2From, f1To, f2To, seed) = Throats[index];
        var mix = new SampleBuffer(seconds);
        var samples = mix.Samples;
        var buzz = new Oscillator(Waveform.Saw);
        var breath = new Noise(seed);
        var jitter = new Noise(seed + 100);
        var wobble = new OnePole();
        var first = new Resonator();
        var second = new Resonator();
        float wobbleRate = OnePole.Coefficient(4f);
        var envelope = new Adsr(0.18f, 0.3f, 0.8f, seconds * 0.35f);
        float held = seconds * 0.65f;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleBuffer.Rate;
            float progress = t / seconds;
            // The voice sags as the breath runs out, and wavers like a throat that no longer works right.
            float sag = 1f - 0.22f * progress * progress;
            float waver = 1f + 0.05f * Math.Clamp(wobble.LowPass(jitter.Next(), wobbleRate) * 30f, -1f, 1f);
            float source = buzz.Next(pitch * sag * waver) * 0.7f + breath.Next() * 0.35f;
            float f1 = f1From + (f1To - f1From) * progress;
            float f2 = f2From + (f2To - f2From) * progress;
            float voice = first.BandPass(source, f1, 5f) + 0.6f * second.BandPass(source, f2, 7f);
            samples[i] = voice * envelope.LevelAt(t, held);
        }
        return mix.Taper(0.02f).Normalize(0.7f).ToClip("groan " + (index + 1));
    }

    private static AudioClip MakeHit()
    {
        var mix = new SampleBuffer(0.4f);
        mix.Mix(Instruments.Thump(0.35f, 95f, 48f, 14f), 0f, 1f);
        mix.Mix(Instruments.Rumble(0.2f, 1200f, 300f, 22f, seed: 61), 0f, 2f);
        mix.Mix(Squelch(0.16f, 380f, 1400f, seed: 67), 0.01f, 0.9f);
        return mix.Taper(0.03f).Normalize(0.75f).ToClip("zombie hit");
    }

    private static AudioClip MakeDeath()
    {
        const float seconds = 1.3f;
        var mix = new SampleBuffer(seconds);
        var samples = mix.Samples;
        var buzz = new Oscillator(Waveform.Saw);
        var breath = new Noise(23);
        var mouth = new Resonator();
        var envelope = new Adsr(0.05f, 0.4f, 0.7f, 0.5f);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleBuffer.Rate;
            float progress = t / seconds;
            float source = buzz.Next(130f - 85f * progress) * 0.7f + breath.Next() * 0.3f;
            samples[i] = mouth.BandPass(source, 620f - 300f * progress, 4f) * envelope.LevelAt(t, seconds - 0.5f);
        }
        return mix.Taper(0.03f).Normalize(0.7f).ToClip("zombie death");
    }

    private static AudioClip MakeClaw()
    {
        var mix = new SampleBuffer(0.4f);
        mix.Mix(Squelch(0.2f, 3500f, 6500f, seed: 31), 0f, 0.8f);
        mix.Mix(Crackle.Make(0.3f, 60f, 10f, seed: 37), 0.02f, 0.5f);
        mix.Mix(Instruments.Thump(0.15f, 90f, 60f, 20f), 0f, 0.8f);
        return mix.Taper(0.02f).Normalize(0.7f).ToClip("claw strike");
    }

    /// <summary>Noise through a narrow band that sweeps up: the wet part of a hit.</summary>
    private static float[] Squelch(float seconds, float from, float to, int seed)
    {
        var samples = new float[SampleBuffer.Frames(seconds)];
        var noise = new Noise(seed);
        var band = new Resonator();
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleBuffer.Rate;
            float progress = t / seconds;
            samples[i] = band.BandPass(noise.Next(), from + (to - from) * progress, 6f) * (1f - progress) * (1f - progress);
        }
        return samples;
    }
}
