using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Game.World.Zombies;

/// <summary>A zombie's body thrown off by the vehicle: launched along its own forward axis as it appears.</summary>
public sealed class EnemyBody : Component
{
    public RigidBody? EnmBody;
    public float speed;

    protected override void OnFirstFrame()
    {
        if (EnmBody is not null) EnmBody.Velocity = Transform.Forward * speed;
    }

    /// <summary>Removes the body 6 s from now.</summary>
    public void DestroyBody() => SceneObject.Destroy(6f);
}
