using System.Globalization;
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Engine.Packages.Markers;

/// <summary>
/// Keeps a UI element centred over a point of the world as the main camera sees it, held wholly inside the screen's
/// edge when the point is off screen or behind and pushed clear of the panels it must not cover, with the distance to
/// it on an optional label. While the point is off screen, <see cref="EdgeDirection"/> says which way it lies, for an
/// arrow.
/// </summary>
public sealed class NavigationMarker : Component
{
    private int shownMetres = -1;

    public Transform? Target;

    /// <summary>Where distances are measured from (the player's vehicle); the camera when unset.</summary>
    public Transform? From;

    public Text? DistanceLabel;

    /// <summary>Canvas units kept free along the screen's edge, past the element's own half size.</summary>
    public float EdgeMargin = 16f;

    /// <summary>Room kept beside the element, on the side of an off-screen point, for an arrow that points to it.</summary>
    public float EdgeReach = 40f;

    /// <summary>Panels the element never covers (the HUD's own); it moves out of any it would overlap.</summary>
    public readonly List<UiRect> KeepOut = [];

    /// <summary>Canvas units kept between the element and a panel of <see cref="KeepOut"/>.</summary>
    public float KeepOutGap = 8f;

    public Vector3 TargetOffset = new(0f, 3f, 0f);

    /// <summary>True while the target is on screen in front of the camera.</summary>
    public bool IsOnScreen { get; private set; }

    /// <summary>From the screen's centre toward the target, in canvas units (y down), normalized; meaningful while it is off screen.</summary>
    public Vector2 EdgeDirection { get; private set; }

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
            screen = new Vector2(canvas.X - screen.X, canvas.Y + canvas.Y);
        }
        var half = rect.Size * 0.5f;
        var low = half + new Vector2(EdgeMargin);
        var high = canvas - half - new Vector2(EdgeMargin);
        if (!IsOnScreen)
        {
            var away = screen - canvas * 0.5f;
            EdgeDirection = away.LengthSquared() > 1e-6f ? Vector2.Normalize(away) : Vector2.UnitY;
            // The arrow stands on the target's side, so that side keeps room for it.
            if (EdgeDirection.X > 0.3f) high.X -= EdgeReach;
            if (EdgeDirection.X < -0.3f) low.X += EdgeReach;
            if (EdgeDirection.Y > 0.3f) high.Y -= EdgeReach;
            if (EdgeDirection.Y < -0.3f) low.Y += EdgeReach;
        }
        screen = Vector2.Clamp(screen, low, Vector2.Max(low, high));
        screen = ClearOfPanels(screen, half + new Vector2(IsOnScreen ? 0f : EdgeReach), canvas, low, Vector2.Max(low, high));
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
    /// Moves a centre out of every keep-out panel it would overlap (the element's half size <paramref name="half"/>, an
    /// edge arrow's reach included), by the shortest way that stays inside the bounds; a second pass settles a move
    /// that lands on a neighbouring panel.
    /// </summary>
    private Vector2 ClearOfPanels(Vector2 centre, Vector2 half, Vector2 canvas, Vector2 low, Vector2 high)
    {
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < KeepOut.Count; i++)
            {
                var panel = KeepOut[i];
                if (!panel.SceneObject.ActiveInHierarchy) continue;
                var area = panel.Resolve(canvas);
                var min = area.Position - half - new Vector2(KeepOutGap);
                var max = area.Position + area.Size + half + new Vector2(KeepOutGap);
                if (centre.X <= min.X || centre.X >= max.X || centre.Y <= min.Y || centre.Y >= max.Y) continue;
                float left = centre.X - min.X, right = max.X - centre.X, up = centre.Y - min.Y, down = max.Y - centre.Y;
                // A way out that leaves the screen is no way out.
                if (min.X < low.X) left = float.MaxValue;
                if (max.X > high.X) right = float.MaxValue;
                if (min.Y < low.Y) up = float.MaxValue;
                if (max.Y > high.Y) down = float.MaxValue;
                float best = MathF.Min(MathF.Min(left, right), MathF.Min(up, down));
                if (best == float.MaxValue) continue;
                if (best == left) centre.X = min.X;
                else if (best == right) centre.X = max.X;
                else if (best == up) centre.Y = min.Y;
                else centre.Y = max.Y;
            }
        }
        return centre;
    }
}
