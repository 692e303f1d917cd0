using DeadlineDrive.Engine.Core;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace DeadlineDrive.Engine.Physics;

/// <summary>
/// Decides which shapes Jitter2 pairs. Its tree filter keeps shapes of one body and colliders whose layers do not meet
/// out of the broad phase's pair cache, so that a crowd on layers that ignore each other costs nothing per step. Its
/// broad-phase filter, asked for every pair whose bounds overlap, keeps triggers out of the solver and hands their
/// pairs to the trigger tracker. The world steps on one thread, so neither needs a lock.
/// </summary>
internal sealed class ShapePairFilter : IBroadPhaseFilter
{
    private readonly Dictionary<ulong, Collider> shapeOwners;
    private readonly LayerMasks layers;
    private readonly TriggerTracker triggers;

    public ShapePairFilter(Dictionary<ulong, Collider> shapeOwners, LayerMasks layers, TriggerTracker triggers)
    {
        this.shapeOwners = shapeOwners;
        this.layers = layers;
        this.triggers = triggers;
        TreeFilter = Pairs;
    }

    /// <summary>For <c>DynamicTree.Filter</c>: asked when shapes enter or leave the pair cache, and for each cached pair per step.</summary>
    public Func<IDynamicTreeProxy, IDynamicTreeProxy, bool> TreeFilter { get; }

    [HotPath]
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return false;
        var colliderA = OwnerOf(a);
        var colliderB = OwnerOf(b);
        if (colliderA is null || colliderB is null) return true;
        if (!colliderA.IsTrigger && !colliderB.IsTrigger) return layers.Meets(colliderA, colliderB);
        if (triggers.Sensing) triggers.Sense(a, b, colliderA, colliderB);
        return false;
    }

    [HotPath]
    private bool Pairs(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return false;
        if (a.RigidBody == b.RigidBody) return false;
        var colliderA = OwnerOf(a);
        var colliderB = OwnerOf(b);
        return colliderA is null || colliderB is null || layers.Meets(colliderA, colliderB);
    }

    /// <summary>Most bodies have one collider (a mesh of thousands of triangles is one): those need no look-up by shape.</summary>
    private Collider? OwnerOf(RigidBodyShape shape) =>
        (shape.RigidBody?.Tag as PhysicsBody)?.SoleCollider ?? shapeOwners.GetValueOrDefault(shape.ShapeId);
}
