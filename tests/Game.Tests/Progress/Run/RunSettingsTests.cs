/*
 * Changes a player's setting or the window's state during a run and checks how the running game
 * answers. The tests start level 1 with vehicle 1, call ObjectiveOK and run a few frames before
 * acting, so the pause key and the camera are tried in a run under way. Results are read from the
 * HUD's pause menu, the time scale, the camera or the on-screen text. States that a later step
 * undoes are copied into locals first and asserted at the end.
 */
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Menus.Settings;

namespace DeadlineDrive.Game.Tests.Progress.Run;

/// <summary>A run and the player's settings: the window's focus, the settings screen over the pause menu, the camera, the pause key.</summary>
public sealed class RunSettingsTests
{
    [Fact]
    public void LosingTheWindowsFocus_PausesTheRun_AndDucksTheMusic_UntilThePlayerResumes()
    {
        var host = GameplayHost.Start(level: 1, vehicle: 1);
        var hud = GameplayHost.Hud;
        hud.ObjectiveOK();
        host.RunFrames(3);

        host.Runtime.SetWindowFocus(false);
        host.RunFrame();
        // Has to be read while the focus is still lost, because the ducking ends when the focus
        // returns.
        bool ducked = host.Runtime.Mix.MusicDucked;
        host.Runtime.SetWindowFocus(true);
        host.RunFrames(3);

        Assert.True(ducked);
        Assert.False(host.Runtime.Mix.MusicDucked);
        // Getting the focus back lifts the ducking but doesn't resume: three frames later the menu
        // is still up and time still stands at 0.
        Assert.True(hud.pauseMenu!.ActiveSelf);
        Assert.Equal(0f, host.Runtime.Time.TimeScale);
    }

    [Fact]
    public void SettingsOverThePauseMenu_CloseOnEscape_AndTheNextEscapeResumes()
    {
        var host = GameplayHost.Start(level: 1, vehicle: 1);
        var hud = GameplayHost.Hud;
        hud.ObjectiveOK();
        host.RunFrames(2);
        // Escape does three different things in this test: here it pauses, the second tap only
        // closes the settings panel, and the third resumes the run.
        host.Tap(Key.Escape);

        host.Click("settingsFunction");
        host.RunFrame();
        bool open = host.IsActive(SettingsScreenBuilder.PanelName);
        host.Tap(Key.Escape);
        bool pausedAfterClosing = hud.pauseMenu!.ActiveSelf;
        host.Tap(Key.Escape);

        Assert.True(open);
        Assert.False(host.IsActive(SettingsScreenBuilder.PanelName));
        Assert.True(pausedAfterClosing);
        Assert.False(hud.pauseMenu.ActiveSelf);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
    }

    [Fact]
    public void ChaseDistanceAndFieldOfView_ChangedDuringARun_ShowInTheNextFrame()
    {
        var host = GameplayHost.Start(level: 1, vehicle: 1);
        GameplayHost.Hud.ObjectiveOK();
        host.RunFrames(2);
        var chase = host.Component<ChaseCamera>("CameraRig");
        // Taken before the settings change, since these are the vehicle's own values that the new
        // settings are applied over.
        float framedDistance = chase.Distance, framedView = host.Component<Camera>("Main Camera").FieldOfView;

        GameSettings.SetChaseDistance(host.Runtime, 10f);
        GameSettings.SetFieldOfView(host.Runtime, 80f);
        host.RunFrame();

        // Over the vehicle's own framing, which stays: 10 m against the default 7 m, 80 degrees against 60.
        Assert.Equal(framedDistance, chase.Distance);
        // The two settings combine differently. Distance is a factor, 10 / 7 or about 1.429, and
        // leaves Distance itself alone; the field of view is an offset, so 80 against 60 adds 20
        // degrees to the framed view.
        Assert.Equal(10f / SettingKeys.DefaultChaseDistance, chase.DistanceScale, 3);
        Assert.Equal(framedView + 80f - SettingKeys.DefaultFieldOfView, host.Component<Camera>("Main Camera").FieldOfView, 2);
    }

    [Fact]
    public void RemappedPauseKey_PausesTheRun_InPlaceOfP_AndEscapeStillDoes()
    {
        var host = GameplayHost.Start(level: 1, vehicle: 1);
        var hud = GameplayHost.Hud;
        hud.ObjectiveOK();
        host.RunFrames(2);
        // Null means that the key was accepted; the taps below rely on it.
        Assert.Null(ControlSettings.Rebind(host.Runtime, ControlAction.All.Single(a => a.Id == "Pause"), Key.O));

        host.Tap(Key.P);
        bool pausedByP = hud.pauseMenu!.ActiveSelf;
        host.Tap(Key.O);
        bool pausedByO = hud.pauseMenu.ActiveSelf;
        // The run is already paused by O, so this Escape is seen to work by closing the menu.
        host.Tap(Key.Escape);

        Assert.False(pausedByP);
        Assert.True(pausedByO);
        Assert.False(hud.pauseMenu.ActiveSelf);
    }

    [Fact]
    public void HudHints_NameTheKeysAsBound_AndFollowARemap()
    {
        var host = GameplayHost.Start(level: 1, vehicle: 1);
        GameplayHost.Hud.ObjectiveOK();
        host.RunFrames(2);
        string before = host.TextOf("ControlHintsText");

        ControlSettings.Rebind(host.Runtime, ControlAction.All.Single(a => a.Id == "Fire"), Key.K);
        // Reset isn't part of the hint line, so its new key is looked for in the caption of the
        // reset button instead.
        ControlSettings.Rebind(host.Runtime, ControlAction.All.Single(a => a.Id == "Reset"), Key.T);
        host.RunFrame();

        Assert.Equal("W/S  drive · brake    A/D  steer    SPACE  handbrake    CTRL  fire    C  look back    V  camera", before);
        Assert.Equal("W/S  drive · brake    A/D  steer    SPACE  handbrake    K  fire    C  look back    V  camera", host.TextOf("ControlHintsText"));
        Assert.Equal("Reset car (T)", host.TextOf("ResetCar1Caption"));
    }
}
