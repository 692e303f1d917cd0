using System.Numerics;
using DeadlineDrive.Engine.Packages.Vehicles;

namespace DeadlineDrive.Game.Vehicle.Catalog;

/// <summary>What the physics needs to know of a vehicle: its tuning, its chassis box and its wheels.</summary>
public sealed record VehicleSpec(VehicleTuning Tuning, Vector3 ChassisSize, float WheelRadius, bool AllWheelDrive = false)
{
    /// <summary>The chassis box's centre in the vehicle's frame (its root stands on the road).</summary>
    public Vector3 ChassisCenter { get; init; } = new(0f, ChassisSize.Y * 0.5f, 0f);

    /// <summary>Metres across a tyre's tread, for the marks it leaves.</summary>
    public float TyreWidth { get; init; } = 0.22f;

    /// <summary>Where the roof is, for the gun on top.</summary>
    public float RoofHeight { get; init; } = ChassisSize.Y;
}
