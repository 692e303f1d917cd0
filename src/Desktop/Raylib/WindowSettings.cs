using System.Numerics;
using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Game.Menus.Settings;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace DeadlineDrive.Desktop.Raylib;

/// <summary>
/// The window follows the player's video settings (fullscreen, size, vsync, frame-rate cap) whenever they change,
/// tells the runtime when it gains or loses the keyboard, opens where it was last closed and remembers that place.
/// </summary>
internal sealed class WindowSettings(Runtime runtime, bool followFocus)
{
    private int applied = -1;
    private bool focused = true;

    /// <summary>Puts the window where it was when the game last closed, if that place is still on a monitor; its size follows with the first <see cref="Update"/>.</summary>
    public void RestorePlace()
    {
        var video = runtime.Video;
        if (GameSettings.WindowPlace(runtime) is not { } place) return;
        for (int monitor = 0; monitor < GetMonitorCount(); monitor++)
        {
            var origin = GetMonitorPosition(monitor);
            int width = GetMonitorWidth(monitor), height = GetMonitorHeight(monitor);
            // The title bar must land on a monitor, or the player could not drag the window back.
            if (place.X >= origin.X - video.Width / 2 && place.X < origin.X + width - 40 && place.Y >= origin.Y && place.Y < origin.Y + height - 40)
            {
                SetWindowPosition(place.X, place.Y);
                return;
            }
        }
    }

    /// <summary>Before each frame: applies what changed, and passes a change of focus on.</summary>
    public void Update()
    {
        var video = runtime.Video;
        if (video.Version != applied)
        {
            applied = video.Version;
            Apply(video);
        }
        if (!followFocus) return;
        bool now = IsWindowFocused();
        if (now == focused) return;
        focused = now;
        runtime.SetWindowFocus(now);
    }

    /// <summary>F11 or Alt+Enter: the player's choice, kept like the settings screen's.</summary>
    public void ToggleFullscreen() => GameSettings.SetFullscreen(runtime, !runtime.Video.Fullscreen);

    /// <summary>As the game closes: the window's place and size, when it is a window, for the next launch.</summary>
    public void RememberPlace()
    {
        if (runtime.Video.Fullscreen || IsWindowMinimized()) return;
        Vector2 at = GetWindowPosition();
        GameSettings.RememberWindow(runtime, (int)at.X, (int)at.Y, GetScreenWidth(), GetScreenHeight());
    }

    private static void Apply(VideoSettings video)
    {
        bool fullscreen = IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (fullscreen != video.Fullscreen) ToggleBorderlessWindowed();
        if (!video.Fullscreen && (GetScreenWidth() != video.Width || GetScreenHeight() != video.Height)) SetWindowSize(video.Width, video.Height);
        if (video.VSync) SetWindowState(ConfigFlags.VSyncHint);
        else ClearWindowState(ConfigFlags.VSyncHint);
        SetTargetFPS(video.FrameRateCap);
    }
}
