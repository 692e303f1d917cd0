using System.Numerics;
using DeadlineDrive.Engine.Packages.Vehicles;

namespace DeadlineDrive.Game.Content.Vehicles;

/// <summary>What the physics needs to know of a vehicle: its tuning, its chassis box and its wheels.</summary>
public sealed record VehicleSpec(VehicleTuning Tuning, Vector3 ChassisSize, float WheelRadius, bool AllWheelDrive = false);
