/*
 * Checks that the splash moves on to the main menu by itself and that the real build list starts
 * with the splash, followed by the menu and results scenes in fixed positions.
 */
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Game.Menus.Main;
using DeadlineDrive.Game.Menus.Splash;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Tests.Menus.Splash;

public sealed class SplashTests
{
    [Fact]
    public void Splash_LoadsTheMainMenu_FourSecondsAfterItsFirstFrame_WithNoInput()
    {
        var game = MenuGame.Start(SplashScene.Name);

        // The two runs bracket the four seconds: still on the splash at 3.9 s, leaving by 4.1 s.
        // The background frames then let the load finish.
        game.RunSeconds(3.9f);
        Assert.Equal(SplashScene.Name, game.Scene.Name);
        game.RunSeconds(0.2f);
        game.RunFrames(SceneLoader.BackgroundFrames);

        Assert.Equal(SceneNames.MainMenu, game.Scene.Name);
    }

    [Fact]
    public void GameBuild_StartsAtTheSplash_AndHoldsTheMenuAndResultsScenesInOrder()
    {
        var list = GameBuild.CreateBuildList();
        var host = TestGame.Start(list);

        Assert.Equal(SplashScene.Name, host.Scene.Name);
        Assert.Equal(1, list.IndexOf(SceneNames.MainMenu));
        Assert.Equal(2, list.IndexOf(SceneNames.Menus));
        Assert.Equal(3, list.IndexOf(SceneNames.Results));
    }
}
