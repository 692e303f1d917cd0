using System.Numerics;
using DeadlineDrive.Engine.Core;
using Jitter2.Collision.Shapes;

namespace DeadlineDrive.Engine.Physics;

/// <summary>
/// An upright capsule that the game moves by <see cref="Move"/> rather than by forces: the move slides along what it
/// meets, climbs steps up to <see cref="StepOffset"/> and slopes up to <see cref="SlopeLimit"/>, and reports whether
/// the capsule stands on ground. Its capsule is a kinematic body, so triggers sense it and it pushes dynamic bodies.
/// </summary>
public sealed class CharacterController : Collider
{
    private const int MaxSlides = 4;
    private float radius = 0.5f;
    private float height = 2f;

    public float Radius
    {
        get => radius;
        set { radius = value; Rebuild(); }
    }

    /// <summary>From the bottom of the capsule to its top.</summary>
    public float Height
    {
        get => height;
        set { height = value; Rebuild(); }
    }

    /// <summary>The highest ledge the capsule walks up onto without jumping.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The steepest slope, in degrees, that counts as ground and can be walked up.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>The gap kept between the capsule and what it touches, so that sweeps never start inside a surface.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>True when the last move ended on walkable ground.</summary>
    public bool IsGrounded { get; private set; }

    public CollisionFlags Flags { get; private set; }

    /// <summary>The velocity of the last move: its actual displacement over the frame time.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves by <paramref name="motion"/> (world metres), sliding along what the capsule meets.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var physics = World;
        if (physics is null) return CollisionFlags.None;
        var start = Transform.Position;
        var center = start + Center;
        var flags = CollisionFlags.None;
        var horizontal = motion with { Y = 0f };
        var vertical = new Vector3(0f, motion.Y, 0f);

        // Steps are climbed only from the ground, and only by the horizontal part of the move.
        var moved = Slide(physics, center, horizontal, ref flags, allowSteps: IsGrounded && StepOffset > 0f);
        center = Slide(physics, moved, vertical, ref flags, allowSteps: false);
        if (motion.Y <= 0f && (flags & CollisionFlags.Below) == 0 && IsGrounded) center = SnapDown(physics, center, ref flags);

        IsGrounded = (flags & CollisionFlags.Below) != 0;
        Flags = flags;
        var end = center - Center;
        float dt = Time.DeltaTime;
        Velocity = dt > 0f ? (end - start) / dt : Vector3.Zero;
        Transform.Position = end;
        if (Body is { } body)
        {
            body.Body.Position = end.ToJitter();
            body.PoseVersion = Transform.PoseVersion;
        }
        return flags;
    }

    /// <summary>Puts the capsule somewhere at once, without sweeping.</summary>
    public void Teleport(Vector3 position)
    {
        Transform.Position = position;
        IsGrounded = false;
    }

    internal override void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> output) =>
        output.Add(Place(CapsuleShapes.Create(radius, Math.Max(height, 2f * radius)), Matrix4x4.Identity, Center));

    private float HalfLength => CapsuleShapes.HalfLength(radius, Math.Max(height, 2f * radius));

    private float WalkableCos => MathF.Cos(SlopeLimit * MathF.PI / 180f);

    private Vector3 Slide(PhysicsWorld physics, Vector3 center, Vector3 motion, ref CollisionFlags flags, bool allowSteps)
    {
        var remaining = motion;
        var firstDirection = motion;
        for (int i = 0; i < MaxSlides; i++)
        {
            float length = remaining.Length();
            if (length < 1e-5f) break;
            var direction = remaining / length;
            if (!physics.SweepCapsule(radius, HalfLength, center, direction, length + SkinWidth, SceneObject, out var normal, out var contact, out float distance))
            {
                center += remaining;
                break;
            }
            float travel = Math.Max(0f, distance - SkinWidth);
            center += direction * travel;
            if (normal.LengthSquared() < 1e-8f) break;
            normal = Vector3.Normalize(normal);
            float above = contact.Y - (center.Y - HalfLength - radius);
            if (allowSteps && normal.Y > 0.05f && above > 0f && above <= StepOffset && RiseBy(physics, ref center, above + SkinWidth))
            {
                // The edge of a step, low on the capsule: lift onto it and carry on in the same direction.
                remaining -= direction * travel;
                flags |= CollisionFlags.Below;
                continue;
            }
            bool walkable = normal.Y >= WalkableCos;
            if (walkable) flags |= CollisionFlags.Below;
            else if (normal.Y < -0.5f) flags |= CollisionFlags.Above;
            else flags |= CollisionFlags.Sides;
            remaining -= direction * travel;
            remaining -= normal * Vector3.Dot(remaining, normal);
            // A steep slope is a wall: the slide must not carry the capsule up it.
            if (!walkable && remaining.Y > 0f && motion.Y <= 0f) remaining.Y = 0f;
            // Never slide back against the way the move was meant to go.
            if (Vector3.Dot(remaining, firstDirection) < 0f) break;
        }
        return center;
    }

    /// <summary>Lifts the capsule if there is head room for it.</summary>
    private bool RiseBy(PhysicsWorld physics, ref Vector3 center, float height)
    {
        if (physics.SweepCapsule(radius, HalfLength, center, Vector3.UnitY, height + SkinWidth, SceneObject, out _, out _, out _)) return false;
        center.Y += height;
        return true;
    }

    /// <summary>Keeps a walking capsule on the ground over small dips and down slopes.</summary>
    private Vector3 SnapDown(PhysicsWorld physics, Vector3 center, ref CollisionFlags flags)
    {
        float reach = StepOffset + SkinWidth;
        if (!physics.SweepCapsule(radius, HalfLength, center, -Vector3.UnitY, reach, SceneObject, out var normal, out _, out float distance)) return center;
        if (Vector3.Normalize(normal).Y < WalkableCos) return center;
        flags |= CollisionFlags.Below;
        return center - new Vector3(0f, Math.Max(0f, distance - SkinWidth), 0f);
    }
}
