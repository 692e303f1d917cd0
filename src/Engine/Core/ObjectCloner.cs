/*
 * Clones in three passes that share one map from each source object, transform and component to
 * its copy. CopyGraph builds the new objects and the component copies without attaching them,
 * Remap then rewrites the fields of each copy, and AttachComponents finally hands the copies to
 * their objects. The order matters because a field may point anywhere in the graph, so references
 * can be resolved only once the map is complete.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace DeadlineDrive.Engine.Core;

/// <summary>
/// Copies a live object graph. Component fields are copied as they are, except that references to objects,
/// transforms and components inside the copied graph are pointed at their copies, and lists and arrays are copied
/// so that the copy owns its own.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static SceneObject Clone(SceneObject original, Scene scene, Transform? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyGraph(original, scene, parent, map);
        foreach (var (source, target) in map)
        {
            if (source is not Component sourceComponent) continue;
            var copied = (Component)target;
            Remap(sourceComponent, copied, map);
            // Has to follow Remap, which would otherwise write the source's field values over what
            // the reset put in place.
            copied.ResetAfterClone();
        }
        // Attach only after every reference is remapped, so that creation hooks see the finished copy.
        AttachComponents(original, copy, map);
        return copy;
    }

    private static SceneObject CopyGraph(SceneObject source, Scene scene, Transform? parent, Dictionary<object, object> map)
    {
        var copy = scene.Create(source.Name, parent);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        copy.SetActive(source.ActiveSelf);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.Components)
        {
            if (component.IsRemoved) continue;
            map[component] = component.CopyForClone();
        }
        foreach (var child in source.Transform.Children) CopyGraph(child.SceneObject, scene, copy.Transform, map);
        return copy;
    }

    private static void AttachComponents(SceneObject source, SceneObject copy, Dictionary<object, object> map)
    {
        foreach (var component in source.Components)
        {
            if (map.TryGetValue(component, out var target)) copy.Attach((Component)target);
        }
        var sourceChildren = source.Transform.Children;
        var copyChildren = copy.Transform.Children;
        // Pairs children by index, relying on CopyGraph having created the copies in the order of
        // the source's children.
        for (int i = 0; i < sourceChildren.Count; i++) AttachComponents(sourceChildren[i].SceneObject, copyChildren[i].SceneObject, map);
    }

    private static void Remap(Component source, Component target, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(source.GetType()))
        {
            var value = field.GetValue(source);
            if (value is null) continue;
            field.SetValue(target, CopyValue(value, map));
        }
    }

    private static object? CopyValue(object value, Dictionary<object, object> map)
    {
        // A reference into the graph becomes its copy and one that leads outside stays: an array
        // holding the object's own transform and a foreign one yields the copy's transform and the
        // same foreign one.
        if (value is SceneObject or Transform or Component) return map.GetValueOrDefault(value, value);
        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            for (int i = 0; i < copy.Length; i++)
            {
                if (copy.GetValue(i) is { } item) copy.SetValue(CopyValue(item, map), i);
            }
            return copy;
        }
        var type = value.GetType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            // The new list is not entered in the map, so two fields that share one list end up
            // with a list each.
            var copy = (IList)Activator.CreateInstance(type)!;
            foreach (var item in (IList)value) copy.Add(item is null ? null : CopyValue(item, map));
            return copy;
        }
        // Other values pass through as they are: a dictionary or plain class instance stays shared
        // by original and copy, and references inside a struct are not remapped.
        return value;
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Climbs type by type because GetFields leaves out the private fields of base types, and
        // stops before Component, whose engine state CopyForClone resets.
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // A read-only field is taken only if its type is generic or an array, such as a
                // readonly list; a skipped field keeps the value the memberwise copy gave it.
                if (!field.IsInitOnly || field.FieldType.IsGenericType || field.FieldType.IsArray) fields.Add(field);
            }
        }
        return [.. fields];
    });
}
