/*
 * Builds every shipped level in a game of its own and compares the scene with the level's data:
 * props by tag, scoring objects by count, zombie spawners by count and position. The prop kinds
 * met are gathered across all levels, so the last assert can be judged only after the loop.
 */
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.World.Props;
using DeadlineDrive.Game.World.Scenery;
using DeadlineDrive.Game.World.Zombies;

namespace DeadlineDrive.Game.Tests.Progress.Levels;

public sealed class LevelContentTests
{
    [Fact]
    public void ShippedLevels_HoldTheirProps_ScoringObjects_AndSpawnersOffTheRoad_AndAllFourteenKindsBetweenThem()
    {
        var kinds = new HashSet<string>();
        foreach (var (data, index) in ShippedLevelData.All.Select((d, i) => (d, i)))
        {
            // A fresh host for each level keeps one level's tagged objects out of the next one's
            // counts.
            var host = TestGame.Start(_ => { });
            host.Scene.Instantiate(LevelTemplate.For(data, index + 1));
            host.RunFrame();

            foreach (var prop in data.Props)
            {
                // This asks for at least one object of the kind; the number of props is not
                // compared.
                Assert.NotNull(host.Scene.FindWithTag(prop.Kind));
                kinds.Add(prop.Kind);
            }
            Assert.Equal(data.Footballs.Count, host.Scene.FindAllWithTag(LevelTags.Football).Count);
            Assert.Equal(data.Bottles.Count, host.Scene.FindAllWithTag(LevelTags.Bottle).Count);
            Assert.Equal(data.Points.Count, host.Scene.FindAllWithTag(LevelTags.PointPickup).Count);

            var set = LevelGeometrySet.For(data);
            var spawners = new List<SceneObject>();
            host.Scene.GetAllObjects(spawners);
            // Spawners are found by their component, since GetAllObjects returns the whole scene.
            spawners.RemoveAll(o => o.GetComponent<EnemyManager>() is null);
            Assert.Equal(data.Zombies.Count, spawners.Count);
            foreach (var spawner in spawners)
            {
                foreach (var point in spawner.GetComponent<EnemyManager>()!.spawnPoints)
                {
                    var (_, offset) = set.Road.Nearest(point.Position);
                    // Offset is the distance from the centre line, so half the width reaches the
                    // road's edge and 2 m more is the verge: on a road 10 m wide a point must be
                    // over 7 m out.
                    Assert.True(offset > data.RoadWidth * 0.5f + 2f, $"{data.File}: a spawn point {offset} m from the centre line");
                }
            }
        }
        // The set drops repeats, so equal counts mean that as many different kinds are in use as
        // PropKinds lists.
        Assert.Equal(PropKinds.Tags.Count, kinds.Count);
    }
}
