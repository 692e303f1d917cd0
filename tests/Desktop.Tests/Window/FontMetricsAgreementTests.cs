using DeadlineDrive.Desktop.Raylib.Ui;
using DeadlineDrive.Engine.Ui;
using static Raylib_cs.Raylib;

namespace DeadlineDrive.Desktop.Tests.Window;

/// <summary>The headless font metrics that lay labels out measure text as the window's own font does.</summary>
[Collection(WindowCollection.Name)]
public sealed class FontMetricsAgreementTests
{
    [WindowFact]
    public unsafe void EveryGlyph_AndTheLongestTexts_MeasureAsTheWindowsFontDoes()
    {
        using var game = new WindowedGame(_ => { });
        using var font = GameFont.Load();
        Assert.NotNull(font.Path);

        var mismatches = new List<string>();
        foreach (int codepoint in GameFont.Codepoints())
        {
            // A space is measured between two glyphs: alone it draws nothing, and the window measures it as nothing.
            Check(font, codepoint is ' ' ? "a a" : ((char)codepoint).ToString(), mismatches);
        }
        foreach (var text in (string[])["Spend the price from your bank? The vehicle stays yours for good.", "OUR NEXT GAME", "No. 20 of 20  -  monster truck", "W/S  drive · brake    A/D  steer    Space  handbrake    Ctrl  fire", "0 : 57 → 1 234 m"])
        {
            Check(font, text, mismatches);
        }
        Assert.True(mismatches.Count == 0, string.Join("\n", mismatches));
    }

    private static unsafe void Check(GameFont font, string text, List<string> mismatches)
    {
        const float Size = 28f;
        float ours = FontMetrics.Width(text, Size);
        var bytes = System.Text.Encoding.UTF8.GetBytes(text + "\0");
        float theirs;
        fixed (byte* start = bytes) theirs = MeasureTextEx(font.Font, (sbyte*)start, Size, Size * FontMetrics.SpacingPerSize).X;
        // A glyph may differ by rounding in the atlas; a long text must not drift by more than a percent.
        if (Math.Abs(ours - theirs) > Math.Max(0.5f, theirs * 0.01f)) mismatches.Add($"\"{text}\": ours {ours:0.0}, the window's {theirs:0.0}");
    }
}
