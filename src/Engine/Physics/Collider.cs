using System.Numerics;
using DeadlineDrive.Engine.Core;
using Jitter2.Collision.Shapes;

namespace DeadlineDrive.Engine.Physics;

/// <summary>
/// A collision volume. It joins the rigid body of its object or of the nearest ancestor that has one, or stands as
/// static scenery when there is none. A trigger senses overlaps without pushing anything.
/// </summary>
public abstract class Collider : Component
{
    private static int lastId;
    private readonly List<RigidBodyShape> shapes = [];
    private bool isTrigger;
    private Vector3 center;

    /// <summary>Senses overlaps (trigger enter, stay and exit) instead of colliding.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger == value) return; isTrigger = value; Rebuild(); }
    }

    /// <summary>
    /// A panel over its body's own solid shape (a vehicle's dented skin): it keeps its shape up to date but stays out
    /// of the physics world, so it makes no contact, no trigger senses it and no query finds it. The body's solid
    /// shape meets the world for it, so a dent can never catch the road, nor a knock count twice, nor a checkpoint be
    /// entered twice; and a skin's hundreds of triangles in the broad phase would cost more than the rest of the frame.
    /// </summary>
    public bool IsBodyPanel { get; set; }

    /// <summary>The centre of the volume in the object's own frame.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; Rebuild(); }
    }

    /// <summary>The rigid body this collider moves with; null for static scenery.</summary>
    public RigidBody? AttachedRigidBody => Body?.RigidBody;

    /// <summary>The world bounds of the volume as the last physics step left it; empty when not in a world.</summary>
    public Rendering.Bounds Bounds
    {
        get
        {
            if (shapes.Count == 0) return default;
            var box = shapes[0].WorldBoundingBox;
            for (int i = 1; i < shapes.Count; i++) Jitter2.LinearMath.JBoundingBox.CreateMerged(box, shapes[i].WorldBoundingBox, out box);
            return new Rendering.Bounds(box.Min.ToNumerics(), box.Max.ToNumerics());
        }
    }

    internal int Id { get; private set; } = Interlocked.Increment(ref lastId);

    internal List<RigidBodyShape> Shapes => shapes;

    internal PhysicsBody? Body { get; set; }

    internal PhysicsWorld? World { get; private set; }

    /// <summary>The collider's pose in its body's frame when the shapes were built, to notice a child that moved.</summary>
    internal Matrix4x4 PoseInBody { get; set; }

    internal int SeenPoseVersion { get; set; }

    internal int QueryStamp { get; set; }

    /// <summary>The object's layer when the shapes were added, kept until they leave: Jitter2 undoes its pairs as it made them.</summary>
    internal int PairedLayer { get; set; }

    /// <summary>Makes the collision shapes in the body's frame; <paramref name="toBody"/> carries this object's scale.</summary>
    internal abstract void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> output);

    /// <summary>Builds the shapes again after a change of size, mesh or flag.</summary>
    protected void Rebuild() => World?.RebuildCollider(this);

    internal void LayerChanged() => Rebuild();

    protected override void OnActivated()
    {
        World = Scene.GetSystem<PhysicsWorld>();
        World.AddCollider(this);
    }

    protected override void OnDeactivated()
    {
        World?.RemoveCollider(this);
        World = null;
    }

    internal override void ResetAfterClone()
    {
        shapes.Clear();
        Body = null;
        World = null;
        Id = Interlocked.Increment(ref lastId);
    }

    internal override void OnSceneChanged(Scene previous)
    {
        if (World is null) return;
        World.RemoveCollider(this);
        World = Scene.GetSystem<PhysicsWorld>();
        World.AddCollider(this);
    }

    /// <summary>A primitive placed at <see cref="Center"/> and turned as the object is turned within its body.</summary>
    private protected static RigidBodyShape Place(RigidBodyShape shape, in Matrix4x4 toBody, Vector3 localCenter)
    {
        Matrix4x4.Decompose(toBody, out _, out var rotation, out _);
        var translation = Vector3.Transform(localCenter, toBody);
        bool turned = Math.Abs(Math.Abs(rotation.W) - 1f) > 1e-6f;
        if (!turned && translation.LengthSquared() < 1e-12f) return shape;
        return new TransformedShape(shape, translation.ToJitter(), rotation.ToJitterMatrix());
    }

    private protected static Vector3 ScaleOf(in Matrix4x4 toBody)
    {
        Matrix4x4.Decompose(toBody, out var scale, out _, out _);
        return Vector3.Abs(scale);
    }
}
