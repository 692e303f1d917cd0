/*
 * Plays the real endless-drive scene from the game's build list, with no rig of its own. One test
 * lets a run go to its end and compares the score on screen with the stored one; the other keeps
 * the vehicle alive for five minutes and watches the object count. Both advance in steps of one
 * second.
 */
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.World.Endless;

namespace DeadlineDrive.Game.Tests.World.Endless;

public sealed class EndlessDriveSceneTests
{
    private static TestGame Start(string scene = SceneNames.EndlessDrive) =>
        TestGame.Start(GameBuild.CreateBuildList(), frameTime: 0.02f, firstScene: scene);

    [Fact]
    public void Run_ScoresOnZombies_AndEndsWithTheHighScoreStored()
    {
        var game = Start();
        var controller = game.Component<GVNGameController>(EndlessDriveScene.ControllerName);
        for (int second = 0; second < 240 && !controller.IsGameOver; second++) game.RunSeconds(1f);
        // The run can be over before its screen is up, because a fatal hit shows the screen only
        // about a second later.
        game.RunSeconds(1.5f);

        Assert.True(controller.IsGameOver);
        Assert.True(controller.score > 0, "no zombie was run over");
        Assert.True(game.IsActive("gameOverCanvas"));
        Assert.Equal("HIGH SCORE " + controller.score, game.TextOf("TextHighScore"));
        Assert.Equal(controller.score, game.Prefs.GetInt(PrefKeys.HighScore(SceneNames.EndlessDrive)));
        Assert.True(game.IsActive("NewHighScore"));
    }

    [Fact]
    public void LongRun_HoldsNoMoreObjects_ThanAShortOne()
    {
        var game = Start();
        var controller = game.Component<GVNGameController>(EndlessDriveScene.ControllerName);
        var player = game.Component<GVNPlayer>("Player");
        game.RunFrame();
        int most = 0;
        int afterAMinute = 0;
        for (int second = 1; second <= 300; second++)
        {
            // An endless tank and hide: this test is about what piles up, not about how the run ends.
            player.fuel = player.fuelMax;
            player.health = player.healthMax;
            game.RunSeconds(1f);
            // The count after one minute is the baseline, when the street has filled. Later peaks
            // may exceed it by 80 objects, so a steady leak over the remaining four minutes shows
            // up.
            if (second == 60) afterAMinute = game.Scene.ObjectCount;
            if (second > 60) most = Math.Max(most, game.Scene.ObjectCount);
        }

        Assert.False(controller.IsGameOver);
        Assert.True(player.Transform.Position.Z > 2500f);
        Assert.InRange(controller.SpawnedCount, 1, 12);
        Assert.InRange(most, 1, afterAMinute + 80);
    }
}
