/*
 * Runs the game through GameplayHost and checks the score popups raised for smashed objects and
 * killed zombies. Both tests call ObjectiveOK and run two frames before they use Force.instance,
 * then place their target ahead of the vehicle. One lets the vehicle meet a trigger box, the other
 * damages EnemyHealth directly, and both read the count and last text from ScorePopups.
 */
using System.Numerics;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Progress.Hud;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Vehicle.Fuel;
using DeadlineDrive.Game.World.Zombies;

namespace DeadlineDrive.Game.Tests.Progress.Hud;

/// <summary>What the vehicle smashes shows its score for a moment over the spot where it was.</summary>
public sealed class ScorePopupTests
{
    [Theory]
    [InlineData(LevelTags.PointPickup, "+20")]
    [InlineData("bench1", ScorePopups.Smash)]
    public void Smash_ShowsItsScoreOverThePlace_ForAMoment(string tag, string text)
    {
        var host = GameplayHost.Start(1, 1);
        GameplayHost.Hud.ObjectiveOK();
        host.RunFrames(2);
        var car = Force.instance!.SceneObject.Transform;
        var thing = host.Scene.Create("Thing");
        thing.Tag = tag;
        // Two units ahead with a one-unit trigger box puts the thing close enough for the vehicle
        // to meet it within the three frames run below.
        thing.Transform.Position = car.Position + car.Forward * 2f;
        var volume = thing.AddComponent<BoxCollider>();
        volume.Size = new Vector3(1f);
        volume.IsTrigger = true;
        host.RunFrames(3);

        var popups = host.Component<ScorePopups>("ScorePopups");
        Assert.Equal(1, popups.Shown);
        Assert.Equal(text, popups.LastText);
        // The text alone is not enough to pick a label, since an expired one stays in the list,
        // only inactive.
        var label = popups.Labels.Find(l => l.SceneObject.ActiveSelf && l.Value == text);
        Assert.NotNull(label);
        Assert.True(label.Color.A > 0.9f);
        // Centred over the spot as the camera sees it.
        var canvas = host.Ui.CanvasSize;
        var spot = label.GetComponent<UiRect>()!.Resolve(canvas).Center;
        // The viewport position is a fraction of the screen, so it is scaled to canvas units: 0.5
        // on a canvas 1000 wide gives 500, and 498 to 502 passes. Canvas Y grows downwards, so
        // "over" means a smaller Y.
        var seen = Camera.Main(host.Scene)!.WorldToViewport(thing.Transform.Position, canvas.X / canvas.Y);
        Assert.InRange(spot.X, seen.X * canvas.X - 2f, seen.X * canvas.X + 2f);
        Assert.True(spot.Y < seen.Y * canvas.Y, "the popup stands over the spot");

        host.RunSeconds(ScorePopups.Life + 0.1f);
        Assert.False(label.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ZombieKilled_ShowsWhatItIsWorth_AtOnce()
    {
        var host = GameplayHost.Start(1, 1);
        GameplayHost.Hud.ObjectiveOK();
        host.RunFrames(2);
        var car = Force.instance!.SceneObject.Transform;
        var zombie = host.Scene.Instantiate(ZombieTemplates.Zombie, car.Position + car.Forward * 8f, car.Rotation);
        host.RunFrames(2);
        var health = zombie.GetComponent<EnemyHealth>()!;

        // Damage equal to the starting health kills in one call. No frame runs before the asserts,
        // so the popup must be raised inside that call.
        health.TakeDamage(health.startingHealth, zombie.Transform.Position);

        var popups = host.Component<ScorePopups>("ScorePopups");
        Assert.Equal(1, popups.Shown);
        Assert.Equal("+" + health.scoreValue, popups.LastText);
    }
}
