/*
 * Synthesizes five short clips in code, so no sound assets are loaded. Each clip has a private
 * lazy field that holds its recipe and a public property that returns its value. The first read of
 * a property runs the builder, and later reads return the same clip, so a sound that is not asked
 * for costs nothing.
 */
using DeadlineDrive.Engine.Audio;

namespace DeadlineDrive.Game.Content.Sounds;

/// <summary>The short sounds of a run, synthesized once: the HUD click, the checkpoint chime, the finish fanfare, hits and blasts.</summary>
public static class UiSounds
{
    /// <summary>
    /// Lazy with only a factory is thread-safe: if two threads read it at once, one builds and both
    /// get that clip. An exception thrown by the factory is kept and thrown again on later reads,
    /// with no second try. Callers share the clip.
    /// </summary>
    private static readonly Lazy<AudioClip> ClickClip = new(() => new SoundBuilder(0.08f)
        .Tone(1400f, 0f, new Envelope(0.002f, 0.05f), 0.35f, Waveform.Triangle, 900f)
        .Build("click"));

    private static readonly Lazy<AudioClip> ChimeClip = new(() => new SoundBuilder(0.9f)
        .Tone(880f, 0f, new Envelope(0.005f, 0.5f), 0.3f)
        .Tone(1318.5f, 0.08f, new Envelope(0.005f, 0.6f), 0.25f)
        .Tone(1760f, 0.16f, new Envelope(0.005f, 0.6f), 0.18f)
        .Build("checkpoint"));

    private static readonly Lazy<AudioClip> FanfareClip = new(() => new SoundBuilder(1.6f)
        .Tone(523.3f, 0f, new Envelope(0.01f, 0.35f), 0.3f, Waveform.Square)
        .Tone(659.3f, 0.18f, new Envelope(0.01f, 0.35f), 0.28f, Waveform.Square)
        .Tone(784f, 0.36f, new Envelope(0.01f, 0.4f), 0.28f, Waveform.Square)
        .Tone(1046.5f, 0.56f, new Envelope(0.01f, 0.9f), 0.3f, Waveform.Square)
        .Build("finish"));

    private static readonly Lazy<AudioClip> HitClip = new(() => new SoundBuilder(0.35f)
        .Noise(900f, 0f, new Envelope(0.002f, 0.2f), 0.6f, seed: 3)
        .Tone(90f, 0f, new Envelope(0.002f, 0.25f), 0.5f, Waveform.Sine, 45f)
        .Build("hit"));

    private static readonly Lazy<AudioClip> BlastClip = new(() => new SoundBuilder(1.8f)
        .Noise(600f, 0f, new Envelope(0.004f, 1.2f), 0.9f, seed: 7)
        .Tone(60f, 0f, new Envelope(0.004f, 1.0f), 0.7f, Waveform.Sine, 28f)
        .Build("blast"));

    public static AudioClip Click => ClickClip.Value;

    public static AudioClip Chime => ChimeClip.Value;

    public static AudioClip Fanfare => FanfareClip.Value;

    public static AudioClip Hit => HitClip.Value;

    public static AudioClip Blast => BlastClip.Value;
}
