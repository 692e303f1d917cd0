/*
 * Builds the shipped levels one after another, each in a game of its own, and compares the objects
 * that appear with the level data they came from. The first test covers wooded levels: which trees
 * can fall, which way they face and which stay merged in the scenery. The second counts drops,
 * barriers and pushers in the level's Hazards object. A fresh game for each level keeps tagged
 * objects of one level out of the next one's count.
 */
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Vehicle.Hazards;
using DeadlineDrive.Game.World.Scenery;

namespace DeadlineDrive.Game.Tests.Vehicle.Hazards;

/// <summary>What a level's hazards make of its data, in the shipped levels themselves.</summary>
public sealed class LevelHazardsTests
{
    [Fact]
    public void TreeLevels_StandTheirRoadsideTreesAsFixedBodiesThatFall_AndKeepTheDistantOnesMerged()
    {
        int treeLevels = 0;
        for (int i = 0; i < ShippedLevelData.All.Count; i++)
        {
            var data = ShippedLevelData.All[i];
            bool wooded = data.Theme is LevelTheme.Forest or LevelTheme.Countryside;
            // Holds in both directions: a forest or countryside level must have falling-tree data,
            // and a level of another theme must have none.
            Assert.Equal(wooded, data.FallingTrees is not null);
            if (!wooded) continue;
            treeLevels++;
            var set = LevelGeometrySet.For(data);
            var host = TestGame.Start(_ => { });
            var level = host.Scene.Instantiate(LevelTemplate.For(data, i + 1));
            host.RunFrames(2);

            var trees = new List<TreeHealth>();
            level.GetComponentsInChildren(trees);
            Assert.True(trees.Count > 5, $"{data.File}: only {trees.Count} roadside trees fall");
            Assert.Equal(set.FallingTrees.Count, trees.Count);
            // The reach is measured from the centre line, so half the road width is added. For
            // instance, a 10 m road with a reach of 3 m gives 8 m: a tree at 7 m must be a falling
            // one, a merged tree must stand beyond 8 m.
            float reach = data.RoadWidth * 0.5f + data.FallingTrees!.Reach;
            foreach (var tree in trees)
            {
                Assert.True(tree.TreeBody!.IsKinematic, $"{data.File}: a tree is loose before it is hit");
                Assert.True(set.Road.Nearest(tree.Transform.Position).Offset <= reach + 0.01f);
                // This vector runs from the nearest point of the centre line to the tree. A
                // positive dot product with the tree's forward direction means it faces away from
                // the road.
                var away = tree.Transform.Position - set.Road.PositionAt(set.Road.Nearest(tree.Transform.Position).Distance);
                Assert.True(System.Numerics.Vector3.Dot(tree.Transform.Forward, away) > 0f, $"{data.File}: a tree would fall onto the road");
            }
            foreach (var piece in set.Scenery)
            {
                if (piece.Kind is SceneryKind.Tree or SceneryKind.Pine) Assert.True(set.Road.Nearest(piece.Position).Offset > reach, $"{data.File}: a roadside tree is merged into the scenery");
            }
        }
        Assert.Equal(5, treeLevels);
    }

    [Fact]
    public void EveryShippedLevel_BuildsTheHazardsItsDataAsksFor()
    {
        for (int i = 0; i < ShippedLevelData.All.Count; i++)
        {
            var data = ShippedLevelData.All[i];
            var host = TestGame.Start(_ => { });
            var level = host.Scene.Instantiate(LevelTemplate.For(data, i + 1));
            host.RunFrame();
            var hazards = level.Transform.Find("Hazards")!.SceneObject;

            Assert.Equal(data.Drops.Count, Count<FailLevel>(hazards));
            Assert.Equal(data.Barriers.Count, Count<GameOver>(hazards));
            var pushers = new List<playertriggercontroller>();
            hazards.GetComponentsInChildren(pushers);
            Assert.Equal(data.Pushers.Count, pushers.Count);
            foreach (var pusher in pushers)
            {
                Assert.True(pusher.GetComponent<BoxCollider>()!.IsTrigger);
                Assert.NotNull(pusher.targert!.SceneObject.GetComponent<RigidBody>());
            }
            // Cubes are counted over the whole scene, not just under the hazards object, so a
            // stray cube elsewhere in the level would fail here too.
            Assert.Equal(data.Pushers.Count, host.Scene.FindAllWithTag(HazardTags.Cube).Count);
        }
    }

    private static int Count<T>(SceneObject root) where T : Component
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found);
        return found.Count;
    }
}
