using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Vehicle.Catalog;
using DeadlineDrive.Game.Vehicle.Rig;
using DeadlineDrive.Game.World.Scenery;

namespace DeadlineDrive.Game.Tests.Vehicle.Recovery;

public sealed class PushOutTests
{
    public static TheoryData<int> Fleet()
    {
        var numbers = new TheoryData<int>();
        for (int number = 1; number <= VehicleCatalog.Count; number++) numbers.Add(number);
        return numbers;
    }

    /// <summary>
    /// Set down with its nose through the wall of a house as the levels build it, a vehicle is pushed out no faster than the cap (with
    /// what a step's gravity adds), and ends beside the house or on it, not thrown across the map.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fleet))]
    public void VehiclePlacedInsideAHouse_ComesOutBelowTheSpeedCap(int vehicle)
    {
        var entry = VehicleCatalog.Get(vehicle);
        var vehicleSpec = GameplayVehicles.Spec(entry);
        SceneObject car = null!;
        Collider house = null!;
        var game = TestGame.Start(scene =>
        {
            FlatGround.Slab(scene, 400f, LevelTags.Ground);
            var building = scene.Create("House");
            var (centre, size) = LevelScenery.CollisionBox(new SceneryPiece(SceneryKind.House, Vector3.Zero, 0f, new Vector3(9f, 5f, 8f), 0));
            building.Transform.Position = centre;
            var walls = building.AddComponent<BoxCollider>();
            walls.Size = size;
            house = walls;
            car = PlayerVehicleFactory.Build(scene, scene.Create("Cars").Transform, entry.Name, vehicleSpec, new ScriptedDriving(), v => GameplayVehicles.Model(v, entry));
            // Its nose a metre and a half into the back wall, as a crash at speed leaves it.
            car.Transform.Position = new Vector3(0f, 0.6f, 4f + vehicleSpec.ChassisSize.Z * 0.5f - 1.5f);
            car.SetActive(true);
        }, frameTime: Engine.Timing.GameClock.PhysicsStep);
        var body = car.GetComponent<RigidBody>()!;
        var physics = game.Scene.GetSystem<PhysicsWorld>();
        var touching = new List<Collider>();

        float fastestInside = 0f;
        for (int frame = 0; frame < game.FramesFor(4f); frame++)
        {
            game.RunFrame();
            touching.Clear();
            physics.OverlapBox(car.Transform.TransformPoint(vehicleSpec.ChassisCenter), vehicleSpec.ChassisSize * 0.5f, car.Transform.Rotation, touching);
            if (touching.Contains(house)) fastestInside = Math.Max(fastestInside, body.Velocity.Length());
        }

        Assert.True(fastestInside <= PhysicsWorld.MaxPushOutSpeed + 1f, $"{entry.Name} was pushed out at {fastestInside:0.#} m/s");
        // Resting against the wall is out: the chassis less a few centimetres all round overlaps nothing of it.
        touching.Clear();
        physics.OverlapBox(car.Transform.TransformPoint(vehicleSpec.ChassisCenter), vehicleSpec.ChassisSize * 0.5f - new Vector3(0.05f), car.Transform.Rotation, touching);
        Assert.False(touching.Contains(house), $"{entry.Name} is still in the house at {car.Transform.Position}");
        var at = car.Transform.Position;
        Assert.True(at.Y < 6f && new Vector2(at.X, at.Z).Length() < 25f, $"{entry.Name} was thrown to {at}");
    }
}
