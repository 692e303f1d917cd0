using DeadlineDrive.Engine.Core;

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

    public void Spawn()
    {
        if (enemy is null || spawnPoints.Count == 0) return;
        var point = spawnPoints[Runtime.Random.Range(0, spawnPoints.Count)];
        Scene.Instantiate(enemy, point.Position, point.Rotation);
    }
}
