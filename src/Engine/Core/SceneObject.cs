using System.Numerics;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Engine.Core;

/// <summary>
/// A named thing in a scene: a tag, an active flag, a transform and components. Created through
/// <see cref="Scene.Create"/> or <see cref="CreateChild"/>; destroyed at the end of a frame.
/// </summary>
public sealed class SceneObject
{
    public const string DefaultTag = "Untagged";

    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private bool destroyRequested;
    private int layer;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    private string tag = DefaultTag;

    public string Name { get; set; }

    /// <summary>Compared exactly and case-sensitively by every tag test.</summary>
    public string Tag
    {
        get => tag;
        set
        {
            if (tag == value) return;
            var old = tag;
            tag = value;
            Scene.Retag(this, old);
        }
    }

    /// <summary>
    /// The collision layer of this object's colliders, 0 to 31 (children have their own); which layers meet is the
    /// runtime's <see cref="CollisionMatrix"/>.
    /// </summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (layer == CollisionMatrix.Check(value)) return;
            layer = value;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Collider collider) collider.LayerChanged();
            }
        }
    }

    public Transform Transform { get; }

    public Scene Scene { get; internal set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and under active parents, and not destroyed.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    public bool IsDestroyed { get; private set; }

    /// <summary>True once destruction was requested, now or after a delay.</summary>
    public bool IsDestroyRequested => destroyRequested;

    /// <summary>Marked by <see cref="KeepAcrossLoads"/>: moves into the next scene on a load.</summary>
    public bool SurvivesLoads { get; private set; }

    public IReadOnlyList<Component> Components => components;

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>How many of the components have a trigger stay hook: the trigger tracker queues no stays for an object without.</summary>
    internal int TriggerStayListeners { get; private set; }

    /// <summary>True for an object that is set and not destroyed; the test for "does it still exist".</summary>
    public static bool Exists(SceneObject? sceneObject) => sceneObject is not null && !sceneObject.IsDestroyed;

    public SceneObject CreateChild(string name) => Scene.Create(name, Transform);

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        OnHierarchyActivityMayHaveChanged(wasActive);
    }

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"'{type.Name}' is not a concrete component type.", nameof(type));
        }
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    internal Component Attach(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed; no component can be added to it.");
        component.SceneObject = this;
        component.Hooks = ComponentHooks.For(component.GetType());
        components.Add(component);
        if (component.ContactHooks.TriggerStaying) TriggerStayListeners++;
        Scene.Lifecycle.Attached(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (!components[i].IsRemoved && components[i] is T match) return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Appends every component of type <typeparamref name="T"/> to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (!components[i].IsRemoved && components[i] is T match) results.Add(match);
        }
    }

    /// <summary>Searches this object, then its descendants depth first in child order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The component gets no further hooks from now on and leaves the object at the end of the frame.</summary>
    public void RemoveComponent(Component component)
    {
        if (component.SceneObject != this || component.IsRemoved) return;
        component.IsRemoved = true;
        Scene.Lifecycle.RefreshActivity(component);
        Scene.QueueComponentRemoval(component);
    }

    public bool RemoveComponent<T>() where T : Component
    {
        var component = GetComponent<T>();
        if (component is null) return false;
        RemoveComponent(component);
        return true;
    }

    internal void FinishComponentRemoval(Component component)
    {
        if (!components.Remove(component)) return;
        if (component.ContactHooks.TriggerStaying) TriggerStayListeners--;
        Runtime.Sequences.StopAll(component);
        Runtime.DelayedCalls.Cancel(component, null);
        if (component.IsCreated) component.InvokeDestroyed();
    }

    /// <summary>
    /// Destroys the object and its children at the end of the frame in which <paramref name="delay"/> seconds of game
    /// time have passed. The first request decides; later requests change nothing.
    /// </summary>
    public void Destroy(float delay = 0f)
    {
        if (destroyRequested || IsDestroyed) return;
        destroyRequested = true;
        Scene.QueueDestroy(this, Runtime.Time.ExactTime + Math.Max(0f, delay));
    }

    /// <summary>Keeps this object (moved to the roots if it has a parent) when another scene is loaded.</summary>
    public void KeepAcrossLoads()
    {
        if (Transform.Parent is not null) Transform.SetParent(null);
        SurvivesLoads = true;
    }

    /// <summary>
    /// Calls the operation <paramref name="operation"/> on every component of this object that has one, with
    /// <paramref name="argument"/> converted to its parameter type. Inactive objects and names without a receiver do nothing.
    /// </summary>
    public void SendMessage(string operation, object? argument = null) => Messages.Send(this, operation, argument);

    public Runtime Runtime => Scene.Runtime;

    public Vector3 Position => Transform.Position;

    public override string ToString() => Name;

    internal void OnHierarchyActivityMayHaveChanged(bool wasActive)
    {
        bool now = activeSelf && !IsDestroyed && (Transform.Parent is null || Transform.Parent.SceneObject.ActiveInHierarchy);
        if (now == wasActive && now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        // Hooks can only append components here (removals wait for the end of the frame), and the walk reaches those too.
        for (int i = 0; i < components.Count; i++) Scene.Lifecycle.RefreshActivity(components[i]);
        // A hook may move children in or out (a child that re-parents itself when it activates). The walk then starts
        // over: children it has brought up to date already return at once, and none is skipped.
        var transform = Transform;
        int version = transform.ChildrenVersion;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            child.OnHierarchyActivityMayHaveChanged(child.ActiveInHierarchy);
            if (transform.ChildrenVersion == version) continue;
            version = transform.ChildrenVersion;
            i = -1;
        }
    }

    /// <summary>Runs at the end of a frame: deactivates, reports destruction and detaches the whole subtree.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        IsDestroyed = true;
        destroyRequested = true;
        OnHierarchyActivityMayHaveChanged(wasActive);
        // Each child leaves the list as it is destroyed, and a hook may move others out first: start from the last that is
        // left. None can join, since this object refuses new children from now on.
        var children = Transform.Children;
        for (int i = children.Count - 1; i >= 0; i = Math.Min(i, children.Count) - 1) children[i].SceneObject.DestroyNow();
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            Runtime.Sequences.StopAll(component);
            Runtime.DelayedCalls.Cancel(component, null);
            if (component.IsCreated && !component.IsRemoved) component.InvokeDestroyed();
            component.IsRemoved = true;
        }
        Transform.DetachForDestroy();
        Scene.Unregister(this);
    }

    internal void MoveToScene(Scene target)
    {
        var previous = Scene;
        Scene = target;
        target.Register(this);
        for (int i = 0; i < components.Count; i++) components[i].OnSceneChanged(previous);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].SceneObject.MoveToScene(target);
    }
}
