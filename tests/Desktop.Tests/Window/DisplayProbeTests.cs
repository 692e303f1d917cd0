using DeadlineDrive.Desktop.Raylib;

namespace DeadlineDrive.Desktop.Tests.Window;

/// <summary>
/// The probe talks to the X server through Xlib, which is not safe to call from two threads at once: it runs in the
/// window collection, never beside a window test.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DisplayProbeTests
{
    [Theory]
    [InlineData(null, null, "no display: neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData("", "", "no display")]
    [InlineData(null, "wayland-0", "a Wayland session without X")]
    [InlineData(":4057", null, "cannot open the X display \":4057\"")]
    public void DisplayProbe_SaysWhatIsMissing_BeforeTheWindowLibraryCanCrash(string? x11, string? wayland, string reason)
    {
        var missing = DisplayProbe.WhyNoWindow(name => name == "DISPLAY" ? x11 : name == "WAYLAND_DISPLAY" ? wayland : null);

        Assert.NotNull(missing);
        Assert.StartsWith(reason, missing, StringComparison.Ordinal);
    }
}
