/*
 * Drives level 1 by autopilot in a real window, brings about one moment worth seeing and checks
 * the screenshot for it. Drive sets up the level and vehicle and hands back the game with its
 * pilot; each test then runs frames until the pilot's progress reaches a chosen distance.
 * Screenshots are looked over for a colour or a spread of brightness, while scene objects give the
 * exact values. Keep copies each picture out of the game's folder.
 */
using System.Numerics;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.Vehicle.Driving;
using DeadlineDrive.Game.Vehicle.Fuel;
using DeadlineDrive.Game.World.Scenery;

namespace DeadlineDrive.Desktop.Tests.Window;

/// <summary>
/// What a player sees while driving: each vehicle from its own camera in a bend, the speedometer and the body bar,
/// and the sparks of a hit. The pictures are kept under the temporary folder for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DrivingLookTests
{
    /// <summary>Metres along level 1's road, in its first right-hand bend.</summary>
    private const float InTheBend = 205f;

    private static WindowedGame Drive(int vehicle, out Autopilot pilot)
    {
        // The prefs must be set before GameplayScene.Build runs, and frames must have run before
        // HudCameraScript.instance is handed to the pilot. The caller owns the returned game and
        // must dispose of it.
        var game = new WindowedGame(scene =>
        {
            scene.Runtime.Prefs.SetInt(PrefKeys.Level, 1);
            scene.Runtime.Prefs.SetInt(PrefKeys.Vehicle, vehicle);
            GameplayScene.Build(scene);
        });
        game.RunFrames(3);
        pilot = Autopilot.TakeOver(HudCameraScript.instance!);
        return game;
    }

    private static string Keep(WindowedGame game, string name)
    {
        var kept = Path.Combine(Path.GetTempPath(), "deadline-drive-" + name);
        // The screenshot must already have been taken under this name, or the copy throws. A
        // picture from an earlier run is overwritten.
        File.Copy(Path.Combine(game.Folder, name), kept, overwrite: true);
        return kept;
    }

    [WindowFact]
    public void InTheSameBend_TheBusAndTheSportsCar_AreFramedByTheirOwnCameras()
    {
        foreach (var (vehicle, name) in new[] { (16, "bus"), (13, "sports") })
        {
            using var game = Drive(vehicle, out var pilot);
            // The frame limit ends the loop if the vehicle gets stuck; the assertion after it
            // tells that apart from arriving.
            for (int frame = 0; frame < 4000 && pilot.Progress < InTheBend; frame++) game.RunFrames(1);
            Assert.True(pilot.Progress >= InTheBend, $"the {name} did not reach the bend");

            var picture = game.Screenshot($"bend-{name}.png");
            Keep(game, $"bend-{name}.png");
            // A blank or evenly coloured picture has next to no spread, so this shows that
            // something was drawn.
            Assert.InRange(picture.BrightnessSpread(), 0.05f, 1f);
            var car = HudCameraScript.instance!.target!.Position;
            // The cast keeps the aspect ratio fractional: 1280 by 720 gives 1.78, where
            // whole-number division would give 1 and shift the result. Across the view 0.5 is the
            // middle, so the vehicle must lie in the central 40 percent.
            var seen = Camera.Main(game.Game.Runtime.ActiveScene)!.WorldToViewport(car, picture.Width / (float)picture.Height);
            Assert.InRange(seen.X, 0.3f, 0.7f);
        }
    }

    [WindowFact]
    public void Hud_ShowsTheSpeedAndTheBodyBar_WithItsWarning_AndAHitThrowsSparks()
    {
        using var game = Drive(1, out var pilot);
        for (int frame = 0; frame < 3000 && pilot.Progress < 120f; frame++) game.RunFrames(1);
        var force = Force.instance!;
        // One short of the limit, so that a single hit brings the count to HitsAbsorbed.
        force.damagecount = Force.HitsAbsorbed - 1;
        game.RunFrames(2);
        game.Screenshot("hud-speed-damage.png");
        Keep(game, "hud-speed-damage.png");
        Assert.True(int.Parse(game.Game.Runtime.ActiveScene.Find("SpeedText")!.GetComponent<Engine.Ui.Text>()!.Value) > 30);

        // A wall across the road just ahead: the next hit is the eighth, and leaves one.
        var car = force.Transform;
        var wall = game.Game.Runtime.ActiveScene.Create("Wall");
        // Taking the car's rotation sets the wall's 14 m width square across its path, even in a
        // bend.
        wall.Transform.SetPositionAndRotation(car.Position + car.Forward * 9f + Vector3.UnitY, car.Rotation);
        wall.AddComponent<BoxCollider>().Size = new Vector3(14f, 3f, 0.6f);
        var look = new FlatMeshBuilder();
        // The mesh has the collider's size, so the wall in the picture is the one that is hit.
        look.Box(Matrix4x4.CreateScale(14f, 3f, 0.6f), Color.FromHex(0x8A8F98));
        var renderer = wall.AddComponent<MeshRenderer>();
        renderer.SharedMesh = look.Build("wall");
        renderer.SharedMaterial = new Material("wall", Color.White);
        // The spark object is inactive until a hit, so the search must include inactive objects;
        // its turning active is what ends the wait below.
        var sparks = game.Game.Runtime.ActiveScene.Find(force.SceneObject.Name + "HitSpark", includeInactive: true)!;
        for (int frame = 0; frame < 120 && !sparks.ActiveSelf; frame++) game.RunFrames(1);
        game.RunFrames(3);
        var picture = game.Screenshot("hit-sparks.png");
        Keep(game, "hit-sparks.png");

        Assert.Equal(Force.HitsAbsorbed, force.damagecount);
        Assert.True(game.Game.Runtime.ActiveScene.Find("BodyWarning")!.ActiveInHierarchy);
        Assert.NotNull(picture.Find(new Vector3(1f, 0.70f, 0.28f), tolerance: 0.15f));
    }

    [WindowFact]
    public void GunFire_ShowsItsFlashAndTracer_FromTheChaseCamera()
    {
        using var game = Drive(16, out var pilot);
        for (int frame = 0; frame < 3000 && pilot.Progress < 60f; frame++) game.RunFrames(1);
        var launcher = HudCameraScript.instance!.Loader!.GetComponentInChildren<Engine.Packages.Weapons.Launcher>()!;
        Assert.True(launcher.Fire());
        // One frame draws the shot; the picture is taken straight after it, while the flash can
        // still be seen.
        game.RunFrames(1);
        var picture = game.Screenshot("gun-fire-bus.png");
        Keep(game, "gun-fire-bus.png");

        Assert.NotNull(picture.Find(new Vector3(1f, 0.8f, 0.3f), tolerance: 0.1f));
    }
}
