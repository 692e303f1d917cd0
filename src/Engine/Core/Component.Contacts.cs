using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Engine.Core;

/// <summary>
/// The contact hooks. The physics world calls them after a physics step, on the components of both objects of a pair,
/// and on the components of the object that owns the rigid body of a child collider.
/// </summary>
public abstract partial class Component
{
    private ContactHooks? contactHooks;

    internal ContactHooks ContactHooks => contactHooks ??= ContactHooks.For(GetType());

    /// <summary>A collider began to overlap a trigger of this object (or this object's trigger began to overlap it).</summary>
    protected virtual void OnTriggerEntered(Collider other) { }

    /// <summary>Every physics step after the enter while the overlap lasts. Only components that have it cost a call per step.</summary>
    protected virtual void OnTriggerStaying(Collider other) { }

    /// <summary>The overlap ended, or one side was deactivated or destroyed.</summary>
    protected virtual void OnTriggerExited(Collider other) { }

    /// <summary>A solid contact began. The collision is valid during the call only: copy what you keep.</summary>
    protected virtual void OnCollisionEntered(Collision collision) { }

    /// <summary>The contact ended, or one side was deactivated or destroyed.</summary>
    protected virtual void OnCollisionExited(Collision collision) { }

    internal void InvokeTriggerEntered(Collider other) => OnTriggerEntered(other);

    internal void InvokeTriggerStaying(Collider other) => OnTriggerStaying(other);

    internal void InvokeTriggerExited(Collider other) => OnTriggerExited(other);

    internal void InvokeCollisionEntered(Collision collision) => OnCollisionEntered(collision);

    internal void InvokeCollisionExited(Collision collision) => OnCollisionExited(collision);
}
