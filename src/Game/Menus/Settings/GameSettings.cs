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
        ApplyControls(runtime);
    }

    public static string Garage(Runtime runtime) => runtime.Settings.GetString(SettingKeys.Garage, SettingKeys.Garages[0]);

    /// <summary>The scene the main menu's PLAY leads to: the twenty-vehicle garage, or the compact menu.</summary>
    public static string GarageScene(Runtime runtime) => Garage(runtime) == SettingKeys.Garages[1] ? SceneNames.CompactMenu : SceneNames.Menus;

    /// <summary>"km/h" or "mph": the unit the HUD shows speeds in.</summary>
    public static string SpeedUnit(Runtime runtime) => runtime.Settings.GetString(SettingKeys.SpeedUnit, SettingKeys.SpeedUnits[0]);

    public static float ChaseDistance(Runtime runtime) => runtime.Settings.GetFloat(SettingKeys.ChaseDistance, SettingKeys.DefaultChaseDistance);

    public static float FieldOfView(Runtime runtime) => runtime.Settings.GetFloat(SettingKeys.FieldOfView, SettingKeys.DefaultFieldOfView);

    public static void SetFullscreen(Runtime runtime, bool on)
    {
        runtime.Settings.SetInt(SettingKeys.Fullscreen, on ? 1 : 0);
        runtime.Video.Fullscreen = on;
    }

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

    public static void SetVSync(Runtime runtime, bool on)
    {
        runtime.Settings.SetInt(SettingKeys.VSync, on ? 1 : 0);
        runtime.Video.VSync = on;
    }

    public static void SetFrameRateCap(Runtime runtime, int cap)
    {
        runtime.Video.FrameRateCap = cap;
        runtime.Settings.SetInt(SettingKeys.FrameRateCap, runtime.Video.FrameRateCap);
    }

    public static void SetShadows(Runtime runtime, bool on)
    {
        runtime.Settings.SetInt(SettingKeys.Shadows, on ? 1 : 0);
        runtime.Video.Shadows = on;
    }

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

    public static void SetChaseDistance(Runtime runtime, float metres) =>
        runtime.Settings.SetFloat(SettingKeys.ChaseDistance, Math.Clamp(metres, SettingKeys.MinChaseDistance, SettingKeys.MaxChaseDistance));

    public static void SetFieldOfView(Runtime runtime, float degrees) =>
        runtime.Settings.SetFloat(SettingKeys.FieldOfView, Math.Clamp(degrees, SettingKeys.MinFieldOfView, SettingKeys.MaxFieldOfView));

    /// <summary>
    /// Binds <paramref name="action"/> to <paramref name="key"/>, from the next frame on; refused with the reason
    /// when the key is one the window keeps or is bound to another action already.
    /// </summary>
    public static string? Rebind(Runtime runtime, ControlAction action, Key key)
    {
        if (KeyProblem(runtime.Input.Bindings, action, key) is { } problem) return problem;
        action.Bind(runtime.Input.Bindings, key);
        runtime.Settings.SetString(action.KeySetting, key.ToString());
        return null;
    }

    /// <summary>Binds <paramref name="action"/> to a gamepad button; refused with the reason when another action has it.</summary>
    public static string? Rebind(Runtime runtime, ControlAction action, PadButton pad)
    {
        if (!action.HasPad) return $"{action.Caption} is driven by the sticks and triggers";
        var bindings = runtime.Input.Bindings;
        foreach (var other in ControlAction.All)
        {
            if (other != action && other.HasPad && bindings.PadOf(other.Name) == pad) return $"{PadCaption(pad)} is already bound to {other.Caption}";
        }
        bindings.SetPad(action.Name, pad);
        runtime.Settings.SetString(action.PadSetting, pad.ToString());
        return null;
    }

    /// <summary>Every action back on its default key and button, and the stick's default dead zone.</summary>
    public static void ResetControls(Runtime runtime)
    {
        var bindings = runtime.Input.Bindings;
        foreach (var action in ControlAction.All)
        {
            action.Bind(bindings, action.DefaultKey);
            runtime.Settings.SetString(action.KeySetting, action.DefaultKey.ToString());
            if (!action.HasPad) continue;
            bindings.SetPad(action.Name, action.DefaultPad);
            runtime.Settings.SetString(action.PadSetting, action.DefaultPad.ToString());
        }
        SetStickDeadZone(runtime, InputBindings.DefaultDeadZone);
    }

    public static string PadCaption(PadButton pad) => pad switch
    {
        PadButton.South => "A (bottom)",
        PadButton.East => "B (right)",
        PadButton.West => "X (left)",
        PadButton.North => "Y (top)",
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.Start => "START",
        PadButton.Back => "BACK",
        _ => "-",
    };

    /// <summary>A key as the screens name it; <paramref name="brief"/> drops the side of Ctrl, Shift and Alt, for the HUD's one line of hints.</summary>
    public static string KeyCaption(Key key, bool brief = false) => key switch
    {
        Key.None => "-",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.LeftControl or Key.RightControl when brief => "CTRL",
        Key.LeftShift or Key.RightShift when brief => "SHIFT",
        Key.LeftAlt or Key.RightAlt when brief => "ALT",
        Key.LeftControl => "LEFT CTRL",
        Key.RightControl => "RIGHT CTRL",
        Key.LeftShift => "LEFT SHIFT",
        Key.RightShift => "RIGHT SHIFT",
        Key.LeftAlt => "LEFT ALT",
        Key.RightAlt => "RIGHT ALT",
        _ => key.ToString().ToUpperInvariant(),
    };

    private static string? KeyProblem(InputBindings bindings, ControlAction action, Key key)
    {
        if (key == Key.None) return "no key was pressed";
        if (ControlAction.Reserved.Contains(key)) return $"{KeyCaption(key)} is kept for the window and the menus";
        foreach (var other in ControlAction.All)
        {
            if (other != action && other.KeyIn(bindings) == key) return $"{KeyCaption(key)} is already bound to {other.Caption}";
        }
        return null;
    }

    /// <summary>
    /// The stored bindings onto the input. The file was checked key by key on load; two actions on one key (a file
    /// edited by hand) cannot both work, so the later one goes back to its default, or to no key when that is taken
    /// too, with a warning naming it.
    /// </summary>
    private static void ApplyControls(Runtime runtime)
    {
        var store = runtime.Settings;
        var bindings = runtime.Input.Bindings;
        bindings.StickDeadZone = store.GetFloat(SettingKeys.StickDeadZone, InputBindings.DefaultDeadZone);
        var taken = new Dictionary<Key, ControlAction>();
        var takenPads = new Dictionary<PadButton, ControlAction>();
        foreach (var action in ControlAction.All)
        {
            var key = Enum.Parse<Key>(store.GetString(action.KeySetting, action.DefaultKey.ToString()));
            if (ControlAction.Reserved.Contains(key) || taken.ContainsKey(key))
            {
                var fallback = taken.ContainsKey(action.DefaultKey) ? Key.None : action.DefaultKey;
                var why = taken.TryGetValue(key, out var holder) ? $"bound to {holder.Caption} already" : "kept for the window and the menus";
                runtime.Log.Warning($"the settings file {store.Path}: \"{action.KeySetting}\" is {key}, {why}: set to {fallback}");
                key = fallback;
                if (key != Key.None) store.SetString(action.KeySetting, key.ToString());
            }
            if (key != Key.None) taken[key] = action;
            action.Bind(bindings, key);
            if (!action.HasPad) continue;
            var pad = Enum.Parse<PadButton>(store.GetString(action.PadSetting, action.DefaultPad.ToString()));
            if (takenPads.TryGetValue(pad, out var padHolder))
            {
                var fallback = takenPads.ContainsKey(action.DefaultPad) ? PadButton.None : action.DefaultPad;
                runtime.Log.Warning($"the settings file {store.Path}: \"{action.PadSetting}\" is {pad}, bound to {padHolder.Caption} already: set to {fallback}");
                pad = fallback;
            }
            if (pad != PadButton.None) takenPads[pad] = action;
            bindings.SetPad(action.Name, pad);
        }
    }
}
