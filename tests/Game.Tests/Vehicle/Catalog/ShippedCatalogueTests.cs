/*
 * Pins every vehicle of the shipped catalogue to a line of text. `Render` flattens one entry and
 * its look into seven groups joined by " | ", with `F` writing the numbers and `C` the colours,
 * and the single test compares each result with the row at the same index of `Expected`. The two
 * sides meet only as strings, so a change to the layout in `Render` or to a number format breaks
 * all twenty rows at once, while a change to one vehicle breaks only its own.
 */
using System.Globalization;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Vehicle.Catalog;

namespace DeadlineDrive.Game.Tests.Vehicle.Catalog;

/// <summary>
/// The garage's twenty vehicles, every field of each, as they were tuned and shaped: a change to any of them shows
/// here as one line that differs. Floats are written as the shortest text that reads back to the same value, so the
/// comparison is exact.
/// </summary>
public sealed class ShippedCatalogueTests
{
    /// <summary>
    /// Rows stand in garage order, since the test pairs them with the catalogue by index: row 0
    /// must be vehicle 1. When a vehicle is retuned on purpose, its row changes with it, spelt
    /// exactly as `Render` writes it, so 0.6 and not 0.60, and -1 and not -1.0.
    /// </summary>
    private static readonly string[] Expected =
    [
        "1 Pip | price 0/0 | 950 kg 55 kW 150 km/h grip 1 steer 38 tank 35 | Hatchback body #4FA3D9 accent (0.12, 0.12, 0.13, 1) extras None | 3.6 x 1.65 x 0.6 clearance 0.22 | wheels 0.3 x 0.22 overhangs 0.62/0.5 | cabin -1.75..0.5 roof -1.62..-0.25 height 0.62",
        "2 Scoot | price 300/300 | 1050 kg 70 kW 160 km/h grip 1.05 steer 37 tank 42 | Hatchback body #E8A33D accent (0.12, 0.12, 0.13, 1) extras RoofRack | 3.95 x 1.72 x 0.62 clearance 0.22 | wheels 0.31 x 0.22 overhangs 0.7/0.55 | cabin -1.92..0.6 roof -1.78..-0.15 height 0.66",
        "3 Meridian | price 600/600 | 1250 kg 90 kW 175 km/h grip 1.05 steer 35 tank 50 | Saloon body #9AA3AD accent (0.12, 0.12, 0.13, 1) extras None | 4.5 x 1.78 x 0.6 clearance 0.22 | wheels 0.32 x 0.22 overhangs 0.75/0.7 | cabin -1.35..0.75 roof -0.95..0.12 height 0.62",
        "4 Voyager | price 900/900 | 1400 kg 95 kW 170 km/h grip 1.05 steer 34 tank 60 | Estate body #3E7D5A accent (0.12, 0.12, 0.13, 1) extras RoofRack | 4.7 x 1.8 x 0.62 clearance 0.22 | wheels 0.32 x 0.22 overhangs 0.75/0.7 | cabin -2.25..0.75 roof -2.2..0.05 height 0.64",
        "5 Cabbie | price 1300/1300 | 1350 kg 100 kW 180 km/h grip 1.1 steer 35 tank 55 | Saloon body #F2C218 accent (0.1, 0.1, 0.11, 1) extras TaxiSign | 4.6 x 1.8 x 0.6 clearance 0.22 | wheels 0.32 x 0.22 overhangs 0.75/0.7 | cabin -1.4..0.75 roof -1..0.1 height 0.63",
        "6 Swift | price 1700/1700 | 1200 kg 130 kW 200 km/h grip 1.15 steer 34 tank 45 | Coupe body #C0392B accent (0.12, 0.12, 0.13, 1) extras Spoiler | 4.3 x 1.78 x 0.55 clearance 0.18 | wheels 0.32 x 0.22 overhangs 0.75/0.7 | cabin -1.25..0.55 roof -0.85..-0.02 height 0.55",
        "7 Workhorse | price 2200/2200 | 1800 kg 140 kW 165 km/h grip 1.1 steer 33 tank 75 | Pickup body #2F5C8F accent (0.12, 0.12, 0.13, 1) extras None | 5.2 x 1.9 x 0.8 clearance 0.32 | wheels 0.4 x 0.26 overhangs 0.85/0.95 | cabin -0.6..1.1 roof -0.55..0.55 height 0.75",
        "8 Trailblazer | price 2700/2700 | 1600 kg 110 kW 150 km/h grip 1.2 steer 36 tank 65 | Jeep body #6B7B3A accent (0.12, 0.12, 0.13, 1) extras SpareWheel, BullBar | 4 x 1.82 x 0.8 clearance 0.38 | wheels 0.42 x 0.3 overhangs 0.6/0.55 | cabin -1.9..0.45 roof -1.9..0.3 height 0.8",
        "9 Parcel | price 3300/3300 | 1900 kg 100 kW 150 km/h grip 0.95 steer 32 tank 70 | Van body #EDEDED accent #E0523C extras Stripes | 5 x 1.95 x 0.9 clearance 0.25 | wheels 0.35 x 0.22 overhangs 0.7/0.75 | cabin -2.48..1.45 roof -2.48..0.9 height 1.05",
        "10 Summit | price 3900/3900 | 2000 kg 160 kW 190 km/h grip 1.15 steer 34 tank 80 | Suv body #2B3038 accent (0.12, 0.12, 0.13, 1) extras RoofRack, BullBar | 4.8 x 1.9 x 0.75 clearance 0.32 | wheels 0.4 x 0.27 overhangs 0.75/0.7 | cabin -2.2..0.8 roof -2.1..0 height 0.75",
        "11 Regent | price 4600/4600 | 1900 kg 220 kW 230 km/h grip 1.15 steer 33 tank 80 | Saloon body #1B2A49 accent (0.12, 0.12, 0.13, 1) extras None | 5.1 x 1.9 x 0.62 clearance 0.22 | wheels 0.34 x 0.22 overhangs 0.85/0.85 | cabin -1.55..0.9 roof -1.1..0.25 height 0.62",
        "12 Stallion | price 5300/5300 | 1600 kg 280 kW 240 km/h grip 1.1 steer 33 tank 70 | Muscle body #E67E22 accent (0.1, 0.1, 0.11, 1) extras Stripes, Spoiler | 4.8 x 1.9 x 0.62 clearance 0.22 | wheels 0.35 x 0.28 overhangs 0.95/0.7 | cabin -1.05..0.5 roof -0.8..0.02 height 0.55",
        "13 Viper | price 6100/6100 | 1350 kg 300 kW 270 km/h grip 1.25 steer 34 tank 60 | Sports body #16A085 accent (0.12, 0.12, 0.13, 1) extras Spoiler | 4.4 x 1.92 x 0.5 clearance 0.14 | wheels 0.33 x 0.28 overhangs 0.75/0.7 | cabin -0.95..0.6 roof -0.6..-0.02 height 0.5",
        "14 Medic | price 6900/6900 | 2600 kg 150 kW 160 km/h grip 1 steer 32 tank 90 | Van body #EDEDED accent #D63230 extras Stripes, LightBar | 5.6 x 2.05 x 1 clearance 0.3 | wheels 0.38 x 0.22 overhangs 0.75/1 | cabin -2.78..1.7 roof -2.78..1.05 height 1.25",
        "15 Mover | price 7800/7800 | 5500 kg 200 kW 130 km/h grip 0.95 steer 30 tank 150 | BoxTruck body #D35400 accent #EDEDED extras None | 6.6 x 2.3 x 1.1 clearance 0.45 | wheels 0.48 x 0.32 overhangs 0.9/1.3 | cabin 0..0 roof 0..0 height 1",
        "16 Metro | price 8700/8700 | 11000 kg 220 kW 110 km/h grip 0.9 steer 30 tank 200 | Bus body #2E86C1 accent #EDEDED extras None | 10.5 x 2.5 x 2.55 clearance 0.35 | wheels 0.5 x 0.34 overhangs 2.3/2.7 | cabin 0..0 roof 0..0 height 0",
        "17 Comet | price 9700/9700 | 1300 kg 450 kW 320 km/h grip 1.3 steer 33 tank 60 | Sports body #8BD12D accent (0.1, 0.1, 0.11, 1) extras Stripes, Spoiler | 4.5 x 2 x 0.45 clearance 0.12 | wheels 0.34 x 0.3 overhangs 0.75/0.7 | cabin -0.75..0.75 roof -0.45..0.1 height 0.45",
        "18 Blaze | price 10800/10800 | 12000 kg 300 kW 120 km/h grip 0.95 steer 30 tank 200 | FireEngine body #C0281E accent #D9D9D9 extras LightBar, Ladder | 8 x 2.5 x 1.5 clearance 0.45 | wheels 0.52 x 0.34 overhangs 1.2/1.6 | cabin 0..0 roof 0..0 height 1",
        "19 Titan | price 12000/12000 | 9000 kg 400 kW 140 km/h grip 1 steer 30 tank 300 | Semi body #1E8449 accent #C8CCD0 extras BullBar | 6.8 x 2.5 x 1.2 clearance 0.5 | wheels 0.52 x 0.36 overhangs 1/1.1 | cabin 0..0 roof 0..0 height 1.7",
        "20 Goliath | price 15000/15000 | 4500 kg 500 kW 170 km/h grip 1.25 steer 34 tank 120 | Monster body #E74C3C accent #F4D03F extras Stripes, RollBar | 5 x 2.3 x 0.8 clearance 1.35 | wheels 0.95 x 0.7 overhangs 1/1 | cabin -0.9..0.8 roof -0.8..0.3 height 0.75",
    ];

    /// <summary>
    /// The rows are walked in order and the first mismatch ends the test, so after a change to
    /// several vehicles the later ones show up only once the earlier rows agree again.
    /// </summary>
    [Fact]
    public void ShippedCatalogue_IsTheGarageAsTuned_FieldForField()
    {
        var all = VehicleCatalog.All;

        // Counts are compared first because the loop runs over the catalogue's length: a catalogue
        // that lost its last vehicle would otherwise match all its remaining rows and pass, and
        // one with a vehicle too many would end in an index error instead of a clear count.
        Assert.Equal(Expected.Length, all.Count);
        for (int i = 0; i < all.Count; i++) Assert.Equal(Expected[i], Render(all[i]));
    }

    /// <summary>
    /// The groups follow the order of the strings in `Expected`: identity, prices, driving figures,
    /// style and paint, body size, wheels, cabin. A field of an entry that is not written here can
    /// change without this test noticing, so a new field needs a place both here and in the twenty
    /// rows.
    /// </summary>
    private static string Render(VehicleEntry v)
    {
        var l = v.Look;
        return string.Join(" | ",
            $"{v.Number} {v.Name}",
            $"price {v.DisplayPrice}/{v.UnlockPrice}",
            $"{F(v.MassKg)} kg {F(v.PowerKw)} kW {F(v.TopSpeedKmh)} km/h grip {F(v.Grip)} steer {F(v.SteerAngle)} tank {F(v.FuelTank)}",
            $"{l.Style} body {C(l.Body)} accent {C(l.Accent)} extras {l.Extras}",
            $"{F(l.Length)} x {F(l.Width)} x {F(l.BodyHeight)} clearance {F(l.Clearance)}",
            $"wheels {F(l.WheelRadius)} x {F(l.WheelWidth)} overhangs {F(l.FrontOverhang)}/{F(l.RearOverhang)}",
            $"cabin {F(l.CabinRear)}..{F(l.CabinFront)} roof {F(l.RoofRear)}..{F(l.RoofFront)} height {F(l.CabinHeight)}");
    }

    /// <summary>
    /// The invariant culture keeps the decimal point; under a culture with a decimal comma 0.62
    /// would become "0,62" and match no row.
    /// </summary>
    private static string F(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>"#RRGGBB" where the colour is exactly a hex triple, else its components.</summary>
    private static string C(Color colour)
    {
        // Each component is scaled to 0..255 and rounded before it is shifted into its byte.
        // Rounding matters because a byte divided by 255 and multiplied back may land a hair below
        // the whole number, and a plain cast would then drop it by one.
        uint hex = ((uint)MathF.Round(colour.R * 255f) << 16) | ((uint)MathF.Round(colour.G * 255f) << 8) | (uint)MathF.Round(colour.B * 255f);
        // The packed value is turned back into a colour to see whether anything was lost. An
        // accent of 0.12 scales to 30.6 and rounds to 31, which reads back as about 0.1216, so it
        // is written as components. Passing the colour's own alpha leaves that comparison to red,
        // green and blue; the separate alpha test sends a translucent colour to the component
        // form, where its alpha is visible. X6 pads with zeros, so a red below 16 still gives six
        // digits.
        if (Color.FromHex(hex, colour.A) == colour && colour.A == 1f) return "#" + hex.ToString("X6", CultureInfo.InvariantCulture);
        return $"({F(colour.R)}, {F(colour.G)}, {F(colour.B)}, {F(colour.A)})";
    }
}
