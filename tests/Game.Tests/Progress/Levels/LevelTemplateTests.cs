/*
 * Checks that LevelTemplate turns level data into a world that can be played. One test builds
 * every shipped level and compares its named children and tagged triggers with the data; the other
 * drives a test vehicle along the first level and measures it against the road from
 * LevelGeometrySet. The geometry set is computed from the same data as the scene, so its positions
 * can be used in both.
 */
using System.Numerics;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.World.Scenery;

namespace DeadlineDrive.Game.Tests.Progress.Levels;

public sealed class LevelTemplateTests
{
    [Fact]
    public void EveryShippedLevel_BuildsItsWorld_WithTheTriggersItsDataAsksFor()
    {
        foreach (var (data, index) in ShippedLevelData.All.Select((d, i) => (d, i)))
        {
            var host = TestGame.Start(_ => { });
            var level = host.Scene.Instantiate(LevelTemplate.For(data, index + 1));
            // A frame is run before the scene is inspected, so the level is looked at as a running
            // game has it.
            host.RunFrame();

            Assert.Equal($"Level{index + 1}", level.Name);
            Assert.NotNull(level.Transform.Find("Terrain")!.SceneObject.GetComponent<MeshCollider>());
            Assert.Equal(LevelTags.Ground, level.Transform.Find("Road")!.SceneObject.Tag);
            Assert.Single(host.Scene.FindAllWithTag(LevelTags.FuelCheck));
            Assert.Equal(data.Fuel.Count, host.Scene.FindAllWithTag(LevelTags.FuelPickup).Count);
            // Finish is optional, so a level without one must build no finish trigger at all.
            Assert.Equal(data.Finish is null ? 0 : 1, host.Scene.FindAllWithTag(LevelTags.Finish).Count);
            Assert.True(level.Transform.Find("Scenery")!.ChildCount > 10, $"{data.File} has almost no scenery");
        }
    }

    [Fact]
    public void Vehicle_DrivesAlongTheRoadOfLevelOne_WithoutFallingThrough()
    {
        var data = ShippedLevelData.All[0];
        var set = LevelGeometrySet.For(data);
        // Assigned inside the setup callback, which has to run before Start returns because the
        // car is used straight after it.
        VehicleController car = null!;
        var host = TestGame.Start(scene =>
        {
            scene.Instantiate(LevelTemplate.For(data, 1));
            // Placed 1 m above the ground at the level's start and turned along the road, so it
            // drops onto its wheels instead of starting inside the mesh.
            car = TestVehicle.Build(scene, set.GroundPoint(data.Start, 0f) + new Vector3(0f, 1f, 0f), set.Road.YawAt(data.Start));
        });
        // The same command holds for the whole run and nothing steers, so the car must stay near
        // the road without correction.
        car.Input = new ScriptedDriving { Command = new DrivingCommand(1f, 0f, false) };

        host.RunSeconds(6f);

        var position = car.Transform.Position;
        var (along, offset) = set.Road.Nearest(position);
        Assert.True(car.CurrentSpeed > 40f, $"speed {car.CurrentSpeed}");
        // Along is measured from the road's beginning, not from where the car started, so it
        // includes data.Start.
        Assert.True(along > 60f, $"only {along} m along the road");
        Assert.True(offset < data.RoadWidth, $"{offset} m off the road");
        // Compared with the road's height at the same distance along it, so slopes do not matter.
        // A car that fell through would be below 0, one thrown into the air above 2.
        Assert.InRange(position.Y - set.Road.PositionAt(along).Y, 0f, 2f);
    }
}
