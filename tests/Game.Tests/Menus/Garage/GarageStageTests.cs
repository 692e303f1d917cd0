/*
 * Checks the garage scene's layout against its vehicles and its stat cards against the catalogue.
 * For the layout, each vehicle's mesh vertices are projected to the screen at eight turntable
 * angles, and their bounding rectangle is tested against the two browse arrows. Vehicles and cards
 * are looked up with inactive objects included, so nothing has to be browsed to first.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Vehicle.Catalog;

namespace DeadlineDrive.Game.Tests.Menus.Garage;

public sealed class GarageStageTests
{
    [Fact]
    public void BrowseArrows_StayClearOfEveryVehicle_AsTheTurntableTurnsIt()
    {
        var game = MenuGame.Start(SceneNames.Menus, prefs => prefs.SetInt(PrefKeys.TotalEarning, 0));
        game.RunFrames(1);
        var camera = Camera.Main(game.Scene)!;
        var canvas = game.Ui.CanvasSize;
        // Resolved to canvas units once, since the arrows stay put while the vehicles turn; the
        // vehicle bounds use the same units.
        var arrows = new[] { "leftButton", "rightButton" }.Select(name => game.Scene.Find(name, includeInactive: true)!.GetComponent<UiRect>()!.Resolve(canvas)).ToArray();

        // Overlaps are collected rather than asserted one by one, so a failure lists each vehicle
        // and angle at once.
        var covered = new List<string>();
        for (int number = 1; number <= VehicleCatalog.Count; number++)
        {
            var vehicle = game.Scene.Find("vehicleList " + number, includeInactive: true)!;
            // A full turn of the turntable in eighths.
            for (int turn = 0; turn < 8; turn++)
            {
                // Turns the preview's parent, so the vehicle is carried round as on the turntable.
                // Turn 2 is 2 * Tau / 8, a quarter turn. No frame runs in between, so nothing else
                // moves it.
                vehicle.Transform.Parent!.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.Tau / 8f);
                var shown = ScreenBounds(vehicle, camera, canvas);
                foreach (var arrow in arrows)
                {
                    if (Overlap(shown, arrow)) covered.Add($"vehicle {number} at turn {turn}: {shown} against {arrow}");
                }
            }
        }
        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }

    [Fact]
    public void StatsCard_ShowsTheCataloguesFigures()
    {
        var game = MenuGame.Start(SceneNames.Menus);
        game.RunFrames(1);
        var entry = VehicleCatalog.Get(12);
        string card = "Car_Specs 12";

        // The invariant culture keeps the expected text the same on each machine; a mass of 1500
        // reads "1,500 kg" everywhere.
        Assert.Equal(entry.TopSpeedKmh.ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " km/h", Text(game, card + " speed value"));
        Assert.Equal(entry.PowerKw.ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " kW", Text(game, card + " acceleration value"));
        Assert.Equal("grip " + entry.Grip.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture), Text(game, card + " handling value"));
        Assert.Equal(entry.FuelTank.ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " l", Text(game, card + " fuel value"));
        Assert.Contains(entry.MassKg.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture) + " kg", Text(game, card + " build"));
        Assert.Contains(entry.SteerAngle.ToString("0", System.Globalization.CultureInfo.InvariantCulture) + "° steering", Text(game, card + " build"));
    }

    private static string Text(TestGame game, string name) => game.Scene.Find(name, includeInactive: true)!.GetComponent<Text>()!.Value;

    /// <summary>The screen rectangle, in canvas units, that every mesh of the vehicle falls in.</summary>
    private static UiRectangle ScreenBounds(SceneObject vehicle, Camera camera, Vector2 canvas)
    {
        // Starting from the opposite extremes makes the first vertex set both corners.
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        var renderers = new List<MeshRenderer>();
        Collect(vehicle.Transform, renderers);
        foreach (var renderer in renderers)
        {
            var toWorld = renderer.Transform.LocalToWorld;
            foreach (var vertex in renderer.SharedMesh!.Vertices)
            {
                var view = camera.WorldToViewport(Vector3.Transform(vertex, toWorld), canvas.X / canvas.Y);
                // The viewport runs from 0 to 1 across the canvas, so a point at (0.25, 0.5) on a
                // 1000 by 800 canvas lands at (250, 400).
                var point = new Vector2(view.X, view.Y) * canvas;
                low = Vector2.Min(low, point);
                high = Vector2.Max(high, point);
            }
        }
        return new UiRectangle(low, high - low);
    }

    private static void Collect(Transform transform, List<MeshRenderer> renderers)
    {
        // Renderers without a mesh are left out, which is what lets ScreenBounds read SharedMesh
        // without a null check.
        if (transform.SceneObject.GetComponent<MeshRenderer>() is { SharedMesh: not null } renderer) renderers.Add(renderer);
        foreach (var child in transform.Children) Collect(child, renderers);
    }

    /// <summary>
    /// Rectangles that only touch do not overlap: one spanning 0 to 100 and one starting at 100
    /// fail the strict comparison.
    /// </summary>
    private static bool Overlap(UiRectangle a, UiRectangle b) =>
        a.Position.X < b.Position.X + b.Size.X && b.Position.X < a.Position.X + a.Size.X &&
        a.Position.Y < b.Position.Y + b.Size.Y && b.Position.Y < a.Position.Y + a.Size.Y;
}
