/*
 * Reflects over a component type to learn which of the five contact hooks it overrides, and keeps
 * the result in a cache shared by type. Component.ContactHooks fetches that result on first use
 * and holds on to it per instance.
 */
using System.Collections.Concurrent;
using System.Reflection;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Engine.Core;

/// <summary>Which contact hooks a component type overrides, found once per type.</summary>
internal sealed class ContactHooks
{
    private static readonly ConcurrentDictionary<Type, ContactHooks> Cache = new();

    private ContactHooks(Type type)
    {
        // Hooks are looked up by name and parameter type, so these strings must match the methods
        // in Component: a mismatch would not fail, it would just leave the flag false.
        TriggerEntered = Overrides(type, "OnTriggerEntered", typeof(Collider));
        TriggerStaying = Overrides(type, "OnTriggerStaying", typeof(Collider));
        TriggerExited = Overrides(type, "OnTriggerExited", typeof(Collider));
        CollisionEntered = Overrides(type, "OnCollisionEntered", typeof(Collision));
        CollisionExited = Overrides(type, "OnCollisionExited", typeof(Collision));
        Any = TriggerEntered || TriggerStaying || TriggerExited || CollisionEntered || CollisionExited;
    }

    public bool TriggerEntered { get; }

    public bool TriggerStaying { get; }

    public bool TriggerExited { get; }

    public bool CollisionEntered { get; }

    public bool CollisionExited { get; }

    public bool Any { get; }

    public static ContactHooks For(Type type) => Cache.GetOrAdd(type, static t => new ContactHooks(t));

    private static bool Overrides(Type type, string hook, Type argument)
    {
        // The argument type picks the exact overload, so an unrelated method with the same name
        // but another parameter is not taken for the hook.
        var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [argument]);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
