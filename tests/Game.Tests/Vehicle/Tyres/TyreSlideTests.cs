/*
 * Runs a catalogue car over a flat slab and checks the smoke and skid marks its tyres leave.
 * OnFlatGround builds the game and hands back the car, its scripted driver and its TyreSlide;
 * RunUpTo brings the car to speed, and a handbrake command then makes it slide. The mark count is
 * compared before and after each phase, so the order of the driving steps matters.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Vehicle.Catalog;
using DeadlineDrive.Game.Vehicle.Rig;
using DeadlineDrive.Game.Vehicle.Tyres;

namespace DeadlineDrive.Game.Tests.Vehicle.Tyres;

public sealed class TyreSlideTests
{
    private static (TestGame Host, VehicleController Car, ScriptedDriving Driver, TyreSlide Slide) OnFlatGround()
    {
        var entry = VehicleCatalog.Get(1);
        var driver = new ScriptedDriving();
        SceneObject car = null!;
        var host = TestGame.Start(scene =>
        {
            FlatGround.Slab(scene, 2000f, LevelTags.Ground);
            car = PlayerVehicleFactory.Build(scene, scene.Create("Cars").Transform, entry.Name, GameplayVehicles.Spec(entry), driver, v => GameplayVehicles.Model(v, entry));
            car.Transform.Position = new Vector3(0f, 0.3f, -600f);
            car.SetActive(true);
        }, frameTime: GameClock.PhysicsStep);
        // The car is placed 0.3 above y = 0, so it gets a second to settle before a test drives
        // it.
        host.RunSeconds(1f);
        return (host, car.GetComponent<VehicleController>()!, driver, car.GetComponent<TyreSlide>()!);
    }

    private static int Smoke(TyreSlide slide)
    {
        int puffs = 0;
        foreach (var emitter in slide.Smoke) puffs += emitter.AliveCount;
        return puffs;
    }

    private static void RunUpTo(TestGame host, VehicleController car, ScriptedDriving driver, float speed)
    {
        driver.Command = new DrivingCommand(1f, 0f, false);
        // The cap of 2000 frames ends the loop for a car that never reaches the speed; the caller
        // then carries on at whatever speed it had.
        for (int frame = 0; frame < 2000 && car.CurrentSpeed < speed; frame++) host.RunFrame();
    }

    [Fact]
    public void GrippingTyres_LeaveNeitherSmokeNorMarks_SlidingOnesLeaveBoth_OnTheRoadWhereTheyRan()
    {
        var (host, car, driver, slide) = OnFlatGround();
        RunUpTo(host, car, driver, 70f);
        host.RunSeconds(1f);
        Assert.Equal(0, slide.Marks!.Count);
        Assert.Equal(0, Smoke(slide));

        driver.Command = new DrivingCommand(0f, 0.7f, true);
        host.RunSeconds(1.2f);

        Assert.True(slide.Marks.Count > 10, $"{slide.Marks.Count} pieces of mark");
        Assert.True(Smoke(slide) > 10, $"{Smoke(slide)} puffs of smoke");
        Assert.True(slide.Marks.SceneObject.ActiveInHierarchy);
        var bounds = slide.Marks.Mesh!.Bounds;
        Assert.InRange(bounds.Max.Y, 0.01f, 0.05f);
        Assert.True(Vector3.Distance(bounds.Center, car.Transform.Position) < 60f, $"marks round {bounds.Center}, the car at {car.Transform.Position}");

        driver.Command = DrivingCommand.None;
        host.RunSeconds(4f);
        // Counted only after four seconds of coasting, so marks laid while the slide dies away are
        // included and the second run-up must add none.
        int left = slide.Marks.Count;
        RunUpTo(host, car, driver, 40f);
        Assert.Equal(left, slide.Marks.Count);
    }

    [Fact]
    public void SkidMarks_KeepTheirRing_OverwritingTheOldest_AndAllocateNothingPerFrame()
    {
        var (host, car, driver, slide) = OnFlatGround();
        RunUpTo(host, car, driver, 60f);
        driver.Command = new DrivingCommand(0.3f, 1f, true);
        host.RunSeconds(1f);

        // The slide has already run for a second, so first-use allocations fall outside the
        // measurement.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Twice the capacity goes round the ring at least twice, whatever the slide had laid
        // before. The count must then stand at the capacity, with four vertices for each piece.
        for (int i = 0; i < SkidMarks.Capacity * 2; i++) slide.Marks!.Lay(new Vector3(i, 0f, 0f), new Vector3(i, 0f, 0.5f), Vector3.UnitY, 0.2f);
        host.RunFrames(30);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(SkidMarks.Capacity, slide.Marks!.Count);
        Assert.Equal(SkidMarks.Capacity * 4, slide.Marks.Mesh!.VertexCount);
        Assert.True(allocated < 4096, $"{allocated} bytes allocated in 30 frames of sliding");
    }
}
