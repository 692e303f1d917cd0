using System.Collections;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Engine.Core;

/// <summary>
/// A behaviour attached to a scene object. The engine calls the hooks a component overrides, and only those:
/// a hook that is not overridden costs nothing per frame.
/// <list type="number">
/// <item><see cref="OnCreated"/> once, the first time the object is active in the hierarchy (after a scene or template
/// has been built, so that the builder's field values are in place).</item>
/// <item><see cref="OnActivated"/> each time the component becomes active and enabled, right after <see cref="OnCreated"/> the first time.</item>
/// <item><see cref="OnFirstFrame"/> once, before the first <see cref="OnFrame"/>, in the first frame stage after it became active.</item>
/// <item>Each frame, in this order: <see cref="OnPhysicsStep"/> for every physics step due (none at time scale 0), then
/// <see cref="OnFrame"/>, then timed sequences and delayed calls, then <see cref="OnAfterFrame"/>.</item>
/// <item><see cref="OnDeactivated"/> when the object leaves the active hierarchy, the component is disabled, or before it is destroyed.</item>
/// <item><see cref="OnDestroyed"/> once, when the object or component is destroyed at the end of a frame (only if it was created).</item>
/// </list>
/// Deactivation ends the component's timed sequences; destruction also cancels its delayed calls.
/// Any hook may move, create and destroy objects and add and remove components while the engine walks the hierarchy;
/// only an object whose destruction has begun refuses, with an error, new children, new components and moves.
/// The build holds the overrides of the per-frame and per-step hooks to the frame loop's rule: see <see cref="HotPathAttribute"/>.
/// </summary>
public abstract partial class Component
{
    private bool enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public Runtime Runtime => SceneObject.Scene.Runtime;

    public Scene Scene => SceneObject.Scene;

    public GameClock Time => Runtime.Time;

    public string Name => SceneObject.Name;

    public string Tag => SceneObject.Tag;

    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    /// <summary>A disabled component gets no hooks but keeps its state; the object itself stays as it is.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            SceneObject.Scene.Lifecycle.RefreshActivity(this);
        }
    }

    public bool IsActiveAndEnabled => IsActive;

    internal ComponentHooks Hooks { get; set; } = null!;

    internal bool IsCreated { get; set; }

    internal bool IsActive { get; set; }

    internal bool HasStarted { get; set; }

    internal bool IsRemoved { get; set; }

    internal int FrameSlot { get; set; } = -1;

    internal int PhysicsSlot { get; set; } = -1;

    internal int AfterFrameSlot { get; set; } = -1;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>
    /// Starts a timed sequence owned by this component. It runs at once up to its first wait, and ends when the
    /// object is deactivated or destroyed.
    /// </summary>
    public Sequence StartSequence(IEnumerator routine) => Runtime.Sequences.Start(this, routine);

    public void StopSequence(Sequence sequence) => Runtime.Sequences.Stop(sequence);

    public void StopAllSequences() => Runtime.Sequences.StopAll(this);

    /// <summary>Calls the operation <paramref name="operation"/> of this component after <paramref name="delay"/> s of game time.</summary>
    public void CallLater(string operation, float delay) => Runtime.DelayedCalls.Schedule(this, operation, delay, -1f);

    /// <summary>Calls <paramref name="operation"/> after <paramref name="delay"/> s of game time and then every <paramref name="interval"/> s.</summary>
    public void CallRepeating(string operation, float delay, float interval)
    {
        if (interval <= 0f) throw new ArgumentOutOfRangeException(nameof(interval), interval, "A repeating call needs an interval above 0.");
        Runtime.DelayedCalls.Schedule(this, operation, delay, interval);
    }

    public void CancelCalls() => Runtime.DelayedCalls.Cancel(this, null);

    public void CancelCalls(string operation) => Runtime.DelayedCalls.Cancel(this, operation);

    public bool IsCallPending(string operation) => Runtime.DelayedCalls.IsPending(this, operation);

    /// <summary>Removes this component from its object at the end of the frame; it gets no further hooks from now on.</summary>
    public void Destroy() => SceneObject.RemoveComponent(this);

    protected virtual void OnCreated() { }

    protected virtual void OnActivated() { }

    protected virtual void OnDeactivated() { }

    protected virtual void OnFirstFrame() { }

    protected virtual void OnFrame() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnAfterFrame() { }

    protected virtual void OnDestroyed() { }

    // The engine calls the hooks through these, so that overrides stay protected in every assembly.
    internal void InvokeCreated() => OnCreated();

    internal void InvokeActivated() => OnActivated();

    internal void InvokeDeactivated() => OnDeactivated();

    internal void InvokeFirstFrame() => OnFirstFrame();

    internal void InvokeFrame() => OnFrame();

    internal void InvokePhysicsStep() => OnPhysicsStep();

    internal void InvokeAfterFrame() => OnAfterFrame();

    internal void InvokeDestroyed() => OnDestroyed();

    /// <summary>A field-by-field copy with the engine's own state reset, for cloning live objects.</summary>
    internal Component CopyForClone()
    {
        var copy = (Component)MemberwiseClone();
        copy.SceneObject = null!;
        copy.IsCreated = false;
        copy.IsActive = false;
        copy.HasStarted = false;
        copy.IsRemoved = false;
        copy.FrameSlot = -1;
        copy.PhysicsSlot = -1;
        copy.AfterFrameSlot = -1;
        return copy;
    }

    /// <summary>For engine components whose copies must not share state with the original (bodies, sources); called once the copy's fields are in place.</summary>
    internal virtual void ResetAfterClone() { }

    /// <summary>For engine components that keep state outside the scene graph (bodies, sources): the object moved to another scene.</summary>
    internal virtual void OnSceneChanged(Scene previous) { }
}
