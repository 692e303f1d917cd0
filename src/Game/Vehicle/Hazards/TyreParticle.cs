using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Shared;

namespace DeadlineDrive.Game.Vehicle.Hazards;

/// <summary>
/// Splashes at the four tyres while the vehicle drives through water. The effects follow the last enter or leave, so
/// leaving one of two overlapping water volumes stops the splash.
/// </summary>
public sealed class TyreParticle : Component
{
    /// <summary>How many splash effects a vehicle carries: one per tyre.</summary>
    public const int SplashCount = 4;

    public List<SceneObject> TyreWater = [];

    protected override void OnTriggerEntered(Collider other)
    {
        if (ContactOwner.Of(other).Tag == HazardTags.BlueWater) Splash(true);
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (ContactOwner.Of(other).Tag == HazardTags.BlueWater) Splash(false);
    }

    private void Splash(bool on)
    {
        for (int i = 0; i < SplashCount; i++) TyreWater[i].SetActive(on);
    }
}
