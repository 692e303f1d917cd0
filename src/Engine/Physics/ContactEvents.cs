using System.Numerics;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Physics;

/// <summary>
/// Contact calls gathered during a step and made after it, so that hooks never run while Jitter2 is stepping and may
/// freely add, move or remove bodies. Each call goes to the components of the collider's object and, for a child
/// collider, of the object that owns its rigid body.
/// </summary>
internal sealed class ContactEvents
{
    public const int MaxContacts = 4;

    private readonly List<Pending> pending = [];
    private readonly List<ContactPoint> points = [];
    private readonly Collision collision = new();

    public int Count => pending.Count;

    public void Trigger(ContactKind kind, Collider a, Collider b) => pending.Add(new Pending(kind, Side.Of(a), Side.Of(b), Vector3.Zero, 0, 0));

    /// <summary>Queues a collision enter; <paramref name="normalsTowardB"/> and <paramref name="velocityOfBRelativeToA"/> are seen from A.</summary>
    public void CollisionEntered(Collider a, Collider b, Vector3 velocityOfBRelativeToA, ReadOnlySpan<ContactPoint> normalsTowardB)
    {
        int start = points.Count;
        for (int i = 0; i < normalsTowardB.Length; i++) points.Add(normalsTowardB[i]);
        pending.Add(new Pending(ContactKind.CollisionEntered, Side.Of(a), Side.Of(b), velocityOfBRelativeToA, start, normalsTowardB.Length));
    }

    public void CollisionExited(Collider a, Collider b) => pending.Add(new Pending(ContactKind.CollisionExited, Side.Of(a), Side.Of(b), Vector3.Zero, 0, 0));

    /// <summary>Makes the queued calls, including those that the calls themselves cause (a hook that deactivates a trigger).</summary>
    [HotPath]
    public void Deliver()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            var e = pending[i];
            DeliverTo(e, e.A, e.B, flip: true);
            DeliverTo(e, e.B, e.A, flip: false);
        }
        pending.Clear();
        points.Clear();
    }

    public void Clear()
    {
        pending.Clear();
        points.Clear();
    }

    [HotPath]
    private void DeliverTo(in Pending e, in Side receiver, in Side other, bool flip)
    {
        if (e.Kind is ContactKind.CollisionEntered or ContactKind.CollisionExited)
        {
            collision.Set(other.Collider, other.RigidBody, other.Owner, flip ? e.RelativeVelocity : -e.RelativeVelocity);
            for (int i = 0; i < e.ContactCount; i++)
            {
                var p = points[e.ContactStart + i];
                collision.AddContact(flip ? p with { Normal = -p.Normal } : p);
            }
        }
        Call(e.Kind, receiver.Collider.SceneObject, other.Collider);
        if (receiver.Owner != receiver.Collider.SceneObject) Call(e.Kind, receiver.Owner, other.Collider);
    }

    [HotPath]
    private void Call(ContactKind kind, SceneObject receiver, Collider other)
    {
        var components = receiver.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActive) continue;
            var hooks = component.ContactHooks;
            if (!hooks.Any) continue;
            try
            {
                switch (kind)
                {
                    case ContactKind.TriggerEntered: if (hooks.TriggerEntered) component.InvokeTriggerEntered(other); break;
                    case ContactKind.TriggerStaying: if (hooks.TriggerStaying) component.InvokeTriggerStaying(other); break;
                    case ContactKind.TriggerExited: if (hooks.TriggerExited) component.InvokeTriggerExited(other); break;
                    case ContactKind.CollisionEntered: if (hooks.CollisionEntered) component.InvokeCollisionEntered(collision); break;
                    case ContactKind.CollisionExited: if (hooks.CollisionExited) component.InvokeCollisionExited(collision); break;
                }
            }
            catch (Exception fault)
            {
                receiver.Runtime.ReportFault(fault, $"{component.GetType().Name} on '{receiver.Name}'");
            }
        }
    }

    /// <summary>One side of a pair as it was when the call was queued: an exit may come after the collider left its body.</summary>
    private readonly record struct Side(Collider Collider, SceneObject Owner, RigidBody? RigidBody)
    {
        public static Side Of(Collider collider) => new(collider, collider.Body?.Owner ?? collider.SceneObject, collider.AttachedRigidBody);
    }

    private readonly record struct Pending(ContactKind Kind, Side A, Side B, Vector3 RelativeVelocity, int ContactStart, int ContactCount);
}
