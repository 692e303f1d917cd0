using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Vehicle.Catalog;

/// <summary>
/// The twenty vehicles of the garage in garage order, from a small hatchback to a monster truck. Prices rise with
/// the number, so every win brings the next vehicle closer; the garage shows the same price it charges.
/// </summary>
public static class VehicleCatalog
{
    public const int Count = 20;

    private static readonly int[] Prices =
        [0, 300, 600, 900, 1300, 1700, 2200, 2700, 3300, 3900, 4600, 5300, 6100, 6900, 7800, 8700, 9700, 10800, 12000, 15000];

    private static readonly Color Black = new(0.1f, 0.1f, 0.11f);
    private static readonly Color White = Color.FromHex(0xEDEDED);

    public static IReadOnlyList<VehicleEntry> All { get; } = Build();

    /// <summary>Vehicle <paramref name="number"/>, 1 to <see cref="Count"/>.</summary>
    public static VehicleEntry Get(int number) => All[number - 1];

    private static VehicleEntry[] Build() =>
    [
        Spec(1, "Pip", 950, 55, 150, 1.0f, 38, 35, new VehicleLook
        {
            Style = BodyStyle.Hatchback, Body = Color.FromHex(0x4FA3D9),
            Length = 3.6f, Width = 1.65f, BodyHeight = 0.6f, WheelRadius = 0.3f, FrontOverhang = 0.62f, RearOverhang = 0.5f,
            CabinRear = -1.75f, CabinFront = 0.5f, RoofRear = -1.62f, RoofFront = -0.25f, CabinHeight = 0.62f,
        }),
        Spec(2, "Scoot", 1050, 70, 160, 1.05f, 37, 42, new VehicleLook
        {
            Style = BodyStyle.Hatchback, Body = Color.FromHex(0xE8A33D), Extras = VehicleExtras.RoofRack,
            Length = 3.95f, Width = 1.72f, BodyHeight = 0.62f, WheelRadius = 0.31f, FrontOverhang = 0.7f, RearOverhang = 0.55f,
            CabinRear = -1.92f, CabinFront = 0.6f, RoofRear = -1.78f, RoofFront = -0.15f, CabinHeight = 0.66f,
        }),
        Spec(3, "Meridian", 1250, 90, 175, 1.05f, 35, 50, new VehicleLook
        {
            Style = BodyStyle.Saloon, Body = Color.FromHex(0x9AA3AD),
            Length = 4.5f, Width = 1.78f, BodyHeight = 0.6f,
            CabinRear = -1.35f, CabinFront = 0.75f, RoofRear = -0.95f, RoofFront = 0.12f, CabinHeight = 0.62f,
        }),
        Spec(4, "Voyager", 1400, 95, 170, 1.05f, 34, 60, new VehicleLook
        {
            Style = BodyStyle.Estate, Body = Color.FromHex(0x3E7D5A), Extras = VehicleExtras.RoofRack,
            Length = 4.7f, Width = 1.8f, BodyHeight = 0.62f,
            CabinRear = -2.25f, CabinFront = 0.75f, RoofRear = -2.2f, RoofFront = 0.05f, CabinHeight = 0.64f,
        }),
        Spec(5, "Cabbie", 1350, 100, 180, 1.1f, 35, 55, new VehicleLook
        {
            Style = BodyStyle.Saloon, Body = Color.FromHex(0xF2C218), Accent = Black, Extras = VehicleExtras.TaxiSign,
            Length = 4.6f, Width = 1.8f, BodyHeight = 0.6f,
            CabinRear = -1.4f, CabinFront = 0.75f, RoofRear = -1.0f, RoofFront = 0.1f, CabinHeight = 0.63f,
        }),
        Spec(6, "Swift", 1200, 130, 200, 1.15f, 34, 45, new VehicleLook
        {
            Style = BodyStyle.Coupe, Body = Color.FromHex(0xC0392B), Extras = VehicleExtras.Spoiler,
            Length = 4.3f, Width = 1.78f, BodyHeight = 0.55f, Clearance = 0.18f,
            CabinRear = -1.25f, CabinFront = 0.55f, RoofRear = -0.85f, RoofFront = -0.02f, CabinHeight = 0.55f,
        }),
        Spec(7, "Workhorse", 1800, 140, 165, 1.1f, 33, 75, new VehicleLook
        {
            Style = BodyStyle.Pickup, Body = Color.FromHex(0x2F5C8F),
            Length = 5.2f, Width = 1.9f, BodyHeight = 0.8f, Clearance = 0.32f, WheelRadius = 0.4f, WheelWidth = 0.26f,
            FrontOverhang = 0.85f, RearOverhang = 0.95f,
            CabinRear = -0.6f, CabinFront = 1.1f, RoofRear = -0.55f, RoofFront = 0.55f, CabinHeight = 0.75f,
        }),
        Spec(8, "Trailblazer", 1600, 110, 150, 1.2f, 36, 65, new VehicleLook
        {
            Style = BodyStyle.Jeep, Body = Color.FromHex(0x6B7B3A), Extras = VehicleExtras.SpareWheel | VehicleExtras.BullBar,
            Length = 4.0f, Width = 1.82f, BodyHeight = 0.8f, Clearance = 0.38f, WheelRadius = 0.42f, WheelWidth = 0.3f,
            FrontOverhang = 0.6f, RearOverhang = 0.55f,
            CabinRear = -1.9f, CabinFront = 0.45f, RoofRear = -1.9f, RoofFront = 0.3f, CabinHeight = 0.8f,
        }),
        Spec(9, "Parcel", 1900, 100, 150, 1.0f, 32, 70, new VehicleLook
        {
            Style = BodyStyle.Van, Body = White, Accent = Color.FromHex(0xE0523C), Extras = VehicleExtras.Stripes,
            Length = 5.0f, Width = 1.95f, BodyHeight = 0.9f, Clearance = 0.25f, WheelRadius = 0.35f,
            FrontOverhang = 0.7f, RearOverhang = 0.75f,
            CabinRear = -2.48f, CabinFront = 1.45f, RoofRear = -2.48f, RoofFront = 0.9f, CabinHeight = 1.05f,
        }),
        Spec(10, "Summit", 2000, 160, 190, 1.15f, 34, 80, new VehicleLook
        {
            Style = BodyStyle.Suv, Body = Color.FromHex(0x2B3038), Extras = VehicleExtras.RoofRack | VehicleExtras.BullBar,
            Length = 4.8f, Width = 1.9f, BodyHeight = 0.75f, Clearance = 0.32f, WheelRadius = 0.4f, WheelWidth = 0.27f,
            CabinRear = -2.2f, CabinFront = 0.8f, RoofRear = -2.1f, RoofFront = 0.0f, CabinHeight = 0.75f,
        }),
        Spec(11, "Regent", 1900, 220, 230, 1.15f, 33, 80, new VehicleLook
        {
            Style = BodyStyle.Saloon, Body = Color.FromHex(0x1B2A49),
            Length = 5.1f, Width = 1.9f, BodyHeight = 0.62f, WheelRadius = 0.34f, FrontOverhang = 0.85f, RearOverhang = 0.85f,
            CabinRear = -1.55f, CabinFront = 0.9f, RoofRear = -1.1f, RoofFront = 0.25f, CabinHeight = 0.62f,
        }),
        Spec(12, "Stallion", 1600, 280, 240, 1.1f, 33, 70, new VehicleLook
        {
            Style = BodyStyle.Muscle, Body = Color.FromHex(0xE67E22), Accent = Black, Extras = VehicleExtras.Stripes | VehicleExtras.Spoiler,
            Length = 4.8f, Width = 1.9f, BodyHeight = 0.62f, WheelRadius = 0.35f, WheelWidth = 0.28f, FrontOverhang = 0.95f,
            CabinRear = -1.05f, CabinFront = 0.5f, RoofRear = -0.8f, RoofFront = 0.02f, CabinHeight = 0.55f,
        }),
        Spec(13, "Viper", 1350, 300, 270, 1.3f, 34, 60, new VehicleLook
        {
            Style = BodyStyle.Sports, Body = Color.FromHex(0x16A085), Extras = VehicleExtras.Spoiler,
            Length = 4.4f, Width = 1.92f, BodyHeight = 0.5f, Clearance = 0.14f, WheelRadius = 0.33f, WheelWidth = 0.28f,
            CabinRear = -0.95f, CabinFront = 0.6f, RoofRear = -0.6f, RoofFront = -0.02f, CabinHeight = 0.5f,
        }),
        Spec(14, "Medic", 2600, 150, 160, 1.0f, 32, 90, new VehicleLook
        {
            Style = BodyStyle.Van, Body = White, Accent = Color.FromHex(0xD63230), Extras = VehicleExtras.LightBar | VehicleExtras.Stripes,
            Length = 5.6f, Width = 2.05f, BodyHeight = 1.0f, Clearance = 0.3f, WheelRadius = 0.38f,
            FrontOverhang = 0.75f, RearOverhang = 1.0f,
            CabinRear = -2.78f, CabinFront = 1.7f, RoofRear = -2.78f, RoofFront = 1.05f, CabinHeight = 1.25f,
        }),
        Spec(15, "Mover", 5500, 200, 130, 0.95f, 30, 150, new VehicleLook
        {
            Style = BodyStyle.BoxTruck, Body = Color.FromHex(0xD35400), Accent = White,
            Length = 6.6f, Width = 2.3f, BodyHeight = 1.1f, Clearance = 0.45f, WheelRadius = 0.48f, WheelWidth = 0.32f,
            FrontOverhang = 0.9f, RearOverhang = 1.3f, CabinHeight = 1.0f,
        }),
        Spec(16, "Metro", 11000, 220, 110, 0.9f, 30, 200, new VehicleLook
        {
            Style = BodyStyle.Bus, Body = Color.FromHex(0x2E86C1), Accent = White,
            Length = 10.5f, Width = 2.5f, BodyHeight = 2.55f, Clearance = 0.35f, WheelRadius = 0.5f, WheelWidth = 0.34f,
            FrontOverhang = 2.3f, RearOverhang = 2.7f,
        }),
        Spec(17, "Comet", 1300, 450, 320, 1.4f, 33, 60, new VehicleLook
        {
            Style = BodyStyle.Sports, Body = Color.FromHex(0x8BD12D), Accent = Black, Extras = VehicleExtras.Spoiler | VehicleExtras.Stripes,
            Length = 4.5f, Width = 2.0f, BodyHeight = 0.45f, Clearance = 0.12f, WheelRadius = 0.34f, WheelWidth = 0.3f,
            CabinRear = -0.75f, CabinFront = 0.75f, RoofRear = -0.45f, RoofFront = 0.1f, CabinHeight = 0.45f,
        }),
        Spec(18, "Blaze", 12000, 300, 120, 0.95f, 30, 200, new VehicleLook
        {
            Style = BodyStyle.FireEngine, Body = Color.FromHex(0xC0281E), Accent = Color.FromHex(0xD9D9D9),
            Extras = VehicleExtras.LightBar | VehicleExtras.Ladder,
            Length = 8.0f, Width = 2.5f, BodyHeight = 1.5f, Clearance = 0.45f, WheelRadius = 0.52f, WheelWidth = 0.34f,
            FrontOverhang = 1.2f, RearOverhang = 1.6f, CabinHeight = 1.0f,
        }),
        Spec(19, "Titan", 9000, 400, 140, 1.0f, 30, 300, new VehicleLook
        {
            Style = BodyStyle.Semi, Body = Color.FromHex(0x1E8449), Accent = Color.FromHex(0xC8CCD0), Extras = VehicleExtras.BullBar,
            Length = 6.8f, Width = 2.5f, BodyHeight = 1.2f, Clearance = 0.5f, WheelRadius = 0.52f, WheelWidth = 0.36f,
            FrontOverhang = 1.0f, RearOverhang = 1.1f, CabinHeight = 1.7f,
        }),
        Spec(20, "Goliath", 4500, 500, 170, 1.25f, 34, 120, new VehicleLook
        {
            Style = BodyStyle.Monster, Body = Color.FromHex(0xE74C3C), Accent = Color.FromHex(0xF4D03F), Extras = VehicleExtras.RollBar | VehicleExtras.Stripes,
            Length = 5.0f, Width = 2.3f, BodyHeight = 0.8f, Clearance = 1.35f, WheelRadius = 0.95f, WheelWidth = 0.7f,
            FrontOverhang = 1.0f, RearOverhang = 1.0f,
            CabinRear = -0.9f, CabinFront = 0.8f, RoofRear = -0.8f, RoofFront = 0.3f, CabinHeight = 0.75f,
        }),
    ];

    private static VehicleEntry Spec(int number, string name, float mass, float power, float topSpeed, float grip, float steer, float tank, VehicleLook look) => new()
    {
        Number = number,
        Name = name,
        DisplayPrice = Prices[number - 1],
        UnlockPrice = Prices[number - 1],
        MassKg = mass,
        PowerKw = power,
        TopSpeedKmh = topSpeed,
        Grip = grip,
        SteerAngle = steer,
        FuelTank = tank,
        Look = look,
    };
}
