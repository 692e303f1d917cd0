using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Progress.Levels;

namespace DeadlineDrive.Game.World.Props;

// The component keeps the all-lower-case name that the levels know it by.
#pragma warning disable CS8981
/// <summary>
/// Wakes a football that enters its trigger volume, so that it flies off: on the vehicle, or on a football that is
/// already moving, which then knocks the next one loose.
/// </summary>
public sealed class items : Component
#pragma warning restore CS8981
{
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag != LevelTags.Football) return;
        if (Tag != "Player" && GetComponent<RigidBody>() is not { IsKinematic: false }) return;
        if (other.AttachedRigidBody is { } ball) ball.IsKinematic = false;
    }
}
