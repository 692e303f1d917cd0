using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Game.Shared;

/// <summary>Whose tag a contact is tested against: the object of the collider's rigid body, or the collider's own object for static volumes.</summary>
public static class ContactOwner
{
    public static SceneObject Of(Collider collider) => collider.AttachedRigidBody?.SceneObject ?? collider.SceneObject;
}
