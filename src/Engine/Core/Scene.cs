using System.Numerics;

namespace DeadlineDrive.Engine.Core;

/// <summary>
/// The objects of one loaded scene. Objects are created here, found by name or tag, and destroyed at the end of a
/// frame; scene-wide services (physics, navigation) hang off it as <see cref="SceneSystem"/>s.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];
    private readonly List<SceneObject?> objects = [];

    /// <summary>
    /// The registered objects of each tag but the default one, in creation order: components that look for the
    /// vehicle or the camera every frame would otherwise read every object of a scene a horde has filled.
    /// </summary>
    private readonly Dictionary<string, List<SceneObject>> tagged = new(StringComparer.Ordinal);
    private readonly List<(SceneObject Target, double DueTime)> pendingDestroy = [];
    private readonly List<Component> pendingRemovals = [];
    private readonly List<SceneSystem> systems = [];
    private bool registryHasGaps;

    internal Scene(Runtime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
    }

    public Runtime Runtime { get; }

    /// <summary>The main camera as last looked up, and the frame it was looked up in (see <see cref="Rendering.Camera.MainThisFrame"/>).</summary>
    internal Rendering.Camera? MainCamera { get; set; }

    internal long MainCameraFrame { get; set; } = -1;

    /// <summary>Handed out in turn to the animators that pose less often far from the camera, so that they take turns.</summary>
    internal int NextPosePhase { get; set; }

    public string Name { get; }

    public int BuildIndex { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    public IReadOnlyList<SceneSystem> Systems => systems;

    internal Lifecycle Lifecycle => Runtime.Lifecycle;

    /// <summary>Creates an active object at the origin of its parent (or of the world).</summary>
    public SceneObject Create(string name, Transform? parent = null)
    {
        parent?.RefuseChildIfDestroyed(name);
        var created = new SceneObject(this, name);
        Register(created);
        roots.Add(created);
        if (parent is not null) created.Transform.SetParent(parent, keepWorldPose: false);
        return created;
    }

    /// <summary>The system of type <typeparamref name="T"/> of this scene, made on first use.</summary>
    public T GetSystem<T>() where T : SceneSystem, new()
    {
        for (int i = 0; i < systems.Count; i++)
        {
            if (systems[i] is T found) return found;
        }
        var made = new T();
        made.Attach(this);
        systems.Add(made);
        return made;
    }

    public T? FindSystem<T>() where T : SceneSystem
    {
        for (int i = 0; i < systems.Count; i++)
        {
            if (systems[i] is T found) return found;
        }
        return null;
    }

    /// <summary>The first active object with this tag, in creation order; null when none is active.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        if (tagged.TryGetValue(tag, out var withTag))
        {
            for (int i = 0; i < withTag.Count; i++)
            {
                if (withTag[i].ActiveInHierarchy) return withTag[i];
            }
            return null;
        }
        if (tag != SceneObject.DefaultTag) return null;
        for (int i = 0; i < objects.Count; i++)
        {
            var candidate = objects[i];
            if (candidate is not null && candidate.ActiveInHierarchy && candidate.Tag == tag) return candidate;
        }
        return null;
    }

    /// <summary>Appends every active object with this tag to <paramref name="results"/>.</summary>
    public void FindAllWithTag(string tag, List<SceneObject> results)
    {
        if (tagged.TryGetValue(tag, out var withTag))
        {
            for (int i = 0; i < withTag.Count; i++)
            {
                if (withTag[i].ActiveInHierarchy) results.Add(withTag[i]);
            }
            return;
        }
        if (tag != SceneObject.DefaultTag) return;
        for (int i = 0; i < objects.Count; i++)
        {
            var candidate = objects[i];
            if (candidate is not null && candidate.ActiveInHierarchy && candidate.Tag == tag) results.Add(candidate);
        }
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var results = new List<SceneObject>();
        FindAllWithTag(tag, results);
        return results;
    }

    /// <summary>The first object with this name, in creation order, inactive ones too when asked.</summary>
    public SceneObject? Find(string name, bool includeInactive = false)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var candidate = objects[i];
            if (candidate is not null && candidate.Name == name && (includeInactive || candidate.ActiveInHierarchy)) return candidate;
        }
        return null;
    }

    /// <summary>Every live object, in creation order.</summary>
    public void GetAllObjects(List<SceneObject> results)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            if (objects[i] is { } live) results.Add(live);
        }
    }

    public int ObjectCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < objects.Count; i++) if (objects[i] is not null) count++;
            return count;
        }
    }

    /// <summary>Builds a fresh copy of a template under <paramref name="parent"/> at its default pose, or at the pose given.</summary>
    public SceneObject Instantiate(Template template, Transform? parent = null) =>
        Instantiate(template, template.DefaultPosition, template.DefaultRotation, parent, worldPose: false);

    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(template, position, rotation, parent, worldPose: true);

    private SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent, bool worldPose)
    {
        parent?.RefuseChildIfDestroyed(template.Name);
        Lifecycle.BeginConstruction();
        try
        {
            var root = template.Build(this);
            if (parent is not null) root.Transform.SetParent(parent, keepWorldPose: false);
            if (worldPose) root.Transform.SetPositionAndRotation(position, rotation);
            else
            {
                root.Transform.LocalPosition = position;
                root.Transform.LocalRotation = rotation;
            }
            return root;
        }
        finally
        {
            Lifecycle.EndConstruction();
        }
    }

    /// <summary>Copies a live object with its children and components; references inside the copied graph point into the copy.</summary>
    public SceneObject Clone(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        parent?.RefuseChildIfDestroyed(original.Name);
        Lifecycle.BeginConstruction();
        try
        {
            var copy = ObjectCloner.Clone(original, this, parent);
            copy.Transform.SetPositionAndRotation(position, rotation);
            return copy;
        }
        finally
        {
            Lifecycle.EndConstruction();
        }
    }

    public SceneObject Clone(SceneObject original) => Clone(original, original.Transform.Position, original.Transform.Rotation, original.Transform.Parent);

    internal void Register(SceneObject sceneObject)
    {
        sceneObject.RegistryIndex = objects.Count;
        objects.Add(sceneObject);
        if (sceneObject.Tag != SceneObject.DefaultTag) WithTag(sceneObject.Tag).Add(sceneObject);
    }

    internal void Unregister(SceneObject sceneObject)
    {
        if (!IsRegistered(sceneObject)) return;
        objects[sceneObject.RegistryIndex] = null;
        sceneObject.RegistryIndex = -1;
        registryHasGaps = true;
        if (sceneObject.Tag != SceneObject.DefaultTag) tagged[sceneObject.Tag].Remove(sceneObject);
    }

    /// <summary>Moves a registered object from the list of its old tag into its place, by creation order, in the new one's.</summary>
    internal void Retag(SceneObject sceneObject, string oldTag)
    {
        if (!IsRegistered(sceneObject)) return;
        if (oldTag != SceneObject.DefaultTag) tagged[oldTag].Remove(sceneObject);
        if (sceneObject.Tag == SceneObject.DefaultTag) return;
        var list = WithTag(sceneObject.Tag);
        int at = list.Count;
        while (at > 0 && list[at - 1].RegistryIndex > sceneObject.RegistryIndex) at--;
        list.Insert(at, sceneObject);
    }

    private bool IsRegistered(SceneObject sceneObject)
    {
        int index = sceneObject.RegistryIndex;
        return index >= 0 && index < objects.Count && objects[index] == sceneObject;
    }

    private List<SceneObject> WithTag(string tag)
    {
        if (!tagged.TryGetValue(tag, out var list))
        {
            list = [];
            tagged[tag] = list;
        }
        return list;
    }

    internal void AddRoot(SceneObject sceneObject) => roots.Add(sceneObject);

    internal void RemoveRoot(SceneObject sceneObject) => roots.Remove(sceneObject);

    internal int RootIndexOf(SceneObject sceneObject) => roots.IndexOf(sceneObject);

    internal void QueueDestroy(SceneObject target, double dueTime) => pendingDestroy.Add((target, dueTime));

    internal void QueueComponentRemoval(Component component) => pendingRemovals.Add(component);

    /// <summary>The end of a frame: removed components leave, due destructions happen, lists close their gaps.</summary>
    [HotPath]
    internal void EndOfFrame(double gameTime)
    {
        for (int i = 0; i < pendingRemovals.Count; i++) pendingRemovals[i].SceneObject.FinishComponentRemoval(pendingRemovals[i]);
        pendingRemovals.Clear();

        for (int i = 0; i < pendingDestroy.Count; i++)
        {
            var (target, dueTime) = pendingDestroy[i];
            if (dueTime > gameTime && !target.IsDestroyed) continue;
            target.DestroyNow();
            pendingDestroy.RemoveAt(i);
            i--;
        }

        if (registryHasGaps) CompactRegistry();
    }

    /// <summary>Destroys every object that does not survive loads and hands back those that do.</summary>
    internal void Unload(List<SceneObject> survivors)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].SurvivesLoads) survivors.Add(roots[i]);
        }
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            if (i < roots.Count && !roots[i].SurvivesLoads) roots[i].DestroyNow();
        }
        for (int i = 0; i < pendingRemovals.Count; i++) pendingRemovals[i].SceneObject.FinishComponentRemoval(pendingRemovals[i]);
        pendingRemovals.Clear();
        pendingDestroy.Clear();
        foreach (var survivor in survivors)
        {
            roots.Remove(survivor);
            UnregisterSubtree(survivor);
        }
        for (int i = 0; i < systems.Count; i++) systems[i].InvokeUnloaded();
        systems.Clear();
    }

    internal void Adopt(SceneObject survivor)
    {
        roots.Add(survivor);
        survivor.MoveToScene(this);
    }

    private void UnregisterSubtree(SceneObject sceneObject)
    {
        Unregister(sceneObject);
        var children = sceneObject.Transform.Children;
        for (int i = 0; i < children.Count; i++) UnregisterSubtree(children[i].SceneObject);
    }

    private void CompactRegistry()
    {
        int write = 0;
        for (int read = 0; read < objects.Count; read++)
        {
            var live = objects[read];
            if (live is null) continue;
            live.RegistryIndex = write;
            objects[write++] = live;
        }
        objects.RemoveRange(write, objects.Count - write);
        registryHasGaps = false;
    }
}
