using System.Numerics;
using System.Runtime.InteropServices;
using DeadlineDrive.Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace DeadlineDrive.Engine.Physics;

/// <summary>
/// Turns Jitter2's begin and end of contact, which come per pair of shapes, into collision enter and exit per pair of
/// colliders. Jitter2 raises nothing when a shape or body is removed, so detaching a collider ends its pairs here.
/// A pair that loses its last contact stays a pair for <see cref="GraceSteps"/> steps: a body scraping along a wall
/// bounces off it for a step now and then, and its points leave one triangle for the next, which is one touch, not a
/// new one at every bounce.
/// </summary>
internal sealed class ContactTracker(Dictionary<ulong, Collider> shapeOwners, ContactEvents events)
{
    /// <summary>Fixed steps (0.1 s) a pair may go without a contact and still be the same touch when one comes back.</summary>
    public const int GraceSteps = 5;

    private readonly Dictionary<(ulong, ulong), ColliderPair> arbiters = [];
    private readonly Dictionary<ColliderPair, PairState> pairs = [];
    private readonly List<(ulong, ulong)> keyScratch = [];
    private readonly List<ColliderPair> pairScratch = [];
    private readonly ContactPoint[] points = new ContactPoint[ContactEvents.MaxContacts];
    private int silentPairs;
    private int step;

    public int PairCount => pairs.Count;

    /// <summary>Raised on both bodies of a new arbiter, on the main thread, with the contacts already made.</summary>
    public void Begin(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var key = (data.Key.Key1, data.Key.Key2);
        if (arbiters.ContainsKey(key)) return;
        if (!shapeOwners.TryGetValue(key.Item1, out var first) || !shapeOwners.TryGetValue(key.Item2, out var second)) return;
        var pair = new ColliderPair(first, second);
        arbiters.Add(key, pair);
        ref var state = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, pair, out bool known);
        state.Arbiters++;
        if (known)
        {
            if (state.SilentSince != 0) { state.SilentSince = 0; silentPairs--; }
            return;
        }
        bool firstIsBody1 = first.Body?.Body == arbiter.Body1;
        var relative = ReadContacts(arbiter, ref data, out int count);
        if (!firstIsBody1)
        {
            relative = -relative;
            for (int i = 0; i < count; i++) points[i] = points[i] with { Normal = -points[i].Normal };
        }
        events.CollisionEntered(first, second, relative, points.AsSpan(0, count));
    }

    public void End(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if (!arbiters.Remove((data.Key.Key1, data.Key.Key2), out var pair)) return;
        ref var state = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, pair);
        if (System.Runtime.CompilerServices.Unsafe.IsNullRef(ref state) || --state.Arbiters > 0) return;
        FallSilent(ref state);
    }

    /// <summary>
    /// The collider's shapes are leaving their body. A rebuild (a dented mesh, a changed size) keeps its pairs through
    /// the grace: if the new shapes touch again, nothing is reported; if not, the pair exits after it. A collider that
    /// goes for good ends its pairs at once.
    /// </summary>
    public void Detached(Collider collider, bool rebuilding)
    {
        foreach (var (key, pair) in arbiters)
        {
            if (pair.Contains(collider)) keyScratch.Add(key);
        }
        for (int i = 0; i < keyScratch.Count; i++)
        {
            arbiters.Remove(keyScratch[i], out var pair);
            ref var state = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, pair);
            if (!System.Runtime.CompilerServices.Unsafe.IsNullRef(ref state)) state.Arbiters--;
        }
        keyScratch.Clear();
        foreach (var (pair, _) in pairs)
        {
            if (pair.Contains(collider)) pairScratch.Add(pair);
        }
        for (int i = 0; i < pairScratch.Count; i++)
        {
            var pair = pairScratch[i];
            ref var state = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, pair);
            if (rebuilding)
            {
                if (state.Arbiters == 0) FallSilent(ref state);
                continue;
            }
            if (state.SilentSince != 0) silentPairs--;
            pairs.Remove(pair);
            events.CollisionExited(pair.First, pair.Second);
        }
        pairScratch.Clear();
    }

    /// <summary>Ends the pairs that have gone the whole grace without a contact.</summary>
    [HotPath]
    public void AfterStep()
    {
        step++;
        if (silentPairs == 0) return;
        foreach (var (pair, state) in pairs)
        {
            if (state.SilentSince != 0 && step - state.SilentSince >= GraceSteps) pairScratch.Add(pair);
        }
        for (int i = 0; i < pairScratch.Count; i++)
        {
            var pair = pairScratch[i];
            pairs.Remove(pair);
            silentPairs--;
            events.CollisionExited(pair.First, pair.Second);
        }
        pairScratch.Clear();
    }

    /// <summary>The pair has no contact left: its grace starts with the step under way (steps count from 1).</summary>
    private void FallSilent(ref PairState state)
    {
        if (state.SilentSince != 0) return;
        state.SilentSince = step + 1;
        silentPairs++;
    }

    /// <summary>World points and normals (towards body 2) of the valid contacts; returns body 2's velocity relative to body 1 as they met.</summary>
    [HotPath]
    private Vector3 ReadContacts(Arbiter arbiter, ref ContactData data, out int count)
    {
        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        count = 0;
        var sum = Vector3.Zero;
        for (int i = 0; i < ContactEvents.MaxContacts; i++)
        {
            if ((data.UsageMask & (1u << i)) == 0) continue;
            ref var contact = ref ContactAt(ref data, i);
            var r1 = contact.RelativePosition1;
            var r2 = contact.RelativePosition2;
            var p1 = (body1.Position + r1).ToNumerics();
            var p2 = (body2.Position + r2).ToNumerics();
            var normal = contact.Normal.ToNumerics();
            var v1 = ApproachVelocity(body1, r1);
            var v2 = ApproachVelocity(body2, r2);
            sum += (v2 - v1).ToNumerics();
            points[count++] = new ContactPoint((p1 + p2) * 0.5f, normal, Vector3.Dot(p2 - p1, normal));
        }
        return count > 0 ? sum / count : (ApproachVelocity(body2, JVector.Zero) - ApproachVelocity(body1, JVector.Zero)).ToNumerics();
    }

    /// <summary>
    /// Jitter2 reports a new contact after the step has already solved it, when the bodies have mostly stopped against
    /// each other (a car meeting a wall at 11 m/s is left with 2 to 5): the impact is the speed they met with, from
    /// before the step. A static body never moves.
    /// </summary>
    [HotPath]
    private static JVector ApproachVelocity(JBody body, JVector arm) => body.Tag is PhysicsBody { IsStatic: false } noted
        ? noted.VelocityBeforeStep + JVector.Cross(noted.AngularVelocityBeforeStep, arm)
        : body.Velocity + JVector.Cross(body.AngularVelocity, arm);

    private static ref ContactData.Contact ContactAt(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }

    private struct PairState
    {
        public int Arbiters;

        /// <summary>The step in which the pair lost its last contact; 0 while it touches.</summary>
        public int SilentSince;
    }
}
