using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.Shared;
using DeadlineDrive.Game.Vehicle.Fuel;

namespace DeadlineDrive.Game.Vehicle.Hazards;

/// <summary>
/// A deadly zone (a quarry edge, a pier end, a drop): the vehicle that enters it burns out and the run ends as a crash
/// 2 s later. The black look is put on once here, without the wreck state, so the hit count is left alone. Every
/// collider of the vehicle that enters repeats it all, another crash ending included; the outcome stays a crash.
/// </summary>
public sealed class FailLevel : Component
{
    protected override void OnTriggerEntered(Collider other)
    {
        if (ContactOwner.Of(other).Tag != HazardTags.Player) return;
        var vehicle = Force.instance;
        if (vehicle is null) return;
        vehicle.PlayBlastAudio();
        vehicle.CheckSpeed = false;
        Blacken(vehicle.CarBody);
        Blacken(vehicle.CarBody1);
        Blacken(vehicle.Tyres1);
        Blacken(vehicle.Tyres2);
        vehicle.FireParticle?.SetActive(true);
        vehicle.FuelParticle?.SetActive(false);
        vehicle.CompleteParticle?.SetActive(false);
        vehicle.FuelParticle1?.SetActive(false);
        HudCameraScript.instance?.controls?.SetActive(false);
        vehicle.StartSequence(vehicle.Failed());
    }

    private static void Blacken(Material? material)
    {
        if (material is not null) material.Color = Color.Black;
    }
}
