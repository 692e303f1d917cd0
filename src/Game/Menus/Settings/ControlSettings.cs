using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Input;

namespace DeadlineDrive.Game.Menus.Settings;

/// <summary>
/// The player's controls: rebinding an action to a key or a gamepad button (refused, with the reason, when another
/// action has it or the key is kept for the window and the menus), the reset to the defaults, the stored bindings
/// put onto the input as the game starts, and how keys and buttons are named on the screens.
/// </summary>
public static class ControlSettings
{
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
        GameSettings.SetStickDeadZone(runtime, InputBindings.DefaultDeadZone);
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
    internal static void Apply(Runtime runtime)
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
