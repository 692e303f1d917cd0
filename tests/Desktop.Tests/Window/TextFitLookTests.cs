/*
 * Compares the layout computed for a text with the pixels the window draws for it. One scene holds
 * a label per case over a black cover, and one screenshot serves them all, since each case has an
 * ink of its own by which Picture.Extent finds it. The loop then turns canvas units into pixels
 * and checks that the ink lies inside the box and is about as wide as LayoutIn reports.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Desktop.Tests.Window;

/// <summary>Text laid out headless to fit its box is drawn inside that box by the window, as wide as the layout said.</summary>
[Collection(WindowCollection.Name)]
public sealed class TextFitLookTests
{
    /// <summary>
    /// At is the box's top left corner and Box its size, both in canvas units with y running down.
    /// </summary>
    private sealed record Case(string Value, float Size, TextFit Fit, Vector2 At, Vector2 Box, Color Ink);

    /// <summary>
    /// The inks are pure red, green and blue, and a new case needs a colour far from these and from
    /// black, or the extents would merge.
    /// </summary>
    private static readonly Case[] Cases =
    [
        new("Spend the price from your bank? The vehicle stays yours for good.", 26f, TextFit.Wrap, new(300f, 100f), new(660f, 96f), new(1f, 0f, 0f)),
        new("OUR NEXT GAME", 28f, TextFit.Shrink, new(300f, 300f), new(180f, 56f), new(0f, 1f, 0f)),
        new("No. 20 of 20  -  monster truck", 20f, TextFit.Shrink, new(300f, 450f), new(220f, 28f), new(0f, 0f, 1f)),
    ];

    [WindowFact]
    public void FittedText_IsDrawnInsideItsBox_AtTheWidthItWasLaidOutAt()
    {
        // Kept outside the callback so that the same labels that were drawn can be asked for their
        // layout afterwards.
        var labels = new Text[Cases.Length];
        using var game = new WindowedGame(scene =>
        {
            var canvas = scene.Create("Canvas");
            canvas.AddComponent<Canvas>();
            var cover = canvas.CreateChild("Cover");
            cover.AddComponent<UiRect>().Stretch(0f);
            cover.AddComponent<Image>().Color = new Color(0f, 0f, 0f);
            for (int i = 0; i < Cases.Length; i++)
            {
                var box = canvas.CreateChild("Box " + i);
                box.AddComponent<UiRect>().Place(Vector2.Zero, Cases[i].At, Cases[i].Box);
                var label = labels[i] = box.AddComponent<Text>();
                label.Value = Cases[i].Value;
                label.FontSize = Cases[i].Size;
                label.Fit = Cases[i].Fit;
                // Without a shadow the measured extent comes from the glyphs alone.
                label.Shadow = false;
                label.Color = Cases[i].Ink;
            }
        });
        game.RunFrames(3);
        var picture = game.Screenshot("text.png");
        // Pixels per canvas unit, taken from the height.
        float scale = picture.Height / Canvas.ReferenceHeight;

        for (int i = 0; i < Cases.Length; i++)
        {
            var (_, _, _, at, box, ink) = Cases[i];
            var layout = labels[i].LayoutIn(box);
            Assert.True(layout.FitsIn(box.X, box.Y));
            // The wide tolerance takes in softened glyph edges: half-covered red (0.5, 0, 0) is
            // 0.5 from full red and counts, while black is 1 away and does not.
            var (left, top, right, bottom) = picture.Extent(new Vector3(ink.R, ink.G, ink.B), tolerance: 0.6f) ?? throw new Xunit.Sdk.XunitException($"\"{Cases[i].Value}\" was not drawn");
            // A pixel of slack each way for the rasterizer's rounding.
            Assert.InRange(left, at.X * scale - 1f, (at.X + box.X) * scale);
            Assert.InRange(right, at.X * scale, (at.X + box.X) * scale + 1f);
            Assert.InRange(top, at.Y * scale - 1f, (at.Y + box.Y) * scale);
            Assert.InRange(bottom, at.Y * scale, (at.Y + box.Y) * scale + 1f);
            // Ink starts a little inside a glyph's advance, so it is at most as wide as the layout and not much narrower.
            float inked = (right - left + 1) / scale;
            // Both edges are inclusive, hence the 1 added above. A layout 200 units wide accepts
            // ink from 180 to 201.
            Assert.InRange(inked, layout.Width * 0.9f, layout.Width + 1f);
        }
    }
}
