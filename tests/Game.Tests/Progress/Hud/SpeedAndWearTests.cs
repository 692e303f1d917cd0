/*
 * Checks two HUD panels against the vehicle state they display, SpeedReadout against the rigid
 * body's velocity and BodyDamageBar against the damage fields of Force. Each test starts from Run,
 * changes that state directly instead of driving or crashing, and runs a frame so that the panel
 * picks the change up before its text, fill or warning is read.
 */
using System.Numerics;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Progress.Hud;
using DeadlineDrive.Game.Vehicle.Fuel;

namespace DeadlineDrive.Game.Tests.Progress.Hud;

/// <summary>The HUD's speedometer and the body-damage bar with its last-hit warning.</summary>
public sealed class SpeedAndWearTests
{
    /// <summary>
    /// Two frames after ObjectiveOK the callers can rely on Force.instance and the HUD panels being
    /// there.
    /// </summary>
    private static TestGame Run()
    {
        var host = GameplayHost.Start(1, 1);
        GameplayHost.Hud.ObjectiveOK();
        host.RunFrames(2);
        return host;
    }

    [Theory]
    [InlineData(SpeedUnit.KilometresPerHour, "90", "km/h")]
    [InlineData(SpeedUnit.MilesPerHour, "56", "mph")]
    public void Speedometer_ShowsTheVehiclesSpeed_InItsUnit(SpeedUnit unit, string shown, string caption)
    {
        var host = Run();
        // At the start it stands, but for settling on its springs.
        Assert.InRange(int.Parse(host.TextOf("SpeedText")), 0, 3);
        Assert.Equal("km/h", host.TextOf("SpeedUnit"));
        host.Component<SpeedReadout>("SpeedPanel").Unit = unit;
        var body = Force.instance!.GetComponent<RigidBody>()!;

        // 25 m/s along the road, held for the frame the readout reads it in.
        body.Velocity = GameplayHost.Hud.target!.Forward * 25f;
        host.RunFrame();
        // Set a second time because the physics step of the frame before can alter the velocity,
        // through drag or the springs for instance.
        body.Velocity = GameplayHost.Hud.target!.Forward * 25f;
        host.RunFrame();

        // 25 m/s is 90 km/h (25 × 3.6) or 55.9 mph, shown as 56. The margin of 2 absorbs what the
        // physics takes off within the frame.
        Assert.InRange(int.Parse(host.TextOf("SpeedText")), int.Parse(shown) - 2, int.Parse(shown) + 2);
        Assert.Equal(caption, host.TextOf("SpeedUnit"));
    }

    /// <summary>
    /// The expected fills are ninths: 5 hits leave 4/9 and 8 leave 1/9, the single case that warns.
    /// Being wrecked counts as one more hit, so 8 hits and wrecked leave 0, and the warning is off
    /// again.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1f, false)]
    [InlineData(5, false, 4f / 9f, false)]
    [InlineData(7, false, 2f / 9f, false)]
    [InlineData(8, false, 1f / 9f, true)]
    [InlineData(8, true, 0f, false)]
    public void BodyBar_HoldsTheHitsLeft_AndWarnsWhenOneIsLeft(int hits, bool wrecked, float fill, bool warns)
    {
        var host = Run();
        Assert.Equal(1f, host.FillOf("BodyDamageFill"));
        Assert.False(host.IsActive("BodyWarning"));

        var force = Force.instance!;
        force.damagecount = hits;
        force.damaged = wrecked;
        host.RunFrame();

        Assert.Equal(fill, host.FillOf("BodyDamageFill"), 0.001f);
        Assert.Equal(warns, host.IsActive("BodyWarning"));
        Assert.Equal(BodyDamageBar.HitsToWreck - hits - (wrecked ? 1 : 0), host.Component<BodyDamageBar>("BodyPanel").HitsLeft);
    }
}
