/*
 * Reflects over a component type to learn which of four per-frame hooks it overrides, so that
 * Lifecycle lists a component only where it has work to do.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace DeadlineDrive.Engine.Core;

/// <summary>Which of the per-frame hooks a component type overrides, found once per type.</summary>
internal sealed class ComponentHooks
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    private ComponentHooks(Type type)
    {
        HasFirstFrame = Overrides(type, "OnFirstFrame");
        HasFrame = Overrides(type, "OnFrame");
        HasPhysicsStep = Overrides(type, "OnPhysicsStep");
        HasAfterFrame = Overrides(type, "OnAfterFrame");
    }

    public bool HasFirstFrame { get; }

    public bool HasFrame { get; }

    public bool HasPhysicsStep { get; }

    public bool HasAfterFrame { get; }

    public static ComponentHooks For(Type type) => Cache.GetOrAdd(type, static t => new ComponentHooks(t));

    private static bool Overrides(Type type, string hook)
    {
        var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // True only for a real override: the base definition test rejects a method that merely
        // hides the hook with new, and the last test rejects the hook inherited untouched. An
        // override in an intermediate base class counts.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
