/*
 * Exercises the settings file on a real disk: saving, restarting, replacing bad values, setting a
 * damaged file aside and failing to write. Start opens the file at SettingsPath and applies it to
 * a new game, so calling it twice in one test acts as a restart that shares nothing but the folder
 * and the log. The usual path is to write a file or call setters, run a frame so that changes are
 * saved, then read the runtime, the log or the file. xUnit makes a new instance for each test
 * case, which gives each its own folder and log, and Dispose deletes the folder.
 */
using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Game.Menus.Settings;

namespace DeadlineDrive.Game.Tests.Menus.Settings;

/// <summary>The settings file: every setting comes back as it was left, and whatever the file holds, the game starts on sound values.</summary>
public sealed class SettingsFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("settings-test").FullName;
    /// <summary>
    /// Output is discarded, but the log still keeps its lines and warning count, which is what the
    /// assertions read. Both games of a restart test write to it.
    /// </summary>
    private readonly DebugLog log = new(TextWriter.Null);

    private string SettingsPath => Path.Combine(folder, GameSettings.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void EverySetting_ChangedAndSaved_IsBackAfterARestart()
    {
        var first = Start();
        var r = first.Runtime;
        GameSettings.SetFullscreen(r, true);
        GameSettings.SetWindowSize(r, 1600, 900);
        GameSettings.RememberWindow(r, 120, 80, 1600, 900);
        GameSettings.SetVSync(r, false);
        GameSettings.SetFrameRateCap(r, 144);
        GameSettings.SetShadows(r, false);
        GameSettings.SetUiScale(r, 1.1f);
        GameSettings.SetMasterVolume(r, 0.7f);
        GameSettings.SetMusicVolume(r, 0.4f);
        GameSettings.SetEffectsVolume(r, 0.9f);
        GameSettings.SetStickDeadZone(r, 0.3f);
        GameSettings.SetGarage(r, "Compact");
        GameSettings.SetSpeedUnit(r, "mph");
        GameSettings.SetChaseDistance(r, 9.5f);
        GameSettings.SetFieldOfView(r, 75f);
        // Rebind returns null when it accepts the binding and a message when it refuses.
        Assert.Null(ControlSettings.Rebind(r, Action("Fire"), Key.K));
        Assert.Null(ControlSettings.Rebind(r, Action("SteerLeft"), Key.J));
        Assert.Null(ControlSettings.Rebind(r, Action("Pause"), PadButton.Start));
        // The next game knows only what is on disk, so the changes have to be written by the end
        // of this frame.
        first.RunFrame();

        var again = Start().Runtime;

        var video = again.Video;
        var bindings = again.Input.Bindings;
        // One string holds the whole state, so a failure shows what differs at a glance. D for
        // right and RightShoulder for fire were never set: they prove that rebinding one half of
        // an axis, or only the key of an action, leaves the other half alone.
        Assert.Equal(
            "fullscreen True, 1600×900 at (120, 80), vsync False, cap 144, shadows False, ui 1.1, volumes 0.7 0.4 0.9, dead zone 0.3, " +
            "Compact, mph, chase 9.5, fov 75, fire K, left J, right D, pause pad Start, fire pad RightShoulder",
            $"fullscreen {video.Fullscreen}, {video.Width}×{video.Height} at {GameSettings.WindowPlace(again)}, vsync {video.VSync}, " +
            $"cap {video.FrameRateCap}, shadows {video.Shadows}, ui {video.UiScale:0.##}, " +
            $"volumes {again.Mix.Master:0.##} {again.Mix.Music:0.##} {again.Mix.Effects:0.##}, dead zone {bindings.StickDeadZone:0.##}, " +
            $"{GameSettings.Garage(again)}, {GameSettings.SpeedUnit(again)}, chase {GameSettings.ChaseDistance(again):0.#}, fov {GameSettings.FieldOfView(again):0}, " +
            $"fire {bindings.ButtonKey("Fire1")}, left {bindings.AxisKey("Horizontal", positive: false)}, right {bindings.AxisKey("Horizontal", positive: true)}, " +
            $"pause pad {bindings.PadOf("Pause")}, fire pad {bindings.PadOf("Fire1")}");
        // The log covers both games, so this also proves that the file the first one wrote is read
        // back without complaint.
        Assert.Equal(0, log.WarningCount);
    }

    [Fact]
    public void NoFile_GivesTheDefaults_AndTheProgressStoreIsNeverWritten()
    {
        var game = Start();

        GameSettings.SetMusicVolume(game.Runtime, 0.5f);
        game.RunFrame();

        var r = game.Runtime;
        Assert.Equal((false, 1280, 720, true, 0, true, 1f), (r.Video.Fullscreen, r.Video.Width, r.Video.Height, r.Video.VSync, r.Video.FrameRateCap, r.Video.Shadows, r.Video.UiScale));
        Assert.Equal(("Garage", "km/h", SettingKeys.DefaultChaseDistance, SettingKeys.DefaultFieldOfView), (GameSettings.Garage(r), GameSettings.SpeedUnit(r), GameSettings.ChaseDistance(r), GameSettings.FieldOfView(r)));
        Assert.Null(GameSettings.WindowPlace(r));
        // The setting must go to its own file and leave no key in the progress store.
        Assert.Empty(game.Prefs.Keys);
        Assert.Contains("\"MusicVolume\": 0.5", File.ReadAllText(SettingsPath), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row pairs one JSON section with a fragment of the warning it must cause. Fullscreen 2
    /// becoming 0, not 1, shows that an out-of-range value falls back to its default and not to the
    /// nearest limit. In the last row Fire keeps South, and the warning names Pad Handbrake, whose
    /// own South now clashes and is set to None.
    /// </summary>
    public static TheoryData<string, string> BadValues => new()
    {
        { "\"floats\": {\"MusicVolume\": 3}", "\"MusicVolume\" is 3, above 1: set to 1" },
        { "\"ints\": {\"MusicVolume\": 1}", "\"MusicVolume\" holds a whole number where the game keeps a number" },
        { "\"floats\": {\"UiScale\": \"big\"}", "\"UiScale\" in \"floats\" is \"big\", not a number" },
        { "\"ints\": {\"Fullscreen\": 2}", "\"Fullscreen\" is 2, above 1: set to 0" },
        { "\"ints\": {\"Volume\": 1}", "\"Volume\" is no key the game knows: dropped" },
        { "\"strings\": {\"Garage\": \"Showroom\"}", "\"Garage\" is \"Showroom\", none of Garage, Compact: set to \"Garage\"" },
        { "\"strings\": {\"Key Fire\": \"Banana\"}", "\"Key Fire\" is \"Banana\", none of" },
        { "\"strings\": {\"Key Fire\": \"W\"}", "\"Key Fire\" is W, bound to ACCELERATE already: set to LeftControl" },
        { "\"strings\": {\"Key Reset\": \"F12\"}", "\"Key Reset\" is F12, kept for the window and the menus: set to R" },
        { "\"strings\": {\"Pad Fire\": \"South\"}", "\"Pad Handbrake\" is South, bound to FIRE already: set to None" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void BadValue_IsReplacedByItsDefault_WithOneWarningNamingItsKey(string section, string warning)
    {
        File.WriteAllText(SettingsPath, "{" + section + "}");

        var r = Start().Runtime;

        // Exactly one line may warn, so a bad value that sets off a second complaint fails here.
        var line = Assert.Single(log.Lines, line => line.Contains("warning", StringComparison.Ordinal));
        Assert.Contains(warning, line, StringComparison.Ordinal);
        // These four checks run for all rows, including those that damage something else, so one
        // bad key must not disturb its neighbours.
        Assert.Equal((1f, 1f, false, "Garage"), (r.Mix.Music, r.Video.UiScale, r.Video.Fullscreen, GameSettings.Garage(r)));
        // When the file gives W to Fire, Accelerate must still own it.
        Assert.Equal(Key.W, r.Input.Bindings.AxisKey("Vertical", positive: true));
        Assert.NotEqual(Key.F12, r.Input.Bindings.ButtonKey("Reset"));
    }

    [Fact]
    public void DamagedFile_IsSetAsideAndReported_TheGameStartsOnTheDefaults_AndTheProgressIsUntouched()
    {
        // The closing braces are missing, so the JSON cannot be parsed. The 0.2 must not be
        // salvaged: the music volume is expected at its default of 1.
        File.WriteAllText(SettingsPath, "{\"floats\": {\"MusicVolume\": 0.2");
        var prefsPath = Path.Combine(folder, "prefs.json");
        // The progress file lies in the same folder, so its exact text can show that setting the
        // damaged file aside touches nothing beside it.
        File.WriteAllText(prefsPath, "{\"ints\": {\"TotalEarning\": 900}}");

        var game = Start(new PreferencesStore(prefsPath, log));
        GameSettings.SetEffectsVolume(game.Runtime, 0.6f);
        game.RunFrame();

        Assert.Equal(1f, game.Runtime.Mix.Music);
        Assert.Single(Directory.GetFiles(folder, "settings.json.damaged-*"));
        Assert.Single(log.Lines, line => line.Contains($"the settings file {SettingsPath} is damaged", StringComparison.Ordinal));
        Assert.Equal("{\"ints\": {\"TotalEarning\": 900}}", File.ReadAllText(prefsPath));
        // Saving works again after the damage: the changed volume lands in a new file under the
        // normal name.
        Assert.Contains("EffectsVolume", File.ReadAllText(SettingsPath), StringComparison.Ordinal);
    }

    [Fact]
    public void SettingsThatCannotBeSaved_AreKept_AndThePlayerIsToldOnce()
    {
        // A plain file stands where the path needs a folder, so the save fails whatever the
        // permissions are.
        File.WriteAllText(Path.Combine(folder, "blocker"), "");
        // Start is bypassed because it opens SettingsPath, which can be written.
        var game = TestGame.Start(_ => { }, new RuntimeOptions { Log = log, Settings = GameSettings.Open(Path.Combine(folder, "blocker", GameSettings.FileName), log) });

        GameSettings.SetMusicVolume(game.Runtime, 0.3f);
        // Several frames give a repeated save attempt the chance to repeat its notice or log line;
        // one of each is allowed.
        game.RunFrames(3);

        Assert.Equal(["Settings cannot be saved: a file stands where its folder should be"], game.Runtime.Notices.Shown.Select(notice => notice.Text));
        // A failed save must not roll the value back in memory.
        Assert.Equal(0.3f, game.Runtime.Settings.GetFloat(SettingKeys.MusicVolume));
        Assert.Single(log.Lines, line => line.Contains("the settings cannot be saved to", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null, null, "default")]
    [InlineData(null, "/tmp/run/prefs.json", "/tmp/run/settings.json")]
    [InlineData("/tmp/mine.json", "/tmp/run/prefs.json", "/tmp/mine.json")]
    public void SettingsPath_IsTheOneNamed_ElseBesideANamedProgressStore_ElseTheDefault(string? settings, string? prefs, string expected) =>
        Assert.Equal(expected == "default" ? GameSettings.DefaultPath() : expected, GameSettings.PathFor(settings, prefs));

    [Fact]
    public void DefaultPath_FollowsXdgConfigHome()
    {
        // The variable belongs to the whole process, so its earlier value is put back in the
        // finally block even when an assertion fails.
        var before = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", "/tmp/config-home");
            Assert.Equal("/tmp/config-home/deadline-drive/settings.json", GameSettings.DefaultPath());
            // Setting null removes the variable, which leads to the fallback under .config.
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", null);
            Assert.EndsWith("/.config/deadline-drive/settings.json", GameSettings.DefaultPath(), StringComparison.Ordinal);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", before);
        }
    }

    /// <summary>
    /// Opening the file only loads it; Apply then carries the stored values to the running game.
    /// Without it the tests would read a runtime that never received them.
    /// </summary>
    private TestGame Start(PreferencesStore? prefs = null)
    {
        var game = TestGame.Start(_ => { }, new RuntimeOptions { Log = log, Prefs = prefs, Settings = GameSettings.Open(SettingsPath, log) });
        GameSettings.Apply(game.Runtime);
        return game;
    }

    /// <summary>
    /// Single throws on an unknown or duplicated id, so a misspelt action fails at once.
    /// </summary>
    private static ControlAction Action(string id) => ControlAction.All.Single(action => action.Id == id);
}
