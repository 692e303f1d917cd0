/*
 * Exercises the run controller from setup to leaving: GameplayHost starts a level with a vehicle,
 * and GameplayHost.Hud is the controller whose fields and methods the tests use directly. A run
 * begins with the time scale at 0 behind the objective screen, so ObjectiveOK must be called
 * before anything that needs the countdown or the vehicle to move. Endings are read from the
 * preferences and from the scene that loads; level and vehicle numbers count from 1, while the
 * lists behind them count from 0.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Progress.Checkpoints;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Progress.Run;

namespace DeadlineDrive.Game.Tests.Progress.Run;

public sealed class HudCameraScriptTests
{
    [Fact]
    public void SetUp_PutsTheChosenVehicleOnTheChosenLevelsStart_AndStandsTheGameStill()
    {
        var host = GameplayHost.Start(level: 3, vehicle: 2);
        var hud = GameplayHost.Hud;

        Assert.Same(hud.Cars[1], hud.Loader);
        Assert.True(hud.Cars[1].ActiveSelf);
        Assert.False(hud.Cars[0].ActiveSelf);
        // Level 3 is child 2 of the spawn parent, and the start is that child's own first child.
        var start = hud.loaderspawnobj!.Transform.GetChild(2).GetChild(0);
        Assert.True(Vector3.Distance(start.Position, hud.Loader!.Transform.Position) < 0.01f);
        Assert.Equal("Level3", Assert.Single(hud.LevelParent!.Children).SceneObject.Name);
        Assert.True(hud.levels[2].LevelNo.ActiveSelf);
        Assert.Equal(hud.levels[2].levelTime, hud.mytime);
        Assert.Equal(0f, host.Runtime.Time.TimeScale);
        Assert.Equal(HudCameraScript.ToMinuteSeconds(hud.levels[2].levelTime), hud.timeRemaning!.Value);
    }

    [Fact]
    public void Countdown_StandsStillBehindTheObjectiveScreen_AndRunsAfterOk()
    {
        var host = GameplayHost.Start(level: 1, vehicle: 1);
        var hud = GameplayHost.Hud;
        float full = hud.mytime;
        // Five seconds would show plainly on the countdown if it ran behind the screen.
        host.RunSeconds(5f);
        Assert.Equal(full, hud.mytime);

        hud.ObjectiveOK();
        host.RunSeconds(2f);

        // The tolerance covers the rounding of 2 s to whole frames.
        Assert.Equal(full - 2f, hud.mytime, 0.05f);
        Assert.True(hud.controls!.ActiveSelf);
        Assert.False(hud.ObjectivePanel!.ActiveSelf);
    }

    [Fact]
    public void AnUnavailableLevel_SendsThePlayerBackToTheMenus_WithoutAnOutcome_AndTheOthersStillPlay()
    {
        // Index 1 is level 2; the shipped list is copied first, so the gap exists only in this
        // test.
        var levels = new List<LevelData?>(ShippedLevelData.All) { [1] = null };

        var broken = GameplayHost.Start(level: 2, vehicle: 1, levels);
        broken.RunFrames(2);

        Assert.Equal(SceneNames.Menus, broken.Scene.Name);
        // Setup normally leaves the time scale at 0; the menus must not be left standing still.
        Assert.Equal(1f, broken.Runtime.Time.TimeScale);
        // No run took place, so no outcome may be stored for a results screen to bank or show.
        Assert.False(broken.Runtime.Prefs.HasKey(PrefKeys.GameOver));

        var playable = GameplayHost.Start(level: 3, vehicle: 1, levels);
        Assert.Equal("Level3", Assert.Single(GameplayHost.Hud.LevelParent!.Children).SceneObject.Name);
        Assert.Equal(SceneNames.Gameplay, playable.Scene.Name);
        // A pointer that follows the stored level must not follow one that cannot be played.
        Assert.Null(CheckpointChain.Level(GameplayHost.Hud, levelPrefs: 2));
    }

    [Fact]
    public void ZeroLevelTime_EndsWithTimeUpInTheFirstFrame_AndTheResultsLoadOnce()
    {
        // The records are copied with only their time changed; the shipped levels keep theirs.
        var levels = ShippedLevelData.All.Select(l => l with { LevelTime = 0f }).ToList();
        var host = GameplayHost.Start(level: 1, vehicle: 1, levels);
        // Taken once the run has ended but before the results load, so exactly one more load is
        // expected, however many frames follow.
        int loads = host.Runtime.Scenes.LoadCount;

        Assert.Equal("TimeUp", host.Runtime.Prefs.GetString(PrefKeys.GameOver));
        host.RunFrames(10);

        Assert.Equal(SceneNames.Results, host.Scene.Name);
        Assert.Equal(loads + 1, host.Runtime.Scenes.LoadCount);
    }

    [Fact]
    public void LevelComplete_StoresTheWholeSecondsLeftAnd350()
    {
        var host = GameplayHost.Start(level: 1, vehicle: 1);
        var hud = GameplayHost.Hud;
        // An old value that the ending has to overwrite.
        host.Runtime.Prefs.SetInt(PrefKeys.Time, 99);

        // 37.9 s left is stored as 37: the fraction is cut off, not rounded.
        hud.mytime = 37.9f;
        hud.LevelComplete();

        Assert.Equal(37, host.Runtime.Prefs.GetInt(PrefKeys.Time));
        Assert.Equal(350, host.Runtime.Prefs.GetInt(PrefKeys.Earning));
        Assert.Equal("LevelComplete", host.Runtime.Prefs.GetString(PrefKeys.GameOver));
    }

    [Fact]
    public void VehicleGone_EndsAsACrash()
    {
        var host = GameplayHost.Start(level: 1, vehicle: 1);
        GameplayHost.Hud.ObjectiveOK();

        // The vehicle object is removed in mid-run; the controller has to notice that it is gone
        // and end the run by itself.
        GameplayHost.Hud.Loader!.Destroy();
        host.RunFrames(2);

        Assert.Equal("Crash", host.Runtime.Prefs.GetString(PrefKeys.GameOver));
    }

    /// <summary>
    /// Seconds are cut to whole ones before they are split: 125.7 becomes 125, which is 2 minutes
    /// and 5 seconds. 59.99 stays at 0 : 59 instead of rounding up to a minute, and a time just
    /// below zero shows as 0 : 00.
    /// </summary>
    [Theory]
    [InlineData(125.7f, "2 : 05")]
    [InlineData(59.99f, "0 : 59")]
    [InlineData(600f, "10 : 00")]
    [InlineData(-0.01f, "0 : 00")]
    [InlineData(0.99f, "0 : 00")]
    public void ToMinuteSeconds_ShowsWholeMinutesAndTwoDigitSeconds(float time, string label) =>
        Assert.Equal(label, HudCameraScript.ToMinuteSeconds(time));

    [Fact]
    public void PauseAndResume_StopTheCountdownAndMute_ThenRestoreFullVolume()
    {
        var host = GameplayHost.Start(level: 1, vehicle: 1);
        var hud = GameplayHost.Hud;
        hud.ObjectiveOK();
        // Neither silent nor full, so the assertions can tell that resuming sets the volume to 1
        // and does not bring back the 0.4.
        host.Runtime.MasterVolume = 0.4f;

        hud.pauseFunction();
        float paused = hud.mytime;
        // Paused time passes in frames, but the countdown must not lose any of it.
        host.RunSeconds(3f);
        Assert.Equal(paused, hud.mytime);
        Assert.Equal(0f, host.Runtime.MasterVolume);
        Assert.True(hud.pauseMenu!.ActiveSelf);
        Assert.False(hud.controls!.ActiveSelf);

        hud.resumeFunction();

        Assert.Equal(1f, host.Runtime.MasterVolume);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        Assert.False(hud.pauseMenu.ActiveSelf);
    }

    [Theory]
    [InlineData("restart", SceneNames.GameplayRestart)]
    [InlineData("Menu", SceneNames.Menus)]
    public void Leaving_KeepsTheGameMutedUntilTheSceneIsRequestedTwoSecondsLater(string handler, string scene)
    {
        var host = GameplayHost.Start(level: 1, vehicle: 1);
        var hud = GameplayHost.Hud;
        hud.ObjectiveOK();
        hud.pauseFunction();

        if (handler == "restart") hud.restart(); else hud.Menu();
        // Just short of the two-second delay: the sound is still off and the loading bar is not
        // yet half full. The 0.2 s further on cross the delay, and full volume returns with the
        // request.
        host.RunSeconds(1.9f);
        Assert.Equal(0f, host.Runtime.MasterVolume);
        Assert.True(hud.Loading!.ActiveSelf);
        Assert.InRange(hud.LoadingFill!.FillAmount, 0.45f, 0.5f);
        host.RunSeconds(0.2f);
        Assert.Equal(1f, host.Runtime.MasterVolume);
        // The requested scene still needs some frames before it is the current one.
        host.RunFrames(5);

        Assert.Equal(host.Runtime.Scenes.BuildList.IndexOf(scene), host.Scene.BuildIndex);
    }

    /// <summary>
    /// Below the first and beyond the last entry both fall back to the first level and the first
    /// vehicle, and do not stop at the nearest valid one.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(99, 42)]
    public void ChoiceOutsideTheLists_PlaysLevelOneWithVehicleOne(int level, int vehicle)
    {
        GameplayHost.Start(level, vehicle);
        var hud = GameplayHost.Hud;

        Assert.Equal(1, hud.levelpref);
        Assert.Same(hud.Cars[0], hud.Loader);
    }

    [Fact]
    public void Overrides_PlayTheirLevelAndVehicle_AndLeaveTheStoredChoiceAlone()
    {
        // The overrides are set before the controller's first frame, because setup reads the
        // choice then.
        var host = GameplayHost.Start(level: 2, vehicle: 3, beforeFirstFrame: hud =>
        {
            hud.LevelOverride = 4;
            hud.VehicleOverride = 7;
        });
        var hud = GameplayHost.Hud;

        Assert.Equal(4, hud.levelpref);
        // Vehicle 7 is index 6, and the stored vehicle 3, index 2, must stay switched off.
        Assert.Same(hud.Cars[6], hud.Loader);
        Assert.False(hud.Cars[2].ActiveSelf);
        Assert.Equal("Level4", Assert.Single(hud.LevelParent!.Children).SceneObject.Name);
        // The overrides count for this run only; what the player chose in the menus stays in the
        // store.
        Assert.Equal(2, host.Runtime.Prefs.GetInt(PrefKeys.Level));
        Assert.Equal(3, host.Runtime.Prefs.GetInt(PrefKeys.Vehicle));
    }

    [Fact]
    public void ResetCar1_PutsTheVehicleUprightFiveUnitsAboveWhereItStood()
    {
        var host = GameplayHost.Start(level: 1, vehicle: 1);
        var hud = GameplayHost.Hud;
        hud.ObjectiveOK();
        host.RunFrames(3);
        var car = hud.Loader!.Transform;
        // A roll of 180 degrees lays the vehicle on its roof, while the yaw of 30 gives a heading
        // that the reset has to keep.
        car.EulerAngles = new Vector3(0f, 30f, 180f);
        // The controller's own transform follows the vehicle frame by frame, so one frame must
        // pass before it is read as the place and heading to reset to.
        host.RunFrame();
        var stood = hud.Transform.Position;
        float yaw = hud.Transform.EulerAngles.Y;

        hud.ResetCar1();

        Assert.True(Vector3.Distance(stood + new Vector3(0f, 5f, 0f), car.Position) < 0.01f);
        // The dot product with the world's up is 1 when the vehicle stands exactly upright, so the
        // roll is gone while the yaw is kept.
        Assert.True(Vector3.Dot(car.Up, Vector3.UnitY) > 0.999f);
        Assert.Equal(yaw, car.EulerAngles.Y, 0.1f);
    }
}
