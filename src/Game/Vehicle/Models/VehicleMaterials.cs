using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Vehicle.Models;

/// <summary>The four materials of a gameplay vehicle's model: what the fuel and wreck component paints.</summary>
public sealed record VehicleMaterials(Material Body, Material Cabin, Material FrontTyres, Material RearTyres);
