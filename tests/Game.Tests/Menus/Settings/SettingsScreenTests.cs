/*
 * Drives the settings screen through real input and reads back what it shows, what the runtime
 * uses and what is stored. OpenOnMainMenu starts the main menu, applies the settings and opens the
 * panel with the keyboard; tests then click named objects, tap keys or use the pad helpers. Input
 * counts only once a frame has run, so text that a later input would change is copied into a local
 * first. The last test skips the panel and starts from a prepared settings store to see where Play
 * leads.
 */
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Menus.Settings;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Tests.Menus.Settings;

/// <summary>The settings screen over the main menu, driven by the mouse, the keyboard and the gamepad.</summary>
public sealed class SettingsScreenTests
{
    [Fact]
    public void RemappedKey_DrivesItsActionFromTheNextFrame()
    {
        var game = OpenOnMainMenu();
        game.Click("ShowPage Controls");
        game.Click("Remap Fire");
        game.RunFrame();
        Assert.True(game.IsActive("remapPrompt"));
        Assert.Equal("PRESS A KEY FOR FIRE", game.TextOf("remapPromptText"));

        // The first press only answers the prompt. K is then held in a new frame, which shows that
        // the new binding works straight away.
        game.Input.Press(Key.K);
        game.RunFrame();
        game.Input.Hold(Key.K);
        game.RunFrame();

        // The settings call the action "Fire", while the game asks for it as "Fire1"; both names
        // must lead to the same binding.
        Assert.True(game.Runtime.Input.GetButton("Fire1"));
        Assert.False(game.IsActive("remapPrompt"));
        Assert.Equal("K", game.TextOf("Remap Fire caption"));
        Assert.Equal("K", game.Runtime.Settings.GetString("Key Fire"));
    }

    /// <summary>
    /// The two refusals differ: W belongs to another action, while F12 is reserved and can never be
    /// bound.
    /// </summary>
    [Theory]
    [InlineData(Key.W, "W IS ALREADY BOUND TO ACCELERATE: TRY ANOTHER")]
    [InlineData(Key.F12, "F12 IS KEPT FOR THE WINDOW AND THE MENUS: TRY ANOTHER")]
    public void RemapToAKeyThatIsTaken_IsRefusedOnScreen_AndTheBindingStays(Key taken, string message)
    {
        var game = OpenOnMainMenu();
        game.Click("ShowPage Controls");
        game.Click("Remap Fire");
        game.RunFrame();

        game.Tap(taken);

        // A refusal leaves the prompt open for another try. The Escape that follows closes the
        // prompt alone, and the panel beneath it has to stay.
        Assert.True(game.IsActive("remapPrompt"));
        Assert.Equal(message, game.TextOf("remapMessage"));
        Assert.Equal(Key.LeftControl, game.Runtime.Input.Bindings.ButtonKey("Fire1"));
        game.Tap(Key.Escape);
        Assert.False(game.IsActive("remapPrompt"));
        Assert.True(game.IsActive(SettingsScreenBuilder.PanelName));
    }

    [Fact]
    public void GamepadAlone_RemapsAButton_RefusesATakenOne_AndGoesBack()
    {
        var game = OpenOnMainMenu();
        game.Click("ShowPage Controls");
        game.Click("RemapPad Fire");
        game.RunFrame();

        PadTap(game, PadButton.South);
        // Read now, because the next button is accepted and the refusal may no longer be on show.
        string refused = game.TextOf("remapMessage");
        PadTap(game, PadButton.West);
        bool firesOnWest = PadHeld(game, PadButton.West, "Fire1");
        // With the prompt gone, East acts as back: it closes the panel, and the same press must
        // not reach the menu below and open its exit dialog.
        PadTap(game, PadButton.East);

        Assert.Equal("A (BOTTOM) IS ALREADY BOUND TO HANDBRAKE: TRY ANOTHER", refused);
        Assert.True(firesOnWest);
        Assert.Equal("X (left)", game.TextOf("RemapPad Fire caption"));
        Assert.False(game.IsActive(SettingsScreenBuilder.PanelName));
        Assert.False(game.IsActive("exitdialoge"));
    }

    [Fact]
    public void ResetControls_PutsEveryBindingBack()
    {
        var game = OpenOnMainMenu();
        // The indexes rely on the order of ControlAction.All: 0 has to be Accelerate and 4 Fire,
        // since those are the bindings checked after the reset. Reordering the list breaks this
        // test.
        ControlSettings.Rebind(game.Runtime, ControlAction.All[0], Key.I);
        ControlSettings.Rebind(game.Runtime, ControlAction.All[4], PadButton.LeftShoulder);
        game.Click("ShowPage Controls");

        game.Click("ResetControls");

        Assert.Equal(Key.W, game.Runtime.Input.Bindings.AxisKey("Vertical", positive: true));
        Assert.Equal(PadButton.RightShoulder, game.Runtime.Input.Bindings.PadOf("Fire1"));
        Assert.Equal("W", game.TextOf("Remap Accelerate caption"));
        Assert.Equal("CONTROLS BACK TO THEIR DEFAULTS", game.TextOf("controlsMessage"));
    }

    [Fact]
    public void Keyboard_MovesBetweenTabsAndSteppers_AndEscapeClosesWithoutTheQuitDialog()
    {
        var game = OpenOnMainMenu();
        Assert.Equal("ShowPage Video", game.Ui.SelectedObject?.Name);

        // Down moves from the Video tab to Audio and Enter opens it. Right then enters the page at
        // the first stepper button, where Enter takes the music from 100% to 90%.
        game.Tap(Key.Down);
        game.Tap(Key.Enter);
        Assert.True(game.IsActive("AudioPage"));
        game.Tap(Key.Right);
        // Closing the panel moves the selection back to the button that opened it, so the
        // stepper's name is taken while it is still selected.
        string stepper = game.Ui.SelectedObject!.Name;
        game.Tap(Key.Enter);
        string volume = game.TextOf("MusicVolume value");
        game.Tap(Key.Escape);
        // The extra frames would reveal a quit dialog that reacts late to the same Escape.
        game.RunFrames(5);

        Assert.Equal("Previous MusicVolume", stepper);
        Assert.Equal("90%", volume);
        Assert.Equal(0.9f, game.Runtime.Mix.Music, 0.001f);
        Assert.False(game.IsActive(SettingsScreenBuilder.PanelName));
        Assert.False(game.IsActive("exitdialoge"));
        Assert.Equal("OpenSettings", game.Ui.SelectedObject?.Name);
    }

    /// <summary>
    /// Rows hold the setting, the button, and the text before and after one click. The ends of a
    /// range behave differently: stepping back from no frame rate cap wraps round to 240 FPS, while
    /// effects volume at 100% stays there.
    /// </summary>
    public static TheoryData<string, string, string, string> Steps => new()
    {
        { "Fullscreen", "Next", "WINDOWED", "FULLSCREEN" },
        { "WindowSize", "Next", "1280 × 720", "1600 × 900" },
        { "WindowSize", "Previous", "1280 × 720", "960 × 540" },
        { "VSync", "Previous", "ON", "OFF" },
        { "FrameRateCap", "Previous", "NONE", "240 FPS" },
        { "Shadows", "Next", "ON", "OFF" },
        { "UiScale", "Next", "100%", "110%" },
        { "MusicVolume", "Previous", "100%", "90%" },
        { "EffectsVolume", "Next", "100%", "100%" },
        { "StickDeadZone", "Next", "15%", "20%" },
        { "Garage", "Next", "20-VEHICLE GARAGE", "COMPACT MENU" },
        { "SpeedUnit", "Next", "KM/H", "MPH" },
        { "ChaseDistance", "Previous", "7.0 M", "6.5 M" },
        { "FieldOfView", "Next", "60°", "65°" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Stepper_ShowsTheValue_AndOneStepMovesIt(string id, string direction, string before, string after)
    {
        var game = OpenOnMainMenu();
        // The rows don't say which page a setting is on, so pages are opened in turn until its
        // value is visible. Value objects can be found on hidden pages too, hence the test for
        // ActiveInHierarchy and not for existence.
        foreach (var page in SettingPages.Names)
        {
            game.Click("ShowPage " + page);
            if (game.Object(id + " value").ActiveInHierarchy) break;
        }
        string shown = game.TextOf(id + " value");

        game.Click(direction + " " + id);

        Assert.Equal((before, after), (shown, game.TextOf(id + " value")));
    }

    [Theory]
    [InlineData("Garage", SceneNames.Menus)]
    [InlineData("Compact", SceneNames.CompactMenu)]
    public void Play_LeadsToTheGarageChosenInTheSettings(string garage, string scene)
    {
        // The choice is stored before the game starts, so Play has to follow the saved setting
        // without the screen being opened.
        var settings = new PreferencesStore();
        settings.SetString(SettingKeys.Garage, garage);
        var game = MenuGame.Start(SceneNames.MainMenu, prefs => prefs.SetInt(PrefKeys.RateUs, 1), settings);
        game.RunFrames(2);

        game.Click("Play");
        // Play does not switch scenes at once: time has to pass first, then the loader's
        // background frames and one more.
        game.RunSeconds(3.1f);
        game.RunFrames(SceneLoader.BackgroundFrames + 1);

        Assert.Equal(scene, game.Scene.Name);
    }

    private static TestGame OpenOnMainMenu()
    {
        var game = MenuGame.Start(SceneNames.MainMenu, prefs => prefs.SetInt(PrefKeys.RateUs, 1));
        GameSettings.Apply(game.Runtime);
        game.RunFrames(2);
        // Selecting the button and pressing Enter, instead of clicking, leaves the keyboard focus
        // where the navigation test expects it to start from and return to.
        game.Ui.SelectedObject = game.Object("OpenSettings");
        game.Tap(Key.Enter);
        Assert.True(game.IsActive(SettingsScreenBuilder.PanelName));
        return game;
    }

    private static void PadTap(TestGame game, PadButton button)
    {
        game.Input.Hold(button);
        game.RunFrame();
        // The released frame matters: without it a second tap of the same button would look like
        // one long hold.
        game.Input.Release(button);
        game.RunFrame();
    }

    private static bool PadHeld(TestGame game, PadButton button, string named)
    {
        game.Input.Hold(button);
        game.RunFrame();
        // Read between hold and release, while the button is still down.
        bool held = game.Runtime.Input.GetButton(named);
        game.Input.Release(button);
        game.RunFrame();
        return held;
    }
}
