/*
 * Prepares the store as a run would leave it and checks the figures the results screen prints, and
 * which of its buttons it marks as the suggested way on. Both tests run a single frame, after
 * which the texts, colours and selection must be in place.
 */
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Shared.Ui;

namespace DeadlineDrive.Game.Tests.Progress.Results;

public sealed class RunFiguresTests
{
    [Fact]
    public void ResultsScreen_ShowsTheRunsFigures_BesideItsTimeAndMoney()
    {
        var game = MenuGame.Start(SceneNames.Results, prefs =>
        {
            prefs.SetString(PrefKeys.GameOver, Outcomes.TimeUp);
            prefs.SetInt(PrefKeys.RunCheckpoints, 2);
            prefs.SetInt(PrefKeys.RunZombies, 14);
            prefs.SetInt(PrefKeys.RunProps, 7);
            // 2460 m is shown in kilometres with one decimal, 2.5 km, and the 125 s below as 2:05.
            prefs.SetInt(PrefKeys.RunMetres, 2460);
            prefs.SetInt(PrefKeys.RunSeconds, 125);
        });
        game.RunFrames(1);

        Assert.Equal("2", game.TextOf("RunCheckpoints"));
        Assert.Equal("14", game.TextOf("RunZombies"));
        Assert.Equal("7", game.TextOf("RunProps"));
        Assert.Equal("2.5 km", game.TextOf("RunDistance"));
        Assert.Equal("2:05", game.TextOf("RunDuration"));
        // This text reads the separate time key, which is not set here, so it shows 0 although the
        // run lasted 125 s.
        Assert.Equal(" 0 Sec", game.TextOf("timeTxt"));
    }

    /// <summary>
    /// A win suggests Next and a failure suggests Restart; at level 10 the Next button is hidden,
    /// so a win there falls back to the main menu.
    /// </summary>
    [Theory]
    [InlineData(Outcomes.LevelComplete, 1, "NextButtonSkip")]
    [InlineData(Outcomes.LevelComplete, 10, "mainMenu")]
    [InlineData(Outcomes.TimeUp, 1, "Restart")]
    [InlineData(Outcomes.FuelOut, 1, "Restart")]
    [InlineData(Outcomes.Crash, 1, "Restart")]
    public void ResultsScreen_HighlightsTheWayOnTheOutcomeSuggests(string outcome, int level, string highlighted)
    {
        var game = MenuGame.Start(SceneNames.Results, prefs =>
        {
            prefs.SetString(PrefKeys.GameOver, outcome);
            prefs.SetInt(PrefKeys.Level, level);
        });
        game.RunFrames(1);

        foreach (var button in (string[])["Restart", "mainMenu", "NextButtonSkip"])
        {
            // A hidden button is skipped, as its colour says nothing about what the player sees.
            if (!game.Scene.Find(button, includeInactive: true)!.ActiveInHierarchy) continue;
            var colour = game.Component<Image>(button).Color;
            // Checked both ways: the suggested button has the accent colour and no other visible
            // one has it.
            Assert.True((colour == UiStyle.Accent) == (button == highlighted), $"{button} is {(colour == UiStyle.Accent ? "" : "not ")}highlighted");
        }
        Assert.Equal(highlighted, game.Ui.SelectedObject?.Name);
    }
}
