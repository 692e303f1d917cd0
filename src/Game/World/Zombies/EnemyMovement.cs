using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Navigation;

namespace DeadlineDrive.Game.World.Zombies;

/// <summary>Walks the zombie towards the vehicle while it is less than <see cref="ChaseRange"/> away, and halts it beyond.</summary>
public sealed class EnemyMovement : Component
{
    public const float ChaseRange = 2000f;
    private const float ChaseRangeSquared = ChaseRange * ChaseRange;

    private Transform? player;
    private PathAgent? nav;

    protected override void OnCreated()
    {
        player = Scene.FindWithTag("Player")?.Transform;
        nav = GetComponent<PathAgent>();
    }

    protected override void OnFrame()
    {
        if (player is null || nav is null || player.SceneObject.IsDestroyed) return;
        var target = player.Position;
        if (System.Numerics.Vector3.DistanceSquared(target, Transform.Position) < ChaseRangeSquared) nav.SetDestination(target);
        else nav.Stop();
    }
}
