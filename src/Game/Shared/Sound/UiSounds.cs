using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Audio.Synthesis;

namespace DeadlineDrive.Game.Shared.Sound;

/// <summary>The short sounds of the menus and a run, synthesized once: the click, the checkpoint chime, the finish fanfare, hits and blasts.</summary>
public static class UiSounds
{
    private static readonly Lazy<AudioClip> ClickClip = new(MakeClick);
    private static readonly Lazy<AudioClip> ChimeClip = new(MakeChime);
    private static readonly Lazy<AudioClip> FanfareClip = new(MakeFanfare);
    private static readonly Lazy<AudioClip> HitClip = new(MakeHit);
    private static readonly Lazy<AudioClip> BlastClip = new(MakeBlast);

    /// <summary>A soft wooden tick for buttons: short enough to stay out of the way, round enough not to sting.</summary>
    public static AudioClip Click => ClickClip.Value;

    /// <summary>A bright bell arpeggio for a checkpoint passed.</summary>
    public static AudioClip Chime => ChimeClip.Value;

    /// <summary>A rising brass-like call and a held major chord for the finish.</summary>
    public static AudioClip Fanfare => FanfareClip.Value;

    /// <summary>A blow on the vehicle's body (a zombie's strike).</summary>
    public static AudioClip Hit => HitClip.Value;

    /// <summary>An explosion: a deep boom, a roar that fades, and debris falling.</summary>
    public static AudioClip Blast => BlastClip.Value;

    private static AudioClip MakeClick()
    {
        var mix = new SampleBuffer(0.07f);
        mix.Mix(Instruments.Note(1700f, 0.005f, Waveform.Triangle, new Adsr(0.001f, 0.02f, 0f, 0.03f), 5000f), 0f, 1f);
        mix.Mix(Instruments.Note(850f, 0.005f, Waveform.Sine, new Adsr(0.001f, 0.03f, 0f, 0.03f), 5000f), 0f, 0.6f);
        mix.Mix(Instruments.HiHat(), 0f, 0.25f);
        return mix.Taper(0.01f).Normalize(0.45f).ToClip("click");
    }

    private static AudioClip MakeChime()
    {
        var mix = new SampleBuffer(1.1f);
        float[] notes = [880f, 1108.7f, 1318.5f, 1760f];
        for (int i = 0; i < notes.Length; i++) mix.Mix(Bell(notes[i], 1.1f - i * 0.07f), i * 0.07f, 1f - i * 0.12f);
        return mix.Taper(0.05f).Normalize(0.6f).ToClip("checkpoint");
    }

    private static AudioClip MakeFanfare()
    {
        var mix = new SampleBuffer(1.8f);
        int[] call = [72, 76, 79];
        for (int i = 0; i < call.Length; i++) Brass(mix, call[i], i * 0.16f, 0.12f, 1f);
        foreach (int note in new[] { 72, 76, 79, 84 }) Brass(mix, note, 0.5f, 0.9f, 0.6f);
        return mix.Taper(0.1f).Normalize(0.7f).ToClip("finish");
    }

    private static AudioClip MakeHit()
    {
        var mix = new SampleBuffer(0.35f);
        mix.Mix(Instruments.Thump(0.35f, 120f, 50f, 12f), 0f, 1f);
        mix.Mix(Instruments.Rumble(0.25f, 3000f, 600f, 20f, seed: 3), 0f, 2f);
        return mix.Taper(0.03f).Normalize(0.75f).ToClip("hit");
    }

    private static AudioClip MakeBlast()
    {
        var mix = new SampleBuffer(2.2f);
        mix.Mix(Instruments.Thump(1.2f, 80f, 28f, 3.5f), 0f, 1f);
        mix.Mix(Instruments.Rumble(2.2f, 5000f, 250f, 2.2f, seed: 7), 0f, 3f);
        mix.Mix(Crackle.Make(1.8f, 1500f, 1.8f, seed: 13), 0.08f, 0.3f);
        return mix.Taper(0.3f).Normalize(0.9f).ToClip("blast");
    }

    /// <summary>A struck bell: the note and two inharmonic partials that fade faster than it.</summary>
    private static float[] Bell(float frequency, float seconds)
    {
        var samples = new float[SampleBuffer.Frames(seconds)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleBuffer.Rate;
            float attack = Math.Min(1f, t / 0.003f);
            samples[i] = attack * (MathF.Sin(2f * MathF.PI * frequency * t) * MathF.Exp(-t * 4f)
                + 0.35f * MathF.Sin(2f * MathF.PI * frequency * 2.76f * t) * MathF.Exp(-t * 9f)
                + 0.15f * MathF.Sin(2f * MathF.PI * frequency * 5.4f * t) * MathF.Exp(-t * 16f));
        }
        return samples;
    }

    /// <summary>A brass-like note: a filtered saw whose brightness swells in, with a touch of vibrato.</summary>
    private static void Brass(SampleBuffer mix, int midi, float start, float held, float gain)
    {
        var note = Instruments.Note(Instruments.Hz(midi), held, Waveform.Saw, new Adsr(0.03f, 0.15f, 0.75f, 0.2f), 2600f, vibrato: 0.006f, q: 1.1f);
        mix.Mix(note, start, gain);
    }
}
