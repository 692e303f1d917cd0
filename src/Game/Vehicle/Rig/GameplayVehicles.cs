using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Vehicle.Catalog;
using DeadlineDrive.Game.Vehicle.Models;

namespace DeadlineDrive.Game.Vehicle.Rig;

/// <summary>
/// The catalogue's vehicles as the gameplay scene drives them: the physics of each (chassis box, wheels, drive) from
/// its look and tuning, and its model with materials of its own, so that a wreck can blacken one vehicle only.
/// </summary>
public static class GameplayVehicles
{
    /// <summary>The vehicle that runs the plain checkpoint chain: the pickup, a designer's choice.</summary>
    public const int PlainChainVehicle = 7;

    public static VehicleSpec Spec(VehicleEntry entry)
    {
        var look = entry.Look;
        var size = VehicleModel.Size(entry);
        // The chassis box spans the body from a little above its underside, so that it never scrapes the road at rest.
        float bottom = look.Clearance + 0.12f;
        float top = Math.Max(bottom + 0.4f, size.Y * 0.85f);
        var chassis = new Vector3(look.Width * 0.96f, top - bottom, look.Length * 0.94f);
        bool allWheels = look.Style is BodyStyle.Jeep or BodyStyle.Pickup or BodyStyle.Monster or BodyStyle.Suv;
        var tuning = entry.ToTuning();
        // Engine, floor and axles sit low in a body: the mass is centred below the middle of the chassis box.
        tuning.CentreOfMassHeight = bottom + (top - bottom) * 0.4f;
        return new VehicleSpec(tuning, chassis, look.WheelRadius, allWheels)
        {
            ChassisCenter = new Vector3(0f, (bottom + top) * 0.5f, 0f),
            RoofHeight = size.Y,
            TyreWidth = look.WheelWidth,
        };
    }

    /// <summary>Builds the look under <paramref name="vehicle"/> and gives its body and tyres materials of their own.</summary>
    public static VehicleMaterials Model(SceneObject vehicle, VehicleEntry entry)
    {
        VehicleModel.BuildInto(vehicle, entry);
        var body = new Material(entry.Name + " body", Color.White);
        var frontTyres = new Material(entry.Name + " front tyres", Color.White);
        var rearTyres = new Material(entry.Name + " rear tyres", Color.White);
        Paint(vehicle, VehicleModel.BodyName, body);
        Paint(vehicle, VehicleModel.FrontLeft, frontTyres);
        Paint(vehicle, VehicleModel.FrontRight, frontTyres);
        Paint(vehicle, VehicleModel.RearLeft, rearTyres);
        Paint(vehicle, VehicleModel.RearRight, rearTyres);
        // The cabin is part of the body's mesh, so the body's material serves for both.
        return new VehicleMaterials(body, body, frontTyres, rearTyres);
    }

    private static void Paint(SceneObject vehicle, string part, Material material)
    {
        var renderer = vehicle.Transform.Find(part)!.SceneObject.GetComponent<MeshRenderer>()!;
        renderer.SharedMaterial = material;
    }
}
