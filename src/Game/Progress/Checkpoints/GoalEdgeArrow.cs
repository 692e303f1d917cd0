using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Markers;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Game.Progress.Checkpoints;

/// <summary>
/// An arrow beside the goal marker that shows which way the goal lies while it is off screen or behind: the marker
/// waits at the screen's edge and the arrow points past it.
/// </summary>
public sealed class GoalEdgeArrow : Component
{
    /// <summary>How many headings the arrow can show, evenly round the circle.</summary>
    public const int Headings = 16;

    public const int ArrowPixels = 32;

    private static readonly Texture[] Arrows = MakeArrows();

    public NavigationMarker? Marker;

    public Image? Arrow;

    /// <summary>Canvas units between the marker's edge and the arrow's centre.</summary>
    public float Gap = 20f;

    protected override void OnAfterFrame()
    {
        if (Marker is null || Arrow is null) return;
        bool show = Marker.Target is not null && !Marker.IsOnScreen;
        if (Arrow.SceneObject.ActiveSelf != show) Arrow.SceneObject.SetActive(show);
        if (!show) return;
        var direction = Marker.EdgeDirection;
        float angle = MathF.Atan2(direction.Y, direction.X);
        int heading = ((int)MathF.Round(angle / MathF.Tau * Headings) % Headings + Headings) % Headings;
        Arrow.Texture = Arrows[heading];
        var half = Marker.GetComponent<UiRect>()!.Size * 0.5f;
        // Out from the marker's centre to its edge along the direction, then the gap.
        float reach = MathF.Min(half.X / MathF.Max(MathF.Abs(direction.X), 1e-3f), half.Y / MathF.Max(MathF.Abs(direction.Y), 1e-3f));
        Arrow.GetComponent<UiRect>()!.AnchoredPosition = direction * (reach + Gap);
    }

    /// <summary>Filled arrowheads, one per heading: heading 0 points right (+x), turning toward +y (down the screen).</summary>
    private static Texture[] MakeArrows()
    {
        var arrows = new Texture[Headings];
        var fill = Color.White;
        for (int h = 0; h < Headings; h++)
        {
            var texture = new Texture("goal edge arrow", ArrowPixels, ArrowPixels) { Repeat = false };
            float angle = MathF.Tau * h / Headings;
            var forward = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var side = new Vector2(-forward.Y, forward.X);
            float r = ArrowPixels * 0.5f - 1f;
            var tip = forward * r;
            var left = -forward * r * 0.55f + side * r * 0.8f;
            var right = -forward * r * 0.55f - side * r * 0.8f;
            var notch = -forward * r * 0.15f;
            for (int y = 0; y < ArrowPixels; y++)
            {
                for (int x = 0; x < ArrowPixels; x++)
                {
                    var p = new Vector2(x + 0.5f - ArrowPixels * 0.5f, y + 0.5f - ArrowPixels * 0.5f);
                    bool inside = InTriangle(p, tip, left, notch) || InTriangle(p, tip, notch, right);
                    texture.SetPixel(x, y, inside ? fill : Color.Clear);
                }
            }
            texture.Apply();
            arrows[h] = texture;
        }
        return arrows;
    }

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(p - a, b - a), d2 = Cross(p - b, c - b), d3 = Cross(p - c, a - c);
        bool negative = d1 < 0f || d2 < 0f || d3 < 0f;
        bool positive = d1 > 0f || d2 > 0f || d3 > 0f;
        return !(negative && positive);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
