/*
 * Checks how text is fitted into a box by breaking lines and shrinking the font. The tests pass a
 * text, a wanted size, a fit mode, a smallest size and a box, then read back the lines and the
 * size used. The last one goes through a label, which keeps its layout between calls.
 */
using System.Numerics;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Engine.Tests.Ui;

public sealed class TextLayoutTests
{
    private const string Message = "Spend the price from your bank? The vehicle stays yours for good.";

    [Fact]
    public void TextThatFits_ComesBackAsItIs_AtItsOwnSize()
    {
        var layout = TextLayouter.Layout("GARAGE", 40f, TextFit.Wrap, 20f, new Vector2(400f, 60f));

        // The very same string comes back, so text that fits costs no new one.
        Assert.Same("GARAGE", layout.Lines);
        Assert.Equal(40f, layout.FontSize);
        Assert.Equal(1, layout.LineCount);
        Assert.Equal(FontMetrics.Width("GARAGE", 40f), layout.Width);
    }

    [Fact]
    public void LongText_BreaksBetweenWords_IntoEvenLinesThatFitTheBox()
    {
        var box = new Vector2(660f, 96f);
        var layout = TextLayouter.Layout(Message, 26f, TextFit.Wrap, 17f, box);

        Assert.Equal(26f, layout.FontSize);
        Assert.Equal(2, layout.LineCount);
        Assert.True(layout.FitsIn(box.X, box.Y));
        // A break replaces one space, so putting the spaces back must give the original message.
        Assert.Equal(Message, layout.Lines.Replace('\n', ' '));
        var widths = layout.Lines.Split('\n').Select(line => FontMetrics.Width(line, 26f)).ToArray();
        Assert.All(widths, width => Assert.True(width <= box.X));
        // Evened out: the last line is no lonely word.
        Assert.True(widths.Min() > widths.Max() * 0.6f, string.Join(" / ", widths));
    }

    /// <summary>
    /// The last text has no space to break at, so only a smaller font can make it fit.
    /// </summary>
    [Theory]
    [InlineData(TextFit.Wrap, "Spend the price from your bank?", 300f, 30f)]
    [InlineData(TextFit.Shrink, "OUR NEXT GAME", 180f, 56f)]
    [InlineData(TextFit.Wrap, "Unbreakablewordthatistoolong", 200f, 40f)]
    public void TextThatCannotFitAtItsSize_Shrinks_UntilItFits(TextFit fit, string text, float width, float height)
    {
        var layout = TextLayouter.Layout(text, 28f, fit, 12f, new Vector2(width, height));

        Assert.True(layout.FontSize < 28f);
        Assert.True(layout.FitsIn(width, height), $"{layout.Width}x{layout.Height} in {width}x{height}");
    }

    [Fact]
    public void Shrinking_StopsAtTheSmallestSize_AndTheOverflowShows()
    {
        // Even at the floor of 20 the message is too big; the layout is still returned, and the
        // caller learns of the overflow from FitsIn.
        var layout = TextLayouter.Layout(Message, 26f, TextFit.Shrink, 20f, new Vector2(200f, 30f));

        Assert.Equal(20f, layout.FontSize);
        Assert.False(layout.FitsIn(200f, 30f));
    }

    [Fact]
    public void Label_LaysOutAgain_OnlyWhenItsTextOrBoxChange()
    {
        var game = TestGame.Start(_ => { });
        var label = game.Scene.Create("Label").AddComponent<Text>();
        label.Value = Message;
        label.FontSize = 26f;
        var box = new Vector2(660f, 96f);

        var first = label.LayoutIn(box);
        // The message wraps in this box, so a new layout would build a new string; the same
        // instance shows the kept one was used.
        Assert.Same(first.Lines, label.LayoutIn(box).Lines);
        Assert.Equal(1, label.LayoutIn(new Vector2(2000f, 96f)).LineCount);
        label.Value = "OK";
        Assert.Equal("OK", label.LayoutIn(box).Lines);
    }
}
