using System.Globalization;
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Engine.Packages.Markers;

/// <summary>
/// Keeps a UI element centred over a point of the world as the main camera sees it, the whole element held inside
/// the screen's edge when the point is off screen or behind and pushed off the panels it must not cover, with the
/// distance to it on an optional label.
/// </summary>
public sealed class NavigationMarker : Component
{
    private int shownMetres = -1;

    public Transform? Target;

    /// <summary>Where distances are measured from (the player's vehicle); the camera when unset.</summary>
    public Transform? From;

    public Text? DistanceLabel;

    /// <summary>Canvas units kept free between the element and the screen's edge.</summary>
    public float EdgeMargin = 16f;

    /// <summary>Panels the element never covers (the HUD's own): it moves off one the shortest way that stays on screen.</summary>
    public readonly List<UiRect> Avoid = [];

    public Vector3 TargetOffset = new(0f, 3f, 0f);

    /// <summary>True while the target is on screen in front of the camera.</summary>
    public bool IsOnScreen { get; private set; }

    protected override void OnAfterFrame()
    {
        var rect = GetComponent<UiRect>();
        var camera = Camera.Main(Scene);
        if (rect is null || camera is null || Target is null || !SceneObject.Exists(Target.SceneObject)) return;
        var canvas = Scene.GetSystem<UiSystem>().CanvasSize;
        var point = Target.Position + TargetOffset;
        var view = camera.WorldToViewport(point, canvas.X / canvas.Y);
        var screen = new Vector2(view.X * canvas.X, view.Y * canvas.Y);
        IsOnScreen = view.Z > 0f && view.X is >= 0f and <= 1f && view.Y is >= 0f and <= 1f;
        if (view.Z <= 0f)
        {
            // Behind the camera the projection mirrors: push the marker to the bottom edge on the side of the target.
            screen = new Vector2(canvas.X - screen.X, canvas.Y);
        }
        var half = rect.Size * 0.5f;
        var low = half + new Vector2(EdgeMargin);
        var high = Vector2.Max(low, canvas - half - new Vector2(EdgeMargin));
        screen = Vector2.Clamp(screen, low, high);
        for (int i = 0; i < Avoid.Count; i++)
        {
            if (Avoid[i].SceneObject.ActiveInHierarchy) screen = OutOf(Avoid[i].Resolve(canvas), screen, half, low, high);
        }
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = screen;

        if (DistanceLabel is null) return;
        var origin = From ?? camera.Transform;
        int metres = (int)Vector3.Distance(origin.Position, Target.Position);
        if (metres == shownMetres) return;
        shownMetres = metres;
#pragma warning disable DD0004 // The label is rebuilt only when the whole metres shown change, not every frame.
        DistanceLabel.Value = metres.ToString(CultureInfo.InvariantCulture) + " m";
#pragma warning restore DD0004
    }

    /// <summary>
    /// The centre moved the shortest way (up, down, left or right) that keeps it between <paramref name="low"/> and
    /// <paramref name="high"/> until an element of this half size clears the panel.
    /// </summary>
    private static Vector2 OutOf(UiRectangle panel, Vector2 centre, Vector2 half, Vector2 low, Vector2 high)
    {
        float left = panel.Position.X - half.X, right = panel.Position.X + panel.Size.X + half.X;
        float top = panel.Position.Y - half.Y, bottom = panel.Position.Y + panel.Size.Y + half.Y;
        if (centre.X <= left || centre.X >= right || centre.Y <= top || centre.Y >= bottom) return centre;
        var best = centre;
        float shortest = float.MaxValue;
        Consider(centre with { Y = bottom }, bottom - centre.Y);
        Consider(centre with { Y = top }, centre.Y - top);
        Consider(centre with { X = left }, centre.X - left);
        Consider(centre with { X = right }, right - centre.X);
        return best;

        void Consider(Vector2 moved, float distance)
        {
            if (distance >= shortest || moved.X < low.X || moved.Y < low.Y || moved.X > high.X || moved.Y > high.Y) return;
            shortest = distance;
            best = moved;
        }
    }
}
