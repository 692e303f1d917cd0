using DeadlineDrive.Engine.Core;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace DeadlineDrive.Engine.Physics;

/// <summary>
/// One Jitter2 body and the scene object it stands for: a rigid body's, a character controller's, or the static
/// body that a collider without a rigid body gets of its own.
/// </summary>
internal sealed class PhysicsBody(JBody body, SceneObject owner, RigidBody? rigidBody, CharacterController? character)
{
    public JBody Body { get; } = body;

    public SceneObject Owner { get; } = owner;

    public RigidBody? RigidBody { get; } = rigidBody;

    public CharacterController? Character { get; } = character;

    public List<Collider> Colliders { get; } = [];

    /// <summary>The collider, while the body has exactly one: its shapes need no look-up.</summary>
    public Collider? SoleCollider { get; set; }

    public bool IsStatic => RigidBody is null && Character is null;

    /// <summary>The fixed step that first sees the body's last teleport or change of shapes.</summary>
    public int PlacedAtStep { get; set; }

    /// <summary>The owner's pose version when the body and the transform last agreed.</summary>
    public int PoseVersion { get; set; }

    /// <summary>True while some collider of the body is a child object, whose pose inside the body may change.</summary>
    public bool HasChildColliders { get; set; }

    /// <summary>What the body goes back to if it turns non-finite; a field, so that each step updates it in place.</summary>
    public FiniteBodyState LastFinite = FiniteBodyState.AtRest;

    /// <summary>The body's velocity as the Jitter2 step running began: what the push-out cap measures the step's gain against.</summary>
    public JVector VelocityBeforeStep;

    /// <summary>The body's spin as the Jitter2 step running began: with <see cref="VelocityBeforeStep"/>, how fast a new contact was met.</summary>
    public JVector AngularVelocityBeforeStep;

    /// <summary>Set once a non-finite state of the body has been logged.</summary>
    public bool NonFiniteReported { get; set; }
}
