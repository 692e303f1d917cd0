/*
 * Covers the ways damage, a freeze volume and the finish line change or end a run. Each test
 * provokes the event with Knock or with a tagged volume placed at the car, then reads Force, the
 * HUD controls, the sounds played and the stored outcome. Endings unfold over seconds, so the
 * checks between the timed steps pin down their order.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Vehicle.Fuel;

namespace DeadlineDrive.Game.Tests.Vehicle.Fuel;

public sealed class WreckTests
{
    [Fact]
    public void NinthKnock_WrecksTheVehicle_EachLaterOneBlastsAgain_AndTheRunEndsAsACrash()
    {
        var run = TestRun.Start();
        var force = run.Force;
        Assert.Equal(Color.White, force.CarBody!.Color);
        for (int i = 0; i < 8; i++) run.Knock();

        // Eight counted knocks leave the vehicle whole. The count stays at 8 from here on: the
        // ninth knock sets damaged instead, and later ones only blast again.
        Assert.Equal(8, force.damagecount);
        Assert.False(force.damaged);
        Assert.Equal(Color.White, force.Tyres2!.Color);
        Assert.Equal(0, run.Audio.PlaysOf("blast"));

        run.Knock();
        Assert.True(force.damaged);
        Assert.Equal(1, run.Audio.PlaysOf("blast"));
        foreach (var material in new[] { force.CarBody, force.CarBody1!, force.Tyres1!, force.Tyres2 }) Assert.Equal(Color.Black, material.Color);
        Assert.True(force.FireParticle!.ActiveSelf);
        Assert.False(run.Hud.controls!.ActiveSelf);

        // Nothing switches the wreck back on: the look is applied again in the next frame.
        run.Hud.controls.SetActive(true);
        force.FuelParticle!.SetActive(true);
        run.Host.RunFrame();
        Assert.False(run.Hud.controls.ActiveSelf);
        Assert.False(force.FuelParticle.ActiveSelf);

        run.Knock();
        Assert.Equal(2, run.Audio.PlaysOf("blast"));
        Assert.Equal(8, force.damagecount);
        run.Host.RunSeconds(2f);
        Assert.Equal(Outcomes.Crash, run.Outcome.GameOver);
        Assert.Equal(0, run.Outcome.Earning);
    }

    [Theory]
    [InlineData("Player")]
    [InlineData("Ground")]
    [InlineData("untagged")]
    public void KnocksByTaggedBodies_NeverCount(string tag)
    {
        var run = TestRun.Start();
        // Ten knocks are one more than it takes to wreck a vehicle, so a tag that did count would
        // show in both checks.
        for (int i = 0; i < 10; i++) run.Knock(tag);

        Assert.Equal(0, run.Force.damagecount);
        Assert.False(run.Force.damaged);
    }

    [Fact]
    public void FreezeVolume_MakesTheVehicleKinematicForTheRestOfTheRun()
    {
        var run = TestRun.Start();
        run.VolumeAtCar("PlayerRB");
        run.Host.RunFrames(2);
        var at = run.Car.Transform.Position;
        // At 20 m/s a free body would travel about 20 m in the next second; the exact position
        // check shows that the kinematic one ignores its velocity.
        run.Force.rb!.Velocity = new Vector3(0f, 0f, 20f);
        run.Host.RunSeconds(1f);

        Assert.True(run.Force.rb.IsKinematic);
        Assert.Equal(at, run.Car.Transform.Position);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(37.9f, 37)]
    public void FinishLine_StopsDrainAndCamera_ThenStopsTheVehicle_ThenBanks150(float mytime, int time)
    {
        var run = TestRun.Start(beforeStart: r => r.Force.mytime = mytime);
        // The drain has to be switched on first, otherwise CheckSpeed being false later would say
        // nothing about the finish line.
        run.VolumeAtCar("FuelCheck");
        run.Host.RunFrames(2);
        run.VolumeAtCar("complete");
        run.Host.RunFrames(2);

        Assert.Null(run.Chase.Target);
        Assert.Equal(SceneObject.DefaultTag, run.Car.Tag);
        Assert.False(run.Force.CheckSpeed);
        Assert.True(run.Force.CompleteParticle!.ActiveSelf);
        Assert.True(run.Force.FuelParticle1!.ActiveSelf);
        Assert.False(run.Hud.controls!.ActiveSelf);
        // The ending comes in stages: the car still rolls just after crossing, is kinematic by 1.6
        // s, and the outcome is stored between then and 4 s.
        Assert.False(run.Force.rb!.IsKinematic);

        run.Host.RunSeconds(1.6f);
        Assert.True(run.Force.rb.IsKinematic);
        Assert.Equal("", run.Outcome.GameOver);
        run.Host.RunSeconds(2.4f);
        Assert.Equal(Outcomes.LevelComplete, run.Outcome.GameOver);
        Assert.Equal(Outcomes.FinishLineEarning, run.Outcome.Earning);
        // The time is cut to whole seconds, so 37.9 gives 37 and not 38. The seconds that pass
        // during the ending are not taken off it either.
        Assert.Equal(time, run.Outcome.Time);
    }
}
