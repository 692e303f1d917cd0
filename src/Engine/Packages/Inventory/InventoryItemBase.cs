using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Engine.Packages.Inventory;

/// <summary>
/// An item that goes into an inventory: picked up it leaves the world, used it takes its pose in the hand, dropped
/// from the inventory it lands where the pointer points.
/// </summary>
public class InventoryItemBase : InteractableItemBase
{
    /// <summary>How far the pointer's ray looks for ground to drop on.</summary>
    public const float DropReach = 1000f;

    public InventorySlot? Slot;

    /// <summary>The pose in the hand: a local position, and a local rotation as Euler angles in degrees.</summary>
    public Vector3 PickPosition;

    public Vector3 PickRotation;

    /// <summary>The rotation on the ground after a drop, as Euler angles in degrees.</summary>
    public Vector3 DropRotation;

    public bool UseItemAfterPickup;

    /// <summary>An item already in an inventory (held in a hand, say) is not there to be taken.</summary>
    public override bool CanInteract(Collider other) => Slot is null;

    /// <summary>Takes the pose in the hand.</summary>
    public virtual void OnUse()
    {
        Transform.LocalPosition = PickPosition;
        Transform.LocalEulerAngles = PickRotation;
    }

    /// <summary>Puts the item where a ray from the main camera through the pointer meets the world, if it meets anything within <see cref="DropReach"/>.</summary>
    public virtual void OnDrop()
    {
        if (Camera.Main(Scene) is not { } camera || Scene.FindSystem<PhysicsWorld>() is not { } physics) return;
        var canvas = Scene.GetSystem<UiSystem>().CanvasSize;
        var viewport = Runtime.Input.PointerPosition / canvas;
        var direction = camera.ViewportToDirection(viewport, canvas.X / canvas.Y);
        if (!physics.Raycast(camera.Transform.Position, direction, DropReach, out var hit, new QueryFilter { Ignore = SceneObject })) return;
        SceneObject.SetActive(true);
        Transform.Position = hit.Point;
        Transform.EulerAngles = DropRotation;
    }

    /// <summary>Leaves the world: the rigid body goes and the object is deactivated.</summary>
    public virtual void OnPickup()
    {
        SceneObject.RemoveComponent<RigidBody>();
        SceneObject.SetActive(false);
    }
}
