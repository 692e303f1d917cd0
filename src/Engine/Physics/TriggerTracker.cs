using DeadlineDrive.Engine.Core;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;

namespace DeadlineDrive.Engine.Physics;

/// <summary>
/// Finds trigger overlaps after each step. Trigger pairs get no Jitter2 arbiter (the broad-phase filter drops them),
/// so each trigger's bounds are looked up in the dynamic tree and the candidates tested with the narrow phase.
/// </summary>
internal sealed class TriggerTracker(DynamicTree tree, Dictionary<ulong, Collider> shapeOwners, ContactEvents events)
{
    private readonly List<Collider> triggers = [];
    private readonly Dictionary<ColliderPair, int> overlaps = [];
    private readonly List<ColliderPair> pairScratch = [];
    private readonly List<IDynamicTreeProxy> candidates = [];
    private int stamp;

    public int OverlapCount => overlaps.Count;

    public void Add(Collider trigger) => triggers.Add(trigger);

    /// <summary>The collider leaves: every overlap it was part of exits now, unless it is only being rebuilt.</summary>
    public void Detached(Collider collider, bool rebuilding)
    {
        triggers.Remove(collider);
        // A rebuilt collider keeps its overlaps: if it still overlaps after the next step, nothing is reported.
        if (rebuilding) return;
        foreach (var (pair, _) in overlaps)
        {
            if (pair.Contains(collider)) pairScratch.Add(pair);
        }
        for (int i = 0; i < pairScratch.Count; i++)
        {
            overlaps.Remove(pairScratch[i]);
            events.Trigger(ContactKind.TriggerExited, pairScratch[i].First, pairScratch[i].Second);
        }
        pairScratch.Clear();
    }

    [HotPath]
    public void AfterStep()
    {
        stamp++;
        for (int t = 0; t < triggers.Count; t++)
        {
            var trigger = triggers[t];
            var shapes = trigger.Shapes;
            for (int s = 0; s < shapes.Count; s++) Probe(trigger, shapes[s]);
        }
        if (overlaps.Count == 0) return;
        foreach (var (pair, seen) in overlaps)
        {
            if (seen != stamp) pairScratch.Add(pair);
        }
        for (int i = 0; i < pairScratch.Count; i++)
        {
            overlaps.Remove(pairScratch[i]);
            events.Trigger(ContactKind.TriggerExited, pairScratch[i].First, pairScratch[i].Second);
        }
        pairScratch.Clear();
    }

    [HotPath]
    private void Probe(Collider trigger, RigidBodyShape shape)
    {
        var sink = new CollectionSink<IDynamicTreeProxy>(candidates);
        candidates.Clear();
        var box = shape.WorldBoundingBox;
        tree.Query(ref sink, box);
        var body = shape.RigidBody;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not RigidBodyShape other || other.RigidBody == body) continue;
            if (!shapeOwners.TryGetValue(other.ShapeId, out var otherCollider)) continue;
            // Volumes sense solids, not each other: a body that carries a sensor besides its solid shape then enters
            // a checkpoint or a pickup once, and a crowd of overlapping sensors costs nothing.
            if (otherCollider.IsTrigger) continue;
            // Scenery against scenery never meets, as in the solver.
            if (trigger.Body!.IsStatic && otherCollider.Body!.IsStatic) continue;
            var pair = new ColliderPair(trigger, otherCollider);
            bool known = overlaps.TryGetValue(pair, out int seen);
            if (known && seen == stamp) continue;
            var otherBody = other.RigidBody;
            if (!NarrowPhase.Overlap(shape, other, body.Orientation, otherBody.Orientation, body.Position, otherBody.Position)) continue;
            overlaps[pair] = stamp;
            events.Trigger(known ? ContactKind.TriggerStaying : ContactKind.TriggerEntered, pair.First, pair.Second);
        }
    }
}
