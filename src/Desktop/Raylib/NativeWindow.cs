using Raylib_cs;
using static Raylib_cs.Raylib;

namespace DeadlineDrive.Desktop.Raylib;

/// <summary>
/// The game's one native window: 1280 × 720 at first, resizable, vsynced; the player's settings change that once
/// it is open (see <see cref="WindowSettings"/>). raylib keeps one window per process.
/// </summary>
internal static class NativeWindow
{
    public const int Width = 1280;
    public const int Height = 720;
    public const string Title = "Deadline Drive";

    /// <summary>Opens the window; on failure returns what is missing and leaves nothing open.</summary>
    public static string? Open()
    {
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        try
        {
            InitWindow(Width, Height, Title);
        }
        catch (DllNotFoundException fault)
        {
            return $"the native raylib library could not be loaded ({fault.Message})";
        }
        if (!IsWindowReady())
        {
            return "no OpenGL 3.3: the display refused an OpenGL 3.3 window (check the graphics driver, or Mesa's libgl1-mesa-dri)";
        }
        SetWindowMinSize(320, 180);
        // Escape belongs to the game (it cancels and pauses), not to raylib's quit shortcut.
        SetExitKey(KeyboardKey.Null);
        IconFiles.ApplyToWindow();
        return null;
    }

    /// <summary>F11 or Alt+Enter this frame.</summary>
    public static bool FullscreenAsked() =>
        IsKeyPressed(KeyboardKey.F11) ||
        (IsKeyPressed(KeyboardKey.Enter) && (IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt)));

    public static void Close() => CloseWindow();
}
