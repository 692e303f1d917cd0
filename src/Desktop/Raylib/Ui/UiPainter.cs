/*
 * Walks each canvas's object tree depth first and draws it with raylib in window pixels. A draw
 * call first fixes the canvas size and the pixels per canvas unit, and the whole walk reads these
 * shared values, so they must be set before any element is visited. Layout is resolved in canvas
 * units and only then scaled, after which images, sliders and texts each go to their own drawing
 * path. Encoded text is kept in a cache between frames, which has to be cleared when the scene
 * changes.
 */
using System.Numerics;
using DeadlineDrive.Desktop.Raylib.Rendering;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = DeadlineDrive.Engine.Rendering.Color;
using Image = DeadlineDrive.Engine.Ui.Image;
using RlColor = Raylib_cs.Color;
using Text = DeadlineDrive.Engine.Ui.Text;

namespace DeadlineDrive.Desktop.Raylib.Ui;

/// <summary>
/// Draws the canvases in window pixels: each element's rectangle comes from its layout on the canvas (720 units
/// high) scaled to the window. Within an object the image comes first, then the slider, then the text; children
/// draw over their parents.
/// </summary>
internal sealed unsafe class UiPainter(GameFont font, TextureCache textures)
{
    private const int CornerSegments = 8;

    private readonly Utf8TextCache texts = new();
    /// <summary>
    /// Both this and the scale are overwritten at the start of every draw and hold only for that
    /// window size and UI scale.
    /// </summary>
    private Vector2 canvasSize;
    private float scale;

    public Utf8TextCache Texts => texts;

    /// <summary>The player's UI scale: the canvas shrinks by it, so that every element draws that much larger.</summary>
    public float Scale { get; set; } = 1f;

    [HotPath]
    public void Draw(List<Canvas> canvases, int width, int height)
    {
        canvasSize = Canvas.SizeFor(width, height, Scale);
        // Pixels per canvas unit: a canvas 720 units high in a window of 1080 pixels gives 1.5.
        scale = height / canvasSize.Y;
        // Culling stays off after this returns, so later 3D drawing has to turn it on again if it
        // needs it.
        Rlgl.DisableBackfaceCulling();
        foreach (var canvas in canvases) DrawTree(canvas.SceneObject);
    }

    /// <summary>Forgets the texts of the scene before, when another is loaded.</summary>
    public void SceneChanged() => texts.Clear();

    [HotPath]
    private void DrawTree(SceneObject element)
    {
        // An inactive object hides its whole subtree, whereas a missing or disabled layout skips
        // only the object's own drawing and its children are still visited.
        if (!element.ActiveInHierarchy) return;
        if (element.GetComponent<UiRect>() is { IsActiveAndEnabled: true } layout)
        {
            // The box stays in canvas units because the text is laid out in them; its font size is
            // scaled only when drawn.
            var box = layout.Resolve(canvasSize);
            var rect = ToPixels(box);
            if (element.GetComponent<Image>() is { IsActiveAndEnabled: true } image) DrawImage(image, rect, element.GetComponent<Button>());
            if (element.GetComponent<Slider>() is { IsActiveAndEnabled: true } slider) DrawSlider(slider, rect);
            if (element.GetComponent<Text>() is { IsActiveAndEnabled: true } text) DrawText(text, text.LayoutIn(box.Size), rect);
        }
        var children = element.Transform.Children;
        for (int i = 0; i < children.Count; i++) DrawTree(children[i].SceneObject);
    }

    private UiRectangle ToPixels(UiRectangle rect) => new(rect.Position * scale, rect.Size * scale);

    [HotPath]
    private void DrawImage(Image image, UiRectangle rect, Button? button)
    {
        var color = image.Color;
        if (button is { IsActiveAndEnabled: true }) color = ColorConvert.Multiply(color, button.CurrentTint);
        var tint = ColorConvert.ToRaylib(color);
        // The size check also protects the radial path, which divides by the width and height to
        // get texture coordinates.
        if (tint.A == 0 || rect.Size.X <= 0f || rect.Size.Y <= 0f) return;
        if (image.FillMethod == FillMethod.Radial360)
        {
            DrawRadial(image, rect, tint);
            return;
        }
        var shown = FillGeometry.Linear(rect, image.FillMethod, image.FillAmount, out var fraction);
        if (shown.Size.X <= 0f || shown.Size.Y <= 0f) return;
        if (image.Texture is { } texture)
        {
            // With no offset, a vertical fill of 0.25 on a texture 64 pixels high reads 16 rows
            // starting at row 48.
            var gpu = textures.Get(texture);
            var offset = image.TextureOffset;
            // A vertical fill shows the bottom of the texture, as it shows the bottom of the rectangle.
            var source = new Rectangle(
                offset.X * gpu.Width,
                (offset.Y + 1f - fraction.Y) * gpu.Height,
                gpu.Width * fraction.X,
                gpu.Height * fraction.Y);
            DrawTexturePro(gpu, source, Rect(shown), Vector2.Zero, 0f, tint);
            return;
        }
        // Only untextured images get here, so a corner radius has no effect on a textured one.
        float radius = image.CornerRadius * scale;
        if (radius > 0.5f) DrawRounded(shown, radius, tint);
        else DrawRectangleRec(Rect(shown), tint);
    }

    private static void DrawRounded(UiRectangle rect, float radius, RlColor color)
    {
        float shortest = Math.Min(rect.Size.X, rect.Size.Y);
        // raylib takes roundness as a share of half the shorter side: a radius of 10 on a 100 by
        // 40 box gives 0.5. Larger radii stop at 1, which makes a capsule.
        float roundness = Math.Clamp(2f * radius / shortest, 0f, 1f);
        DrawRectangleRounded(Rect(rect), roundness, CornerSegments, color);
    }

    private void DrawRadial(Image image, UiRectangle rect, RlColor tint)
    {
        Span<Vector2> fan = stackalloc Vector2[FillGeometry.MaxRadialPoints];
        int count = FillGeometry.Radial(rect, image.FillAmount, fan);
        // An empty fill yields the centre alone, which makes no triangle.
        if (count < 3) return;
        uint textureId = image.Texture is { } texture ? textures.Get(texture).Id : Rlgl.GetTextureIdDefault();
        var offset = image.TextureOffset;
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        // Each pair of neighbouring border points forms a triangle with the centre. A half fill
        // has five points (centre, top middle, two right corners, end) and so three triangles.
        for (int i = 1; i + 1 < count; i++)
        {
            FanVertex(fan[0], rect, offset);
            FanVertex(fan[i + 1], rect, offset);
            FanVertex(fan[i], rect, offset);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void FanVertex(Vector2 point, UiRectangle rect, Vector2 offset)
    {
        // Coordinates are relative to the full rectangle, so a partial fill uncovers the texture
        // instead of squeezing it. They must be set before the vertex, which takes the current
        // ones.
        Rlgl.TexCoord2f((point.X - rect.Position.X) / rect.Size.X + offset.X, (point.Y - rect.Position.Y) / rect.Size.Y + offset.Y);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    private void DrawSlider(Slider slider, UiRectangle rect)
    {
        float radius = rect.Size.Y * 0.5f;
        DrawRounded(rect, radius, ColorConvert.ToRaylib(slider.BackgroundColor));
        float fill = Math.Clamp(slider.NormalizedValue, 0f, 1f);
        if (fill > 0f)
        {
            // The fill is never narrower than the bar's height, so its round ends keep their
            // shape: on a 200 by 20 bar, 5% would be 10 wide but is drawn 20 wide.
            var filled = rect with { Size = new Vector2(Math.Max(rect.Size.Y, rect.Size.X * fill), rect.Size.Y) };
            DrawRounded(filled, radius, ColorConvert.ToRaylib(slider.FillColor));
        }
        if (slider.ShowHandle)
        {
            // The handle follows the true fraction, without the fill's minimum width, and
            // overhangs the bar at both ends.
            var centre = new Vector2(rect.Position.X + rect.Size.X * fill, rect.Center.Y);
            DrawCircleV(centre, rect.Size.Y * 0.85f, ColorConvert.ToRaylib(new EngineColor(0f, 0f, 0f, 0.35f)));
            DrawCircleV(centre, rect.Size.Y * 0.75f, ColorConvert.ToRaylib(slider.HandleColor));
        }
    }

    [HotPath]
    private void DrawText(Text text, TextLayout layout, UiRectangle rect)
    {
        if (layout.Lines.Length == 0 || text.Color.A <= 0f) return;
        var entry = texts.Get(text, layout.Lines);
        float size = layout.FontSize * scale;
        float spacing = size * FontMetrics.SpacingPerSize;
        float lineHeight = size * FontMetrics.LineSpacing;
        // The last line counts only its glyph size, without the gap below it, so that centred text
        // is not pushed up.
        float blockHeight = lineHeight * (entry.LineCount - 1) + size;
        var (column, row) = text.Alignment.Placement();
        // The placement factor shares out the free space: 0 keeps the block at the top, 0.5
        // centres it and 1 puts it at the bottom. The column does the same for each line's own
        // width.
        float top = rect.Position.Y + (rect.Size.Y - blockHeight) * row;
        var color = ColorConvert.ToRaylib(text.Color);
        var shadow = ColorConvert.ToRaylib(new EngineColor(0f, 0f, 0f, 0.55f * text.Color.A));
        float shadowOffset = Math.Max(1f, size * 0.06f);
        fixed (byte* bytes = entry.Bytes)
        {
            for (int line = 0; line < entry.LineCount; line++)
            {
                // raylib reads from this pointer up to a zero byte, so each line in the buffer
                // must end with one.
                var start = (sbyte*)bytes + entry.LineStart(line);
                float width = MeasureTextEx(font.Font, start, size, spacing).X;
                var at = new Vector2(MathF.Round(rect.Position.X + (rect.Size.X - width) * column), MathF.Round(top + line * lineHeight));
                if (text.Shadow) DrawTextEx(font.Font, start, at + new Vector2(shadowOffset, shadowOffset), size, spacing, shadow);
                DrawTextEx(font.Font, start, at, size, spacing, color);
            }
        }
    }

    private static Rectangle Rect(UiRectangle rect) => new(rect.Position.X, rect.Position.Y, rect.Size.X, rect.Size.Y);
}
