using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Audio.Synthesis;

namespace DeadlineDrive.Game.Menus.Music;

/// <summary>
/// The menus' music: sixteen bars at 120 beats a minute (32 s before it repeats) of drums, bass, a warm pad and a
/// tune, in C major over I–V–vi–IV, then a lift through ii–vi–IV–V that turns back to the start. It is mixed into a
/// looping buffer, so the last bar's tails ring on into the first and the loop has no seam.
/// </summary>
public static class MenuTune
{
    private const float Beat = 0.5f;
    private const int BeatsPerBar = 4;

    /// <summary>Everything sounds this late in the clip, so that the loop's seam falls in the quiet before a downbeat, not on a drum's attack.</summary>
    private const float Lead = 0.02f;

    private static readonly Lazy<AudioClip> Loop = new(Compose);

    public static AudioClip Clip => Loop.Value;

    /// <summary>The chord of each bar, as its root (bass octave) and the three notes the pad holds.</summary>
    private static readonly (int Root, int[] Pad)[] Chords =
    [
        (36, [60, 64, 67]), (43, [59, 62, 67]), (45, [60, 64, 69]), (41, [60, 65, 69]),
        (36, [60, 64, 67]), (43, [59, 62, 67]), (45, [60, 64, 69]), (41, [60, 65, 69]),
        (38, [62, 65, 69]), (45, [60, 64, 69]), (41, [60, 65, 69]), (43, [59, 62, 67]),
        (38, [62, 65, 69]), (45, [60, 64, 69]), (41, [60, 65, 69]), (43, [59, 62, 65]),
    ];

    /// <summary>The tune in four phrases of four bars: (beat within the phrase, beats held, midi note).</summary>
    private static readonly (float At, float Held, int Note)[][] Phrases =
    [
        [(0, 1, 76), (1, .5f, 79), (1.5f, .5f, 76), (2, 1, 74), (3, 1, 72), (4, 1.5f, 74), (5.5f, .5f, 71), (6, 1, 74), (7, 1, 79),
         (8, 1, 76), (9, .5f, 72), (9.5f, .5f, 76), (10, 1.5f, 81), (11.5f, .5f, 79), (12, 1, 77), (13, .5f, 76), (13.5f, .5f, 74), (14, 2, 72)],
        [(0, 1, 76), (1, .5f, 79), (1.5f, .5f, 76), (2, 1, 74), (3, 1, 72), (4, 1.5f, 74), (5.5f, .5f, 71), (6, 1, 74), (7, 1, 79),
         (8, 1, 76), (9, .5f, 79), (9.5f, .5f, 81), (10, 1, 84), (11, 1, 81), (12, 1, 79), (13, .5f, 77), (13.5f, .5f, 76), (14, .5f, 77), (14.5f, 1.5f, 79)],
        [(0, .5f, 77), (.5f, .5f, 76), (1, 1, 74), (2, 1, 69), (3, 1, 74), (4, .5f, 72), (4.5f, .5f, 74), (5, 1.5f, 76), (6.5f, 1, 72), (7.5f, .5f, 69),
         (8, .5f, 69), (8.5f, .5f, 72), (9, 1, 77), (10, .5f, 76), (10.5f, .5f, 77), (11, 1, 81), (12, 2, 79), (14, 1, 74), (15, 1, 71)],
        [(0, .5f, 77), (.5f, .5f, 76), (1, 1, 74), (2, 1, 77), (3, 1, 81), (4, .5f, 79), (4.5f, .5f, 76), (5, 1, 72), (6, 1, 76), (7, 1, 81),
         (8, 1.5f, 84), (9.5f, .5f, 81), (10, 1, 77), (11, 1, 81), (12, 1, 83), (13, .5f, 81), (13.5f, .5f, 79), (14, 1.5f, 74)],
    ];

    /// <summary>Eighths of the bass line: 0 the root, 12 its octave, 7 its fifth, -1 a rest.</summary>
    private static readonly int[] BassLine = [0, -1, 0, 12, 0, 7, 12, 0];

    private static AudioClip Compose()
    {
        float bar = Beat * BeatsPerBar;
        var mix = new SampleBuffer(Chords.Length * bar, loops: true);
        Drums(mix, bar);
        for (int b = 0; b < Chords.Length; b++)
        {
            float start = b * bar;
            var (root, pad) = Chords[b];
            foreach (int note in pad) mix.Mix(Instruments.Pad(Instruments.Hz(note), bar - 0.3f, 1400f), Lead + start, 0.055f);
            for (int e = 0; e < BassLine.Length; e++)
            {
                if (BassLine[e] < 0) continue;
                var pluck = Instruments.Note(Instruments.Hz(root + BassLine[e]), Beat * 0.4f, Waveform.Saw, new Adsr(0.004f, 0.12f, 0.55f, 0.06f), 520f, q: 1.2f);
                mix.Mix(pluck, Lead + start + e * Beat * 0.5f, 0.3f);
            }
            if (b % 8 >= 4) Arpeggio(mix, start, pad);
        }
        for (int p = 0; p < Phrases.Length; p++) Tune(mix, p * 4 * bar, Phrases[p]);
        return mix.Normalize(0.8f).ToClip("menu music");
    }

    /// <summary>A quiet run of the chord's notes an octave up, in the second half of each eight bars, for lift.</summary>
    private static void Arpeggio(SampleBuffer mix, float start, int[] pad)
    {
        for (int s = 0; s < 8; s++)
        {
            int note = pad[s % pad.Length] + 12;
            var tick = Instruments.Note(Instruments.Hz(note), 0.05f, Waveform.Triangle, new Adsr(0.002f, 0.15f, 0f, 0.1f), 3000f);
            mix.Mix(tick, Lead + start + s * Beat * 0.5f + Beat * 0.25f, 0.05f);
        }
    }

    /// <summary>The tune on a soft square lead, with a dotted-eighth echo that fills the gaps.</summary>
    private static void Tune(SampleBuffer mix, float phraseStart, (float At, float Held, int Note)[] notes)
    {
        foreach (var (at, held, note) in notes)
        {
            var lead = Instruments.Note(Instruments.Hz(note), held * Beat * 0.9f, Waveform.Square, new Adsr(0.01f, 0.2f, 0.6f, 0.12f), 2200f, vibrato: 0.004f);
            float start = Lead + phraseStart + at * Beat;
            mix.Mix(lead, start, 0.16f);
            mix.Mix(lead, start + Beat * 0.75f, 0.05f);
        }
    }

    private static void Drums(SampleBuffer mix, float bar)
    {
        var kick = Instruments.Kick();
        var snare = Instruments.Snare();
        var hat = Instruments.HiHat();
        var openHat = Instruments.HiHat(open: true);
        for (int b = 0; b < Chords.Length; b++)
        {
            float start = Lead + b * bar;
            mix.Mix(kick, start, 0.75f);
            mix.Mix(kick, start + 2 * Beat, 0.75f);
            if (b % 2 == 1) mix.Mix(kick, start + 2.5f * Beat, 0.5f);
            mix.Mix(snare, start + Beat, 0.35f);
            mix.Mix(snare, start + 3 * Beat, 0.35f);
            for (int e = 0; e < 8; e++)
            {
                bool lastOffbeat = e == 7 && b % 4 == 3;
                mix.Mix(lastOffbeat ? openHat : hat, start + e * Beat * 0.5f, e % 2 == 1 ? 0.12f : 0.07f);
            }
            if (b == Chords.Length - 1)
            {
                mix.Mix(snare, start + 3.5f * Beat, 0.22f);
                mix.Mix(snare, start + 3.75f * Beat, 0.28f);
            }
        }
    }
}
