/*
 * Starts the results screen on a store prepared as if a run of level 4 had just ended, then reads
 * back the best time, the line shown and whether the ghost race is offered. ShowResults writes the
 * store before the scene starts and runs one frame so that the screen has done its work before
 * anything is asserted.
 */
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Tests.Progress.Replays;

public sealed class PersonalBestTests
{
    private static TestGame ShowResults(string outcome, float runTime, float best, bool snow = false)
    {
        var game = MenuGame.Start(SceneNames.Results, prefs =>
        {
            prefs.SetInt(PrefKeys.Level, 4);
            prefs.SetFloat(PrefKeys.RunTime, runTime);
            prefs.SetInt(PrefKeys.RunSnow, snow ? 1 : 0);
            // A best of 0 leaves the key unset, which is how the first win on a level is set up.
            if (best > 0f) prefs.SetFloat(PrefKeys.BestTime(4, snow), best);
            prefs.SetInt(PrefKeys.Earning, outcome == Outcomes.LevelComplete ? 350 : 0);
            prefs.SetString(PrefKeys.GameOver, outcome);
        });
        game.RunFrames(1);
        return game;
    }

    /// <summary>
    /// Times are in seconds: 83.4 shows as 1:23.4, and 86.6 against a best of 83.4 shows +3.2 s. An
    /// equal time is no new best, and a run that was not won leaves the best alone and the line
    /// empty.
    /// </summary>
    public static TheoryData<string, float, float, float, string, bool> Runs() => new()
    {
        // outcome, this run, the best before, the best after, the line, the ghost offered
        { Outcomes.LevelComplete, 83.4f, 0f, 83.4f, "1:23.4  New best!", true },
        { Outcomes.LevelComplete, 80.2f, 83.4f, 80.2f, "1:20.2  New best!", true },
        { Outcomes.LevelComplete, 86.6f, 83.4f, 83.4f, "1:26.6  +3.2 s", false },
        { Outcomes.LevelComplete, 83.4f, 83.4f, 83.4f, "1:23.4  +0.0 s", false },
        { Outcomes.TimeUp, 20f, 83.4f, 83.4f, "", false },
        { Outcomes.Crash, 10f, 0f, 0f, "", false },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void ResultsScreen_KeepsTheBestOnlyForABetterWin(string outcome, float run, float before, float after, string line, bool ghost)
    {
        var game = ShowResults(outcome, run, before);

        Assert.Equal(after, game.Prefs.GetFloat(PrefKeys.BestTime(4, snow: false)), 3);
        Assert.Equal(line, game.Scene.Find("BestTimeLine")!.GetComponent<Text>()!.Value);
        // The search includes inactive objects, as the button is there but switched off when no
        // ghost is offered.
        Assert.Equal(ghost, game.Scene.Find("RaceGhost", includeInactive: true)!.ActiveSelf);
    }

    [Fact]
    public void SnowWin_KeepsItsOwnBest()
    {
        var game = ShowResults(Outcomes.LevelComplete, 90f, best: 0f, snow: true);

        // Snow and dry times lie under separate keys, so a snow win must leave the dry best of the
        // same level at 0.
        Assert.Equal(90f, game.Prefs.GetFloat(PrefKeys.BestTime(4, snow: true)));
        Assert.Equal(0f, game.Prefs.GetFloat(PrefKeys.BestTime(4, snow: false)));
    }
}
