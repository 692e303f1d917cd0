using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Vehicle.Catalog;
using DeadlineDrive.Game.Vehicle.Dents;
using DeadlineDrive.Game.Vehicle.Rig;

namespace DeadlineDrive.Game.Tests.Vehicle.Dents;

public sealed class CrashDentTests
{
    private const float CrashSpeed = 40f / 3.6f;

    /// <summary>
    /// A vehicle sent at 40 km/h into a wall, nose, tail or flank first, is dented where it hit: the moved vertices lie
    /// on that end or side, the deepest as deep as a dent goes, none deeper; and no crack opens, as every corner that
    /// shared a place at rest with another still shares it.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 1f)]
    [InlineData(1, 0f, -1f)]
    [InlineData(1, 1f, 0f)]
    [InlineData(1, -1f, 0f)]
    [InlineData(3, 0f, 1f)]
    public void CrashIntoAWallAtFortyKmH_DentsTheSideThatHit_AsDeepAsADentGoes_WithoutACrack(int vehicle, float x, float z)
    {
        var towards = new Vector3(x, 0f, z);
        var (dents, _) = CrashIntoWall(vehicle, towards);

        Assert.Equal(1, dents.DentCount);
        float deepest = 0f;
        int moved = 0;
        var movedRest = Vector3.Zero;
        var shared = new Dictionary<Vector3, Vector3>();
        for (int i = 0; i < dents.meshFilters.Count; i++)
        {
            var at = dents.meshFilters[i].Mesh!.VertexSpan;
            var rest = dents.originalVertices[i];
            for (int j = 0; j < at.Length; j++)
            {
                float off = Vector3.Distance(at[j], rest[j]);
                Assert.True(off <= dents.maxDeformation + 1e-5f, $"{dents.meshFilters[i].SceneObject.Name} vertex {j} is {off:0.000} from rest");
                if (!shared.TryAdd(rest[j], at[j])) Assert.True(Vector3.Distance(shared[rest[j]], at[j]) < 1e-5f, $"the body tore at {rest[j]}");
                if (off < 1e-4f) continue;
                deepest = Math.Max(deepest, off);
                moved++;
                movedRest += rest[j];
            }
        }
        Assert.True(deepest >= dents.maxDeformation - 1e-4f, $"the deepest dent is {deepest:0.000}");
        Assert.True(moved >= 50, $"only {moved} vertices moved");
        var middle = movedRest / moved;
        Assert.True(Vector3.Dot(middle, towards) > (z != 0f ? 1.2f : 0.5f), $"the dent lies around {middle}, not towards {towards}");
    }

    /// <summary>Dented nose first, the vehicle still drives off: its wheels keep it on the road and it gathers speed.</summary>
    [Fact]
    public void DentedVehicle_StillDrives()
    {
        var (dents, game) = CrashIntoWall(1, Vector3.UnitZ);
        var car = dents.SceneObject;
        var body = car.GetComponent<RigidBody>()!;
        var controls = (ScriptedDriving)car.GetComponent<VehicleController>()!.Input;
        controls.Command = new DrivingCommand(-1f, 0f, false);
        game.RunSeconds(3f);

        Assert.True(body.Velocity.Length() > 3f, $"backing away at {body.Velocity.Length():0.0} m/s");
        Assert.True(Vector3.Dot(car.Transform.Up, Vector3.UnitY) > 0.9f, "on its wheels");
    }

    private static (DeformationMeshesPack Dents, TestGame Game) CrashIntoWall(int vehicle, Vector3 towards)
    {
        var entry = VehicleCatalog.Get(vehicle);
        var vehicleSpec = GameplayVehicles.Spec(entry);
        SceneObject car = null!;
        DeformationMeshesPack dents = null!;
        // Tyres grip sideways, so a wall a flank slides into stands close.
        float gap = towards.X != 0f ? 1f : 5f;
        var game = TestGame.Start(scene =>
        {
            FlatGround.Slab(scene, 400f, LevelTags.Ground);
            var wall = scene.Create("Wall");
            var reach = Math.Abs(towards.X) * vehicleSpec.ChassisSize.X * 0.5f + Math.Abs(towards.Z) * vehicleSpec.ChassisSize.Z * 0.5f;
            wall.Transform.Position = towards * (reach + gap + 0.5f) + new Vector3(0f, 2.5f, 0f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(towards.X != 0f ? 1f : 20f, 5f, towards.Z != 0f ? 1f : 20f);
            car = PlayerVehicleFactory.Build(scene, scene.Create("Cars").Transform, entry.Name, vehicleSpec, new ScriptedDriving(), v =>
            {
                var look = GameplayVehicles.Model(v, entry);
                dents = VehiclePanels.Fit(v, look.Body);
            });
            car.Transform.Position = new Vector3(0f, 0.3f, 0f);
            car.SetActive(true);
        }, frameTime: Engine.Timing.GameClock.PhysicsStep);
        game.RunSeconds(0.5f);
        car.GetComponent<RigidBody>()!.Velocity = towards * CrashSpeed;
        game.RunSeconds(1.5f);
        return (dents, game);
    }
}
