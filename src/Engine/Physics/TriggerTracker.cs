using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using DeadlineDrive.Engine.Core;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace DeadlineDrive.Engine.Physics;

/// <summary>
/// Turns the trigger pairs of Jitter2's broad phase into enter, stay and exit calls. During the last Jitter2 step of a
/// fixed step the pair filter hands over each pair of a trigger and a solid whose bounds overlap, and the shapes are
/// tested once. After the step a new overlap enters, a known one stays, and one that was not handed over (Jitter2 does
/// not pair two resting bodies, nor a woken one before its next step) is tested by itself, unless both its bodies rest
/// untouched, and exits if it is over. A stay is queued only when a component on either side has the stay hook, so
/// that listening costs only listeners.
/// </summary>
internal sealed class TriggerTracker(LayerMasks layers, ContactEvents events)
{
    private readonly Dictionary<ColliderPair, int> slots = [];
    private readonly List<ColliderPair> pairScratch = [];
    private Overlap[] overlaps = new Overlap[64];
    private int count;
    private int stamp;

    /// <summary>How many stay calls were queued since the world was made.</summary>
    public int StaysQueued { get; private set; }

    /// <summary>True during the Jitter2 step whose pairs count.</summary>
    public bool Sensing { get; private set; }

    /// <summary>The Jitter2 step whose pairs count begins, in the world's fixed step <paramref name="step"/>.</summary>
    public void BeginSensing(int step)
    {
        stamp = step;
        Sensing = true;
    }

    public void EndSensing() => Sensing = false;

    /// <summary>A pair of shapes whose bounds overlap, at least one of them a trigger's.</summary>
    [HotPath]
    public void Sense(RigidBodyShape a, RigidBodyShape b, Collider colliderA, Collider colliderB)
    {
        // Volumes sense solids, not each other: a body that carries a sensor besides its solid shape then enters a
        // checkpoint or a pickup once, and a crowd of overlapping sensors costs nothing.
        if (colliderA.IsTrigger == colliderB.IsTrigger) return;
        // Scenery against scenery never meets, as in the solver.
        if (colliderA.Body!.IsStatic && colliderB.Body!.IsStatic) return;
        var pair = new ColliderPair(colliderA, colliderB);
        ref int slot = ref CollectionsMarshal.GetValueRefOrNullRef(slots, pair);
        bool known = !Unsafe.IsNullRef(ref slot);
        if (known && overlaps[slot].Seen == stamp) return;
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        if (!NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position)) return;
        if (known)
        {
            overlaps[slot].Seen = stamp;
            return;
        }
        if (count == overlaps.Length) Array.Resize(ref overlaps, count * 2);
        overlaps[count] = new Overlap(pair, stamp, entering: true);
        slots.Add(pair, count);
        count++;
    }

    [HotPath]
    public void AfterStep()
    {
        for (int i = 0; i < count; i++)
        {
            ref var overlap = ref overlaps[i];
            var pair = overlap.Pair;
            if (overlap.Seen != stamp && !StillOverlaps(pair))
            {
                pairScratch.Add(pair);
                continue;
            }
            overlap.Seen = stamp;
            if (overlap.Entering)
            {
                overlap.Entering = false;
                events.Trigger(ContactKind.TriggerEntered, pair.First, pair.Second);
            }
            else if (ListensForStays(pair.First) || ListensForStays(pair.Second))
            {
                StaysQueued++;
                events.Trigger(ContactKind.TriggerStaying, pair.First, pair.Second);
            }
        }
        ExitScratch();
    }

    /// <summary>The collider leaves: every overlap it was part of exits now, unless it is only being rebuilt.</summary>
    public void Detached(Collider collider, bool rebuilding)
    {
        // A rebuilt collider keeps its overlaps: if it still overlaps after the next step, nothing is reported.
        if (rebuilding) return;
        for (int i = 0; i < count; i++)
        {
            if (overlaps[i].Pair.Contains(collider)) pairScratch.Add(overlaps[i].Pair);
        }
        ExitScratch();
    }

    private void ExitScratch()
    {
        for (int i = 0; i < pairScratch.Count; i++)
        {
            var pair = pairScratch[i];
            Remove(pair);
            events.Trigger(ContactKind.TriggerExited, pair.First, pair.Second);
        }
        pairScratch.Clear();
    }

    private void Remove(ColliderPair pair)
    {
        if (!slots.Remove(pair, out int slot)) return;
        count--;
        if (slot == count) return;
        overlaps[slot] = overlaps[count];
        slots[overlaps[slot].Pair] = slot;
        overlaps[count] = default;
    }

    /// <summary>The test for a pair that the broad phase did not hand over: sleeping, just woken, or gone from it.</summary>
    [HotPath]
    private bool StillOverlaps(ColliderPair pair)
    {
        var first = pair.First;
        var second = pair.Second;
        if (first.Body is not { } bodyA || second.Body is not { } bodyB) return false;
        if (first.IsTrigger == second.IsTrigger || (bodyA.IsStatic && bodyB.IsStatic) || !layers.Meets(first, second)) return false;
        var jitterA = bodyA.Body;
        var jitterB = bodyB.Body;
        // Two bodies at rest (asleep or static) that nothing placed or rebuilt since the last step overlap as they did.
        if (!jitterA.IsActive && !jitterB.IsActive && bodyA.PlacedAtStep != stamp && bodyB.PlacedAtStep != stamp) return true;
        var shapesA = first.Shapes;
        var shapesB = second.Shapes;
        for (int i = 0; i < shapesA.Count; i++)
        {
            var a = shapesA[i];
            for (int j = 0; j < shapesB.Count; j++)
            {
                var b = shapesB[j];
                if (JBoundingBox.Disjoint(a.WorldBoundingBox, b.WorldBoundingBox)) continue;
                if (NarrowPhase.Overlap(a, b, jitterA.Orientation, jitterB.Orientation, jitterA.Position, jitterB.Position)) return true;
            }
        }
        return false;
    }

    private static bool ListensForStays(Collider collider)
    {
        var own = collider.SceneObject;
        if (own.TriggerStayListeners > 0) return true;
        var owner = collider.Body?.Owner;
        return owner is not null && owner != own && owner.TriggerStayListeners > 0;
    }

    private struct Overlap(ColliderPair pair, int seen, bool entering)
    {
        public readonly ColliderPair Pair = pair;
        public int Seen = seen;
        public bool Entering = entering;
    }
}
