using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Game.World.Animated;

/// <summary>Launches its rigid body forward before its first frame: a turret's gun thrown off its mount.</summary>
public sealed class GunControl : Component
{
    public const float LaunchSpeed = 10f;

    public RigidBody? GunRB;

    protected override void OnFirstFrame()
    {
        if (GunRB is not null) GunRB.Velocity = Transform.Forward * LaunchSpeed;
    }
}
