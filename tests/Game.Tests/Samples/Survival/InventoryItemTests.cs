/*
 * Plays the survival sample and checks its health bar, campfire, inventory slots, game manager and
 * weapon wheel. The health bar gets a small scene of its own; the other tests go through
 * SurvivalGame, which teleports the player, presses F and drags icons as a player would. Items are
 * followed from the world into a slot and on to being used, held or dropped. Slots are numbered
 * from 1 in the object names but from 0 in ItemIn, so Slot1 is slot 0.
 */
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Samples.Survival;

namespace DeadlineDrive.Game.Tests.Samples.Survival;

public sealed class InventoryItemTests
{
    /// <summary>
    /// The last two rows fix the rounding of halves: 1 of 8 is 12.5 and goes down to the even 12, 3
    /// of 8 is 37.5 and goes up to the even 38. The fill isn't rounded and keeps 0.125 and 0.375.
    /// </summary>
    [Theory]
    [InlineData(100, 99, "99 %", 0.99f)]
    [InlineData(100, 0, "0 %", 0f)]
    [InlineData(8, 1, "12 %", 0.125f)]
    [InlineData(8, 3, "38 %", 0.375f)]
    public void HealthBar_ShowsThePercentage_RoundedHalfToEven(int max, int value, string text, float fill)
    {
        var game = TestGame.Start(scene =>
        {
            var bar = scene.Create("Bar").AddComponent<HealthBar>();
            bar.ImgHealthBar = scene.Create("Fill").AddComponent<Image>();
            bar.TxtHealth = scene.Create("Text").AddComponent<Text>();
            bar.Max = max;
            // Starts the bar on a value other than the one under test, since setting an unchanged
            // value does nothing and the text would never be written.
            bar.SetValue(value == 0 ? 1 : 0);
        });
        var bar = game.Component<HealthBar>("Bar");
        bar.SetValue(value);
        Assert.Equal(text, game.TextOf("Text"));
        Assert.Equal(fill, game.FillOf("Fill"), 0.0001f);

        // A marker text shows whether the label is written again: setting the same value a second
        // time must leave it alone.
        game.Component<Text>("Text").Value = "kept";
        bar.SetValue(value);
        Assert.Equal("kept", game.TextOf("Text"));
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 20)]
    public void TheCampfire_Burns_AtTwiceTheRateWhenEnteredTwice(bool twoColliders, int perSecond)
    {
        var survival = SurvivalGame.Start();
        survival.Game.RunFrames(2);
        // With a second collider the player enters the fire's trigger twice, and the damage
        // doubles from 10 to 20 a second.
        if (twoColliders) survival.Game.Object("Player").AddComponent<SphereCollider>().Radius = 0.3f;
        survival.StandAt("Campfire");
        int start = survival.Player.Health;
        survival.Game.RunSeconds(1f);

        // The range allows for damage ticks that fall just inside or outside the measured second:
        // 8 to 11 for one collider, 18 to 21 for two.
        Assert.InRange(start - survival.Player.Health, perSecond - 2, perSecond + 1);
    }

    [Fact]
    public void TheCampfire_StopsBurningWhenTheCastawayLeaves_AndAfterDeath()
    {
        var survival = SurvivalGame.Start();
        survival.StandAt("Campfire");
        // The origin lies outside the fire. Three frames let the physics notice the exit before
        // the health is taken as the baseline.
        survival.Game.Object("Player").Transform.Position = new(0f, 0f, 0f);
        survival.Game.RunFrames(3);
        int health = survival.Player.Health;
        survival.Game.RunSeconds(1f);
        Assert.Equal(health, survival.Player.Health);

        survival.StandAt("Campfire");
        // At 10 points a second, twelve seconds is more than enough to use up a health of 100 at
        // most.
        survival.Game.RunSeconds(12f);
        Assert.Equal(0, survival.Player.Health);
        Assert.False(survival.Game.Component<DamageSource>("Campfire").IsCausingDamage);
    }

    [Fact]
    public void FirstAid_HealsUpToTheStartingHealth()
    {
        var survival = SurvivalGame.Start();
        survival.PickUp("FirstAid");
        survival.Player.TakeDamage(10);
        survival.Game.Click("Slot1");
        // Health was 90, so the kit may give back only 10 here: healing stops at 100, and the kit
        // is used up all the same.
        Assert.Equal(100, survival.Player.Health);
        Assert.Null(SurvivalGame.ItemIn(survival.Inventory, 0));
    }

    [Fact]
    public void AnIconLetGoInsideTheBar_KeepsItsItem_OutsideItDropsTheItemOnTheGround()
    {
        var survival = SurvivalGame.Start();
        survival.PickUp("Gem");
        var gem = survival.Game.Object("Gem");
        var icon = survival.CentreOf("SlotIcon1");

        // Letting go over another slot doesn't move the item there: it stays in slot 0 and its
        // icon returns to where it was.
        survival.Drag(icon, survival.CentreOf("Slot5"));
        Assert.Same(gem, SurvivalGame.ItemIn(survival.Inventory, 0));
        Assert.Equal(icon, survival.CentreOf("SlotIcon1"));
        Assert.False(gem.ActiveSelf);

        // This point, in canvas units, lies outside the bar, so letting go here drops the item: it
        // leaves the slot, becomes active again and lies at ground height.
        survival.Drag(icon, new(640f, 420f));
        Assert.Null(SurvivalGame.ItemIn(survival.Inventory, 0));
        Assert.True(gem.ActiveSelf);
        Assert.InRange(gem.Transform.Position.Y, -0.05f, 0.05f);
        Assert.False(survival.Game.IsActive("SlotIcon1"));
    }

    [Fact]
    public void DraggingOutTheHeldItem_EmptiesTheHand()
    {
        var survival = SurvivalGame.Start();
        survival.PickUp("Axe");
        survival.Game.Click("Slot1");
        Assert.True(survival.Player.IsArmed);

        // The axe is in the hand and in its slot at once, so dragging the icon out has to clear
        // both and detach the object from the hand.
        survival.Drag(survival.CentreOf("SlotIcon1"), new(640f, 420f));

        Assert.False(survival.Player.IsArmed);
        Assert.Null(survival.Game.Object("Axe").Transform.Parent);
    }

    [Fact]
    public void TheGameManager_IsOneObjectAcrossRestarts_AndFeedsTheCastawayOnScreen()
    {
        var survival = SurvivalGame.Start();
        survival.Game.RunFrames(2);
        var manager = GameManager.Instance;
        Assert.NotNull(manager);

        survival.Game.Click("RestartFun");
        survival.Game.RunFrames(3);
        Assert.Same(manager, GameManager.Instance);
        Assert.Single(survival.Game.Scene.Roots, o => o.Name == "GameManager");
        // The manager outlives the restart but the player doesn't. survival.Player looks the
        // component up again on each read, so this compares the manager's reference with the
        // player now in the scene.
        Assert.Same(survival.Player, GameManager.Instance!.Player);

        survival.PickUp("Food");
        survival.Player.Food = 50;
        survival.Game.Click("Slot1");
        // Food gives 20 points, 50 to 70, which shows that the surviving manager feeds the new
        // player.
        Assert.Equal(70, survival.Player.Food);
    }

    [Fact]
    public void TheWeaponWheel_SlowsTime_AndChoosingTakesTheItemInHand()
    {
        var survival = SurvivalGame.Start();
        survival.PickUp("Axe");
        survival.Game.Click("MyWeaponWheel");
        survival.Game.RunFrame();
        // Time slows to a tenth while the wheel is open, and choosing an item must put it back to
        // 1 as well as close the wheel.
        Assert.Equal(0.1f, survival.Game.Runtime.Time.TimeScale);
        Assert.Equal("Axe", survival.Game.TextOf("Choose 1 caption"));

        survival.Game.Click("Choose 1");
        Assert.Equal(1f, survival.Game.Runtime.Time.TimeScale);
        Assert.False(survival.Game.IsActive("WeaponWheel"));
        Assert.True(survival.Player.IsArmed);
    }
}
