using DeadlineDrive.Engine.Physics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace DeadlineDrive.Bench;

/// <summary>
/// A plain Jitter2 world that holds a twin of every body of an engine scene: the same shapes (cloned), motion type,
/// mass, flags and world settings. Before each of its steps it is given the engine's poses, velocities and sleep
/// states, so that it steps exactly what the engine stepped. The engine's trigger volumes are in it too, kept out of
/// contacts as the engine keeps them (a broad-phase filter); what the engine then does to sense their overlaps is
/// the engine's own cost, and not here.
/// </summary>
internal sealed class RawMirror : IDisposable
{
    /// <summary>Squared metres: a longer move is put with the pose setters (refit, contacts dropped), as the engine does.</summary>
    private const float JumpSquared = 0.25f;

    private readonly World engine;
    private readonly World raw;
    private readonly Dictionary<JBody, Twin> twins = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<ulong> sensors = [];
    private readonly List<JBody> gone = [];
    private int stamp;

    public RawMirror(PhysicsWorld physics)
    {
        engine = physics.Jitter;
        raw = new World
        {
            SubstepCount = engine.SubstepCount,
            SolverIterations = engine.SolverIterations,
            AllowDeactivation = engine.AllowDeactivation,
            Gravity = engine.Gravity,
            EnableAuxiliaryContactPoints = engine.EnableAuxiliaryContactPoints,
        };
        raw.BroadPhaseFilter = new SensorFilter(sensors);
        Sync();
    }

    public int ContactCount => raw.RawData.ActiveContacts.Length;

    /// <summary>One fixed step of the game, in as many Jitter2 steps as the engine takes.</summary>
    public void Step()
    {
        const float dt = Engine.Timing.GameClock.PhysicsStep / PhysicsWorld.StepsPerFixedStep;
        for (int i = 0; i < PhysicsWorld.StepsPerFixedStep; i++) raw.Step(dt, multiThread: false);
    }

    /// <summary>Brings the twins up to the engine's bodies: new ones made, removed ones removed, every state copied.</summary>
    public void Sync()
    {
        stamp++;
        var bodies = engine.RigidBodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body == engine.NullBody) continue;
            if (!twins.TryGetValue(body, out var twin) || !twin.HasShapesOf(body))
            {
                if (twin is not null) Remove(twin);
                twin = Create(body);
                twins[body] = twin;
            }
            twin.Seen = stamp;
            Copy(body, twin.Body);
        }
        foreach (var (body, twin) in twins)
        {
            if (twin.Seen != stamp) gone.Add(body);
        }
        for (int i = 0; i < gone.Count; i++)
        {
            Remove(twins[gone[i]]);
            twins.Remove(gone[i]);
        }
        gone.Clear();
    }

    public void Dispose() => raw.Dispose();

    private Twin Create(JBody body)
    {
        var twin = raw.CreateRigidBody();
        var originals = new RigidBodyShape[body.Shapes.Count];
        var triggers = (body.Tag as PhysicsBody)?.Colliders;
        for (int s = 0; s < body.Shapes.Count; s++)
        {
            var original = originals[s] = body.Shapes[s];
            var copy = Clone(original);
            twin.AddShape(copy, MassInertiaUpdateMode.Preserve);
            if (IsTrigger(triggers, original)) sensors.Add(copy.ShapeId);
        }
        twin.MotionType = body.MotionType;
        if (body.MotionType == MotionType.Dynamic)
        {
            var inertia = body.InverseInertia;
            twin.SetMassInertia(inertia, 1f / body.Mass, setAsInverse: true);
        }
        twin.AffectedByGravity = body.AffectedByGravity;
        twin.EnableCcd = body.EnableCcd;
        twin.Friction = body.Friction;
        twin.Restitution = body.Restitution;
        twin.Damping = body.Damping;
        twin.DeactivationTime = DeactivationTime(body);
        twin.Position = body.Position;
        twin.Orientation = body.Orientation;
        return new Twin(twin, originals);
    }

    private void Remove(Twin twin)
    {
        for (int s = 0; s < twin.Body.Shapes.Count; s++) sensors.Remove(twin.Body.Shapes[s].ShapeId);
        raw.Remove(twin.Body);
    }

    private static void Copy(JBody from, JBody to)
    {
        ref var source = ref from.Data;
        if (from.MotionType == MotionType.Static)
        {
            if (source.Position != to.Position || source.Orientation != to.Orientation) Put(from, to);
            return;
        }
        ref var target = ref to.Data;
        if (!from.IsActive)
        {
            // A sleeping body is left asleep: a pose setter would wake it.
            if (source.Position != target.Position || source.Orientation != target.Orientation) Put(from, to);
            if (to.IsActive) to.SetActivationState(false);
            return;
        }
        if (to.IsActive && (source.Position - target.Position).LengthSquared() <= JumpSquared)
        {
            target.Position = source.Position;
            target.Orientation = source.Orientation;
        }
        else
        {
            Put(from, to);
        }
        target = ref to.Data;
        target.Velocity = source.Velocity;
        target.AngularVelocity = source.AngularVelocity;
        if (!to.IsActive) to.SetActivationState(true);
    }

    /// <summary>A body that may never sleep (a driven vehicle) keeps the largest time, which Jitter2 cannot give back as a time span.</summary>
    private static TimeSpan DeactivationTime(JBody body)
    {
        try
        {
            return body.DeactivationTime;
        }
        catch (OverflowException)
        {
            return TimeSpan.MaxValue;
        }
    }

    private static void Put(JBody from, JBody to)
    {
        to.Position = from.Position;
        to.Orientation = from.Orientation;
    }

    private static bool IsTrigger(List<Collider>? colliders, RigidBodyShape shape)
    {
        if (colliders is null) return false;
        for (int c = 0; c < colliders.Count; c++)
        {
            if (colliders[c].IsTrigger && colliders[c].Shapes.Contains(shape)) return true;
        }
        return false;
    }

    private static RigidBodyShape Clone(RigidBodyShape shape) => shape switch
    {
        BoxShape box => new BoxShape(box.Size),
        CapsuleShape capsule => new CapsuleShape(capsule.Radius, capsule.Length),
        SphereShape sphere => new SphereShape(sphere.Radius),
        CylinderShape cylinder => new CylinderShape(cylinder.Height, cylinder.Radius),
        ConeShape cone => new ConeShape(cone.Radius, cone.Height),
        ConvexHullShape hull => hull.Clone(),
        PointCloudShape cloud => cloud.Clone(),
        TriangleShape triangle => new TriangleShape(triangle.Mesh, triangle.Index),
        TransformedShape transformed => new TransformedShape(Clone(transformed.OriginalShape), transformed.Translation, transformed.Transformation),
        _ => throw new NotSupportedException($"The raw mirror cannot copy a {shape.GetType().Name}."),
    };

    /// <summary>A raw body and the engine shapes it was copied from.</summary>
    private sealed class Twin(JBody body, RigidBodyShape[] originals)
    {
        public JBody Body { get; } = body;

        public int Seen { get; set; }

        /// <summary>False once the engine body's shapes have changed (a collider switched on or off, or rebuilt).</summary>
        public bool HasShapesOf(JBody engineBody)
        {
            var shapes = engineBody.Shapes;
            if (shapes.Count != originals.Length) return false;
            for (int i = 0; i < originals.Length; i++)
            {
                if (!ReferenceEquals(shapes[i], originals[i])) return false;
            }
            return true;
        }
    }

    /// <summary>No contacts for a pair with a sensor, as the engine's own filter has it.</summary>
    private sealed class SensorFilter(HashSet<ulong> sensors) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
            !(proxyA is RigidBodyShape a && sensors.Contains(a.ShapeId)) && !(proxyB is RigidBodyShape b && sensors.Contains(b.ShapeId));
    }
}
