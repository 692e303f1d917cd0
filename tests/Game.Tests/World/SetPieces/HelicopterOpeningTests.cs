/*
 * Follows a level from its helicopter opening through the objective screen to the countdown.
 * GameplayHost.Start loads the level, and the tests run it for set times and read the state from
 * GameplayHost.Hud and from named objects. The opening runs on game time and lasts about 24
 * seconds, so the times below add up to points just before or after that. Pausing, accepting the
 * objective early and a level with no opening are covered too.
 */
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.World.SetPieces;

namespace DeadlineDrive.Game.Tests.World.SetPieces;

/// <summary>The helicopter opening as level 4 plays it in the gameplay scene.</summary>
public sealed class HelicopterOpeningTests
{
    private const int Level = 4;

    /// <summary>
    /// Levels count from one, the list from zero.
    /// </summary>
    private static float LevelTime => ShippedLevelData.All[Level - 1].LevelTime;

    [Fact]
    public void Opening_HoldsTheRun_ThenTheObjectiveScreen_ThenTheCountdown()
    {
        var host = GameplayHost.Start(Level, 1);
        var hud = GameplayHost.Hud;
        host.RunSeconds(1f);

        Assert.True(hud.OpeningPlays);
        // Time has to run for the opening to move, so it is the HUD that holds the level clock,
        // not the time scale.
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        Assert.False(host.IsActive("ObjectivePanel"));
        Assert.False(host.IsActive("controls"));
        Assert.False(host.IsActive("Main Camera"));
        Assert.Equal("helecam", Camera.Main(host.Scene)!.SceneObject.Name);

        // Ten seconds in all, which is inside the first caption.
        host.RunSeconds(9f);
        Assert.Equal("camerashow", Camera.Main(host.Scene)!.SceneObject.Name);
        Assert.True(host.IsActive("text1"));
        Assert.Equal(LevelTime, hud.mytime);

        // Comes to 24.3 seconds, just past the end; time now stops for the objective screen, with
        // the level clock still full.
        host.RunSeconds(14.3f);
        Assert.False(hud.OpeningPlays);
        Assert.True(host.IsActive("Main Camera"));
        Assert.True(host.IsActive("ObjectivePanel"));
        Assert.False(host.IsActive("controls"));
        Assert.Equal(0f, host.Runtime.Time.TimeScale);
        Assert.Equal(LevelTime, hud.mytime);

        host.Click("ObjectiveOK");
        // Accepting the objective starts time again, so these two seconds are the first to come
        // off the level clock.
        host.RunSeconds(2f);
        Assert.True(host.IsActive("controls"));
        Assert.Equal(LevelTime - 2f, hud.mytime, 1);
    }

    [Fact]
    public void PausingDuringTheOpening_StandsItStill_AndResumingLeavesTheControlsToIt()
    {
        var host = GameplayHost.Start(Level, 1);
        var hud = GameplayHost.Hud;
        host.RunSeconds(10f);

        host.Click("pauseFunction");
        // Twenty more seconds would take an unpaused opening past its end, so the caption still
        // showing proves that it stood still.
        host.RunSeconds(20f);
        Assert.True(host.IsActive("text1"));
        Assert.True(hud.OpeningPlays);
        host.Click("resumeFunction");
        host.RunFrame();
        // Resuming must not bring the controls back while the opening still plays.
        Assert.False(host.IsActive("controls"));

        // Makes 23 seconds of play without the pause, so the opening is not yet over; the next 1.5
        // take it past 24.
        host.RunSeconds(13f);
        Assert.True(hud.OpeningPlays);
        host.RunSeconds(1.5f);
        Assert.False(hud.OpeningPlays);
        Assert.True(host.IsActive("ObjectivePanel"));
        Assert.Equal(LevelTime, hud.mytime);
    }

    [Fact]
    public void ObjectiveAcceptedDuringTheOpening_StartsTheRunAsSoonAsItIsOver()
    {
        var host = GameplayHost.Start(Level, 1);
        var hud = GameplayHost.Hud;
        host.RunFrames(2);

        // Called directly, because the panel with its button is hidden while the opening plays.
        hud.ObjectiveOK();
        host.RunSeconds(24.5f);

        Assert.False(host.IsActive("ObjectivePanel"));
        Assert.True(host.IsActive("controls"));
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        // The run has gone for only about half a second by now, so the check asks just for less
        // than the full time.
        Assert.True(hud.mytime < LevelTime);
    }

    [Fact]
    public void Helicopter_SpinsBothRotors_AndFliesAlongTheRoute()
    {
        var host = GameplayHost.Start(Level, 1);
        var hele = host.Object("hele").Transform;
        var main = host.Object("MainRotor").Transform;
        var tail = host.Object("TailRotor").Transform;
        var (mainBefore, tailBefore, at) = (main.LocalRotation, tail.LocalRotation, hele.Position);

        host.RunSeconds(0.5f);

        Assert.NotEqual(mainBefore, main.LocalRotation);
        Assert.NotEqual(tailBefore, tail.LocalRotation);
        // Half a second at FlightSpeed covers 0.5 of it; asking for 0.3 leaves room for a route
        // that is not straight.
        Assert.True((hele.Position - at).Length() > HelicopterOpening.FlightSpeed * 0.3f);
    }

    [Fact]
    public void LevelsWithoutAnOpening_StartBehindTheObjectiveScreen_AsBefore()
    {
        var host = GameplayHost.Start(1, 1);
        host.RunFrames(3);

        Assert.False(GameplayHost.Hud.OpeningPlays);
        // Inactive objects are searched as well, so an opening that was built but hidden would
        // fail here.
        Assert.Null(host.Scene.Find("HelicopterOpening", includeInactive: true));
        Assert.True(host.IsActive("ObjectivePanel"));
        Assert.Equal(0f, host.Runtime.Time.TimeScale);
    }
}
