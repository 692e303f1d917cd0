namespace DeadlineDrive.Desktop.Tests;

/// <summary>
/// The real executable with its vehicle catalogue damaged: the game cannot run without its vehicles, so it says what
/// is wrong in one line naming the file and the field and exits with 2, before anything starts.
/// </summary>
public sealed class DamagedDataTests
{
    [Theory]
    [InlineData("a vehicle of negative mass", "vehicles.json: vehicles[0].driving.massKg: must be between 100 and 60000, not -950")]
    [InlineData("no vehicle file", "vehicles.json: (file): cannot be read")]
    public void DamagedVehicleCatalogue_IsOneLine_AndExitsWith2(string damage, string message)
    {
        using var game = new GameProcess();
        var vehicles = Path.Combine(game.CopyGame(), "Data", "Vehicles", "vehicles.json");
        if (damage == "no vehicle file") File.Delete(vehicles);
        else File.WriteAllText(vehicles, File.ReadAllText(vehicles).Replace("\"massKg\": 950", "\"massKg\": -950", StringComparison.Ordinal));

        var (exit, output, errors) = game.RunHeadless("--script", GameProcess.Scenario("gameplay-countdown.scenario"));

        Assert.Equal(2, exit);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"deadline-drive: {message}", line, StringComparison.Ordinal);
        Assert.Empty(output);
    }
}
