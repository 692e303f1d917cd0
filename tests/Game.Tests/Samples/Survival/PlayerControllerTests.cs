/*
 * Plays the survival sample through the player character: hunger, walking, using items, attacking,
 * opening the crate and dying. The tests start the scene with SurvivalGame, feed it axis values,
 * key taps or clicks, run frames or seconds of game time, and then read the player, the inventory
 * and the HUD. StandAt runs the frames in which the physics notices an object, and Interact
 * presses F and waits for the pick-up to finish, so an item can be used only after both.
 */
using System.Numerics;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Samples.Survival;

namespace DeadlineDrive.Game.Tests.Samples.Survival;

public sealed class PlayerControllerTests
{
    [Fact]
    public void Hunger_TicksAtOnce_ThenStarvesTheCastawayAtTheHundredthTick()
    {
        var survival = SurvivalGame.Start();
        survival.Game.RunFrame();
        Assert.Equal(99, survival.Player.Food);

        // Hunger takes a point every half second, starting with the first frame. By 49.4 s there
        // have been 99 ticks, the last at 49.0 s, which leaves 1; the hundredth comes at 49.5 s,
        // inside the next 0.15 s step.
        survival.Game.RunSeconds(49.4f);
        Assert.Equal(1, survival.Player.Food);
        Assert.False(survival.Player.IsDead);

        survival.Game.RunSeconds(0.15f);
        Assert.Equal(0, survival.Player.Food);
        Assert.True(survival.Player.IsDead);
        // Two more seconds would hold four ticks, so this shows that food stays at 0, and it gives
        // the death animation and panel time to appear.
        survival.Game.RunSeconds(2f);
        Assert.Equal(0, survival.Player.Food);
        Assert.Equal(CastawayAnimations.Death, survival.Game.Component<Engine.Animation.Animator>("Player").CurrentStateName);
        Assert.True(survival.Game.IsActive("DeathPanel"));
    }

    /// <summary>
    /// Both axes at 1 make an input of length 1.41, which would be 41 % too fast if it weren't
    /// limited. The row with one axis gives the plain case.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, 1f)]
    public void Walking_IsNeverFasterThanSpeed_EvenDiagonally(float horizontal, float vertical)
    {
        var survival = SurvivalGame.Start();
        survival.Game.RunFrames(2);
        survival.Game.Input.SetAxis("Horizontal", horizontal);
        survival.Game.Input.SetAxis("Vertical", vertical);
        // Half a second of walking gets the start-up out of the way. The next stretch lasts
        // exactly one second, so the distance covered equals the speed.
        survival.Game.RunSeconds(0.5f);
        var before = survival.Game.Object("Player").Transform.Position;
        survival.Game.RunSeconds(1f);
        var travelled = survival.Game.Object("Player").Transform.Position - before;

        // Height is left out, so only movement over the ground counts.
        float speed = new Vector2(travelled.X, travelled.Z).Length();
        Assert.InRange(speed, 0.8f * survival.Player.Speed, survival.Player.Speed + 0.01f);
    }

    [Fact]
    public void Walking_GoesWhereTheCameraLooks()
    {
        var survival = SurvivalGame.Start();
        survival.Game.RunFrames(2);
        survival.Game.Input.SetAxis("Vertical", 1f);
        survival.Game.RunSeconds(1f);

        var position = survival.Game.Object("Player").Transform.Position;
        // The camera looks along positive Z at the start, so forward input must raise Z and leave
        // X nearly unchanged.
        Assert.True(position.Z > 3f, $"the castaway went to {position}, not away from the camera");
        Assert.InRange(position.X, -0.5f, 0.5f);
    }

    [Fact]
    public void EatingFood_Tops_FoodUpToItsStart_AndTheFoodIsGone()
    {
        var survival = SurvivalGame.Start();
        survival.PickUp("Food");
        var food = SurvivalGame.ItemIn(survival.Inventory, 0);
        Assert.NotNull(food);
        Assert.False(food!.ActiveSelf);
        // Five below the top, less than the food gives, so the result must stop at 100.
        survival.Player.Food = 95;

        survival.Game.Tap(Key.Digit1);

        Assert.Equal(100, survival.Player.Food);
        Assert.Null(SurvivalGame.ItemIn(survival.Inventory, 0));
        // Eaten food is destroyed, not merely hidden as it was while it lay in the slot.
        Assert.True(food.IsDestroyed);
        Assert.Equal("100 %", survival.Game.TextOf("FoodBar text"));
    }

    [Fact]
    public void TheAxe_IsPickedUp_TakenInHand_ThenDroppedWithR()
    {
        var survival = SurvivalGame.Start();
        survival.StandAt("Axe");
        Assert.True(survival.Game.IsActive("MessagePanel"));
        Assert.Equal("Press F to pickup the item", survival.Game.TextOf("MessageText"));
        survival.Interact();
        Assert.False(survival.Game.IsActive("MessagePanel"));
        Assert.True(survival.Game.IsActive("SlotIcon1"));

        survival.Game.Click("Slot1");
        var axe = survival.Game.Object("Axe");
        Assert.True(survival.Player.IsArmed);
        Assert.Equal("Hand", axe.Transform.Parent!.SceneObject.Name);
        // The axe is now at the player's own position. The frames give its pick-up prompt a chance
        // to come back, which it must not do while the axe is held.
        survival.Game.RunFrames(3);
        Assert.False(survival.Game.IsActive("MessagePanel"));

        // Dropping takes effect in two stages: the axe leaves the hand and the slot at once, but
        // the player counts as armed until the drop has played out, and by then the axe has no
        // rigid body.
        survival.Game.Tap(Key.R);
        Assert.Null(axe.Transform.Parent);
        Assert.Null(SurvivalGame.ItemIn(survival.Inventory, 0));
        survival.Game.RunSeconds(0.4f);
        Assert.False(survival.Player.IsArmed);
        Assert.Null(axe.GetComponent<RigidBody>());
    }

    [Fact]
    public void TheAttack_FiresOnlyWithAnItemInHand()
    {
        var survival = SurvivalGame.Start();
        var animator = survival.Game.Component<Engine.Animation.Animator>("Player");
        survival.Game.RunFrames(2);
        // The same key is tried first with empty hands, so the attack further down can only come
        // from the axe being held.
        survival.Game.Tap(Key.LeftControl);
        Assert.False(survival.Player.IsAttacking);

        survival.PickUp("Axe");
        survival.Game.Tap(Key.Digit1);
        survival.Game.Tap(Key.LeftControl);
        survival.Game.RunFrames(2);
        Assert.True(survival.Player.IsAttacking);
        Assert.Equal(CastawayAnimations.Attack, animator.CurrentStateName);
    }

    [Fact]
    public void TheCrate_OpensIntoItsContents_AndItsTextFollowsTheLid()
    {
        var survival = SurvivalGame.Start();
        // The contents exist from the start but are inactive; opening the crate activates them.
        Assert.False(survival.Game.IsActive("Crate food"));
        survival.StandAt("Crate");
        Assert.Equal("Press F to open the crate", survival.Game.TextOf("MessageText"));
        survival.Interact();

        var crate = survival.Game.Component<Crate>("Crate");
        Assert.True(crate.IsOpen);
        Assert.Equal("Press F to to close", crate.InteractText);
        Assert.True(survival.Game.IsActive("Crate food"));
        Assert.True(survival.Game.IsActive("Crate gem"));
    }

    [Fact]
    public void Dying_StopsMovementAndHunger()
    {
        var survival = SurvivalGame.Start();
        // The first frame takes the first hunger tick, so the one counted after the death is a
        // later tick.
        survival.Game.RunFrame();
        // More damage than there is health, which must end at 0 and not below.
        survival.Player.TakeDamage(500);
        int food = survival.Player.Food;
        var before = survival.Game.Object("Player").Transform.Position;
        survival.Game.Input.SetAxis("Vertical", 1f);
        survival.Game.RunSeconds(2f);

        Assert.Equal(0, survival.Player.Health);
        // The tick after the death is the last.
        Assert.Equal(food - 1, survival.Player.Food);
        // Only X and Z are compared: forward input must not move a dead player, while a change in
        // height is left open.
        Assert.Equal(before.X, survival.Game.Object("Player").Transform.Position.X, 0.01f);
        Assert.Equal(before.Z, survival.Game.Object("Player").Transform.Position.Z, 0.01f);
    }

    [Fact]
    public void PickingUpWhileTheInventoryIsFull_LeavesTheItemInTheWorld()
    {
        var survival = SurvivalGame.Start();
        // One slot makes the gem fill the inventory, so the axe has nowhere to go and must stay
        // active in the world, with the gem still in its slot.
        survival.Inventory.SlotCount = 1;
        survival.PickUp("Gem");
        survival.PickUp("Axe");

        Assert.Equal("Gem", survival.Inventory.Slots[0].Item!.Name);
        Assert.True(survival.Game.IsActive("Axe"));
    }
}
