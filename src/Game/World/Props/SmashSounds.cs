using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Game.Shared.Sound;

namespace DeadlineDrive.Game.World.Props;

/// <summary>The sounds of smashing things: made once, shared by every run.</summary>
public static class SmashSounds
{
    /// <summary>A football booted away: a dull thump.</summary>
    public static readonly AudioClip Kick = new SoundBuilder(0.3f)
        .Tone(140f, 0f, new Envelope(0.002f, 0.18f), 0.7f, Waveform.Sine, 60f)
        .Noise(900f, 0f, new Envelope(0.001f, 0.05f), 0.4f, seed: 3)
        .Build("kick");

    /// <summary>Score: a bright two-note ping, for bottles and point pickups.</summary>
    public static readonly AudioClip Score = new SoundBuilder(0.45f)
        .Tone(1320f, 0f, new Envelope(0.003f, 0.25f), 0.35f, Waveform.Triangle)
        .Tone(1980f, 0.07f, new Envelope(0.003f, 0.3f), 0.3f, Waveform.Triangle)
        .Build("score ping");

    /// <summary>A prop bursting: a crunch of wood and metal.</summary>
    public static readonly AudioClip Crash = new SoundBuilder(0.6f)
        .Noise(2400f, 0f, new Envelope(0.002f, 0.35f), 0.7f, seed: 7)
        .Noise(300f, 0f, new Envelope(0.004f, 0.5f), 0.6f, seed: 9)
        .Tone(95f, 0f, new Envelope(0.002f, 0.25f), 0.4f, Waveform.Square, 55f)
        .Build("prop crash");
}
