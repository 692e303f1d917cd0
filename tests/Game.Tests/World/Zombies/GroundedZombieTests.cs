using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.World.Zombies;

namespace DeadlineDrive.Game.Tests.World.Zombies;

public sealed class GroundedZombieTests
{
    public static TheoryData<int> ShippedLevels()
    {
        var numbers = new TheoryData<int>();
        for (int i = 1; i <= ShippedLevelData.All.Count; i++) numbers.Add(i);
        return numbers;
    }

    /// <summary>
    /// With the vehicle waiting at the start, every zombie spawned in the first 30 s stands on the land or the road:
    /// none on a roof, a rock or inside a solid (what is under its feet is the ground, at most 0.5 m down, and its
    /// body overlaps nothing solid).
    /// </summary>
    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void EveryZombie_StandsOnTheGround_AfterThirtySecondsOfSpawning(int level)
    {
        var game = GameplayHost.Start(level, vehicle: 1, frameTime: Engine.Timing.GameClock.PhysicsStep);
        GameplayHost.Hud.ObjectiveOK();
        game.RunSeconds(30f);

        var physics = game.Scene.GetSystem<PhysicsWorld>();
        var zombies = game.Scene.FindAllWithTag(ZombieTemplates.BodyTag);
        Assert.NotEmpty(zombies);
        var solids = new List<Collider>();
        foreach (var zombie in zombies)
        {
            var feet = zombie.Transform.Position;
            bool under = physics.Raycast(feet + new Vector3(0f, 0.5f, 0f), -Vector3.UnitY, 1.5f, out var hit, new QueryFilter { StaticOnly = true });
            Assert.True(under && hit.SceneObject.Tag == LevelTags.Ground && feet.Y - hit.Point.Y <= 0.5f,
                under ? $"level {level}: a zombie at {feet} stands {feet.Y - hit.Point.Y:0.##} m over the {hit.SceneObject.Name}" : $"level {level}: a zombie at {feet} has no ground under it");
            solids.Clear();
            physics.OverlapBox(feet + new Vector3(0f, 0.9f, 0f), new Vector3(0.15f, 0.6f, 0.15f), Quaternion.Identity, solids, new QueryFilter { StaticOnly = true });
            // The land itself may rise into the box on a steep bank; what matters is that no solid stands there.
            solids.RemoveAll(c => c.SceneObject.Tag == LevelTags.Ground);
            Assert.True(solids.Count == 0, $"level {level}: a zombie at {feet} stands inside the {(solids.Count > 0 ? solids[0].SceneObject.Name : "")}");
        }
    }
}
