using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Progress.Levels;

namespace DeadlineDrive.Game.World.Props;

// The component keeps the all-lower-case name that the levels know it by.
#pragma warning disable CS8981
/// <summary>Gives a bottle that enters its trigger volume a rigid body of 3 kg, so that a hit sends it flying.</summary>
public sealed class bottlle : Component
#pragma warning restore CS8981
{
    public const float BottleMass = 3f;

    protected override void OnTriggerEntered(Collider other)
    {
        var bottle = other.SceneObject;
        if (bottle.Tag != LevelTags.Bottle) return;
        // A second entry finds the body it gave the first time: still one body, still 3 kg.
        var body = bottle.GetComponent<RigidBody>() ?? bottle.AddComponent<RigidBody>();
        body.Mass = BottleMass;
    }
}
