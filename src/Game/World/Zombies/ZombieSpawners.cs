using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.World.Scenery;

namespace DeadlineDrive.Game.World.Zombies;

/// <summary>
/// A spawner beside the road: <see cref="ZombieSpawn.Count"/> spawn points in a ring around its place, facing the
/// road, and a new zombie at one of them every <see cref="ZombieSpawn.Interval"/> seconds. The ring is kept off the
/// road however near the data puts it.
/// </summary>
public static class ZombieSpawners
{
    public const float RingRadius = 4f;

    /// <summary>The least gap between the road's edge and the nearest spawn point.</summary>
    public const float RoadClearance = 3f;

    public static SceneObject Build(SceneObject parent, LevelGeometrySet set, ZombieSpawn spawn)
    {
        float side = OffRoad(spawn.Side, set.Data.RoadWidth);
        var spawner = parent.CreateChild("ZombieSpawner");
        spawner.Transform.Position = set.GroundPoint(spawn.At, side);
        var manager = spawner.AddComponent<EnemyManager>();
        manager.enemy = ZombieTemplates.Zombie;
        manager.spawnTime = spawn.Interval;
        float facing = set.Road.YawAt(spawn.At) + (side > 0f ? -90f : 90f);
        for (int i = 0; i < spawn.Count; i++)
        {
            float turn = MathF.Tau * i / spawn.Count;
            var point = spawner.CreateChild("SpawnPoint");
            point.Transform.Position = set.GroundPoint(spawn.At + MathF.Sin(turn) * RingRadius, side + MathF.Cos(turn) * RingRadius);
            point.Transform.EulerAngles = new Vector3(0f, facing, 0f);
            manager.spawnPoints.Add(point.Transform);
        }
        return spawner;
    }

    private static float OffRoad(float side, float roadWidth)
    {
        float least = roadWidth * 0.5f + RoadClearance + RingRadius;
        if (MathF.Abs(side) >= least) return side;
        return side < 0f ? -least : least;
    }
}
