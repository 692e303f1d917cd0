/*
 * Follows the fuel gauge of a test run, where 1 is a full tank and 0 ends the run. The tests put
 * tagged volumes on the car, let the host's clock run and read the gauge, the flags on Force and
 * the stored outcome. A fuel check volume has to be entered before anything drains, while a pickup
 * refills the tank and starts a short boost.
 */
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Vehicle;
using DeadlineDrive.Game.Vehicle.Fuel;



namespace DeadlineDrive.Game.Tests.Vehicle.Fuel;

public sealed class FuelTests
{
    [Fact]
    public void EmptyGauge_EndsTheRunWithFuelOutInTheFirstFrame_AndLoadsTheResultsOnce()
    {
        var run = TestRun.Start(beforeStart: r => r.Gauge.FillAmount = 0f);

        Assert.Equal(Outcomes.FuelOut, run.Outcome.GameOver);
        Assert.Equal(0, run.Outcome.Earning);
        Assert.Equal(0, run.Outcome.Time);
        // Read after the outcome is written but before the results scene loads, so the ten frames
        // must add exactly one load.
        int loads = run.Host.Runtime.Scenes.LoadCount;
        run.Host.RunFrames(10);
        Assert.Equal(SceneNames.Results, run.Scene.Name);
        Assert.Equal(loads + 1, run.Host.Runtime.Scenes.LoadCount);
    }

    [Fact]
    public void FullTank_DrainsOnlyAfterTheFuelCheck_StandsStillWhilePaused_AndLastsFortySeconds()
    {
        var run = TestRun.Start();
        run.Host.RunSeconds(5f);
        Assert.Equal(1f, run.Gauge.FillAmount);

        run.VolumeAtCar(VehicleTags.FuelCheck);
        run.Host.RunFrames(1);
        Assert.True(run.Force.CheckSpeed);
        run.Host.RunSeconds(20f);
        // A tank lasts 40 s, so 20 s use half of it; the tolerance of 0.01 equals 0.4 s of
        // driving.
        Assert.Equal(0.5f, run.Gauge.FillAmount, 0.01f);

        run.Hud.pauseFunction();
        // Were the drain to go on during the pause, 30 s would use 0.75 of a tank and empty this
        // one.
        run.Host.RunSeconds(30f);
        Assert.Equal(0.5f, run.Gauge.FillAmount, 0.01f);
        run.Hud.resumeFunction();

        // This brings the drain to about 39.5 s, leaving roughly 0.0125 in the tank; the next
        // second takes it past 40.
        run.Host.RunSeconds(19.5f);
        Assert.Equal("", run.Outcome.GameOver);
        Assert.True(run.Gauge.FillAmount > 0f);
        run.Host.RunSeconds(1f);
        Assert.Equal(Outcomes.FuelOut, run.Outcome.GameOver);
    }

    [Fact]
    public void Pickup_FillsTheTank_TakesThePickupAway_AndShowsTheRefuelEffectsForAWhile()
    {
        var run = TestRun.Start(beforeStart: r => r.Gauge.FillAmount = 0.3f);
        var pickup = run.VolumeAtCar(VehicleTags.FuelPickup);
        run.Host.RunFrames(2);

        Assert.Equal(1f, run.Gauge.FillAmount);
        Assert.True(pickup.IsDestroyed);
        Assert.Contains("enter", run.Log.Lines);
        Assert.True(run.Force.FuelParticle!.ActiveSelf);
        Assert.True(run.Force.FuelParticle1!.ActiveSelf);
        run.Host.RunSeconds(2.6f);
        Assert.False(run.Force.FuelParticle.ActiveSelf);
        Assert.False(run.Force.FuelParticle1.ActiveSelf);
    }

    [Fact]
    public void SecondPickup_DoesNotStretchTheBoost_WhichEndsSoonAfterTheFirst()
    {
        var run = TestRun.Start();
        float startZ = run.Car.Transform.Position.Z;
        run.VolumeAtCar(VehicleTags.FuelPickup);
        run.Host.RunSeconds(0.3f);
        run.VolumeAtCar(VehicleTags.FuelPickup);
        run.Host.RunSeconds(0.2f);
        Assert.True(run.Force.forceenter);

        run.Host.RunSeconds(0.1f);
        // The first pickup is now 0.6 s old and the second 0.3 s. The boost was still on at 0.5 s,
        // so one restarted by the second pickup would still be running here.
        Assert.False(run.Force.forceenter);
        Assert.True(run.Car.Transform.Position.Z - startZ > 1f, "the boost should push the vehicle forward");
        run.Host.RunSeconds(0.5f);
        Assert.False(run.Force.forceenter);
    }
}
