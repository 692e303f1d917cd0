namespace DeadlineDrive.Game.Vehicle.Catalog;

/// <summary>
/// Checks that a catalogue, as its file describes it, makes the garage: <see cref="VehicleCatalog.Count"/> vehicles
/// numbered in garage order under names of their own, the first free and each dearer than the one before, every
/// figure within what the vehicle physics and the model builder are made for, and each body with room for its wheels
/// and its cabin. The reader (<see cref="VehicleFile"/>) checks that each field is well formed; this checks the
/// values, and the first problem fails with the file, the field and what is wrong.
/// </summary>
public static class VehicleValidator
{
    private static readonly Limit[] Limits =
    [
        new("price", v => v.UnlockPrice, 0f, 1_000_000f),
        new("driving.massKg", v => v.MassKg, 100f, 60_000f),
        new("driving.powerKw", v => v.PowerKw, 10f, 2_000f),
        new("driving.topSpeedKmh", v => v.TopSpeedKmh, 30f, 500f),
        new("driving.grip", v => v.Grip, 0.3f, 3f),
        new("driving.steerAngle", v => v.SteerAngle, 5f, 60f),
        new("driving.fuelTank", v => v.FuelTank, 1f, 1_000f),
        new("body.length", v => v.Look.Length, 1.5f, 20f),
        new("body.width", v => v.Look.Width, 1f, 4f),
        new("body.height", v => v.Look.BodyHeight, 0.2f, 5f),
        new("body.clearance", v => v.Look.Clearance, 0.05f, 3f),
        new("wheels.radius", v => v.Look.WheelRadius, 0.15f, 1.5f),
        new("wheels.width", v => v.Look.WheelWidth, 0.1f, 1.2f),
        new("wheels.frontOverhang", v => v.Look.FrontOverhang, 0f, 5f),
        new("wheels.rearOverhang", v => v.Look.RearOverhang, 0f, 5f),
        new("cabin.height", v => v.Look.CabinHeight, 0f, 5f),
    ];

    public static void Check(string file, IReadOnlyList<VehicleEntry> vehicles)
    {
        if (vehicles.Count != VehicleCatalog.Count) throw new VehicleFormatException(file, "vehicles", $"holds {vehicles.Count}; the garage has {VehicleCatalog.Count}");
        for (int i = 0; i < vehicles.Count; i++)
        {
            var vehicle = vehicles[i];
            string at = $"vehicles[{i}]";
            void Fail(string field, string problem) => throw new VehicleFormatException(file, $"{at}.{field}", problem);

            if (vehicle.Number != i + 1) Fail("number", $"is {vehicle.Number}: the vehicles are numbered from 1 in garage order, so this one is {i + 1}");
            for (int j = 0; j < i; j++)
            {
                if (string.Equals(vehicles[j].Name, vehicle.Name, StringComparison.OrdinalIgnoreCase)) Fail("name", $"\"{vehicle.Name}\" is the name of vehicles[{j}] already");
            }
            foreach (var limit in Limits)
            {
                float value = limit.Value(vehicle);
                if (!(value >= limit.Min && value <= limit.Max)) Fail(limit.Field, $"must be between {limit.Min} and {limit.Max}, not {value}");
            }
            if (i == 0 && vehicle.UnlockPrice != 0) Fail("price", $"is {vehicle.UnlockPrice}: the first vehicle is free");
            if (i > 0 && vehicle.UnlockPrice <= vehicles[i - 1].UnlockPrice) Fail("price", $"is {vehicle.UnlockPrice}, not more than the {vehicles[i - 1].UnlockPrice} of the vehicle before");
            Shape(vehicle.Look, Fail);
        }
    }

    /// <summary>The wheels fit between the overhangs and inside the width; the cabin's outline lies on the body, its roof on its base.</summary>
    private static void Shape(VehicleLook look, Action<string, string> fail)
    {
        float wheelBase = look.Length - look.FrontOverhang - look.RearOverhang;
        if (wheelBase < 2f * look.WheelRadius) fail("wheels", $"leave {wheelBase:0.##} m between the axles, too little for two wheels of {look.WheelRadius:0.##} m radius");
        if (2f * look.WheelWidth > look.Width) fail("wheels.width", $"two wheels of {look.WheelWidth:0.##} m are wider than the body's {look.Width:0.##} m");
        float half = look.Length * 0.5f;
        if (look.CabinRear < -half || look.CabinFront > half) fail("cabin", $"reaches past the body's ends at ±{half:0.##} m");
        if (look.CabinFront < look.CabinRear) fail("cabin.front", $"lies behind cabin.rear at {look.CabinRear:0.##} m");
        if (look.RoofRear < look.CabinRear || look.RoofFront > look.CabinFront || look.RoofFront < look.RoofRear) fail("cabin", "the roof must lie above the cabin's base, its rear edge before its front edge");
    }

    private sealed record Limit(string Field, Func<VehicleEntry, float> Value, float Min, float Max);
}
