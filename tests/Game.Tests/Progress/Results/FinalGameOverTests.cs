/*
 * Drives the results screen from the values a finished run leaves in the preferences: outcome,
 * earnings, time and level. ShowResults writes them before the scene starts, runs one frame so
 * that banking, unlocking and the panels are done, and hands back the game for clicks and
 * assertions. The store is the only link between run and screen, so each case is set up by keys
 * alone. The later tests click the buttons and let about two seconds pass, because Restart and the
 * way to the menus change scene only after a delay.
 */
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Game.Menus.Main;
using DeadlineDrive.Game.Menus.Music;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Tests.Progress.Results;

public sealed class FinalGameOverTests
{
    /// <summary>
    /// Object names of the outcome panels; a test that expects one of them also checks that the
    /// others stay hidden.
    /// </summary>
    private static readonly string[] Panels = ["timeUp", "FuelOut", "crash", "levelComplete"];

    /// <summary>
    /// The extra setup runs last, so it can add to or overwrite the keys written before it.
    /// </summary>
    private static TestGame ShowResults(string outcome, int level, int earning = 0, int time = 0, Action<PreferencesStore>? more = null)
    {
        var game = MenuGame.Start(SceneNames.Results, prefs =>
        {
            Outcome(prefs, earning, time, outcome);
            prefs.SetInt(PrefKeys.Level, level);
            more?.Invoke(prefs);
        });
        game.RunFrames(1);
        return game;
    }

    /// <summary>What a run's ending leaves in the store for the results screen.</summary>
    private static void Outcome(PreferencesStore prefs, int earning, int time, string outcome)
    {
        prefs.SetInt(PrefKeys.Earning, earning);
        prefs.SetInt(PrefKeys.Time, time);
        prefs.SetString(PrefKeys.GameOver, outcome);
    }

    [Fact]
    public void WonRun_BanksShowsUnlocksAndAsksForARating()
    {
        // The store starts with 100 in the bank and level 3 as the highest unlocked, so this win
        // must give 100 + 350 = 450 and unlock level 4. Level 3 is also one at which the rating
        // dialog comes up.
        var game = ShowResults(Outcomes.LevelComplete, level: 3, earning: 350, time: 37, more: prefs =>
        {
            prefs.SetInt(PrefKeys.TotalEarning, 100);
            prefs.SetInt(PrefKeys.UnlockedLevel, 3);
        });

        Assert.Equal(450, game.Prefs.GetInt(PrefKeys.TotalEarning));
        Assert.Equal(" 37 Sec", game.TextOf("timeTxt"));
        Assert.Equal(" $ 350", game.TextOf("earningTxt"));
        Assert.Same(MenuSounds.LevelComplete, Assert.Single(game.Audio.OneShots));
        Assert.Equal(4, game.Prefs.GetInt(PrefKeys.UnlockedLevel));
        Assert.True(game.IsActive("RateUSDialog"));
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.RateUsShown));
        Assert.True(game.IsActive("levelComplete"));
    }

    [Theory]
    [InlineData(Outcomes.TimeUp, "timeUp")]
    [InlineData(Outcomes.FuelOut, "FuelOut")]
    [InlineData(Outcomes.Crash, "crash")]
    public void FailedRun_ShowsItsPanelOnly_WithTheCrashClip_AndBanksNothing(string outcome, string panel)
    {
        var game = ShowResults(outcome, level: 3, more: prefs =>
        {
            prefs.SetInt(PrefKeys.TotalEarning, 100);
            prefs.SetInt(PrefKeys.UnlockedLevel, 3);
        });

        // No earnings or time were passed, so both keys hold 0; the bank stays at 100 because
        // there is nothing to add.
        Assert.Equal(" 0 Sec", game.TextOf("timeTxt"));
        Assert.Equal(" $ 0", game.TextOf("earningTxt"));
        Assert.Same(MenuSounds.Crash, Assert.Single(game.Audio.OneShots));
        foreach (var other in Panels) Assert.Equal(other == panel, game.IsActive(other));
        Assert.Equal(100, game.Prefs.GetInt(PrefKeys.TotalEarning));
        Assert.Equal(3, game.Prefs.GetInt(PrefKeys.UnlockedLevel));
        Assert.False(game.IsActive("RateUSDialog"));
    }

    [Fact]
    public void UnknownOutcome_ShowsNoPanelAndPlaysNothing_ButStillBanks()
    {
        // The lower-case c makes this a different string from the real outcome, and outcomes are
        // matched exactly. Banking goes by the earnings key and does not look at the outcome, so
        // the 150 still arrives.
        var game = ShowResults("levelcomplete", level: 1, earning: 150);

        foreach (var panel in Panels) Assert.False(game.IsActive(panel));
        Assert.Empty(game.Audio.OneShots);
        Assert.Equal(150, game.Prefs.GetInt(PrefKeys.TotalEarning));
    }

    [Fact]
    public void Banking_HappensOncePerStart_AndAgainOnEveryNewStart()
    {
        var game = ShowResults(Outcomes.LevelComplete, level: 1, earning: 350);
        // Further frames on the same screen must not add the earnings again.
        game.RunSeconds(5f);
        Assert.Equal(350, game.Prefs.GetInt(PrefKeys.TotalEarning));

        // The earnings key still holds 350 after banking, so loading the scene anew adds it a
        // second time: 350 + 350 = 700.
        game.Runtime.Scenes.Load(SceneNames.Results);
        game.RunFrames(1);

        Assert.Equal(700, game.Prefs.GetInt(PrefKeys.TotalEarning));
    }

    [Fact]
    public void Banking_StopsAtTheMostMoneyAnIntHolds_InsteadOfTurningNegative()
    {
        // 2,147,483,600 + 350 is 303 more than an int can hold, so the total must stop at
        // int.MaxValue. The level is at the limit too, where adding one to unlock the next would
        // wrap round to a negative number.
        var game = ShowResults(Outcomes.LevelComplete, level: int.MaxValue, earning: 350, more: prefs =>
        {
            prefs.SetInt(PrefKeys.TotalEarning, 2_147_483_600);
            prefs.SetInt(PrefKeys.UnlockedLevel, int.MaxValue);
        });

        Assert.Equal(int.MaxValue, game.Prefs.GetInt(PrefKeys.TotalEarning));
        Assert.Equal(int.MaxValue, game.Prefs.GetInt(PrefKeys.UnlockedLevel));
        Assert.Equal(" $ 350", game.TextOf("earningTxt"));
    }

    /// <summary>
    /// Only winning the highest unlocked level moves the mark: 3 of 3 gives 4, replaying 2 with 5
    /// unlocked changes nothing, and neither does a level above the mark, as 16 with 15 unlocked.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 4)]
    [InlineData(2, 5, 5)]
    [InlineData(16, 15, 15)]
    public void Win_UnlocksTheNextLevel_OnlyAfterTheHighestUnlockedOne(int level, int unlocked, int expected)
    {
        var game = ShowResults(Outcomes.LevelComplete, level, earning: 350, more: prefs => prefs.SetInt(PrefKeys.UnlockedLevel, unlocked));

        Assert.Equal(expected, game.Prefs.GetInt(PrefKeys.UnlockedLevel));
    }

    /// <summary>
    /// Levels 6 and 9 divide by three and show the dialog, 7 does not; once the rated key is 1,
    /// level 9 no longer shows it either. The shown key is already 1 in every case, so having been
    /// shown before does not hold the dialog back.
    /// </summary>
    [Theory]
    [InlineData(6, 0, true)]
    [InlineData(7, 0, false)]
    [InlineData(9, 0, true)]
    [InlineData(9, 1, false)]
    public void RateUsDialog_FollowsEveryThirdLevel_UntilRated(int level, int rated, bool shown)
    {
        var game = ShowResults(Outcomes.LevelComplete, level, earning: 350, more: prefs =>
        {
            prefs.SetInt(PrefKeys.RateUs, rated);
            prefs.SetInt(PrefKeys.RateUsShown, 1);
        });

        Assert.Equal(shown, game.IsActive("RateUSDialog"));
    }

    [Fact]
    public void RateNow_OpensTheGamePage_AndRemembersIt_WhileLaterOnlyCloses()
    {
        var game = ShowResults(Outcomes.LevelComplete, level: 3, earning: 350);

        // Later leaves the rated key at 0, so the dialog may come up again on another level.
        game.Click("rateuslater");
        Assert.False(game.IsActive("RateUSDialog"));
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.RateUs));
        Assert.Empty(game.Platform.OpenedLinks);

        // Later has just closed the dialog, so it is switched on again by hand to reach its other
        // button in the same game.
        game.Object("RateUSDialog").SetActive(true);
        game.Click("rateusnow");
        Assert.False(game.IsActive("RateUSDialog"));
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.RateUs));
        Assert.Equal(new Uri(LinkSettings.Current.GamePageLink), Assert.Single(game.Platform.OpenedLinks));
    }

    [Theory]
    [InlineData(Outcomes.LevelComplete)]
    [InlineData(Outcomes.Crash)]
    public void LevelTen_HidesTheNextButton_WhateverTheOutcome(string outcome)
    {
        // Only the Next button goes at level 10; the two other ways on must remain for a win and
        // for a crash alike.
        var game = ShowResults(outcome, level: 10);

        Assert.False(game.IsActive("NextButtonSkip"));
        Assert.True(game.IsActive("Restart"));
        Assert.True(game.IsActive("mainMenu"));
    }

    [Fact]
    public void Next_AtTheLastLevel_LoadsNothing_AndKeepsTheLevel()
    {
        // Level 15 is the last, yet its Next button can still be clicked; the three seconds
        // outlast the two-second delay of the other buttons, so a late load would show up here.
        var game = ShowResults(Outcomes.LevelComplete, level: 15, earning: 350);

        game.Click("NextButtonSkip");
        game.RunSeconds(3f);

        Assert.Equal(SceneNames.Results, game.Scene.Name);
        Assert.Equal(15, game.Prefs.GetInt(PrefKeys.Level));
    }

    [Fact]
    public void Next_BeforeTheLastLevel_StoresTheNextOne_AndLoadsGameplayInTheBackground()
    {
        // Next works after a crash as well, since moving on does not depend on having won.
        var game = ShowResults(Outcomes.Crash, level: 14);

        game.Click("NextButtonSkip");
        Assert.Equal(15, game.Prefs.GetInt(PrefKeys.Level));
        Assert.True(game.IsActive("loading"));
        Assert.Equal(SceneNames.Gameplay, game.Runtime.Scenes.PendingBackgroundLoad?.SceneName);
        // The load is only pending after the click and needs this number of frames to finish in
        // the background.
        game.RunFrames(SceneLoader.BackgroundFrames);

        Assert.Equal(SceneNames.Gameplay, game.GameplayRequestedAs);
    }

    [Fact]
    public void Restart_ReplaysTheSameLevelTwoSecondsLater_WithTheGameGoingAndFullVolume()
    {
        var game = ShowResults(Outcomes.TimeUp, level: 4);
        // Stands for a run that ended with the game stopped and muted; the click itself must undo
        // both, before any time passes.
        game.Runtime.Time.TimeScale = 0f;
        game.Runtime.MasterVolume = 0f;

        game.Click("Restart");
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
        Assert.Equal(1f, game.Runtime.MasterVolume);
        // 1.9 s and then 0.2 s straddle the two-second delay: still on the results before it,
        // gameplay requested after it. The loading bar is only about half full by then.
        game.RunSeconds(1.9f);
        Assert.Equal(SceneNames.Results, game.Scene.Name);
        Assert.Equal(0.5f, game.FillOf("LoadingFill"), 0.03f);
        game.RunSeconds(0.2f);

        Assert.Equal(SceneNames.Gameplay, game.GameplayRequestedAs);
        Assert.Equal(4, game.Prefs.GetInt(PrefKeys.Level));
    }

    /// <summary>The menus the run was chosen in; a value that names no menu scene (a hand-edited store) leads to "Mainmenu", never into a run.</summary>
    [Theory]
    [InlineData("", SceneNames.Menus)]
    [InlineData(SceneNames.Menus, SceneNames.Menus)]
    [InlineData(SceneNames.CompactMenu, SceneNames.CompactMenu)]
    [InlineData(SceneNames.Gameplay, SceneNames.Menus)]
    public void MainMenu_LeadsBackToTheMenusTheRunWasChosenIn_EvenWhenTheRunEndedWithTheGameStandingStill(string frontEnd, string expected)
    {
        // Started without ShowResults, which runs a frame before returning; here the time scale
        // has to be 0 before the test's first frame.
        var game = MenuGame.Start(SceneNames.Results, prefs =>
        {
            Outcome(prefs, 0, 0, Outcomes.FuelOut);
            prefs.SetString(PrefKeys.FrontEnd, frontEnd);
        });
        game.Runtime.Time.TimeScale = 0f;
        game.RunFrames(1);

        game.Click("mainMenu");
        // Just past the two-second delay, which has to run out although the game was standing
        // still when the button was clicked.
        game.RunSeconds(2.1f);

        Assert.Equal(expected, game.Scene.Name);
    }
}
