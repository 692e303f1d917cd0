/*
 * Turns the JSON text of a vehicle catalogue into VehicleEntry records. Load reads the text from
 * disk and hands it to Parse, which calls Entry once for each element of the list; Entry fetches
 * its groups, then builds the look and the driving figures from them. One JsonFieldReader and a
 * growing field path are passed down through these calls, so a failure at any depth can say where
 * it happened. Nothing is cached here: each call builds a new list, and VehicleCatalog keeps the
 * shipped one. The figures are not yet checked against the game's limits, which
 * VehicleCatalog.Load does by calling VehicleValidator.Check on the result.
 */
using System.Globalization;
using System.Text.Json;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Game.Shared.Data;

namespace DeadlineDrive.Game.Vehicle.Catalog;

/// <summary>
/// Reads the vehicle catalogue file: <c>{ "vehicles": [ … ] }</c>, one object per vehicle in garage order with its
/// number, name and price and the groups "driving", "body", "paint", "extras", "wheels" and "cabin". Every field is
/// checked for its form as it is read, and the first problem fails with the file's name, the field's path
/// ("vehicles[3].driving.massKg") and what is wrong with it; <see cref="VehicleValidator"/> checks the values.
/// A field that the file leaves out of "body", "paint", "wheels" or "cabin" takes <see cref="VehicleLook"/>'s default.
/// </summary>
public static class VehicleFile
{
    /// <summary>
    /// These lists hold the field names that RejectUnknown accepts at each level. A new field has
    /// to be added here as well as read in Entry, or a file that uses it is refused.
    /// </summary>
    private static readonly string[] Root = ["vehicles"];
    private static readonly string[] Vehicle = ["number", "name", "price", "driving", "body", "paint", "extras", "wheels", "cabin"];
    private static readonly string[] Driving = ["massKg", "powerKw", "topSpeedKmh", "grip", "steerAngle", "fuelTank"];
    private static readonly string[] Body = ["style", "length", "width", "height", "clearance"];
    private static readonly string[] Paint = ["colour", "accent"];
    private static readonly string[] Wheels = ["radius", "width", "frontOverhang", "rearOverhang"];
    private static readonly string[] Cabin = ["rear", "front", "roofRear", "roofFront", "height"];

    /// <summary>The largest catalogue read; ours is a few KiB.</summary>
    public const int MaxFileBytes = 1 << 20;

    public static List<VehicleEntry> Load(string path)
    {
        // Messages carry the bare file name, not the folder it lies in.
        string file = Path.GetFileName(path);
        string json;
        try
        {
            json = BoundedFile.ReadAllText(path, MaxFileBytes);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A missing or locked file surfaces as the same exception type as a malformed one, so
            // callers handle one type. No field is involved yet, hence "(file)" in the field's
            // place.
            throw new VehicleFormatException(file, "(file)", $"cannot be read ({failure.Message})");
        }
        return Parse(file, json);
    }

    public static List<VehicleEntry> Parse(string file, string json)
    {
        // The delegate decides which exception the shared reader creates, so its failures arrive
        // as VehicleFormatException.
        var reader = new JsonFieldReader(file, "a vehicle catalogue", static (f, field, problem) => new VehicleFormatException(f, field, problem));
        // The elements read below belong to this document and are unusable once it is disposed, so
        // the list must be complete, holding plain values only, before the method returns.
        using var document = reader.Parse(json);
        var root = reader.Root(document);
        reader.RejectUnknown(root, "", Root);
        return reader.List(root, "vehicles", "vehicles", (element, field) => Entry(reader, reader.AsObject(element, field), field));
    }

    private static VehicleEntry Entry(JsonFieldReader reader, JsonElement vehicle, string at)
    {
        // Runs before any field is read, so a misspelt name is reported as unknown rather than as
        // a missing field or, for an optional one, silently replaced by its default.
        reader.RejectUnknown(vehicle, at + ".", Vehicle);
        var driving = Group(reader, vehicle, at, "driving", Driving);
        var body = Group(reader, vehicle, at, "body", Body);
        var paint = Group(reader, vehicle, at, "paint", Paint);
        var wheels = OptionalGroup(reader, vehicle, at, "wheels", Wheels);
        var cabin = OptionalGroup(reader, vehicle, at, "cabin", Cabin);
        // The bounds span the whole float range because limits are the validator's task: a massKg
        // of 50 passes here and fails in VehicleValidator, whose minimum is 100.
        float Number(JsonElement group, string path, string name) => reader.Number(group, $"{at}.{path}.{name}", name, float.MinValue, float.MaxValue);
        float? Optional(JsonElement group, string path, string name) => reader.OptionalNumber(group, $"{at}.{path}.{name}", name, float.MinValue, float.MaxValue);

        // Built in two steps: this first look holds the required fields, and its other properties
        // hold VehicleLook's own defaults for the next step to fall back on.
        var look = new VehicleLook
        {
            Style = reader.Enum<BodyStyle>(body, at + ".body.style", "style"),
            Body = Colour(reader, reader.Property(paint, at + ".paint.colour", "colour"), at + ".paint.colour"),
            Length = Number(body, "body", "length"),
            Width = Number(body, "body", "width"),
            BodyHeight = Number(body, "body", "height"),
        };
        // Each optional field takes the file's value or keeps the first look's, so the defaults
        // are written only in VehicleLook. Without "clearance", for example, Optional gives null
        // and 0.22 stays. An accent written as null counts as present and fails in Colour.
        look = look with
        {
            Accent = paint.TryGetProperty("accent", out var accent) ? Colour(reader, accent, at + ".paint.accent") : look.Accent,
            Extras = Extras(reader, vehicle, at + ".extras"),
            Clearance = Optional(body, "body", "clearance") ?? look.Clearance,
            WheelRadius = Optional(wheels, "wheels", "radius") ?? look.WheelRadius,
            WheelWidth = Optional(wheels, "wheels", "width") ?? look.WheelWidth,
            FrontOverhang = Optional(wheels, "wheels", "frontOverhang") ?? look.FrontOverhang,
            RearOverhang = Optional(wheels, "wheels", "rearOverhang") ?? look.RearOverhang,
            CabinRear = Optional(cabin, "cabin", "rear") ?? look.CabinRear,
            CabinFront = Optional(cabin, "cabin", "front") ?? look.CabinFront,
            RoofRear = Optional(cabin, "cabin", "roofRear") ?? look.RoofRear,
            RoofFront = Optional(cabin, "cabin", "roofFront") ?? look.RoofFront,
            CabinHeight = Optional(cabin, "cabin", "height") ?? look.CabinHeight,
        };

        // One figure fills both DisplayPrice and UnlockPrice, which keeps the price shown equal to
        // the price charged. A negative one is left for the validator to refuse.
        int price = (int)reader.Number(vehicle, at + ".price", "price", int.MinValue, int.MaxValue, whole: true);
        return new VehicleEntry
        {
            Number = (int)reader.Number(vehicle, at + ".number", "number", int.MinValue, int.MaxValue, whole: true),
            Name = reader.Text(vehicle, at + ".name", "name"),
            DisplayPrice = price,
            UnlockPrice = price,
            MassKg = Number(driving, "driving", "massKg"),
            PowerKw = Number(driving, "driving", "powerKw"),
            TopSpeedKmh = Number(driving, "driving", "topSpeedKmh"),
            Grip = Number(driving, "driving", "grip"),
            SteerAngle = Number(driving, "driving", "steerAngle"),
            FuelTank = Number(driving, "driving", "fuelTank"),
            Look = look,
        };
    }

    private static JsonElement Group(JsonFieldReader reader, JsonElement vehicle, string at, string name, string[] known)
    {
        // Unlike OptionalGroup, this demands the group, even where some of its fields may be left
        // out.
        var group = reader.Object(vehicle, $"{at}.{name}", name);
        reader.RejectUnknown(group, $"{at}.{name}.", known);
        return group;
    }

    /// <summary>The group, or an undefined element (whose fields all read as left out) when the file has none.</summary>
    private static JsonElement OptionalGroup(JsonFieldReader reader, JsonElement vehicle, string at, string name, string[] known)
    {
        if (reader.OptionalObject(vehicle, $"{at}.{name}", name) is not { } group) return default;
        reader.RejectUnknown(group, $"{at}.{name}.", known);
        return group;
    }

    private static VehicleExtras Extras(JsonFieldReader reader, JsonElement vehicle, string field)
    {
        var extras = VehicleExtras.None;
        // Each name adds its bit, so Stripes (1) and Spoiler (64) give 65; order does not matter
        // and a repeated name changes nothing.
        foreach (var extra in reader.OptionalList(vehicle, field, "extras", (e, f) => reader.Enum<VehicleExtras>(e, f))) extras |= extra;
        return extras;
    }

    /// <summary>"#RRGGBB", or [r, g, b] with each from 0 to 1.</summary>
    private static Color Colour(JsonFieldReader reader, JsonElement value, string field)
    {
        if (value.ValueKind == JsonValueKind.String)
        {
            var text = value.GetString()!;
            // The length test matters because TryParse would also take fewer digits: "#FFF" would
            // otherwise be read as 0x000FFF. A string that fails any of these tests drops to the
            // throw at the end.
            if (text.Length == 7 && text[0] == '#' && uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb)) return Color.FromHex(rgb);
        }
        else if (value.ValueKind == JsonValueKind.Array && value.GetArrayLength() == 3)
        {
            // Each component is read under its own index, so a bad second value is reported at
            // "paint.colour[1]" rather than at the colour as a whole.
            return new Color(reader.Number(value[0], field + "[0]", 0f, 1f), reader.Number(value[1], field + "[1]", 0f, 1f), reader.Number(value[2], field + "[2]", 0f, 1f));
        }
        // Reached by a malformed string, an array without exactly three elements, and any other
        // kind of value.
        throw reader.Fail(field, "must be \"#RRGGBB\" or [r, g, b]");
    }
}
