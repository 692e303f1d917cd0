using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Vehicle.Fuel;

namespace DeadlineDrive.Game.Tests.Vehicle.Fuel;

/// <summary>A vehicle held against a wall while it drives along it takes one hit for the scrape, however it bounces.</summary>
public sealed class ScrapeTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(16)]
    public void HeldScrape_CountsOneHit(int vehicle)
    {
        var host = GameplayHost.Start(1, vehicle, frameTime: GameClock.PhysicsStep);
        GameplayHost.Hud.ObjectiveOK();
        host.RunSeconds(0.5f);
        var force = Force.instance!;
        var car = force.SceneObject.Transform;
        var wall = host.Scene.Create("Wall");
        wall.Transform.SetPositionAndRotation(car.Position + car.Right * (car.SceneObject.GetComponent<BoxCollider>()!.Size.X * 0.5f + 1.6f) + car.Forward * 100f, car.Rotation);
        wall.AddComponent<BoxCollider>().Size = new Vector3(1f, 4f, 220f);
        var driver = new TestSupport.ScriptedDriving { Command = new DrivingCommand(1f, 0.3f, false) };
        force.GetComponent<VehicleController>()!.Input = driver;
        var wallTouches = force.SceneObject.AddComponent<WallTouches>();

        host.RunSeconds(4f);
        Assert.True(wallTouches.Steps > 50, $"the vehicle touched the wall in {wallTouches.Steps} steps only");
        Assert.Equal(1, force.damagecount);
    }

    /// <summary>Counts the physics steps in which the chassis is pressed on the wall, seen from where its side is.</summary>
    private sealed class WallTouches : Component
    {
        public int Steps;

        protected override void OnPhysicsStep()
        {
            var wall = Scene.Find("Wall")!.Transform;
            var box = GetComponent<BoxCollider>()!;
            float gap = Vector3.Dot(wall.Position - Transform.Position, wall.Right) - 0.5f - box.Size.X * 0.5f;
            if (gap < 0.15f) Steps++;
        }
    }
}
