using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Shared;

namespace DeadlineDrive.Game.Vehicle.Hazards;

/// <summary>
/// A pusher: once a crate tagged "cube" rolls into its volume, it pushes its target body along its own forward
/// direction with an impulse every frame, for the rest of the scene.
/// </summary>
// The component keeps the all-lower-case name the levels know it by; the checkpoint chain's PlayerTriggerController is another one.
#pragma warning disable CS8981
public sealed class playertriggercontroller : Component
#pragma warning restore CS8981
{
    /// <summary>The impulse of each frame when the scene does not set one.</summary>
    public const float DefaultForce = 500f;

    public bool check;
    public Transform? targert;
    public float force = DefaultForce;

    protected override void OnTriggerEntered(Collider other)
    {
        if (ContactOwner.Of(other).Tag != HazardTags.Cube) return;
        Runtime.Log.Info("enter");
        check = true;
    }

    protected override void OnTriggerExited(Collider other) => Runtime.Log.Info("exit");

    protected override void OnFrame()
    {
        if (!check) return;
        targert?.SceneObject.GetComponent<RigidBody>()?.AddForce(Transform.Forward * force, ForceMode.Impulse);
        Runtime.Log.Info("Adding Force");
    }
}
