using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Shared;

namespace DeadlineDrive.Game.Progress.Checkpoints;

#pragma warning disable CS8981 // The level designer's name for this component is kept as it is.
/// <summary>A volume that reveals an object of the level when the player drives into it, once: the volume goes away with it.</summary>
public sealed class chkpointsenable : Component
#pragma warning restore CS8981
{
    public SceneObject? chkpoint;

    protected override void OnTriggerEntered(Collider other)
    {
        if (ContactOwner.Of(other).Tag != GoalTags.Player) return;
        chkpoint?.SetActive(true);
        SceneObject.SetActive(false);
    }
}
