namespace DeadlineDrive.Engine.Core;

/// <summary>
/// A service that belongs to one scene, such as its physics world or its UI. The frame loop calls every system of the
/// active scene after the input poll, and once per physics step after the components' physics-step hooks.
/// </summary>
public abstract class SceneSystem
{
    public Scene Scene { get; private set; } = null!;

    internal void Attach(Scene scene)
    {
        Scene = scene;
        OnAttached();
    }

    protected virtual void OnAttached() { }

    /// <summary>Right after the input poll, before physics: the place for input-driven systems such as the UI.</summary>
    protected virtual void AfterInput() { }

    /// <summary>One fixed step of <paramref name="stepSeconds"/> of game time.</summary>
    protected virtual void PhysicsStep(float stepSeconds) { }

    /// <summary>The scene is being replaced; release whatever the system holds.</summary>
    protected virtual void Unloaded() { }

    internal void InvokeAfterInput() => AfterInput();

    internal void InvokePhysicsStep(float stepSeconds) => PhysicsStep(stepSeconds);

    internal void InvokeUnloaded() => Unloaded();
}
