using DeadlineDrive.Game.Shared.Data;

namespace DeadlineDrive.Game.Vehicle.Catalog;

/// <summary>A vehicle catalogue the game cannot run with; the message names the file and the field.</summary>
public sealed class VehicleFormatException(string file, string field, string problem) : DataFormatException(file, field, problem);
