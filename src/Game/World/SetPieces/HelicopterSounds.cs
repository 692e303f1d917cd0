/*
 * Synthesizes the rotor loop on the first read of Rotor and keeps that one clip for later reads.
 */
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Audio.Synthesis;

namespace DeadlineDrive.Game.World.SetPieces;

/// <summary>The helicopter's rotor, synthesized once: a loop of low blade thumps over the turbine's whine.</summary>
public static class HelicopterSounds
{
    private static readonly Lazy<AudioClip> RotorClip = new(MakeRotor);

    public static AudioClip Rotor => RotorClip.Value;

    private static AudioClip MakeRotor()
    {
        const float length = 1.2f;
        const int beats = 12;
        var mix = new SampleBuffer(length, loops: true);
        for (int i = 0; i < beats; i++)
        {
            // Beats start every 0.1 s, from 0 to 1.1 s, so the loop's restart keeps the rhythm.
            mix.Mix(Instruments.Thump(0.09f, 95f, 55f, 30f), i * length / beats, 1f);
            mix.Mix(Instruments.Rumble(0.08f, 900f, 300f, 35f, seed: 20 + i), i * length / beats, 0.35f);
        }
        // 1900 Hz over 1.2 s makes 2280 whole cycles, so the sine joins up at the loop's seam; a
        // fractional count would click.
        mix.Mix(Instruments.Note(1900f, length, Waveform.Sine, new Adsr(0f, 0f, 1f, 0f), 4000f), 0f, 0.05f);
        return mix.Normalize(0.5f).ToClip("rotor");
    }
}
