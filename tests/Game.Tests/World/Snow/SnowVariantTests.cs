/*
 * Compares the snowy gameplay scene with the dry one: grip, vertex colours, fog and falling
 * flakes. Start registers both variants in a build list, sets the level and vehicle, loads the
 * scene asked for and runs two frames; tests then reach the HUD through HudCameraScript.instance.
 * The dry values come from VehicleCatalog and LevelGeometrySet, which both variants share, so the
 * last test makes sure that a snowy run leaves them as they were.
 */
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.Vehicle.Catalog;
using DeadlineDrive.Game.World.Scenery;
using DeadlineDrive.Game.World.Snow;

namespace DeadlineDrive.Game.Tests.World.Snow;

public sealed class SnowVariantTests
{
    private static TestGame Start(string scene, int level = 1, int vehicle = 1)
    {
        var build = new BuildList()
            .Add(_ => { }, "Start")
            .Add(GameplayScene.Build, SceneNames.Gameplay)
            .Add(s =>
            {
                GameplayScene.Build(s);
                // Apply changes what Build has just made, so it has to come second.
                SnowVariant.Apply(s);
            }, SceneNames.GameplaySnow)
            .Add(_ => { }, SceneNames.Results);
        var host = TestGame.Start(build);
        // The preferences must be set before the load, because the scene is built for the level
        // and vehicle they name. The game begins in an empty scene, so nothing is built too early.
        host.Runtime.Prefs.SetInt(PrefKeys.Level, level);
        host.Runtime.Prefs.SetInt(PrefKeys.Vehicle, vehicle);
        host.Runtime.Scenes.Load(scene);
        host.RunFrames(2);
        return host;
    }

    /// <summary>
    /// A plain mean over the vertices, not weighted by area. A mesh without colours would give NaN,
    /// and each comparison with it fails.
    /// </summary>
    private static float MeanLuminance(Mesh mesh)
    {
        float sum = 0f;
        foreach (var c in mesh.ColorSpan) sum += SnowPalette.Luminance(new Color(c.X, c.Y, c.Z));
        return sum / mesh.ColorSpan.Length;
    }

    private static Mesh Look(Transform world, string part) => world.Find(part)!.SceneObject.GetComponent<MeshRenderer>()!.SharedMesh!;

    [Fact]
    public void SnowVariant_LowersEveryVehiclesGrip_ByTheSnowFactor()
    {
        Start(SceneNames.GameplaySnow);
        var cars = HudCameraScript.instance!.Cars;

        // Cars and catalogue entries are matched by index.
        for (int i = 0; i < cars.Count; i++)
        {
            float dry = VehicleCatalog.All[i].Grip;
            Assert.Equal(dry * SnowVariant.GripFactor, cars[i].GetComponent<VehicleController>()!.Tuning.Grip, 0.0001f);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void SnowVariant_WhitensTheLandAndEveryTop_LeavesWallsAlone_UnderAColdSky(int level)
    {
        var host = Start(SceneNames.GameplaySnow, level);
        var data = ShippedLevelData.All[level - 1];
        // This dry set is shared, so a snow variant that repainted its meshes in place would show
        // no difference here.
        var dry = LevelGeometrySet.For(data);
        var world = Assert.Single(HudCameraScript.instance!.LevelParent!.Children);

        var terrain = Look(world, "Terrain");
        Assert.True(MeanLuminance(terrain) > MeanLuminance(dry.TerrainMesh) + 0.2f, $"The land of level {level} is hardly whiter under snow.");

        var scenery = Look(world, "Scenery");
        var normals = scenery.NormalSpan;
        var before = dry.SceneryMesh.ColorSpan;
        var after = scenery.ColorSpan;
        // Colours are compared vertex by vertex, so snow may change colours but not the number or
        // order of the vertices.
        Assert.Equal(before.Length, after.Length);
        for (int v = 0; v < after.Length; v++)
        {
            // Above 0.9 the face lies within about 26 degrees of level and must be white; below
            // 0.1 it is within about 6 degrees of upright and must keep its colour. Slopes in
            // between are not checked.
            if (normals[v].Y > 0.9f) Assert.True(SnowPalette.Luminance(new Color(after[v].X, after[v].Y, after[v].Z)) > 0.7f, "A roof or top left bare.");
            if (MathF.Abs(normals[v].Y) < 0.1f) Assert.Equal(before[v], after[v]);
        }
        var settings = host.Scene.GetSystem<RenderSettings>();
        Assert.Equal(SnowPalette.For(dry.Palette).Fog, settings.FogColor);
    }

    [Fact]
    public void Snowfall_FillsTheAirAroundTheCamera_AtOnce_AndFallsOnceTheRunGoes()
    {
        var host = Start(SceneNames.GameplaySnow);
        var emitter = host.Scene.Find("Snowfall")!.GetComponent<ParticleEmitter>()!;
        var camera = Camera.Main(host.Scene)!.Transform.Position;

        // Only two frames have run and the objective screen is up, so the air must be filled at
        // the start rather than flake by flake.
        Assert.True(emitter.AliveCount > emitter.Capacity / 2, $"Only {emitter.AliveCount} flakes in the air behind the objective screen.");
        HudCameraScript.instance!.ObjectiveOK();
        // Flakes are measured two seconds into the run against the camera position read before it;
        // one in ten may be farther off than 40.
        host.RunSeconds(2f);

        int near = 0, falling = 0;
        foreach (var flake in emitter.Particles)
        {
            if (System.Numerics.Vector3.Distance(flake.Position, camera) < 40f) near++;
            if (flake.Velocity.Y < 0f) falling++;
        }
        Assert.True(near > emitter.AliveCount * 0.9f, $"{near} of {emitter.AliveCount} flakes near the camera.");
        Assert.Equal(emitter.AliveCount, falling);
    }

    [Fact]
    public void PlainGameplay_AfterASnowyRun_HasItsDryLevelsAndFullGrip()
    {
        var host = Start(SceneNames.GameplaySnow);
        // Loads the dry scene in the same game, so changes to shared meshes or grip values would
        // carry over and show.
        host.Runtime.Scenes.Load(SceneNames.Gameplay);
        host.RunFrames(2);

        var hud = HudCameraScript.instance!;
        var world = Assert.Single(hud.LevelParent!.Children);
        // Asks for the very same mesh object, not merely an equal one: the dry level uses the
        // shared mesh itself.
        Assert.Same(LevelGeometrySet.For(ShippedLevelData.All[0]).TerrainMesh, world.Find("Terrain")!.SceneObject.GetComponent<MeshRenderer>()!.SharedMesh);
        Assert.Equal(VehicleCatalog.All[0].Grip, hud.Cars[0].GetComponent<VehicleController>()!.Tuning.Grip);
        Assert.Null(host.Scene.Find("Snowfall"));
    }
}
