using DeadlineDrive.Game.Vehicle.Catalog;
using Xunit.Abstractions;

namespace DeadlineDrive.Game.Tests.Vehicle.Catalog;

/// <summary>
/// The garage's twenty vehicles as a road test measures them (<see cref="HandlingFigures"/>): a change of feel shows
/// here as a changed number. Within every row, the lateral acceleration at full lock stays inside what tyres can give:
/// 0.8 to 1.2 g for the cars (past 1.1 only for the two fastest at speed, where downforce presses them on), less for
/// the vans, trucks, the bus and the semi, whose height and mass shift more of their load onto the outer tyres. The turn-in tells the light and nervous from the heavy and planted.
/// </summary>
public sealed class HandlingTableTests(ITestOutputHelper output)
{
    /// <summary>
    /// Vehicle, whether it is one of the heavy ones, 0–100 km/h (s; NaN for one that never gets there), top speed
    /// (km/h), g at full lock at 80 km/h and at 90 % of the top speed, turning circle (m), turn-in at 80 km/h (s).
    /// </summary>
    private static readonly (int Number, string Name, bool Heavy, float ZeroTo100, float Top, float LateralG, float FastG, float Circle, float TurnIn)[] Table =
    [
        (1, "Pip", false, 7.7f, 148f, 0.83f, 0.85f, 8.5f, 0.26f),
        (2, "Scoot", false, 6.7f, 158f, 0.86f, 0.88f, 9.3f, 0.26f),
        (3, "Meridian", false, 6.3f, 173f, 0.87f, 0.90f, 10.6f, 0.28f),
        (4, "Voyager", false, 6.6f, 168f, 0.86f, 0.89f, 11.5f, 0.28f),
        (5, "Cabbie", false, 6.1f, 178f, 0.89f, 0.92f, 10.8f, 0.28f),
        (6, "Swift", false, 4.6f, 198f, 0.95f, 0.99f, 10.2f, 0.28f),
        (7, "Workhorse", false, 5.8f, 164f, 0.87f, 0.90f, 12.2f, 0.30f),
        (8, "Trailblazer", false, 6.3f, 149f, 0.91f, 0.93f, 9.6f, 0.26f),
        (9, "Parcel", true, 8.3f, 149f, 0.77f, 0.79f, 13.3f, 0.28f),
        (10, "Summit", false, 5.5f, 189f, 0.90f, 0.94f, 11.7f, 0.28f),
        (11, "Regent", false, 4.4f, 228f, 0.94f, 0.99f, 12.2f, 0.30f),
        (12, "Stallion", false, 4.2f, 238f, 0.91f, 0.96f, 11.5f, 0.32f),
        (13, "Viper", false, 3.5f, 267f, 1.04f, 1.11f, 10.4f, 0.32f),
        (14, "Medic", true, 7.6f, 159f, 0.78f, 0.80f, 14.3f, 0.30f),
        (15, "Mover", true, 11.6f, 130f, 0.73f, 0.74f, 17.6f, 0.34f),
        (16, "Metro", true, 20.7f, 110f, 0.71f, 0.74f, 22.2f, 0.54f),
        (17, "Comet", false, 3.4f, 316f, 1.08f, 1.18f, 11.1f, 0.32f),
        (18, "Blaze", true, 16.5f, 120f, 0.72f, 0.77f, 20.8f, 0.42f),
        (19, "Titan", true, 9.3f, 140f, 0.71f, 0.74f, 18.8f, 0.36f),
        (20, "Goliath", false, 5.0f, 170f, 0.84f, 0.84f, 11.3f, 0.38f),
    ];

    public static TheoryData<int> Rows()
    {
        var rows = new TheoryData<int>();
        for (int i = 0; i < Table.Length; i++) rows.Add(i);
        return rows;
    }

    [Fact]
    public void Table_HoldsEveryVehicleOfTheGarage_InItsOrder()
    {
        Assert.Equal(VehicleCatalog.Count, Table.Length);
        for (int i = 0; i < Table.Length; i++) Assert.Equal((i + 1, VehicleCatalog.Get(i + 1).Name), (Table[i].Number, Table[i].Name));
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Vehicle_DrivesAsItsRowOfTheTableSays_OnFlatGround(int row)
    {
        var expected = Table[row];
        var figures = HandlingFigures.Measure(VehicleCatalog.Get(expected.Number));
        output.WriteLine($"{expected.Number} {expected.Name}: {figures}");

        if (float.IsNaN(expected.ZeroTo100)) Assert.Null(figures.ZeroTo100);
        else Assert.InRange(figures.ZeroTo100 ?? float.PositiveInfinity, expected.ZeroTo100 - 0.3f, expected.ZeroTo100 + 0.3f);
        Assert.InRange(figures.TopSpeed, expected.Top - 2f, expected.Top + 2f);
        Assert.InRange(figures.LateralG, expected.LateralG - 0.03f, expected.LateralG + 0.03f);
        Assert.InRange(figures.FastG, expected.FastG - 0.03f, expected.FastG + 0.03f);
        Assert.InRange(figures.TurningCircle, expected.Circle - 0.4f, expected.Circle + 0.4f);
        Assert.InRange(figures.TurnIn, expected.TurnIn - 0.041f, expected.TurnIn + 0.041f);

        var (least, most) = expected.Heavy ? (0.55f, 0.82f) : (0.8f, 1.2f);
        Assert.InRange(figures.LateralG, least, most);
        Assert.InRange(figures.FastG, least, most);
    }
}
