using System.Runtime.InteropServices;

namespace DeadlineDrive.Desktop.Raylib;

/// <summary>
/// Asks the X server for a connection and for OpenGL before raylib tries: raylib's window layer crashes the process
/// when either is missing, where the player deserves a sentence saying what to fix.
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";
    private const string Gl = "libGL.so.1";
    private const int ConnectAttempts = 4;
    private const int ConnectRetryMilliseconds = 150;

    /// <summary>Why no window can be had on this machine, or null when raylib may try.</summary>
    public static string? WhyNoWindow(Func<string, string?> environment) => OpenOrSayWhy(environment, static () => null);

    /// <summary>
    /// Probes the display and, when it will do, runs <paramref name="open"/> while the probe's connection is still
    /// held: an X server that resets when its last client leaves (as a bare Xvfb does) would otherwise be in the middle
    /// of its reset just as the window connects. Returns why no window could be had, or null once it is open.
    /// </summary>
    public static string? OpenOrSayWhy(Func<string, string?> environment, Func<string?> open)
    {
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? "no display: neither DISPLAY nor WAYLAND_DISPLAY is set"
                : "a Wayland session without X: the game's window needs X11, so run it under XWayland (install the xwayland package; a session that offers it sets DISPLAY)";
        }
        return OperatingSystem.IsLinux() ? ProbeX11(display, open) : open();
    }

    private static string? ProbeX11(string display, Func<string?> open)
    {
        nint connection;
        try
        {
            connection = Connect(display);
        }
        catch (DllNotFoundException)
        {
            return $"the X11 library {X11} is missing (Debian: libx11-6)";
        }
        if (connection == 0) return $"cannot open the X display \"{display}\" (is the X server running, and may this user connect to it?)";
        try
        {
            return OffersOpenGl(connection, display) ?? open();
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    private static string? OffersOpenGl(nint connection, string display)
    {
        try
        {
            return glXQueryExtension(connection, out _, out _) ? null : $"the X display \"{display}\" offers no OpenGL (GLX)";
        }
        catch (DllNotFoundException)
        {
            return $"the OpenGL library {Gl} is missing (Debian: libgl1 libgl1-mesa-dri)";
        }
    }

    /// <summary>
    /// A connection to the display; a server in the middle of a reset (a bare X server resets whenever its last
    /// client leaves) turns connections away for a moment, so a refusal is tried again a few times before it counts.
    /// </summary>
    private static nint Connect(string display)
    {
        for (int attempt = 1; ; attempt++)
        {
            var connection = XOpenDisplay(display);
            if (connection != 0 || attempt == ConnectAttempts) return connection;
            Thread.Sleep(ConnectRetryMilliseconds);
        }
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Gl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool glXQueryExtension(nint display, out int errorBase, out int eventBase);
}
