/*
 * Drives a real run for four seconds and checks what the tally counts and what it stores in the
 * preferences when the run ends. The distance is read live from the tally, while the stored
 * figures are compared only after TimeOver, the call that ends the run.
 */
using System.Numerics;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Progress.Run;

namespace DeadlineDrive.Game.Tests.Progress.Run;

public sealed class RunTallyTests
{
    [Fact]
    public void RunsEnding_HandsOnTheDistanceDriven_AndTheTime_ButNotAJumpOfTheVehicle()
    {
        var game = GameplayHost.Start(level: 1, vehicle: 1);
        var hud = GameplayHost.Hud;
        hud.ObjectiveOK();
        game.Input.Hold(Key.W);
        game.RunSeconds(4f);
        game.Input.Release(Key.W);
        var tally = RunTally.instance!;
        float driven = tally.MetresDriven;
        Assert.InRange(driven, 10f, 200f);

        // A jump of 40 m in one step, as a reset might cause, must not count as driving. The 2 m
        // allowed covers the car still rolling during the two frames.
        hud.Loader!.Transform.Position += new Vector3(0f, 0f, 40f);
        game.RunFrames(2);
        Assert.InRange(tally.MetresDriven - driven, 0f, 2f);

        RunTally.ZombieKilled();
        RunTally.PropSmashed();
        RunTally.PropSmashed();
        hud.TimeOver();

        // The cast drops the fraction, so 57.9 m is stored as 57.
        Assert.Equal((int)tally.MetresDriven, game.Prefs.GetInt(PrefKeys.RunMetres));
        Assert.InRange(game.Prefs.GetInt(PrefKeys.RunSeconds), 3, 5);
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.RunZombies));
        Assert.Equal(2, game.Prefs.GetInt(PrefKeys.RunProps));
        Assert.Equal(hud.myscore, game.Prefs.GetInt(PrefKeys.RunCheckpoints));
    }
}
