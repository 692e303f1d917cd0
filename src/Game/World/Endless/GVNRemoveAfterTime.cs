using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.World.Endless;

/// <summary>Takes an effect away a fixed time of game time after it appeared.</summary>
public sealed class GVNRemoveAfterTime : Component
{
    public float removeAfterTime = 1f;

    protected override void OnFirstFrame() => SceneObject.Destroy(removeAfterTime);
}
