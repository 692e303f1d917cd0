using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.World.Animated;

/// <summary>Removes its object a fixed time after its first frame: bursts and shells that must not pile up.</summary>
public sealed class AutoDestroy : Component
{
    /// <summary>Seconds until removal.</summary>
    public float time = 3f;

    protected override void OnFirstFrame() => SceneObject.Destroy(time);
}
