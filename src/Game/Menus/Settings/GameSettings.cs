using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Menus.Settings;

/// <summary>
/// The player's settings as the game reads and changes them: each is kept in the settings store
/// (<see cref="Runtime.Settings"/>) and handed at once to what honours it: the window and renderer through
/// <see cref="Runtime.Video"/>, the sound through <see cref="Runtime.Mix"/>, the controls through the input's
/// bindings; the garage, the speed unit and the camera are read where they are used.
/// </summary>
public static class GameSettings
{
    /// <summary>The settings file's own name, beside the progress store when a test or scenario names that.</summary>
    public const string FileName = "settings.json";

    /// <summary>The default location: <c>$XDG_CONFIG_HOME/deadline-drive/settings.json</c>, else <c>~/.config/deadline-drive/settings.json</c>.</summary>
    public static string DefaultPath()
    {
        var configHome = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(configHome)) configHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(configHome, "deadline-drive", FileName);
    }

    /// <summary>The settings file for a run: the one named, else beside a progress store named on the command line, else the default.</summary>
    public static string PathFor(string? settingsPath, string? prefsPath) =>
        settingsPath ?? (prefsPath is null ? DefaultPath() : Path.Combine(Path.GetDirectoryName(Path.GetFullPath(prefsPath))!, FileName));

    /// <summary>Opens the settings file, checked against <see cref="SettingKeys.Schema"/>.</summary>
    public static PreferencesStore Open(string path, Engine.Diagnostics.DebugLog? log) =>
        new(path, log, SettingKeys.Schema, StoreDescription.Settings);

    /// <summary>Hands every setting to the runtime; hosts call it once, before the first scene.</summary>
    public static void Apply(Runtime runtime)
    {
        var video = runtime.Video;
        var store = runtime.Settings;
        video.Fullscreen = store.GetInt(SettingKeys.Fullscreen) == 1;
        video.Width = store.GetInt(SettingKeys.WindowWidth, SettingKeys.DefaultWidth);
        video.Height = store.GetInt(SettingKeys.WindowHeight, SettingKeys.DefaultHeight);
        video.VSync = store.GetInt(SettingKeys.VSync, 1) == 1;
        video.FrameRateCap = store.GetInt(SettingKeys.FrameRateCap);
        video.Shadows = store.GetInt(SettingKeys.Shadows, 1) == 1;
        video.UiScale = store.GetFloat(SettingKeys.UiScale, 1f);
        runtime.Mix.Master = store.GetFloat(SettingKeys.MasterVolume, 1f);
        runtime.Mix.Music = store.GetFloat(SettingKeys.MusicVolume, 1f);
        runtime.Mix.Effects = store.GetFloat(SettingKeys.EffectsVolume, 1f);
        ControlSettings.Apply(runtime);
    }

    public static string Garage(Runtime runtime) => runtime.Settings.GetString(SettingKeys.Garage, SettingKeys.Garages[0]);

    /// <summary>The scene the main menu's PLAY leads to: the twenty-vehicle garage, or the compact menu.</summary>
    public static string GarageScene(Runtime runtime) => Garage(runtime) == SettingKeys.Garages[1] ? SceneNames.CompactMenu : SceneNames.Menus;

    /// <summary>"km/h" or "mph": the unit the HUD shows speeds in.</summary>
    public static string SpeedUnit(Runtime runtime) => runtime.Settings.GetString(SettingKeys.SpeedUnit, SettingKeys.SpeedUnits[0]);

    /// <summary>The player's scale on the distance (and height) at which the chase camera frames the vehicle, 1 as it comes.</summary>
    public static float ChaseDistance(Runtime runtime) => runtime.Settings.GetFloat(SettingKeys.ChaseDistance, SettingKeys.DefaultChaseDistance);

    /// <summary>Degrees the player adds to the field of view the chase camera gives the vehicle.</summary>
    public static float FieldOfView(Runtime runtime) => runtime.Settings.GetFloat(SettingKeys.FieldOfView, SettingKeys.DefaultFieldOfView);

    public static void SetFullscreen(Runtime runtime, bool on) => runtime.Video.Fullscreen = StoreSwitch(runtime, SettingKeys.Fullscreen, on);

    public static void SetWindowSize(Runtime runtime, int width, int height)
    {
        runtime.Video.Width = width;
        runtime.Video.Height = height;
        runtime.Settings.SetInt(SettingKeys.WindowWidth, runtime.Video.Width);
        runtime.Settings.SetInt(SettingKeys.WindowHeight, runtime.Video.Height);
    }

    /// <summary>Where the window was and how big when the game closed, so that the next launch opens it there.</summary>
    public static void RememberWindow(Runtime runtime, int x, int y, int width, int height)
    {
        var store = runtime.Settings;
        store.SetInt(SettingKeys.WindowX, Math.Clamp(x, -SettingKeys.MaxWindowOffset, SettingKeys.MaxWindowOffset));
        store.SetInt(SettingKeys.WindowY, Math.Clamp(y, -SettingKeys.MaxWindowOffset, SettingKeys.MaxWindowOffset));
        SetWindowSize(runtime, Math.Min(width, SettingKeys.MaxWindowSide), Math.Min(height, SettingKeys.MaxWindowSide));
    }

    /// <summary>The window's remembered place, or null before the game closed once in a window.</summary>
    public static (int X, int Y)? WindowPlace(Runtime runtime)
    {
        var store = runtime.Settings;
        if (!store.HasKey(SettingKeys.WindowX) || !store.HasKey(SettingKeys.WindowY)) return null;
        return (store.GetInt(SettingKeys.WindowX), store.GetInt(SettingKeys.WindowY));
    }

    public static void SetVSync(Runtime runtime, bool on) => runtime.Video.VSync = StoreSwitch(runtime, SettingKeys.VSync, on);

    public static void SetFrameRateCap(Runtime runtime, int cap)
    {
        runtime.Video.FrameRateCap = cap;
        runtime.Settings.SetInt(SettingKeys.FrameRateCap, runtime.Video.FrameRateCap);
    }

    public static void SetShadows(Runtime runtime, bool on) => runtime.Video.Shadows = StoreSwitch(runtime, SettingKeys.Shadows, on);

    public static void SetUiScale(Runtime runtime, float scale)
    {
        runtime.Video.UiScale = scale;
        runtime.Settings.SetFloat(SettingKeys.UiScale, runtime.Video.UiScale);
    }

    public static void SetMasterVolume(Runtime runtime, float volume)
    {
        runtime.Mix.Master = volume;
        runtime.Settings.SetFloat(SettingKeys.MasterVolume, runtime.Mix.Master);
    }

    public static void SetMusicVolume(Runtime runtime, float volume)
    {
        runtime.Mix.Music = volume;
        runtime.Settings.SetFloat(SettingKeys.MusicVolume, runtime.Mix.Music);
    }

    public static void SetEffectsVolume(Runtime runtime, float volume)
    {
        runtime.Mix.Effects = volume;
        runtime.Settings.SetFloat(SettingKeys.EffectsVolume, runtime.Mix.Effects);
    }

    public static void SetStickDeadZone(Runtime runtime, float deadZone)
    {
        runtime.Input.Bindings.StickDeadZone = deadZone;
        runtime.Settings.SetFloat(SettingKeys.StickDeadZone, runtime.Input.Bindings.StickDeadZone);
    }

    public static void SetGarage(Runtime runtime, string garage) =>
        runtime.Settings.SetString(SettingKeys.Garage, SettingKeys.Garages.Contains(garage) ? garage : SettingKeys.Garages[0]);

    public static void SetSpeedUnit(Runtime runtime, string unit) =>
        runtime.Settings.SetString(SettingKeys.SpeedUnit, SettingKeys.SpeedUnits.Contains(unit) ? unit : SettingKeys.SpeedUnits[0]);

    public static void SetChaseDistance(Runtime runtime, float scale) =>
        runtime.Settings.SetFloat(SettingKeys.ChaseDistance, Math.Clamp(scale, SettingKeys.MinChaseDistance, SettingKeys.MaxChaseDistance));

    public static void SetFieldOfView(Runtime runtime, float degrees) =>
        runtime.Settings.SetFloat(SettingKeys.FieldOfView, Math.Clamp(degrees, SettingKeys.MinFieldOfView, SettingKeys.MaxFieldOfView));

    /// <summary>Keeps a switch as 1 or 0, the form <see cref="Apply"/> reads it back in, and passes it on.</summary>
    private static bool StoreSwitch(Runtime runtime, string key, bool on)
    {
        runtime.Settings.SetInt(key, on ? 1 : 0);
        return on;
    }
}
