/*
 * Records trigger and collision calls in public fields that tests read after running frames.
 * Counters grow over the probe's whole life, while the Last fields are overwritten by later calls,
 * so a test should read them before causing another contact.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Engine.Tests.Physics;

/// <summary>Counts the contact calls its object gets and keeps what the last collision said.</summary>
internal sealed class ContactProbe : Component
{
    public int TriggerEnters;
    public int TriggerStays;
    public int TriggerExits;
    public int CollisionEnters;
    public int CollisionExits;
    public Collider? LastOther;
    public string? LastTag;
    public Vector3 LastRelativeVelocity;
    public readonly List<ContactPoint> LastContacts = [];

    protected override void OnTriggerEntered(Collider other) { TriggerEnters++; LastOther = other; LastTag = other.Tag; }

    protected override void OnTriggerStaying(Collider other) => TriggerStays++;

    /// <summary>
    /// LastTag keeps the value from the last entry.
    /// </summary>
    protected override void OnTriggerExited(Collider other) { TriggerExits++; LastOther = other; }

    protected override void OnCollisionEntered(Collision collision)
    {
        CollisionEnters++;
        LastOther = collision.Collider;
        LastTag = collision.Tag;
        LastRelativeVelocity = collision.RelativeVelocity;
        // Emptied first, so the list holds the points of one collision and not a history.
        LastContacts.Clear();
        foreach (var contact in collision.Contacts) LastContacts.Add(contact);
    }

    /// <summary>
    /// Leaves the Last fields alone, so the details of the impact can still be read after the
    /// bodies part.
    /// </summary>
    protected override void OnCollisionExited(Collision collision) => CollisionExits++;
}
