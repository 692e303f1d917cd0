using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Markers;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Engine.Tests.Packages;

/// <summary>A camera at the origin looking along +Z, a 96 × 40 marker, and a panel at the top right of the screen.</summary>
public sealed class NavigationMarkerTests
{
    private static (TestGame Game, NavigationMarker Marker, Transform Target, UiRect Panel) Scene()
    {
        NavigationMarker marker = null!;
        Transform target = null!;
        UiRect panel = null!;
        var game = TestGame.Start(scene =>
        {
            var camera = scene.Create("Camera");
            camera.Tag = Camera.MainCameraTag;
            camera.AddComponent<Camera>();
            target = scene.Create("Goal").Transform;
            panel = scene.Create("Panel").AddComponent<UiRect>();
            panel.Place(new Vector2(1f, 0f), new Vector2(-16f, 16f), new Vector2(220f, 200f));
            var item = scene.Create("Marker");
            item.AddComponent<UiRect>().Size = new Vector2(96f, 40f);
            marker = item.AddComponent<NavigationMarker>();
            marker.Target = target;
            marker.TargetOffset = Vector3.Zero;
            marker.KeepOut.Add(panel);
        });
        return (game, marker, target, panel);
    }

    private static UiRectangle Area(TestGame game, Component component) => component.GetComponent<UiRect>()!.Resolve(game.Ui.CanvasSize);

    private static Vector2 ProjectedCentre(TestGame game, Vector3 point)
    {
        var canvas = game.Ui.CanvasSize;
        var view = Camera.Main(game.Scene)!.WorldToViewport(point, canvas.X / canvas.Y);
        return new Vector2(view.X * canvas.X, view.Y * canvas.Y);
    }

    private static bool Overlap(UiRectangle a, UiRectangle b) =>
        a.Position.X < b.Position.X + b.Size.X && b.Position.X < a.Position.X + a.Size.X && a.Position.Y < b.Position.Y + b.Size.Y && b.Position.Y < a.Position.Y + a.Size.Y;

    [Theory]
    // Ahead and on screen, under the panel, far off to the right, far up, and behind on either side.
    [InlineData(0f, 0f, 20f, true)]
    [InlineData(14f, 6f, 20f, true)]
    [InlineData(200f, 0f, 20f, false)]
    [InlineData(0f, 300f, 20f, false)]
    [InlineData(5f, 0f, -20f, false)]
    [InlineData(-5f, 0f, -20f, false)]
    public void Marker_StaysWholeOnScreen_AndOffThePanel(float x, float y, float z, bool onScreen)
    {
        var (game, marker, target, panel) = Scene();
        target.Position = new Vector3(x, y, z);
        game.RunFrames(2);

        var area = Area(game, marker);
        var canvas = game.Ui.CanvasSize;
        var unmoved = Area(game, marker) with { Position = ProjectedCentre(game, target.Position) - area.Size * 0.5f };
        if (x == 14f) Assert.True(Overlap(unmoved, panel.Resolve(canvas)), "the case must start over the panel");
        Assert.Equal(onScreen, marker.IsOnScreen);
        Assert.True(area.Position.X >= 0f && area.Position.Y >= 0f && area.Position.X + area.Size.X <= canvas.X && area.Position.Y + area.Size.Y <= canvas.Y, $"marker at {area} leaves the screen");
        Assert.False(Overlap(area, panel.Resolve(canvas)), $"marker at {area} covers the panel");
    }

    [Fact]
    public void Marker_PointsItsEdgeDirectionToward_AGoalBehindOrAside()
    {
        var (game, marker, target, _) = Scene();
        target.Position = new Vector3(-200f, 0f, 20f);
        game.RunFrames(2);
        Assert.True(marker.EdgeDirection.X < -0.9f);

        target.Position = new Vector3(0f, 0f, -30f);
        game.RunFrames(2);
        Assert.True(marker.EdgeDirection.Y > 0.9f, "a goal straight behind is shown at the bottom edge");
    }
}
