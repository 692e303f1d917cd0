using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace DeadlineDrive.Engine.Physics;

/// <summary>
/// Keeps trigger shapes out of the solver: a pair with a trigger gets no contact at all. Rejecting it here, before
/// the narrow phase, leaves Jitter2's own narrow-phase filter (the triangle-edge filter) untouched.
/// </summary>
internal sealed class TriggerPairFilter(Dictionary<ulong, Collider> shapeOwners) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var a = Owner(proxyA);
        var b = Owner(proxyB);
        if (a is null || b is null) return true;
        return !a.IsTrigger && !b.IsTrigger;
    }

    private Collider? Owner(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && shapeOwners.TryGetValue(shape.ShapeId, out var collider) ? collider : null;
}
