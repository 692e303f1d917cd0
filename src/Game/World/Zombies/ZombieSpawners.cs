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

    /// <summary>The room a zombie takes where it appears (width, height, depth): what must be clear of the scenery there.</summary>
    public static readonly Vector3 ZombieRoom = new(0.8f, 1.8f, 0.8f);

    public static SceneObject Build(SceneObject parent, LevelGeometrySet set, ZombieSpawn spawn)
    {
        var (along, side) = Centre(spawn, set.Data.RoadWidth);
        var spawner = parent.CreateChild("ZombieSpawner");
        spawner.Transform.Position = set.GroundPoint(along, side);
        var manager = spawner.AddComponent<EnemyManager>();
        manager.enemy = ZombieTemplates.Zombie;
        manager.spawnTime = spawn.Interval;
        float facing = set.Road.YawAt(spawn.At) + (side > 0f ? -90f : 90f);
        for (int i = 0; i < spawn.Count; i++)
        {
            var (pointAlong, pointSide) = SpawnPlace(spawn, set.Data.RoadWidth, i);
            var point = spawner.CreateChild("SpawnPoint");
            point.Transform.Position = set.GroundPoint(pointAlong, pointSide);
            point.Transform.EulerAngles = new Vector3(0f, facing, 0f);
            manager.spawnPoints.Add(point.Transform);
        }
        return spawner;
    }

    /// <summary>Where the spawner stands, as metres along the road and to its side (right positive), once kept off the road.</summary>
    public static (float Along, float Side) Centre(ZombieSpawn spawn, float roadWidth) => (spawn.At, OffRoad(spawn.Side, roadWidth));

    /// <summary>Where spawn point <paramref name="index"/> of the ring stands, as metres along the road and to its side.</summary>
    public static (float Along, float Side) SpawnPlace(ZombieSpawn spawn, float roadWidth, int index)
    {
        float side = OffRoad(spawn.Side, roadWidth);
        float turn = MathF.Tau * index / spawn.Count;
        return (spawn.At + MathF.Sin(turn) * RingRadius, side + MathF.Cos(turn) * RingRadius);
    }

    private static float OffRoad(float side, float roadWidth)
    {
        float least = roadWidth * 0.5f + RoadClearance + RingRadius;
        if (MathF.Abs(side) >= least) return side;
        return side < 0f ? -least : least;
    }
}
