using System.Numerics;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.World.Animated;

/// <summary>Moves its object (a camera) smoothly after a target in the physics step, keeping the offset it started with.</summary>
public sealed class CameraFollow : Component
{
    public Transform? target;

    public float smoothing = 5f;

    private Vector3 offset;

    protected override void OnFirstFrame()
    {
        if (target is not null) offset = Transform.Position - target.Position;
    }

    protected override void OnPhysicsStep()
    {
        if (target is null || !SceneObject.Exists(target.SceneObject)) return;
        Transform.Position = Vector3.Lerp(Transform.Position, target.Position + offset, smoothing * Time.DeltaTime);
    }
}
