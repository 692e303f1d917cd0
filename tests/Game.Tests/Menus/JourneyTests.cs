/*
 * Walks a fresh player through the menus in one continuous game: splash, main menu, garage, level
 * board, a completed run, the results and a timed-out second run. Scenes hand over only through
 * the preferences and the scene loader, so each step depends on the state left by the one before.
 * Waits cover the timed delays, and the background frames then complete a load.
 */
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Game.Menus.Main;
using DeadlineDrive.Game.Menus.Splash;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Tests.Menus;

public sealed class JourneyTests
{
    [Fact]
    public void FreshPlayer_GoesFromTheSplashThroughARunToTheNextLevel_AndBackToTheMenus()
    {
        var game = MenuGame.Start(SplashScene.Name);
        game.RunSeconds(4.1f);
        game.RunFrames(SceneLoader.BackgroundFrames);
        Assert.Equal(SceneNames.MainMenu, game.Scene.Name);

        game.RunFrames(1);
        game.Click("RateusLater");
        game.Click("Play");
        game.RunSeconds(3.1f);
        game.RunFrames(SceneLoader.BackgroundFrames);
        Assert.Equal(SceneNames.Menus, game.Scene.Name);

        game.RunFrames(1);
        game.Click("NextBtnFun");
        game.RunSeconds(3.1f);
        game.Click("LoadLevel 1");
        game.RunFrames(SceneLoader.BackgroundFrames);
        Assert.Equal(SceneNames.Gameplay, game.GameplayRequestedAs);
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.Vehicle));
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.Level));

        // The outcome is reported directly, so no driving takes place; the report stores the
        // earnings and leads to the results.
        OutcomeReport.End(game.Runtime, Outcomes.CompletionEarning, 42, Outcomes.LevelComplete);
        // One frame beyond the load gives the results scene a frame of its own before the totals
        // are read.
        game.RunFrames(SceneLoader.BackgroundFrames + 1);
        Assert.Equal(SceneNames.Results, game.Scene.Name);
        Assert.Equal(350, game.Prefs.GetInt(PrefKeys.TotalEarning));
        Assert.Equal(2, game.Prefs.GetInt(PrefKeys.UnlockedLevel));

        game.Click("NextButtonSkip");
        game.RunFrames(SceneLoader.BackgroundFrames);
        Assert.Equal(SceneNames.Gameplay, game.GameplayRequestedAs);
        Assert.Equal(2, game.Prefs.GetInt(PrefKeys.Level));

        // This run earns 0, so the 350 shown in the garage at the end must have survived from the
        // first run.
        OutcomeReport.End(game.Runtime, 0, 0, Outcomes.TimeUp);
        game.RunFrames(SceneLoader.BackgroundFrames + 1);
        game.Click("mainMenu");
        game.RunSeconds(2.1f);
        Assert.Equal(SceneNames.Menus, game.Scene.Name);
        game.RunFrames(1);
        Assert.Equal(" $ 350", game.TextOf("totalEarningTxt"));
    }
}
