using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Ui;

/// <summary>
/// The widths of the UI font's glyphs (DejaVu Sans, as the window draws it), so that a label can be laid out without
/// a window: headless runs and tests wrap and shrink text exactly as the window does. The advances are those the
/// window's font atlas holds at <see cref="AtlasSize"/> pixels, whole pixels each; a text's width is their sum scaled
/// to the size asked for, plus <see cref="SpacingPerSize"/> of the size between glyphs.
/// </summary>
public static class FontMetrics
{
    /// <summary>The size in pixels the window rasterizes the font at, and the advances below are measured in.</summary>
    public const int AtlasSize = 96;

    /// <summary>Extra space between glyphs as a fraction of the font size.</summary>
    public const float SpacingPerSize = 0.02f;

    /// <summary>The distance from one line's top to the next as a multiple of the font size.</summary>
    public const float LineSpacing = 1.15f;

    private const char Fallback = '?';

    // U+0020 to U+007E.
    private static readonly byte[] Ascii =
    [
        26, 33, 37, 69, 52, 78, 64, 22, 32, 32, 41, 69, 26, 29, 26, 27,
        52, 52, 52, 52, 52, 52, 52, 52, 52, 52, 27, 27, 69, 69, 69, 43,
        82, 56, 56, 57, 63, 52, 47, 63, 62, 24, 24, 54, 45, 71, 61, 64,
        49, 64, 57, 52, 50, 60, 56, 81, 56, 50, 56, 32, 27, 32, 69, 41,
        41, 50, 52, 45, 52, 50, 29, 52, 52, 22, 22, 47, 22, 80, 52, 50,
        52, 52, 33, 42, 32, 52, 48, 67, 48, 48, 43, 52, 27, 52, 69,
    ];

    // U+00A0 to U+00FF. The no-break space has no glyph in the atlas, so the window gives it no width.
    private static readonly byte[] Latin1 =
    [
        0, 33, 52, 52, 52, 52, 27, 41, 41, 82, 38, 50, 69, 29, 82, 41,
        41, 69, 33, 33, 41, 52, 52, 26, 41, 33, 38, 50, 79, 79, 79, 43,
        56, 56, 56, 56, 56, 56, 80, 57, 52, 52, 52, 52, 24, 24, 24, 24,
        63, 61, 64, 64, 64, 64, 64, 69, 64, 60, 60, 60, 60, 50, 49, 51,
        50, 50, 50, 50, 50, 50, 80, 45, 50, 50, 50, 50, 22, 22, 22, 22,
        50, 52, 50, 50, 50, 50, 50, 69, 50, 52, 52, 52, 52, 48, 52, 48,
    ];

    private static readonly Dictionary<char, byte> Symbols = new()
    {
        ['…'] = 82,
        ['•'] = 48,
        ['←'] = 69,
        ['→'] = 69,
        ['↑'] = 69,
        ['↓'] = 69,
        ['€'] = 52,
        ['–'] = 41,
        ['—'] = 82,
        ['‘'] = 26,
        ['’'] = 26,
        ['“'] = 42,
        ['”'] = 42,
        ['✓'] = 69,
        ['★'] = 73,
    };

    /// <summary>The width of one line of text at a font size, in the same units as the size.</summary>
    [HotPath]
    public static float Width(ReadOnlySpan<char> line, float size)
    {
        if (line.IsEmpty) return 0f;
        int advances = 0;
        for (int i = 0; i < line.Length; i++) advances += Advance(line[i]);
        return advances * size / AtlasSize + (line.Length - 1) * size * SpacingPerSize;
    }

    /// <summary>The height of a block of lines at a font size: the last line is as tall as the size itself.</summary>
    public static float BlockHeight(int lines, float size) => lines <= 0 ? 0f : size * LineSpacing * (lines - 1) + size;

    /// <summary>A glyph's advance in atlas pixels; a character the font does not hold draws as a question mark.</summary>
    public static int Advance(char c)
    {
        if (c >= ' ' && c <= '~') return Ascii[c - ' '];
        if (c >= '\u00A0' && c <= '\u00FF') return Latin1[c - '\u00A0'];
        return Symbols.TryGetValue(c, out var advance) ? advance : Ascii[Fallback - ' '];
    }
}
