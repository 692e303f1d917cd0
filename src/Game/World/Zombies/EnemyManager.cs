using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Game.World.Zombies;

/// <summary>
/// A zombie spawner: every <see cref="spawnTime"/> seconds it clones <see cref="enemy"/> at one of its spawn points,
/// picked at random. There is no cap: spawning goes on until the scene is left.
/// </summary>
public sealed class EnemyManager : Component
{
    public Template? enemy;
    public float spawnTime = 3f;
    public List<Transform> spawnPoints = [];

    protected override void OnFirstFrame() => CallRepeating(nameof(Spawn), spawnTime, spawnTime);

    /// <summary>Metres above and below a spawn point within which the zombie is set on the solid ground found there.</summary>
    private const float GroundSearch = 2f;

    public void Spawn()
    {
        if (enemy is null || spawnPoints.Count == 0) return;
        var point = spawnPoints[Runtime.Random.Range(0, spawnPoints.Count)];
        Scene.Instantiate(enemy, OnTheGround(point.Position), point.Rotation);
    }

    /// <summary>
    /// The spawn point's height is the land's as the level's data shapes it; the terrain's mesh lies a little off that
    /// between its vertices (half a metre on a hillside), so the zombie stands on the solid ground found there instead.
    /// </summary>
    private Vector3 OnTheGround(Vector3 point)
    {
        var physics = Scene.GetSystem<PhysicsWorld>();
        var from = point + new Vector3(0f, GroundSearch, 0f);
        return physics.Raycast(from, -Vector3.UnitY, 2f * GroundSearch, out var hit, new QueryFilter { StaticOnly = true }) ? hit.Point : point;
    }
}
