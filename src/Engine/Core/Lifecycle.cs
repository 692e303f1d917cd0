/*
 * Turns changes of activity into hook calls in a fixed order: a component is created, activated
 * and given its first-frame hook, and only then enters the lists for the per-frame hooks its type
 * has. Attaching, enabling and the end of a build all lead to RefreshActivity, which compares the
 * wanted state with the flags on the component, so a repeated call without a change does nothing.
 * RunFirstFrames has to come before the lists are walked, and Compact moves entries, so it must
 * wait until no walk is under way.
 */
namespace DeadlineDrive.Engine.Core;

/// <summary>
/// Keeps each component's lifecycle state in step with its object's activity, and the per-hook lists that the frame
/// loop walks. While a scene or template is being built, creation waits until the build is complete.
/// </summary>
internal sealed class Lifecycle
{
    private readonly List<Component> awaitingConstruction = [];
    private readonly List<Component> awaitingFirstFrame = [];
    private int constructionDepth;

    public HookList Frame { get; } = new(c => c.FrameSlot, (c, s) => c.FrameSlot = s);

    public HookList Physics { get; } = new(c => c.PhysicsSlot, (c, s) => c.PhysicsSlot = s);

    public HookList AfterFrame { get; } = new(c => c.AfterFrameSlot, (c, s) => c.AfterFrameSlot = s);

    public bool IsConstructing => constructionDepth > 0;

    public void BeginConstruction() => constructionDepth++;

    public void EndConstruction()
    {
        if (constructionDepth == 0) throw new InvalidOperationException("EndConstruction without BeginConstruction.");
        // Builds nest: only the outermost end, where the depth goes from 1 to 0, releases the
        // waiting components.
        if (--constructionDepth > 0) return;
        for (int i = 0; i < awaitingConstruction.Count; i++) RefreshActivity(awaitingConstruction[i]);
        awaitingConstruction.Clear();
    }

    public void Attached(Component component)
    {
        if (IsConstructing) awaitingConstruction.Add(component);
        else RefreshActivity(component);
    }

    public void RefreshActivity(Component component)
    {
        var owner = component.SceneObject;
        bool objectActive = owner.ActiveInHierarchy && !component.IsRemoved;
        if (!component.IsCreated)
        {
            if (!objectActive || IsConstructing) return;
            component.IsCreated = true;
            component.InvokeCreated();
            // Creation may have changed the object's state (a component can deactivate its own object).
            objectActive = owner.ActiveInHierarchy && !component.IsRemoved;
        }

        bool shouldBeActive = objectActive && component.Enabled;
        if (shouldBeActive == component.IsActive) return;
        // Set before any hook runs, so that a hook which disables its own component re-enters
        // here, finds it active and takes the deactivating branch.
        component.IsActive = shouldBeActive;
        if (shouldBeActive)
        {
            if (component.HasStarted) Register(component);
            else awaitingFirstFrame.Add(component);
            component.InvokeActivated();
        }
        else
        {
            Unregister(component);
            owner.Runtime.Sequences.StopAll(component);
            component.InvokeDeactivated();
        }
    }

    /// <summary>Runs first-frame hooks, including those of components that earlier first-frame hooks activated.</summary>
    [HotPath]
    public void RunFirstFrames()
    {
        for (int i = 0; i < awaitingFirstFrame.Count; i++)
        {
            var component = awaitingFirstFrame[i];
            // A component turned off and on before its first frame is queued twice, and HasStarted
            // drops the second entry. One that is off now is skipped and queues again at its next
            // activation.
            if (!component.IsActive || component.HasStarted) continue;
            // Set before the hook, so that a component the hook turns off and on again is
            // registered directly instead of being queued once more.
            component.HasStarted = true;
            if (component.Hooks.HasFirstFrame) component.InvokeFirstFrame();
            if (component.IsActive) Register(component);
        }
        awaitingFirstFrame.Clear();
    }

    [HotPath]
    public void Compact()
    {
        Frame.Compact();
        Physics.Compact();
        AfterFrame.Compact();
    }

    private void Register(Component component)
    {
        var hooks = component.Hooks;
        if (hooks.HasFrame) Frame.Add(component);
        if (hooks.HasPhysicsStep) Physics.Add(component);
        if (hooks.HasAfterFrame) AfterFrame.Add(component);
    }

    private void Unregister(Component component)
    {
        Frame.Remove(component);
        Physics.Remove(component);
        AfterFrame.Remove(component);
    }
}
