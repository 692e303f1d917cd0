using DeadlineDrive.Engine.Input;

namespace DeadlineDrive.Game.Menus.Settings;

/// <summary>
/// One thing the player can rebind: a side of an axis's first key pair (driving) or a named button's first key, and
/// the gamepad button of a named button. Driving on the gamepad stays on the sticks and triggers, so the four
/// driving directions have no gamepad button.
/// </summary>
public sealed record ControlAction(string Id, string Caption, string Name, bool IsAxis, bool Positive, Key DefaultKey, PadButton DefaultPad)
{
    /// <summary>The actions in the order the controls page lists them.</summary>
    public static readonly IReadOnlyList<ControlAction> All =
    [
        new("Accelerate", "ACCELERATE", "Vertical", IsAxis: true, Positive: true, Key.W, PadButton.None),
        new("Brake", "BRAKE / REVERSE", "Vertical", IsAxis: true, Positive: false, Key.S, PadButton.None),
        new("SteerLeft", "STEER LEFT", "Horizontal", IsAxis: true, Positive: false, Key.A, PadButton.None),
        new("SteerRight", "STEER RIGHT", "Horizontal", IsAxis: true, Positive: true, Key.D, PadButton.None),
        new("Fire", "FIRE", "Fire1", IsAxis: false, Positive: true, Key.LeftControl, PadButton.RightShoulder),
        new("Handbrake", "HANDBRAKE", "Jump", IsAxis: false, Positive: true, Key.Space, PadButton.South),
        new("Pause", "PAUSE", "Pause", IsAxis: false, Positive: true, Key.P, PadButton.East),
        new("Reset", "RESET VEHICLE", "Reset", IsAxis: false, Positive: true, Key.R, PadButton.Back),
    ];

    /// <summary>
    /// Keys no action can take: the window's own (overlay, fullscreen, screenshot), Enter, which confirms in every
    /// menu, and Escape, which goes back in every menu and always pauses a run beside the remappable pause key.
    /// </summary>
    public static readonly IReadOnlyList<Key> Reserved = [Key.F3, Key.F11, Key.F12, Key.Enter, Key.Escape];

    public bool HasPad => DefaultPad != PadButton.None;

    public string KeySetting => "Key " + Id;

    public string PadSetting => "Pad " + Id;

    public Key KeyIn(InputBindings bindings) => IsAxis ? bindings.AxisKey(Name, Positive) : bindings.ButtonKey(Name);

    public void Bind(InputBindings bindings, Key key)
    {
        if (IsAxis) bindings.SetAxisKey(Name, Positive, key);
        else bindings.SetButtonKey(Name, key);
    }
}
