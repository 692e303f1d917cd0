using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Progress.Hud;

namespace DeadlineDrive.Game.Tests.Progress.Hud;

/// <summary>The restart key does what the pause menu's restart does, while driving or paused, and only once.</summary>
public sealed class QuickRestartTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RestartKey_RestartsTheRunAsThePauseMenuDoes(bool paused)
    {
        var host = GameplayHost.Start(1, 1);
        var hud = GameplayHost.Hud;
        hud.ObjectiveOK();
        host.RunFrames(2);
        if (paused) hud.pauseFunction();

        host.Tap(HudHotkeys.RestartKey);
        Assert.True(hud.Loading!.ActiveSelf);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        // A second press while the run is on its way out starts nothing more.
        host.Tap(HudHotkeys.RestartKey);
        host.RunSeconds(2.1f);
        host.RunFrames(5);

        Assert.Equal(host.Runtime.Scenes.BuildList.IndexOf(SceneNames.GameplayRestart), host.Scene.BuildIndex);
        Assert.Equal(1f, host.Runtime.MasterVolume);
    }

    [Fact]
    public void RestartKey_DoesNothingBehindTheObjectiveScreen()
    {
        var host = GameplayHost.Start(1, 1);
        host.Tap(HudHotkeys.RestartKey);
        Assert.False(GameplayHost.Hud.Loading!.ActiveSelf);
    }
}
