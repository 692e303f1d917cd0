/*
 * Turns the engine's key enum into raylib key codes through a table filled once, when the class is
 * first used, so that a lookup per key per frame costs one array read.
 */
using DeadlineDrive.Engine.Input;
using Raylib_cs;

namespace DeadlineDrive.Desktop.Raylib.Input;

/// <summary>The raylib key behind each of the engine's keys.</summary>
internal static class KeyMap
{
    private static readonly KeyboardKey[] ByKey = Build();

    public static KeyboardKey ToRaylib(Key key) => ByKey[(int)key];

    private static KeyboardKey[] Build()
    {
        var keys = Enum.GetValues<Key>();
        // The table has one slot per enum member and is indexed by the member's value, so the
        // values must run from 0 without gaps; a larger value would fail the type's
        // initialisation.
        var map = new KeyboardKey[keys.Length];
        foreach (var key in keys) map[(int)key] = Translate(key);
        return map;
    }

    /// <summary>
    /// Ranges map by offset and rely on both enums keeping letters, digits and function keys
    /// consecutive: Key.C is A + 2, giving KeyboardKey.C. A key added without an arm throws while
    /// the table is built.
    /// </summary>
    private static KeyboardKey Translate(Key key) => key switch
    {
        Key.None => KeyboardKey.Null,
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        Key.Escape => KeyboardKey.Escape,
        Key.Enter => KeyboardKey.Enter,
        Key.Space => KeyboardKey.Space,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Delete => KeyboardKey.Delete,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "The key has no raylib counterpart."),
    };
}
