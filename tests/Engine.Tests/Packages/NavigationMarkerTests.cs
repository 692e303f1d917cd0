/*
 * Checks where a navigation marker puts itself on the canvas for goals in view, out of view and
 * behind the camera. Scene builds the camera, the goal, the marker and three panels it must not
 * cover; a test moves the goal, runs two frames and reads the marker's resolved rectangle. Area,
 * ProjectedCentre and Overlap work in canvas units with Y growing downward, so their results can
 * be compared directly. The order of the returned panels matters, because the theory's cases pick
 * a panel by index.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Markers;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Engine.Tests.Packages;

/// <summary>
/// A camera at the origin looking along +Z, a 96 × 40 marker on a canvas, and panels to keep clear of: one at the top
/// left, one at the top right and one under that, closer to it than the marker is tall.
/// </summary>
public sealed class NavigationMarkerTests
{
    private static (TestGame Game, NavigationMarker Marker, Transform Target, UiRect[] Panels) Scene()
    {
        NavigationMarker marker = null!;
        Transform target = null!;
        UiRect left = null!, right = null!, below = null!;
        var game = TestGame.Start(scene =>
        {
            var camera = scene.Create("Camera");
            camera.Tag = Camera.MainCameraTag;
            camera.AddComponent<Camera>();
            target = scene.Create("Goal").Transform;
            var canvas = scene.Create("Canvas");
            canvas.AddComponent<Canvas>();
            left = canvas.CreateChild("Health").AddComponent<UiRect>();
            left.Place(Vector2.Zero, new Vector2(16f, 16f), new Vector2(260f, 200f));
            right = canvas.CreateChild("Score").AddComponent<UiRect>();
            right.Place(new Vector2(1f, 0f), new Vector2(-16f, 16f), new Vector2(220f, 200f));
            below = canvas.CreateChild("Map").AddComponent<UiRect>();
            // The panel above ends at 16 + 200 = 216 and this one starts at 226. The gap of 10
            // cannot hold a marker 40 tall, so a marker there has to move clear of both panels.
            below.Place(new Vector2(1f, 0f), new Vector2(-16f, 226f), new Vector2(220f, 160f));
            var item = canvas.CreateChild("Marker");
            item.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(96f, 40f));
            marker = item.AddComponent<NavigationMarker>();
            marker.Target = target;
            // With the offset at zero the marker aims at the goal's own position, which is the
            // point ProjectedCentre is given.
            marker.TargetOffset = Vector3.Zero;
            marker.KeepOut.Add(left);
            marker.KeepOut.Add(right);
            marker.KeepOut.Add(below);
        });
        return (game, marker, target, [left, right, below]);
    }

    private static UiRectangle Area(TestGame game, Component component) => component.GetComponent<UiRect>()!.Resolve(game.Ui.CanvasSize);

    /// <summary>
    /// The viewport runs from 0 to 1 across the picture, so scaling by the canvas size gives canvas
    /// units. Y needs no flip, as both grow downward.
    /// </summary>
    private static Vector2 ProjectedCentre(TestGame game, Vector3 point)
    {
        var canvas = game.Ui.CanvasSize;
        var view = Camera.Main(game.Scene)!.WorldToViewport(point, canvas.X / canvas.Y);
        return new Vector2(view.X * canvas.X, view.Y * canvas.Y);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: a marker
    /// starting at x = 276 is clear of the left panel, which spans 16 to 276.
    /// </summary>
    private static bool Overlap(UiRectangle a, UiRectangle b) =>
        a.Position.X < b.Position.X + b.Size.X && b.Position.X < a.Position.X + a.Size.X && a.Position.Y < b.Position.Y + b.Size.Y && b.Position.Y < a.Position.Y + a.Size.Y;

    /// <summary>
    /// The last value is the index in the panels array of the one the goal is projected onto: 0
    /// left, 1 top right, 2 the one below, and -1 when there is no panel to start over.
    /// </summary>
    [Theory]
    // Ahead and on screen; under the right panel, under the left one and in the narrow gap between the right two; far
    // off to either side, far up, down to the left, and behind on either side or straight behind.
    [InlineData(0f, 0f, 20f, true, -1)]
    [InlineData(14f, 6f, 20f, true, 1)]
    [InlineData(-30f, 12f, 50f, true, 0)]
    [InlineData(16.4f, 4.46f, 20f, true, 2)]
    [InlineData(200f, 0f, 20f, false, -1)]
    [InlineData(-500f, 0f, 50f, false, -1)]
    [InlineData(0f, 300f, 20f, false, -1)]
    [InlineData(-500f, -300f, 50f, false, -1)]
    [InlineData(5f, 0f, -20f, false, -1)]
    [InlineData(-5f, 0f, -20f, false, -1)]
    [InlineData(0f, 0f, -50f, false, -1)]
    public void Marker_StaysWholeOnScreen_AndOffThePanels(float x, float y, float z, bool onScreen, int startsOver)
    {
        var (game, marker, target, panels) = Scene();
        target.Position = new Vector3(x, y, z);
        game.RunFrames(2);

        var area = Area(game, marker);
        var canvas = game.Ui.CanvasSize;
        if (startsOver >= 0)
        {
            // Rebuilds where the marker would be if it were simply centred on the goal. Without
            // this check a changed panel or camera could leave the case passing with nothing to
            // avoid.
            var unmoved = area with { Position = ProjectedCentre(game, target.Position) - area.Size * 0.5f };
            Assert.True(Overlap(unmoved, panels[startsOver].Resolve(canvas)), "the case must start over the panel");
        }
        Assert.Equal(onScreen, marker.IsOnScreen);
        Assert.True(area.Position.X >= 0f && area.Position.Y >= 0f && area.Position.X + area.Size.X <= canvas.X && area.Position.Y + area.Size.Y <= canvas.Y, $"marker at {area} leaves the screen");
        // The marker is tested against all the panels, since moving off one could push it onto its
        // neighbour.
        foreach (var panel in panels) Assert.False(Overlap(area, panel.Resolve(canvas)), $"marker at {area} covers the panel {panel.Resolve(canvas)}");
    }

    [Fact]
    public void Marker_IsCentredOverAGoalInView()
    {
        var (game, marker, target, _) = Scene();
        target.Position = new Vector3(0f, 0f, 50f);
        game.RunFrames(2);

        // The goal lies on the camera's axis, so it is projected to the exact middle of the
        // canvas, where no panel is in the way.
        Assert.Equal(game.Ui.CanvasSize * 0.5f, Area(game, marker).Center);
    }

    [Fact]
    public void Marker_PointsItsEdgeDirectionToward_AGoalBehindOrAside()
    {
        var (game, marker, target, _) = Scene();
        target.Position = new Vector3(-200f, 0f, 20f);
        game.RunFrames(2);
        // The goal is about 84° to the left of straight ahead, so the direction has to be almost
        // purely toward -X.
        Assert.True(marker.EdgeDirection.X < -0.9f);

        target.Position = new Vector3(0f, 0f, -30f);
        game.RunFrames(2);
        // A point straight behind has no left or right to favour. Canvas Y grows downward, so a
        // positive Y means the bottom edge.
        Assert.True(marker.EdgeDirection.Y > 0.9f, "a goal straight behind is shown at the bottom edge");
    }
}
