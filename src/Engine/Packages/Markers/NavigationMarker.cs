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

    /// <summary>This frame's active keep-out panels, each grown by the element's half size and the gap.</summary>
    private readonly List<UiRectangle> grown = [];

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
    /// The nearest place to <paramref name="centre"/>, inside the bounds, where the element (its half size
    /// <paramref name="half"/>, an edge arrow's reach included) overlaps no keep-out panel. The places tried are the
    /// centre's own and every edge of every panel grown by the element and the gap, alone and in pairs, so that a
    /// column of panels stacked closer than the element is tall is stepped round as a whole, not bounced within. When
    /// no place is clear the centre stays where the screen's edge put it.
    /// </summary>
    [HotPath]
    private Vector2 ClearOfPanels(Vector2 centre, Vector2 half, Vector2 canvas, Vector2 low, Vector2 high)
    {
        grown.Clear();
        for (int i = 0; i < KeepOut.Count; i++)
        {
            if (!KeepOut[i].SceneObject.ActiveInHierarchy) continue;
            var area = KeepOut[i].Resolve(canvas);
            var reach = half + new Vector2(KeepOutGap);
            grown.Add(new UiRectangle(area.Position - reach, area.Size + 2f * reach));
        }
        if (Clear(centre)) return centre;
        var best = centre;
        float nearest = float.MaxValue;
        // Index -1 is the centre's own line; 2i and 2i + 1 are grown panel i's low and high sides.
        for (int xi = -1; xi < 2 * grown.Count; xi++)
        {
            float x = xi < 0 ? centre.X : Side(grown[xi / 2].Position.X, grown[xi / 2].Size.X, xi);
            if (x < low.X || x > high.X) continue;
            for (int yi = -1; yi < 2 * grown.Count; yi++)
            {
                float y = yi < 0 ? centre.Y : Side(grown[yi / 2].Position.Y, grown[yi / 2].Size.Y, yi);
                if (y < low.Y || y > high.Y) continue;
                var place = new Vector2(x, y);
                float distance = Vector2.DistanceSquared(place, centre);
                if (distance >= nearest || !Clear(place)) continue;
                nearest = distance;
                best = place;
            }
        }
        return best;
    }

    private static float Side(float start, float length, int index) => index % 2 == 0 ? start : start + length;

    /// <summary>True when a centre lies inside none of the grown panels; on a grown panel's edge is outside it.</summary>
    private bool Clear(Vector2 centre)
    {
        for (int i = 0; i < grown.Count; i++)
        {
            var area = grown[i];
            if (centre.X > area.Position.X && centre.X < area.Position.X + area.Size.X &&
                centre.Y > area.Position.Y && centre.Y < area.Position.Y + area.Size.Y) return false;
        }
        return true;
    }
}
