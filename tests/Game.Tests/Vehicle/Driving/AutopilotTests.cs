/*
 * Proves that the autopilot can finish the shipped levels and cope with obstacles. The level test
 * leaves the whole run to AutopilotRun.Drive and judges the outcome it returns. The other two
 * start the host themselves, put a box on the road, hand the car to Autopilot.TakeOver and watch
 * it frame by frame. They share AutopilotRun.FrameTime, so 30 frames make one second.
 */
using System.Numerics;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Vehicle.Driving;
using DeadlineDrive.Game.World.Scenery;
using Xunit.Abstractions;

namespace DeadlineDrive.Game.Tests.Vehicle.Driving;

public sealed class AutopilotTests(ITestOutputHelper output)
{
    public static TheoryData<int> ShippedLevels()
    {
        var numbers = new TheoryData<int>();
        for (int i = 1; i <= ShippedLevelData.All.Count; i++) numbers.Add(i);
        return numbers;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Autopilot_WinsTheLevel_WithTheFirstVehicleAndTimeToSpare(int level)
    {
        var outcome = AutopilotRun.Drive(level, vehicle: 1);

        output.WriteLine($"level {level}: {outcome}");
        Assert.True(outcome.Won, $"level {level}: {outcome}");
        // WidestOffset is the largest sideways distance seen in any frame, so one brief excursion
        // fails the level. On a road 8 m wide the limit is 4 m.
        Assert.True(outcome.WidestOffset < ShippedLevelData.All[level - 1].RoadWidth * 0.5f, $"level {level}: left the road by {outcome.WidestOffset:0.0} m");
        Assert.True(outcome.SecondsLeft > 5f, $"level {level} won with only {outcome.SecondsLeft:0.0} s left");
    }

    [Fact]
    public void Autopilot_SwervesRoundABlockOnTheRoad_AndDrivesOn()
    {
        // The road runs straight along +z from the origin, so distance along it equals world z.
        // The first checkpoint, at 250 m, lies beyond the 220 m where the test stops.
        var straight = ShippedLevelData.All[0] with
        {
            File = "straight.json",
            RoadPoints = [new(0f, 0f, 0f), new(0f, 0f, 300f), new(0f, 0f, 600f)],
            Checkpoints = [250f, 350f, 450f],
            EndPoint = 550f,
        };
        var host = GameplayHost.Start(1, 1, [straight], AutopilotRun.FrameTime);
        var block = host.Scene.Create("Block");
        block.Transform.Position = new Vector3(0f, 1f, 150f);
        block.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
        var pilot = Autopilot.TakeOver(GameplayHost.Hud, straight);
        var car = GameplayHost.Hud.Loader!.Transform;

        // The car (1.7 m by 3.8 m) and the block (2 m) touch where both gaps fall below their half sizes.
        bool touched = false;
        // 900 frames give the car 30 s; reaching 220 m, 70 m past the block, ends the loop early.
        for (int frame = 0; frame < 900 && pilot.Progress < 220f; frame++)
        {
            host.RunFrame();
            var gap = car.Position - block.Transform.Position;
            // The half widths add up to 0.85 + 1 = 1.85 m and the half lengths to 1.9 + 1 = 2.9 m,
            // so both limits leave 0.1 m to spare.
            touched |= MathF.Abs(gap.X) < 1.95f && MathF.Abs(gap.Z) < 3f;
        }

        Assert.True(pilot.Progress >= 220f, $"stopped at {pilot.Progress:0} m");
        Assert.False(touched, "drove into the block");
    }

    [Fact]
    public void Autopilot_BacksOffAndDrivesOn_WhenAWallHoldsItUpForAWhile()
    {
        var host = GameplayHost.Start(1, 1, frameTime: AutopilotRun.FrameTime);
        var data = ShippedLevelData.All[0];
        var road = LevelGeometrySet.For(data).Road;
        var wall = host.Scene.Create("Wall");
        // Tagged, so that the bumps against it are not counted as crashes: this is about getting unstuck, not damage.
        wall.Tag = LevelTags.Ground;
        wall.Transform.Position = road.PointAt(data.Start + 25f, 0f) + new Vector3(0f, 1.5f, 0f);
        wall.Transform.EulerAngles = new Vector3(0f, road.YawAt(data.Start + 25f), 0f);
        // The wall reaches 10 m past each road edge, so the car cannot steer round it and has to
        // back off.
        wall.AddComponent<BoxCollider>().Size = new Vector3(data.RoadWidth + 20f, 3f, 1f);
        var pilot = Autopilot.TakeOver(GameplayHost.Hud, data);
        var controller = GameplayHost.Hud.Loader!.GetComponent<Engine.Packages.Vehicles.VehicleController>()!;

        bool reversed = false;
        for (int frame = 0; frame < host.FramesFor(8f); frame++)
        {
            host.RunFrame();
            // A negative dot product means travel against the car's own forward. The 1 m/s
            // threshold keeps a slight rebound from counting as reversing.
            reversed |= Vector3.Dot(GameplayHost.Hud.Loader.GetComponent<RigidBody>()!.Velocity, controller.Transform.Forward) < -1f;
        }
        wall.Destroy();
        host.RunSeconds(6f);

        Assert.True(reversed, "never backed off the wall");
        // The wall stood 25 m after the start, so the car must get 55 m beyond that place once it
        // is gone.
        Assert.True(pilot.Progress > data.Start + 80f, $"stuck at {pilot.Progress:0} m");
    }
}
