using System.Numerics;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Physics;

/// <summary>
/// What a collision call tells the receiver about the other side. The physics world reuses one instance for every
/// call, so it is valid during the call only.
/// </summary>
public sealed class Collision
{
    private readonly ContactPoint[] contacts = new ContactPoint[ContactEvents.MaxContacts];

    /// <summary>The collider that was hit.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>Its rigid body; null for static scenery.</summary>
    public RigidBody? RigidBody { get; private set; }

    /// <summary>The object of its rigid body, or the collider's own object for static scenery.</summary>
    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Tag => SceneObject.Tag;

    /// <summary>
    /// The other side's velocity relative to the receiver at the contact points, (v₂ + ω₂×r₂) − (v₁ + ω₁×r₁) with the
    /// receiver as 1, averaged over the points, as the two met (before the contact pushed them apart); zero for an exit.
    /// </summary>
    public Vector3 RelativeVelocity { get; private set; }

    public int ContactCount { get; private set; }

    public ReadOnlySpan<ContactPoint> Contacts => contacts.AsSpan(0, ContactCount);

    public ContactPoint GetContact(int index) =>
        (uint)index < (uint)ContactCount ? contacts[index] : throw new ArgumentOutOfRangeException(nameof(index), index, $"The collision has {ContactCount} contact points.");

    internal void Set(Collider other, RigidBody? rigidBody, SceneObject sceneObject, Vector3 relativeVelocity)
    {
        Collider = other;
        RigidBody = rigidBody;
        SceneObject = sceneObject;
        RelativeVelocity = relativeVelocity;
        ContactCount = 0;
    }

    internal void AddContact(ContactPoint contact) => contacts[ContactCount++] = contact;
}
