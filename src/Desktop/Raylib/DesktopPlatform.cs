using System.ComponentModel;
using System.Diagnostics;
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Hosting;

namespace DeadlineDrive.Desktop.Raylib;

/// <summary>
/// The desktop's links, clipboard and quitting. A link goes to xdg-open as one argument, never through a shell, so an
/// address cannot run anything; the runtime has already refused all but http and https.
/// </summary>
internal sealed class DesktopPlatform(DebugLog log) : IPlatform
{
    public const string Opener = "xdg-open";

    public bool QuitRequested { get; private set; }

    public void OpenLink(Uri address)
    {
        try
        {
            using var process = Process.Start(OpenerStart(address));
        }
        catch (Win32Exception fault)
        {
            log.Warning($"could not open {address}: {Opener} failed ({fault.Message})");
        }
    }

    public bool CopyToClipboard(string text)
    {
        Raylib_cs.Raylib.SetClipboardText(text);
        return true;
    }

    public void Quit() => QuitRequested = true;

    /// <summary>How the opener is started: the address is its only argument.</summary>
    internal static ProcessStartInfo OpenerStart(Uri address)
    {
        var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        return start;
    }
}
