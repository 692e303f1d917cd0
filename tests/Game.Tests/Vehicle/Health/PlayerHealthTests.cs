/*
 * Checks the player's health from the first hit to death, with its screen effects, and the rule
 * for taking ammunition. Each test calls Start, which brings level 1 into play and returns the
 * host with the current PlayerHealth. Tests then call TakeDamage and usually run a frame before
 * reading the result, because effects and the end of the run may show up only on the next update.
 * The last test moves the car on and off a pickup instead.
 */
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Vehicle.Health;

namespace DeadlineDrive.Game.Tests.Vehicle.Health;

public sealed class PlayerHealthTests
{
    private static (TestGame Host, PlayerHealth Health) Start()
    {
        var host = GameplayHost.Start(level: 1, vehicle: 1);
        GameplayHost.Hud.ObjectiveOK();
        host.RunFrame();
        return (host, PlayerHealth.instance!);
    }

    /// <summary>
    /// The limit is inclusive: 49 damage leaves 51 and no effect, 50 leaves exactly 50 and shows
    /// it. At 99 one point is left, so the effect shows but the vehicle is still alive.
    /// </summary>
    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    [InlineData(99, true)]
    public void LowHealthEffect_ShowsAtFiftyOrLess(int damage, bool shown)
    {
        var (host, health) = Start();

        health.TakeDamage(damage);
        host.RunFrame();

        Assert.Equal(shown, health.DamageEffect!.ActiveSelf);
        Assert.Equal(100 - damage, GameplayHost.Hud.PlayerPowerSlider!.Value);
        Assert.False(health.IsDead);
    }

    [Fact]
    public void LastStrike_KillsOnce_StopsTheVehicle_AndEndsTheRunAsACrash()
    {
        var (host, health) = Start();
        health.TakeDamage(90);
        host.RunFrame();
        // Counted before the last blow, so that the loads + 1 check after ten more frames proves
        // the death loads a scene once and not again on later frames.
        int loads = host.Runtime.Scenes.LoadCount;

        health.TakeDamage(10);
        // Read before another frame runs: the effect that 90 damage brought up must go off within
        // the fatal TakeDamage call itself, and stay off in the next frame.
        Assert.False(health.DamageEffect!.ActiveSelf);
        host.RunFrame();

        Assert.True(health.IsDead);
        Assert.Null(health.GetComponent<VehicleController>());
        Assert.False(health.DamageEffect.ActiveSelf);
        Assert.Equal("Crash", host.Runtime.Prefs.GetString(PrefKeys.GameOver));
        host.RunFrames(10);
        Assert.Equal(loads + 1, host.Runtime.Scenes.LoadCount);
    }

    [Fact]
    public void Overlay_FlashesInTheFrameAfterAHit_ThenFadesToClear()
    {
        var (host, health) = Start();

        health.TakeDamage(5);
        host.RunFrame();
        Assert.Equal(health.flashColour, health.DamageImage!.Color);
        host.RunSeconds(2f);

        Assert.True(health.DamageImage.Color.A < 0.001f);
    }

    [Fact]
    public void AmmunitionPickup_IsLeftWhileTheGunHasAmmunition_AndTakenWhenItIsEmpty()
    {
        var (host, health) = Start();
        var pickup = host.Scene.FindWithTag("ActiveGun")!;
        var car = GameplayHost.Hud.Loader!;

        car.Transform.Position = pickup.Transform.Position;
        host.RunFrames(3);
        Assert.False(pickup.IsDestroyed);

        health.WeaponScript!.RemainingAmmunition = 0;
        // The car is lifted 30 m clear for a few frames so that its return is a new contact with
        // the pickup. Left in place, it would only be continuing the contact made while the gun
        // still had ammunition.
        car.Transform.Position = pickup.Transform.Position + new System.Numerics.Vector3(0f, 30f, 0f);
        host.RunFrames(3);
        car.Transform.Position = pickup.Transform.Position;
        host.RunFrames(3);

        Assert.True(pickup.IsDestroyed);
        Assert.Equal(health.WeaponScript.MagazineSize, health.WeaponScript.RemainingAmmunition);
    }
}
