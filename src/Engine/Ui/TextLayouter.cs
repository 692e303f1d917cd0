using System.Numerics;

namespace DeadlineDrive.Engine.Ui;

/// <summary>
/// Lays a label's text out in its rectangle with the UI font's metrics: it breaks lines between words and shrinks
/// the size, never below the label's smallest, until the block fits. Broken lines are evened out, so that a message
/// does not end on one lonely word. A line break only ever takes the place of a space, so a text that fits as it
/// stands is handed back as it is, and nothing is allocated for it.
/// </summary>
public static class TextLayouter
{
    /// <summary>How much smaller each try at wrapping is than the one before.</summary>
    private const float ShrinkStep = 0.94f;

    /// <summary>Tries at a narrower measure that still takes as many lines, halving the range each time.</summary>
    private const int BalanceSteps = 8;

    public static TextLayout Layout(string text, float fontSize, TextFit fit, float smallestSize, Vector2 box)
    {
        float smallest = Math.Min(smallestSize, fontSize);
        if (fit == TextFit.Shrink)
        {
            var natural = Measure(text, fontSize, text);
            float scale = Math.Min(1f, Math.Min(Ratio(box.X, natural.Width), Ratio(box.Y, natural.Height)));
            return scale >= 1f ? natural : Measure(text, Math.Max(smallest, fontSize * scale), text);
        }
        float size = fontSize;
        while (true)
        {
            var wrapped = Wrap(text, size, box.X);
            if (wrapped.FitsIn(box.X, box.Y)) return ReferenceEquals(wrapped.Lines, text) ? wrapped : Balance(text, size, wrapped);
            if (size <= smallest) return wrapped;
            size = Math.Max(smallest, size * ShrinkStep);
        }
    }

    /// <summary>The narrowest measure that breaks the text into no more lines than <paramref name="wrapped"/> has.</summary>
    private static TextLayout Balance(string text, float size, TextLayout wrapped)
    {
        var best = wrapped;
        float low = wrapped.Width / wrapped.LineCount, high = wrapped.Width;
        for (int step = 0; step < BalanceSteps; step++)
        {
            float width = (low + high) * 0.5f;
            var tried = Wrap(text, size, width);
            if (tried.LineCount <= wrapped.LineCount && tried.Width <= width)
            {
                best = tried;
                high = width;
            }
            else
            {
                low = width;
            }
        }
        return best;
    }

    private static float Ratio(float room, float need) => need <= 0f ? 1f : room / need;

    private static TextLayout Wrap(string text, float size, float width)
    {
        char[]? broken = null;
        int lineStart = 0;
        int lastSpace = -1;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                lineStart = i + 1;
                lastSpace = -1;
                continue;
            }
            if (c == ' ') lastSpace = i;
            if (lastSpace <= lineStart || FontMetrics.Width(text.AsSpan(lineStart, i + 1 - lineStart), size) <= width) continue;
            broken ??= text.ToCharArray();
            broken[lastSpace] = '\n';
            lineStart = lastSpace + 1;
            lastSpace = -1;
        }
        string lines = broken is null ? text : new string(broken);
        return Measure(lines, size, lines);
    }

    private static TextLayout Measure(string lines, float size, string shown)
    {
        float widest = 0f;
        int count = 1;
        int start = 0;
        for (int i = 0; i <= lines.Length; i++)
        {
            if (i < lines.Length && lines[i] != '\n') continue;
            widest = Math.Max(widest, FontMetrics.Width(lines.AsSpan(start, i - start), size));
            if (i < lines.Length) count++;
            start = i + 1;
        }
        return new TextLayout(shown, count, size, widest, FontMetrics.BlockHeight(count, size));
    }
}
