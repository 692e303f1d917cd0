namespace DeadlineDrive.Game.Vehicle.Catalog;

/// <summary>
/// The twenty vehicles of the garage in garage order, from a small hatchback to a monster truck, read once from the
/// shipped data file ("Data/Vehicles/vehicles.json"). Prices rise with the number, so every win brings the next
/// vehicle closer; the garage shows the same price it charges.
/// </summary>
public static class VehicleCatalog
{
    public const int Count = 20;

    private static readonly Lazy<IReadOnlyList<VehicleEntry>> Shipped = new(() => Load(DefaultPath));

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "Data", "Vehicles", "vehicles.json");

    /// <summary>The shipped vehicles; a damaged file fails, every time it is asked, with a <see cref="VehicleFormatException"/>.</summary>
    public static IReadOnlyList<VehicleEntry> All => Shipped.Value;

    /// <summary>Vehicle <paramref name="number"/>, 1 to <see cref="Count"/>.</summary>
    public static VehicleEntry Get(int number) => All[number - 1];

    /// <summary>The catalogue in a file, read and checked: a problem fails with the file's name and the field.</summary>
    public static IReadOnlyList<VehicleEntry> Load(string path)
    {
        var vehicles = VehicleFile.Load(path);
        VehicleValidator.Check(Path.GetFileName(path), vehicles);
        return vehicles;
    }
}
