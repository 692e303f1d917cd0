/*
 * Starts the gameplay scene on a chosen level and checks what is ready by the time play begins.
 * One test loads three levels and compares the meshes and goals made for them; the other runs
 * frames until an agent has a destination and checks that the navigation grid was finished first.
 * Both reach the loaded levels through the HUD that GameplayHost exposes, so GameplayHost.Start
 * has to come first.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Navigation;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.World.Scenery;

namespace DeadlineDrive.Game.Tests.Progress.Run;

/// <summary>What a run's load makes: the played level's world and its navigation, and of the other levels only their goals.</summary>
public sealed class LevelLoadTests
{
    [Fact]
    public void Load_MakesThePlayedLevelsMeshesOnly_AndStillPlacesEveryLevelsGoals()
    {
        // Files of their own, so that no other test has made these levels' meshes already.
        var levels = new List<LevelData?>();
        for (int i = 0; i < 3; i++) levels.Add(ShippedLevelData.All[i] with { File = $"load-test-{i + 1}.json" });

        var host = GameplayHost.Start(2, 1, levels);

        // Level 2 is the one played, so only the middle entry may have made its meshes. The goals
        // checked below for levels 1 and 3 therefore can't depend on meshes having been made.
        Assert.Equal([false, true, false], levels.Select(level => LevelGeometrySet.For(level!).MeshesMade));
        Assert.Equal(3, GameplayHost.Hud.levels.Count);
        for (int number = 1; number <= 3; number++)
        {
            var data = levels[number - 1]!;
            var info = GameplayHost.Hud.levels[number - 1];
            var last = info.checkPoints[^1];
            Assert.Equal("LevelGoals" + number, info.LevelNo.Name);
            Assert.Equal(GameplayScene.GoalName(number, "CheckPoint" + data.Checkpoints.Count), last.SceneObject.Name);
            Assert.Equal(LevelGeometrySet.For(data).GroundPoint(data.Checkpoints[^1], 0f) + new Vector3(0f, GameplayScene.RestHeight, 0f), last.Position);
        }
    }

    [Theory]
    [InlineData(9)]
    [InlineData(15)]
    public void NavigationGrid_IsDoneAfterTheLoad_BeforeTheFirstZombieAsksForAPath(int level)
    {
        var host = GameplayHost.Start(level, 1);
        GameplayHost.Hud.ObjectiveOK();
        var navigation = host.Scene.FindSystem<NavigationSystem>();
        Assert.NotNull(navigation);

        var objects = new List<SceneObject>();
        bool asked = false;
        for (int frame = 0; frame < host.FramesFor(10f) && !asked; frame++)
        {
            // Read before the frame runs, so a grid finished in the same frame as the first
            // request still fails the test.
            bool ready = navigation.HasGrid;
            host.RunFrame();
            objects.Clear();
            host.Scene.GetAllObjects(objects);
            asked = objects.Any(o => o.GetComponent<PathAgent>() is { HasDestination: true });
            if (asked) Assert.True(ready, $"a zombie asked for a path in frame {frame + 2}, before the grid was done");
        }

        Assert.True(asked, "no zombie asked for a path in 10 s");
        var start = GameplayHost.Hud.levels[level - 1].startPoint.Position;
        var grid = navigation.PathFinder!.Grid;
        Assert.True(grid.TryGetCell(start, out int cell) && grid.IsWalkable(cell), "the road at the start is not walkable");
        // The start point floats RestHeight above the road, so that height is taken off before
        // comparing it with the grid cell, within 0.3.
        Assert.Equal(start.Y - GameplayScene.RestHeight, grid.HeightAt(cell), 0.3f);
    }
}
