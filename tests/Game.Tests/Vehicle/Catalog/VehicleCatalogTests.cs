/*
 * Checks the rules the catalogue keeps as a whole and the model built from each of its entries.
 * One test walks the list for order, names and prices; the other runs once per vehicle number from
 * `Numbers`, builds the model in an empty game and measures its body and wheels against the
 * entry's look.
 */
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Vehicle.Catalog;
using DeadlineDrive.Game.Vehicle.Models;

namespace DeadlineDrive.Game.Tests.Vehicle.Catalog;

public sealed class VehicleCatalogTests
{
    public static TheoryData<int> Numbers()
    {
        var numbers = new TheoryData<int>();
        // Vehicle numbers start at 1, unlike the list's indices, so the last case is `Count`
        // itself.
        for (int number = 1; number <= VehicleCatalog.Count; number++) numbers.Add(number);
        return numbers;
    }

    [Fact]
    public void Catalogue_HoldsTwentyVehiclesInGarageOrder_WithPricesRisingFromAFreeFirstOne()
    {
        var all = VehicleCatalog.All;

        Assert.Equal(20, all.Count);
        Assert.Equal(BodyStyle.Hatchback, all[0].Look.Style);
        Assert.Equal(BodyStyle.Monster, all[^1].Look.Style);
        Assert.Equal(0, all[0].UnlockPrice);
        // Fewer distinct names than vehicles means that two share one; the comparison here is
        // case-sensitive.
        Assert.Equal(all.Count, all.Select(v => v.Name).Distinct().Count());
        for (int i = 0; i < all.Count; i++)
        {
            Assert.Equal(i + 1, all[i].Number);
            Assert.Equal(all[i].UnlockPrice, all[i].DisplayPrice);
            // Strictly more, so equal prices fail too; the first vehicle has none before it to
            // compare with.
            if (i > 0) Assert.True(all[i].UnlockPrice > all[i - 1].UnlockPrice, $"vehicle {i + 1} should cost more than vehicle {i}");
        }
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Model_HasABodyAndFourWheelsOnTheirHubs_AndRatingsInRange(int number)
    {
        var entry = VehicleCatalog.Get(number);
        var host = TestGame.Start(_ => { });

        var model = VehicleModel.Build(host.Scene, entry, "vehicle");

        var body = model.Transform.Find(VehicleModel.BodyName)!.SceneObject.GetComponent<MeshRenderer>()!.SharedMesh!;
        // Three indices make a triangle, so the body needs more than 60 of them.
        Assert.True(body.TriangleIndexCount > 3 * 60);
        Assert.Equal(entry.Look.Length, body.Bounds.Size.Z, 0.6f);
        foreach (var (name, side, front) in (ReadOnlySpan<(string, int, bool)>)[(VehicleModel.FrontLeft, -1, true), (VehicleModel.FrontRight, 1, true), (VehicleModel.RearLeft, -1, false), (VehicleModel.RearRight, 1, false)])
        {
            var wheel = model.Transform.Find(name)!;
            Assert.Same(model.Transform, wheel.Parent);
            Assert.NotNull(wheel.SceneObject.GetComponent<MeshRenderer>()!.SharedMesh);
            // A hub one wheel radius up puts the tyre's lowest point at the model's zero height.
            Assert.Equal(entry.Look.WheelRadius, wheel.LocalPosition.Y, 0.001f);
            Assert.Equal(side, Math.Sign(wheel.LocalPosition.X));
            Assert.Equal(front, wheel.LocalPosition.Z > 0f);
        }
        foreach (float rating in (ReadOnlySpan<float>)[entry.SpeedRating, entry.AccelerationRating, entry.HandlingRating, entry.FuelRating]) Assert.InRange(rating, 0f, 1f);
        Assert.Equal(entry.MassKg, entry.ToTuning().Mass);
    }
}
