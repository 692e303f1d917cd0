/*
 * Feeds the vehicle file's reader and validator the shipped text with one thing broken, and checks
 * the error that comes back. Each case names an entry of `Damages`, whose function edits the text,
 * mostly through `First`; `Read` then parses and validates the result, and the
 * `VehicleFormatException` must carry the file, the path of the field and the problem. Two further
 * tests cover the undamaged file and a path that does not exist.
 */
using DeadlineDrive.Game.Vehicle.Catalog;

namespace DeadlineDrive.Game.Tests.Vehicle.Catalog;

/// <summary>The vehicle file damaged one way at a time: each damage fails naming the file, the field and what is wrong.</summary>
public sealed class VehicleFileTests
{
    /// <summary>
    /// The edits below search this text literally, spacing included, so reformatting the shipped
    /// file or retuning a quoted value means updating the matching damage as well.
    /// </summary>
    private static readonly string Shipped = File.ReadAllText(VehicleCatalog.DefaultPath);

    /// <summary>
    /// Attribute arguments cannot hold functions, so the theory passes a key and looks the edit up
    /// here; a key must be spelt the same in both places.
    /// </summary>
    private static readonly Dictionary<string, Func<string, string>> Damages = new()
    {
        ["mass as a text"] = s => First(s, "\"massKg\": 950", "\"massKg\": \"heavy\""),
        ["name left out"] = s => First(s, "\"name\": \"Pip\", ", ""),
        ["unknown body style"] = s => First(s, "\"style\": \"hatchback\"", "\"style\": \"rocket\""),
        ["colour in words"] = s => First(s, "\"colour\": \"#4FA3D9\"", "\"colour\": \"blue\""),
        ["colour component above 1"] = s => First(s, "[0.1, 0.1, 0.11]", "[0.1, 0.1, 1.5]"),
        ["unknown extra"] = s => First(s, "\"extras\": [\"roofRack\"]", "\"extras\": [\"roofRack\", \"jetpack\"]"),
        ["field of no vehicle"] = s => First(s, "\"fuelTank\": 35 }", "\"fuelTank\": 35, \"turbo\": 2 }"),
        ["price with pennies"] = s => First(s, "\"price\": 300", "\"price\": 300.5"),
        ["wheels as a number"] = s => First(s, "\"wheels\": { \"radius\": 0.3, \"frontOverhang\": 0.62, \"rearOverhang\": 0.5 }", "\"wheels\": 0.3"),
        ["negative mass"] = s => First(s, "\"massKg\": 950", "\"massKg\": -950"),
        ["negative price"] = s => First(s, "\"price\": 300", "\"price\": -300"),
        ["first vehicle for sale"] = s => First(s, "\"price\": 0", "\"price\": 50"),
        ["price not rising"] = s => First(s, "\"price\": 600", "\"price\": 300"),
        ["name taken"] = s => First(s, "\"name\": \"Scoot\"", "\"name\": \"pip\""),
        ["number out of order"] = s => First(s, "\"number\": 3,", "\"number\": 4,"),
        ["wheel as big as a house"] = s => First(s, "\"radius\": 0.3,", "\"radius\": 3,"),
        ["wheels that overlap"] = s => First(s, "\"radius\": 0.3,", "\"radius\": 1.3,"),
        ["cabin back to front"] = s => First(s, "\"front\": 0.5,", "\"front\": -2,"),
        ["nineteen vehicles"] = s => s[..s.LastIndexOf(",\n    {", StringComparison.Ordinal)] + "\n  ]\n}\n",
        ["broken JSON"] = _ => "{\n  \"vehicles\":\n}",
    };

    /// <summary>
    /// Replaces only the first occurrence, which decides the index in the expected field: "[0.1,
    /// 0.1, 0.11]" first appears as Cabbie's accent, hence vehicles[4], and a lone roof rack first
    /// appears on Scoot, hence vehicles[1].
    /// </summary>
    private static string First(string text, string original, string replacement)
    {
        int at = text.IndexOf(original, StringComparison.Ordinal);
        // Without this check a search text that is no longer in the file would surface as an
        // obscure range error from the slicing below.
        Assert.True(at >= 0, $"the shipped file has no {original}");
        return string.Concat(text.AsSpan(0, at), replacement, text.AsSpan(at + original.Length));
    }

    /// <summary>
    /// Parsing comes first, as the validator works on the entries it yields; a damage may be caught
    /// at either stage, and the tests do not tell which.
    /// </summary>
    private static IReadOnlyList<VehicleEntry> Read(string json)
    {
        var vehicles = VehicleFile.Parse("vehicles.json", json);
        VehicleValidator.Check("vehicles.json", vehicles);
        return vehicles;
    }

    [Fact]
    public void ShippedFile_PassesTheReaderAndTheValidator()
    {
        Assert.Equal(VehicleCatalog.Count, Read(Shipped).Count);
    }

    /// <summary>
    /// Some damages sit right at a rule's edge. A wheel radius of 1.3 is within the 0.15 to 1.5
    /// allowed, yet Pip's axles are 3.6 - 0.62 - 0.5 = 2.48 m apart and two such wheels need 2.6.
    /// Meridian at 300 only equals Scoot's price, which shows that prices must strictly rise, and
    /// "pip" against "Pip" shows that names clash regardless of case.
    /// </summary>
    [Theory]
    [InlineData("mass as a text", "vehicles[0].driving.massKg", "must be a number")]
    [InlineData("name left out", "vehicles[0].name", "is missing")]
    [InlineData("unknown body style", "vehicles[0].body.style", "\"rocket\" is not one of hatchback, saloon")]
    [InlineData("colour in words", "vehicles[0].paint.colour", "must be \"#RRGGBB\" or [r, g, b]")]
    [InlineData("colour component above 1", "vehicles[4].paint.accent[2]", "must be between 0 and 1, not 1.5")]
    [InlineData("unknown extra", "vehicles[1].extras[1]", "\"jetpack\" is not one of")]
    [InlineData("field of no vehicle", "vehicles[0].driving.turbo", "is not a field of a vehicle catalogue")]
    [InlineData("price with pennies", "vehicles[1].price", "must be a whole number")]
    [InlineData("wheels as a number", "vehicles[0].wheels", "must be an object")]
    [InlineData("negative mass", "vehicles[0].driving.massKg", "must be between 100 and 60000, not -950")]
    [InlineData("negative price", "vehicles[1].price", "must be between 0 and 1000000, not -300")]
    [InlineData("first vehicle for sale", "vehicles[0].price", "is 50: the first vehicle is free")]
    [InlineData("price not rising", "vehicles[2].price", "is 300, not more than the 300 of the vehicle before")]
    [InlineData("name taken", "vehicles[1].name", "\"pip\" is the name of vehicles[0] already")]
    [InlineData("number out of order", "vehicles[2].number", "is 4: the vehicles are numbered from 1 in garage order, so this one is 3")]
    [InlineData("wheel as big as a house", "vehicles[0].wheels.radius", "must be between 0.15 and 1.5, not 3")]
    [InlineData("wheels that overlap", "vehicles[0].wheels", "leave 2.48 m between the axles, too little for two wheels of 1.3 m radius")]
    [InlineData("cabin back to front", "vehicles[0].cabin.front", "lies behind cabin.rear at -1.75 m")]
    [InlineData("nineteen vehicles", "vehicles", "holds 19; the garage has 20")]
    [InlineData("broken JSON", "line 3", "not valid JSON")]
    public void DamagedFile_FailsNamingTheFileAndTheField(string damage, string field, string problem)
    {
        // The exact exception type is required, so a raw JSON error escaping the reader fails the
        // test.
        var failure = Assert.Throws<VehicleFormatException>(() => Read(Damages[damage](Shipped)));

        Assert.Equal("vehicles.json", failure.File);
        Assert.Equal(field, failure.Field);
        Assert.StartsWith($"vehicles.json: {field}: ", failure.Message, StringComparison.Ordinal);
        Assert.Contains(problem, failure.Message, StringComparison.Ordinal);
        // The message must stay on one line, even when a JSON error is behind it.
        Assert.DoesNotContain('\n', failure.Message);
    }

    [Fact]
    public void MissingFile_FailsNamingTheFile()
    {
        // A fresh GUID in the folder name makes sure that the path does not exist.
        var path = Path.Combine(Path.GetTempPath(), $"no-such-folder-{Guid.NewGuid():N}", "vehicles.json");

        var failure = Assert.Throws<VehicleFormatException>(() => VehicleCatalog.Load(path));

        // The message starts with the bare file name, not the full path, and "(file)" stands where
        // a field would.
        Assert.StartsWith("vehicles.json: (file): cannot be read", failure.Message, StringComparison.Ordinal);
    }
}
