using System.Numerics;
using DeadlineDrive.Engine.Core;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace DeadlineDrive.Engine.Physics;

/// <summary>
/// The physics of one scene, on a Jitter2 world: got with <c>scene.GetSystem&lt;PhysicsWorld&gt;()</c>, made by the
/// first collider or rigid body. Bodies join and leave it as their components activate and deactivate.
/// </summary>
public sealed partial class PhysicsWorld : SceneSystem
{
    /// <summary>Jitter2 steps per fixed step of the game: its docs want steps of 1/60 s or less.</summary>
    public const int StepsPerFixedStep = 2;

    private readonly World world = new();
    private readonly List<PhysicsBody> movingBodies = [];
    private readonly List<PhysicsBody> staticBodies = [];
    private readonly Dictionary<ulong, Collider> shapeOwners = [];
    private readonly List<Collider> colliderScratch = [];
    private readonly ContactTracker contacts;
    private readonly TriggerTracker triggers;
    private readonly ContactEvents events;
    private readonly LayerMasks layers = new();
    private readonly ShapePairFilter pairFilter;
    private readonly Action<Arbiter> beginCollide;
    private readonly Action<Arbiter> endCollide;
    private bool unloaded;

    public PhysicsWorld()
    {
        world.SubstepCount = 2;
        SeededBroadPhase.Apply(world.DynamicTree);
        events = new ContactEvents();
        contacts = new ContactTracker(shapeOwners, events);
        triggers = new TriggerTracker(layers, events);
        pairFilter = new ShapePairFilter(shapeOwners, layers, triggers);
        world.BroadPhaseFilter = pairFilter;
        world.DynamicTree.Filter = pairFilter.TreeFilter;
        beginCollide = contacts.Begin;
        endCollide = contacts.End;
    }

    public Vector3 Gravity
    {
        get => world.Gravity.ToNumerics();
        set => world.Gravity = value.ToJitter();
    }

    /// <summary>Whether bodies at rest fall asleep (and cost nothing until something wakes them).</summary>
    public bool AllowSleeping
    {
        get => world.AllowDeactivation;
        set => world.AllowDeactivation = value;
    }

    /// <summary>
    /// Counts additions and removals of solid static colliders, so that navigation knows when to look again. Triggers
    /// do not count: a pickup taken or a checkpoint switched on changes nothing that an agent walks around.
    /// </summary>
    public int StaticVersion { get; private set; }

    /// <summary>
    /// Rigid bodies and characters; static bodies are not counted.
    /// </summary>
    public int BodyCount => movingBodies.Count;

    internal World Jitter => world;

    /// <summary>How many trigger stay calls were queued since the world was made.</summary>
    internal int TriggerStaysQueued => triggers.StaysQueued;

    internal IReadOnlyList<PhysicsBody> StaticBodies => staticBodies;

    internal void AddCollider(Collider collider)
    {
        if (unloaded || collider.Body is not null || collider.IsBodyPanel) return;
        var body = collider is CharacterController character ? CreateCharacterBody(character) : FindBodyFor(collider.SceneObject) ?? CreateStaticBody(collider);
        Attach(collider, body);
    }

    internal void RemoveCollider(Collider collider)
    {
        if (collider.Body is not { } body) return;
        Detach(collider, rebuilding: false);
        // Static and character bodies exist only for their colliders and go with the last one. A
        // rigid body stays, even without shapes.
        if (body.Colliders.Count == 0 && body.RigidBody is null) RemoveBody(body);
    }

    /// <summary>
    /// Builds the shapes again on the same body, for a changed size, mesh or place. The body is
    /// kept even while it has no collider in between, and touching pairs get until the end of the
    /// next step to touch again before they exit. The collider comes back at the end of the body's
    /// list.
    /// </summary>
    internal void RebuildCollider(Collider collider)
    {
        if (collider.Body is not { } body) return;
        Detach(collider, rebuilding: true);
        Attach(collider, body);
    }

    internal void AddRigidBody(RigidBody rigidBody)
    {
        if (unloaded || rigidBody.Body is not null) return;
        var owner = rigidBody.SceneObject;
        var body = CreateBody(owner, rigidBody, null);
        // Must be set before the loop below, since FindBodyFor only finds rigid bodies that have
        // their body.
        rigidBody.Body = body;
        rigidBody.Apply(body);
        owner.GetComponentsInChildren(colliderScratch);
        for (int i = 0; i < colliderScratch.Count; i++)
        {
            var collider = colliderScratch[i];
            // Takes over colliders that are already in the world and now have this rigid body as
            // their nearest. Those under a nested rigid body stay with it, and those without a
            // body are not in the world.
            if (collider is CharacterController || collider.Body is null || FindBodyFor(collider.SceneObject) != body) continue;
            RemoveCollider(collider);
            Attach(collider, body);
        }
        colliderScratch.Clear();
        // Attach refreshes the mass too, but a rigid body that took over no collider needs its
        // mass from here.
        RefreshMass(body);
    }

    internal void RemoveRigidBody(RigidBody rigidBody)
    {
        if (rigidBody.Body is not { } body) return;
        rigidBody.Keep(body);
        // Works on a copy, because Detach removes from body.Colliders. The copy is also needed
        // afterwards to place the colliders again.
        colliderScratch.AddRange(body.Colliders);
        for (int i = 0; i < colliderScratch.Count; i++) Detach(colliderScratch[i], rebuilding: false);
        // Cleared before the colliders are added again, or FindBodyFor would hand them the body
        // being removed.
        rigidBody.Body = null;
        RemoveBody(body);
        // Colliders that stay active fall back to an ancestor's body, or to static scenery.
        for (int i = 0; i < colliderScratch.Count; i++)
        {
            var collider = colliderScratch[i];
            if (collider.IsActive && collider.SceneObject.ActiveInHierarchy) AddCollider(collider);
        }
        colliderScratch.Clear();
    }

    /// <summary>
    /// Mass and inertia from the shapes, scaled to the rigid body's mass. Triangles have no volume: a body with solid
    /// shapes as well takes its inertia from those alone, one of triangles only from the bounding box of its shapes.
    /// </summary>
    internal void RefreshMass(PhysicsBody body)
    {
        if (body.RigidBody is not { } rigidBody) return;
        var jitter = body.Body;
        if (jitter.Shapes.Count == 0 || HasTriangles(jitter))
        {
            if (SolidInertia(jitter, rigidBody.Mass) is { } solid)
            {
                jitter.SetMassInertia(solid, rigidBody.Mass, setAsInverse: false);
                return;
            }
            var size = LocalSize(jitter);
            float m = rigidBody.Mass / 12f;
            var inertia = new JSymmetricMatrix(
                m * (size.Y * size.Y + size.Z * size.Z), 0f, 0f,
                m * (size.X * size.X + size.Z * size.Z), 0f,
                m * (size.X * size.X + size.Y * size.Y));
            jitter.SetMassInertia(inertia, rigidBody.Mass, setAsInverse: false);
        }
        else
        {
            jitter.SetMassInertia(rigidBody.Mass);
        }
    }

    /// <summary>The inertia of the body's solid shapes, summed as Jitter2 sums them and scaled to <paramref name="mass"/>; null when it has none.</summary>
    private static JSymmetricMatrix? SolidInertia(JBody body, float mass)
    {
        var shapes = body.Shapes;
        var sum = JSymmetricMatrix.Zero;
        float shapeMass = 0f;
        for (int i = 0; i < shapes.Count; i++)
        {
            if (shapes[i] is TriangleShape) continue;
            shapes[i].CalculateMassInertia(out var inertia, out _, out float m);
            sum = JSymmetricMatrix.Add(sum, inertia);
            shapeMass += m;
        }
        if (shapeMass <= 0f) return null;
        return JSymmetricMatrix.Multiply(sum, mass / shapeMass);
    }

    /// <summary>A world made after the game set its matrix pairs its first shapes under it already.</summary>
    protected override void OnAttached() => FollowCollisionMatrix();

    /// <summary>
    /// Lets go of everything at once instead of detaching collider by collider, so no exits are
    /// reported and waiting events are dropped. Keep must come before Forget, which cuts the link
    /// between rigid body and body.
    /// </summary>
    protected override void Unloaded()
    {
        for (int i = 0; i < movingBodies.Count; i++)
        {
            var body = movingBodies[i];
            body.RigidBody?.Keep(body);
            Forget(body);
        }
        for (int i = 0; i < staticBodies.Count; i++) Forget(staticBodies[i]);
        movingBodies.Clear();
        staticBodies.Clear();
        shapeOwners.Clear();
        events.Clear();
        unloaded = true;
        world.Dispose();
    }

    private static void Forget(PhysicsBody body)
    {
        for (int i = 0; i < body.Colliders.Count; i++)
        {
            // The shapes are not taken out of the world one by one, as the whole world is disposed
            // next. With Body null, a later RemoveCollider or RemoveRigidBody returns at once.
            body.Colliders[i].Shapes.Clear();
            body.Colliders[i].Body = null;
        }
        if (body.RigidBody is not null) body.RigidBody.Body = null;
        body.Colliders.Clear();
    }

    /// <summary>
    /// Walks up from the object itself, so the nearest rigid body wins; one that has no body yet,
    /// or no longer, is passed over.
    /// </summary>
    private PhysicsBody? FindBodyFor(SceneObject sceneObject)
    {
        for (var t = sceneObject.Transform; t is not null; t = t.Parent)
        {
            var rigidBody = t.SceneObject.GetComponent<RigidBody>();
            if (rigidBody?.Body is { } body) return body;
        }
        return null;
    }

    private PhysicsBody CreateStaticBody(Collider collider)
    {
        var body = CreateBody(collider.SceneObject, null, null);
        body.Body.MotionType = MotionType.Static;
        return body;
    }

    private PhysicsBody CreateCharacterBody(CharacterController character)
    {
        var body = CreateBody(character.SceneObject, null, character);
        body.Body.MotionType = MotionType.Kinematic;
        return body;
    }

    private PhysicsBody CreateBody(SceneObject owner, RigidBody? rigidBody, CharacterController? character)
    {
        var jitter = world.CreateRigidBody();
        jitter.Position = owner.Transform.Position.ToJitter();
        jitter.Orientation = owner.Transform.Rotation.ToJitter();
        jitter.BeginCollide += beginCollide;
        jitter.EndCollide += endCollide;
        // Takes the current pose version, so that the first sync does not read the starting pose
        // as a teleport.
        var body = new PhysicsBody(jitter, owner, rigidBody, character) { PoseVersion = owner.Transform.PoseVersion };
        jitter.Tag = body;
        // Sorted by IsStatic, which looks at the owner components and not at MotionType: a
        // kinematic character belongs to the moving bodies.
        if (body.IsStatic) staticBodies.Add(body);
        else movingBodies.Add(body);
        return body;
    }

    /// <summary>
    /// Expects the colliders to be detached already; it clears neither their shapes nor their
    /// entries in shapeOwners.
    /// </summary>
    private void RemoveBody(PhysicsBody body)
    {
        if (body.IsStatic) staticBodies.Remove(body);
        else movingBodies.Remove(body);
        world.Remove(body.Body);
    }

    private void Attach(Collider collider, PhysicsBody body)
    {
        var owner = body.Owner.Transform;
        var bodyPose = Matrix4x4.CreateFromQuaternion(owner.Rotation) * Matrix4x4.CreateTranslation(owner.Position);
        Matrix4x4.Invert(bodyPose, out var worldToBody);
        var toBody = collider.Transform.LocalToWorld * worldToBody;
        collider.BuildShapes(toBody, collider.Shapes);
        // Jitter2 pairs a shape as it is added, asking the pair filter whose it is and on which layer.
        collider.PairedLayer = collider.SceneObject.Layer;
        body.SoleCollider = body.Colliders.Count == 0 ? collider : null;
        var jitter = body.Body;
        for (int i = 0; i < collider.Shapes.Count; i++)
        {
            var shape = collider.Shapes[i];
            shapeOwners[shape.ShapeId] = collider;
            jitter.AddShape(shape, MassInertiaUpdateMode.Preserve);
            // Queries made before the next step (a level built this frame) must already find the shape. Jitter2 puts a
            // static body's shapes in place as they are added; doing it again costs a level load many milliseconds.
            if (body.IsStatic) continue;
            shape.UpdateWorldBoundingBox(0f);
            world.DynamicTree.Update(shape);
        }
        collider.Body = body;
        body.PlacedAtStep = stepNumber;
        collider.PoseInBody = toBody;
        collider.SeenPoseVersion = collider.Transform.PoseVersion;
        body.Colliders.Add(collider);
        if (body.IsStatic && !collider.IsTrigger) StaticVersion++;
        if (collider.SceneObject != body.Owner) body.HasChildColliders = true;
        RefreshMass(body);
        if (!body.IsStatic) jitter.SetActivationState(true);
    }

    private void Detach(Collider collider, bool rebuilding)
    {
        var body = collider.Body!;
        // A rebuild may be a solid turned into a trigger, which the attach that follows would not count.
        if (body.IsStatic && (!collider.IsTrigger || rebuilding)) StaticVersion++;
        contacts.Detached(collider, rebuilding);
        triggers.Detached(collider, rebuilding);
        var jitter = body.Body;
        for (int i = 0; i < collider.Shapes.Count; i++)
        {
            var shape = collider.Shapes[i];
            jitter.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            shapeOwners.Remove(shape.ShapeId);
        }
        collider.Shapes.Clear();
        collider.Body = null;
        body.Colliders.Remove(collider);
        body.SoleCollider = body.Colliders.Count == 1 ? body.Colliders[0] : null;
        if (!rebuilding) RefreshMass(body);
    }

    /// <summary>
    /// One triangle among other shapes is enough to send the whole body to the box inertia.
    /// </summary>
    private static bool HasTriangles(JBody body)
    {
        var shapes = body.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            if (shapes[i] is TriangleShape) return true;
        }
        return false;
    }

    /// <summary>
    /// Size of the box round the shapes along the body's own axes, or one metre a side without
    /// shapes. Each side is at least 0.1, so that a mesh as thin as a line still has inertia about
    /// its length.
    /// </summary>
    private static Vector3 LocalSize(JBody body)
    {
        var shapes = body.Shapes;
        if (shapes.Count == 0) return Vector3.One;
        var box = JBoundingBox.SmallBox;
        for (int i = 0; i < shapes.Count; i++)
        {
            shapes[i].CalculateBoundingBox(JQuaternion.Identity, JVector.Zero, out var shapeBox);
            // The first shape replaces the starting box, which therefore never adds to the result.
            box = i == 0 ? shapeBox : JBoundingBox.CreateMerged(box, shapeBox);
        }
        return Vector3.Max((box.Max - box.Min).ToNumerics(), new Vector3(0.1f));
    }
}
