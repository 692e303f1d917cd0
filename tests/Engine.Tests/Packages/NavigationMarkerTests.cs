using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Markers;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Engine.Tests.Packages;

public sealed class NavigationMarkerTests
{
    private static readonly Vector2 MarkerSize = new(96f, 40f);

    /// <summary>A camera at the origin looking along +z, a panel at the top left to keep clear of, and the marker.</summary>
    private static (TestGame Game, Transform Target, UiRect Marker, UiRect Panel) Build()
    {
        Transform? target = null;
        UiRect? marker = null, panel = null;
        var game = TestGame.Start(scene =>
        {
            var camera = scene.Create("Camera");
            camera.Tag = Camera.MainCameraTag;
            camera.AddComponent<Camera>();
            target = scene.Create("Goal").Transform;
            var canvas = scene.Create("Canvas");
            canvas.AddComponent<Canvas>();
            var panelObject = canvas.CreateChild("Health");
            panel = panelObject.AddComponent<UiRect>();
            panel.Place(Vector2.Zero, new Vector2(16f, 16f), new Vector2(260f, 200f));
            var markerObject = canvas.CreateChild("Marker");
            marker = markerObject.AddComponent<UiRect>();
            marker.Place(Vector2.Zero, Vector2.Zero, MarkerSize);
            var pointer = markerObject.AddComponent<NavigationMarker>();
            pointer.Target = target;
            pointer.TargetOffset = Vector3.Zero;
            pointer.Avoid.Add(panel);
        });
        return (game, target!, marker!, panel!);
    }

    [Theory]
    [InlineData(0f, 0f, 50f)]
    [InlineData(500f, 0f, 50f)]
    [InlineData(-500f, 300f, 50f)]
    [InlineData(-40f, 30f, 50f)]
    [InlineData(30f, -400f, 50f)]
    [InlineData(-20f, 0f, -50f)]
    [InlineData(0f, 0f, -50f)]
    public void Marker_StaysWhollyOnScreen_AndOffTheHudsPanels(float x, float y, float z)
    {
        var (game, target, marker, panel) = Build();
        target.Position = new Vector3(x, y, z);
        game.RunFrames(2);

        var canvas = game.Ui.CanvasSize;
        var rect = marker.Resolve(canvas);
        Assert.InRange(rect.Position.X, 0f, canvas.X - MarkerSize.X);
        Assert.InRange(rect.Position.Y, 0f, canvas.Y - MarkerSize.Y);
        var hud = panel.Resolve(canvas);
        bool overlaps = rect.Position.X < hud.Position.X + hud.Size.X && hud.Position.X < rect.Position.X + rect.Size.X &&
            rect.Position.Y < hud.Position.Y + hud.Size.Y && hud.Position.Y < rect.Position.Y + rect.Size.Y;
        Assert.False(overlaps, $"the marker {rect} covers the panel {hud}");
    }

    [Fact]
    public void Marker_IsCentredOverAGoalInView()
    {
        var (game, target, marker, _) = Build();
        target.Position = new Vector3(0f, 0f, 50f);
        game.RunFrames(2);

        Assert.Equal(game.Ui.CanvasSize * 0.5f, marker.Resolve(game.Ui.CanvasSize).Center);
    }
}
