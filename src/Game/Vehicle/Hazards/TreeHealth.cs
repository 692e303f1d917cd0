using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Game.Vehicle.Hazards;

/// <summary>
/// A roadside tree that stands firm until the vehicle hits it: from then on its body is free and each hit pushes it
/// along the tree's forward direction, so it goes over away from the road.
/// </summary>
public sealed class TreeHealth : Component
{
    /// <summary>Force units of the push, given over one physics step.</summary>
    public float speed;

    public RigidBody? TreeBody;

    protected override void OnFirstFrame()
    {
        if (TreeBody is not null) TreeBody.IsKinematic = true;
    }

    protected override void OnCollisionEntered(Collision collision)
    {
        if (collision.Tag != HazardTags.Player || TreeBody is null) return;
        TreeBody.IsKinematic = false;
        TreeBody.AddForce(Transform.Forward * speed, ForceMode.Force);
    }
}
