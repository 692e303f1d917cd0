/*
 * Checks two decisions of the desktop backend without opening a browser or a window: the start
 * info built for a link, and whether a display is missing, judged from a lookup that the test
 * supplies.
 */
using DeadlineDrive.Desktop.Raylib;

namespace DeadlineDrive.Desktop.Tests.Backend;

public sealed class DesktopPlatformTests
{
    [Theory]
    [InlineData("https://example.com/rate?app=1&x=$(rm -rf ~)")]
    [InlineData("http://example.com/a b;c|d")]
    public void OpenLink_HandsTheAddressToTheOpener_AsOneArgumentWithoutAShell(string address)
    {
        var start = DesktopPlatform.OpenerStart(new Uri(address));

        Assert.Equal(DesktopPlatform.Opener, start.FileName);
        Assert.False(start.UseShellExecute);
        // AbsoluteUri is the escaped form, so the space in the second address is expected as %20,
        // within a single list entry.
        Assert.Equal([new Uri(address).AbsoluteUri], start.ArgumentList);
    }

    [Theory]
    [InlineData(null, null, false)]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    [InlineData("", "", false)]
    public void MissingDisplay_NamesWhatIsMissing_WhenNeitherDisplayIsSet(string? x11, string? wayland, bool hasDisplay)
    {
        var missing = NativeWindow.MissingDisplay(name => name == "DISPLAY" ? x11 : name == "WAYLAND_DISPLAY" ? wayland : null);

        Assert.Equal(hasDisplay, missing is null);
    }
}
