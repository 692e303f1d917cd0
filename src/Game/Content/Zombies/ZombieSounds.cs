/*
 * Synthesizes the clips into static fields when the class is first used, so all zombies play the
 * same instances and spawning one makes no new sound. The zombie template hands them out: Groans
 * to the voice child, Hit and Death to the body, and Claw to both the reach and the striking hand.
 */
using DeadlineDrive.Engine.Audio;

namespace DeadlineDrive.Game.Content.Zombies;

/// <summary>The zombies' voices and blows, synthesized once and shared.</summary>
public static class ZombieSounds
{
    /// <summary>
    /// The first two fall in pitch while the third rises from 96 to 120; each has its own noise
    /// seed.
    /// </summary>
    public static readonly IReadOnlyList<AudioClip> Groans = [Groan("groan low", 82f, 64f, 1.4f, 5), Groan("groan mid", 110f, 86f, 1.1f, 6), Groan("groan rasp", 96f, 120f, 0.9f, 8)];

    /// <summary>A shot going in: a thud and a wet smack.</summary>
    public static readonly AudioClip Hit = new SoundBuilder(0.35f)
        .Tone(120f, 0f, new Envelope(0.002f, 0.15f), 0.6f, Waveform.Sine, 70f)
        .Noise(1800f, 0f, new Envelope(0.002f, 0.12f), 0.45f, seed: 21)
        .Build("zombie hit");

    /// <summary>The last breath: a long falling groan.</summary>
    public static readonly AudioClip Death = new SoundBuilder(1.3f)
        .Tone(130f, 0f, new Envelope(0.05f, 1.2f), 0.5f, Waveform.Saw, 45f)
        .Tone(196f, 0f, new Envelope(0.05f, 0.8f), 0.2f, Waveform.Triangle, 70f)
        .Noise(500f, 0f, new Envelope(0.1f, 1.1f), 0.3f, seed: 23)
        .Build("zombie death");

    /// <summary>Claws on sheet metal.</summary>
    public static readonly AudioClip Claw = new SoundBuilder(0.4f)
        .Noise(5000f, 0f, new Envelope(0.001f, 0.2f), 0.55f, seed: 31)
        .Tone(1400f, 0f, new Envelope(0.001f, 0.18f), 0.2f, Waveform.Square, 900f)
        .Tone(90f, 0f, new Envelope(0.002f, 0.12f), 0.5f, Waveform.Sine, 60f)
        .Build("claw strike");

    /// <summary>
    /// Layers a second, quieter tone over the main one at 1.5 times its starting pitch and 1.4
    /// times its final pitch, so the interval narrows: "groan low" glides from 82 to 64 under a
    /// tone going from 123 to 89.6.
    /// </summary>
    private static AudioClip Groan(string name, float from, float to, float seconds, int seed) => new SoundBuilder(seconds)
        .Tone(from, 0f, new Envelope(0.15f, seconds), 0.45f, Waveform.Saw, to)
        .Tone(from * 1.5f, 0.05f, new Envelope(0.2f, seconds * 0.8f), 0.15f, Waveform.Triangle, to * 1.4f)
        .Noise(700f, 0f, new Envelope(0.2f, seconds), 0.25f, seed)
        .Build(name);
}
