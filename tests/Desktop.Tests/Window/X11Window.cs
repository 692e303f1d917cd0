using System.Runtime.InteropServices;

namespace DeadlineDrive.Desktop.Tests.Window;

/// <summary>
/// What a window manager does to a game's window, done by the test on a bare X server that has none: find the
/// window by its title, read where it is and how big, move it, and ask it to close as a close button does (the
/// WM_DELETE_WINDOW message of the WM_PROTOCOLS protocol, which the window's toolkit turns into its close request).
/// </summary>
internal static class X11Window
{
    private const int ClientMessage = 33;

    /// <summary>The top-level window of that title, waiting up to <paramref name="patience"/> for it to appear.</summary>
    public static ulong WaitFor(string title, TimeSpan patience)
    {
        var until = DateTime.UtcNow + patience;
        while (true)
        {
            if (Find(title) is { } window) return window;
            if (DateTime.UtcNow > until) throw new TimeoutException($"no window called \"{title}\" appeared");
            Thread.Sleep(100);
        }
    }

    /// <summary>The window's client area on the screen: its top left corner and its size.</summary>
    public static (int X, int Y, int Width, int Height) Geometry(ulong window) => WithDisplay(display =>
    {
        XGetGeometry(display, window, out _, out _, out _, out uint width, out uint height, out _, out _);
        XTranslateCoordinates(display, window, XDefaultRootWindow(display), 0, 0, out int x, out int y, out _);
        return (x, y, (int)width, (int)height);
    });

    public static void Move(ulong window, int x, int y) => WithDisplay(display =>
    {
        XMoveWindow(display, window, x, y);
        XSync(display, false);
        return 0;
    });

    public static void RequestClose(ulong window) => WithDisplay(display =>
    {
        var message = new ClientMessageEvent
        {
            Type = ClientMessage,
            Display = display,
            Window = window,
            MessageType = XInternAtom(display, "WM_PROTOCOLS", false),
            Format = 32,
            Data0 = (long)XInternAtom(display, "WM_DELETE_WINDOW", false),
        };
        if (XSendEvent(display, window, false, 0, ref message) == 0) throw new InvalidOperationException("the close request could not be sent");
        XFlush(display);
        return 0;
    });

    private static ulong? Find(string title) => WithDisplay(display =>
    {
        XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out uint count);
        try
        {
            for (int i = 0; i < count; i++)
            {
                ulong child = (ulong)Marshal.ReadInt64(children, i * 8);
                if (XFetchName(display, child, out var name) == 0 || name == IntPtr.Zero) continue;
                string? found = Marshal.PtrToStringUTF8(name);
                XFree(name);
                if (found == title) return child;
            }
            return (ulong?)null;
        }
        finally
        {
            if (children != IntPtr.Zero) XFree(children);
        }
    });

    private static T WithDisplay<T>(Func<IntPtr, T> use)
    {
        var display = XOpenDisplay(null);
        if (display == IntPtr.Zero) throw new InvalidOperationException("no X display to talk to");
        try
        {
            return use(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    // XEvent is a union of 24 longs; a client message's fields sit at the front of it.
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(8)] public ulong Serial;
        [FieldOffset(16)] public int SendEvent;
        [FieldOffset(24)] public IntPtr Display;
        [FieldOffset(32)] public ulong Window;
        [FieldOffset(40)] public ulong MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public long Data0;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern ulong XInternAtom(IntPtr display, string name, bool onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(IntPtr display, ulong window, bool propagate, long mask, ref ClientMessageEvent message);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XSync(IntPtr display, bool discard);

    [DllImport("libX11.so.6")]
    private static extern ulong XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XQueryTree(IntPtr display, ulong window, out ulong root, out ulong parent, out IntPtr children, out uint count);

    [DllImport("libX11.so.6")]
    private static extern int XFetchName(IntPtr display, ulong window, out IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XFree(IntPtr data);

    [DllImport("libX11.so.6")]
    private static extern int XGetGeometry(IntPtr display, ulong drawable, out ulong root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);

    [DllImport("libX11.so.6")]
    private static extern bool XTranslateCoordinates(IntPtr display, ulong from, ulong to, int x, int y, out int toX, out int toY, out ulong child);

    [DllImport("libX11.so.6")]
    private static extern int XMoveWindow(IntPtr display, ulong window, int x, int y);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
