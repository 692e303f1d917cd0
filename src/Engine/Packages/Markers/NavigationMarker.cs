using System.Globalization;
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Engine.Packages.Markers;

/// <summary>
/// Keeps a UI element over a point of the world as the main camera sees it, held inside the screen's edge when the
/// point is off screen or behind, with the distance to it on an optional label.
/// </summary>
public sealed class NavigationMarker : Component
{
    private int shownMetres = -1;

    public Transform? Target;

    /// <summary>Where distances are measured from (the player's vehicle); the camera when unset.</summary>
    public Transform? From;

    public Text? DistanceLabel;

    /// <summary>Canvas units kept free along the screen's edge.</summary>
    public float EdgeMargin = 48f;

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
        screen = Vector2.Clamp(screen, new Vector2(EdgeMargin), canvas - new Vector2(EdgeMargin));
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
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
}
