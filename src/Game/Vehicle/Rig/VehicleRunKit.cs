using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Progress.Checkpoints;
using DeadlineDrive.Game.Shared.Sound;
using DeadlineDrive.Game.Vehicle.Dents;
using DeadlineDrive.Game.Vehicle.Hazards;
using DeadlineDrive.Game.Vehicle.Fuel;
using DeadlineDrive.Game.Vehicle.Lights;
using DeadlineDrive.Game.Vehicle.Models;

namespace DeadlineDrive.Game.Vehicle.Rig;

/// <summary>Which checkpoint chain a vehicle carries.</summary>
public enum ChainKind
{
    /// <summary>The scoring chain: checkpoints count on the HUD, and a pointer over the roof follows that count.</summary>
    Scoring,

    /// <summary>The plain chain: its own count, so its pointer follows the level's active goal instead.</summary>
    Plain,
}

/// <summary>
/// What a vehicle needs for a run beyond driving: fuel, boost and wreck with their effects and the blast, body panels
/// that dent, a checkpoint chain, and a pointer over the roof that turns to the next goal. Effect and pointer names
/// start with the vehicle's name, so that each is unique in the scene.
/// </summary>
public static class VehicleRunKit
{
    /// <summary>Metres per second squared of the push a fuel pickup gives.</summary>
    public const float BoostAcceleration = 14f;

    /// <summary>The roof pointer's size against its mesh: about 1.7 m long.</summary>
    public const float PointerScale = 1.3f;

    /// <summary>Degrees the arrow's nose is raised inside the pointer.</summary>
    public const float PointerTilt = 35f;

    private static readonly Material PointerMaterial = new("pointer", Color.White) { Unlit = true };
    private static readonly Mesh PointerMesh = GoalArrow.Mesh(Color.FromHex(0xF2B134), Color.FromHex(0xE0523C));

    public static Force Fit(SceneObject vehicle, Vector3 size, VehicleMaterials look, Image gauge, ChainKind chain)
    {
        string name = vehicle.Name;
        var force = vehicle.AddComponent<Force>();
        force.ForcePulse = BoostAcceleration;
        force.fuelimage = gauge;
        force.CarBody = look.Body;
        force.CarBody1 = look.Cabin;
        force.Tyres1 = look.FrontTyres;
        force.Tyres2 = look.RearTyres;
        force.FireParticle = VehicleEffects.Fire(vehicle, name + "FireParticle", size);
        force.FuelParticle = VehicleEffects.RefuelSparks(vehicle, name + "FuelParticle", size);
        force.FuelParticle1 = VehicleEffects.GroundGlow(vehicle, name + "FuelParticle1", size);
        force.CompleteParticle = VehicleEffects.Confetti(vehicle, name + "CompleteParticle");
        force.BlastCar = UiSounds.Blast;
        VehiclePanels.Fit(vehicle, look.Body);
        TyreSplash.Fit(vehicle);
        vehicle.AddComponent<ImpactShake>();
        HitFeedback.Fit(vehicle);
        Headlights.Fit(vehicle, size);

        var pointer = vehicle.CreateChild(name + "Pointer");
        // Just over the roof and big enough to read at a glance, rather than a speck floating high above.
        pointer.Transform.LocalPosition = new Vector3(0f, size.Y + 1.0f, 0.2f);
        pointer.Transform.LocalScale = new Vector3(PointerScale);
        // The arrow tips its nose up inside the turning pointer, so that the chase camera, about level with it,
        // sees its top face rather than its edge.
        var model = pointer.CreateChild(name + "PointerModel");
        model.Transform.LocalEulerAngles = new Vector3(-PointerTilt, 0f, 0f);
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.SharedMesh = PointerMesh;
        renderer.SharedMaterial = PointerMaterial;
        renderer.CastShadows = false;
        if (chain == ChainKind.Scoring)
        {
            vehicle.AddComponent<PlayerTriger>();
            pointer.AddComponent<LookAt>();
        }
        else
        {
            vehicle.AddComponent<PlayerTriggerController>();
            pointer.AddComponent<arrow>();
        }
        return force;
    }
}
