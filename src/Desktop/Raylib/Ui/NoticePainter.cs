using System.Numerics;
using DeadlineDrive.Engine.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace DeadlineDrive.Desktop.Raylib.Ui;

/// <summary>
/// Draws the runtime's notices over the scene and its UI, whatever the scene: each one a dark band with a warm edge
/// and one line of text, centred under the HUD's top row and between its side panels, the newest lowest, fading out
/// at the end of its time. Sizes are in canvas units (720 high) scaled to the window, as the UI's are.
/// </summary>
internal sealed unsafe class NoticePainter(GameFont font)
{
    private const float Size = 22f;
    private const float Padding = 14f;
    private const float Edge = 6f;
    private const float Top = 164f;
    private const float Gap = 10f;
    private const float SpacingPerSize = 0.02f;

    private readonly Utf8TextCache texts = new();

    /// <summary>The player's UI scale.</summary>
    public float Scale { get; set; } = 1f;

    public void Draw(IReadOnlyList<Notice> notices, int width, int height)
    {
        if (notices.Count == 0)
        {
            if (texts.Count > 0) texts.Clear();
            return;
        }
        float scale = height / Canvas.ReferenceHeight * Scale;
        float size = Size * scale, padding = Padding * scale, spacing = size * SpacingPerSize;
        float y = Top * scale;
        for (int i = 0; i < notices.Count; i++)
        {
            var notice = notices[i];
            var entry = texts.Get(notice, notice.Text);
            float opacity = notice.Opacity;
            fixed (byte* bytes = entry.Bytes)
            {
                var line = (sbyte*)bytes;
                float textWidth = MeasureTextEx(font.Font, line, size, spacing).X;
                var band = new Rectangle(
                    MathF.Round((width - textWidth) * 0.5f - padding),
                    MathF.Round(y),
                    MathF.Round(textWidth + 2f * padding),
                    MathF.Round(size + padding));
                DrawRectangleRec(band, Faded(new RlColor(18, 18, 22, 225), opacity));
                DrawRectangleRec(band with { Width = Edge * scale }, Faded(new RlColor(255, 176, 32, 255), opacity));
                var at = new Vector2(band.X + padding, MathF.Round(band.Y + padding * 0.5f));
                DrawTextEx(font.Font, line, at, size, spacing, Faded(new RlColor(248, 246, 240, 255), opacity));
                y += band.Height + Gap * scale;
            }
        }
    }

    private static RlColor Faded(RlColor color, float opacity) => color with { A = (byte)(color.A * opacity) };
}
