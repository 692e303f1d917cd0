/*
 * Mixes a thump, two beeps and a rumble into one clip on the first read of Opening; later reads
 * return that same clip, so the gates that GateTemplates builds share it.
 */
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Audio.Synthesis;

namespace DeadlineDrive.Game.World.Gates;

/// <summary>The gate's sound, synthesized once: a warning double beep over the clunk of the motor letting go.</summary>
public static class GateSounds
{
    private static readonly Lazy<AudioClip> OpeningClip = new(MakeOpening);

    public static AudioClip Opening => OpeningClip.Value;

    private static AudioClip MakeOpening()
    {
        var mix = new SampleBuffer(0.9f);
        mix.Mix(Instruments.Thump(0.25f, 140f, 60f, 16f), 0f, 0.9f);
        mix.Mix(Instruments.Note(1250f, 0.12f, Waveform.Square, new Adsr(0.004f, 0.02f, 0.7f, 0.04f), 3200f), 0.05f, 0.35f);
        mix.Mix(Instruments.Note(1250f, 0.12f, Waveform.Square, new Adsr(0.004f, 0.02f, 0.7f, 0.04f), 3200f), 0.3f, 0.35f);
        // Starts at 0.2 and lasts 0.6, so it ends at 0.8, inside the 0.9 buffer.
        mix.Mix(Instruments.Rumble(0.6f, 500f, 220f, 4f, seed: 11), 0.2f, 0.5f);
        return mix.Taper(0.08f).Normalize(0.55f).ToClip("gate");
    }
}
