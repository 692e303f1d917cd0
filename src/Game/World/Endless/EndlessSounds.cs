/*
 * Synthesizes the drive's sounds from noise and notes instead of loading them. Each property reads
 * a private Lazy, so a clip is made on the first read and shared from then on. Clip, Scrape and
 * Chime all mix voices into a buffer, level it, taper it and turn it into a named clip.
 */
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Audio.Synthesis;

namespace DeadlineDrive.Game.World.Endless;

/// <summary>The endless drive's clips, synthesized on first use: the rail's scrape, a splat, a crash, a pickup chime and the game-over fall.</summary>
internal static class EndlessSounds
{
    private static readonly Lazy<AudioClip> RailClip = new(() => Scrape("rail scrape"));
    private static readonly Lazy<AudioClip> SplatClip = new(() => Clip("splat", Instruments.Rumble(0.35f, 900f, 120f, 9f, 11), 0.8f));
    private static readonly Lazy<AudioClip> CrashClip = new(() => Clip("roadblock crash", Instruments.Rumble(0.6f, 2400f, 300f, 6f, 5), 0.9f));
    private static readonly Lazy<AudioClip> PickupClip = new(() => Chime("pickup", [76, 83, 88]));
    private static readonly Lazy<AudioClip> OverClip = new(() => Chime("game over", [67, 63, 60, 55], 0.22f, Waveform.Saw));

    public static AudioClip Rail => RailClip.Value;

    public static AudioClip Splat => SplatClip.Value;

    public static AudioClip Crash => CrashClip.Value;

    public static AudioClip Pickup => PickupClip.Value;

    public static AudioClip GameOver => OverClip.Value;

    private static AudioClip Clip(string name, float[] voice, float gain)
    {
        // The cast makes this a fractional division, giving the voice's length in seconds. The
        // extra 0.05 s is longer than the 0.03 s taper, so the taper falls after the voice.
        var buffer = new SampleBuffer(voice.Length / (float)SampleBuffer.Rate + 0.05f);
        buffer.Mix(voice, 0f, gain);
        return buffer.Normalize(0.8f).Taper(0.03f).ToClip(name);
    }

    /// <summary>Metal dragged along metal: a bright noise burst over a ringing tone.</summary>
    private static AudioClip Scrape(string name)
    {
        var buffer = new SampleBuffer(0.45f);
        buffer.Mix(Instruments.Rumble(0.4f, 5200f, 1800f, 7f, 3), 0f, 0.6f);
        buffer.Mix(Instruments.Note(Instruments.Hz(86), 0.3f, Waveform.Triangle, new Adsr(0.002f, 0.1f, 0.3f, 0.15f), 6000f), 0f, 0.25f);
        return buffer.Normalize(0.7f).Taper(0.03f).ToClip(name);
    }

    private static AudioClip Chime(string name, int[] notes, float step = 0.08f, Waveform shape = Waveform.Triangle)
    {
        // Leaves 0.4 s beyond the last step for the final note to ring: three pickup notes give 3
        // × 0.08 + 0.4 = 0.64 s, and the four of the game over 1.28 s.
        var buffer = new SampleBuffer(step * notes.Length + 0.4f);
        for (int i = 0; i < notes.Length; i++)
        {
            // Each note lasts one and a half steps, so it overlaps the next: at a step of 0.08 it
            // is 0.12 long and the next begins 0.04 before it ends.
            var note = Instruments.Note(Instruments.Hz(notes[i]), step * 1.5f, shape, new Adsr(0.004f, 0.12f, 0.4f, 0.2f), 3200f);
            buffer.Mix(note, i * step, 0.4f);
        }
        return buffer.Normalize(0.75f).Taper(0.05f).ToClip(name);
    }
}
