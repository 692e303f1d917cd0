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
        Assert.Equal([new Uri(address).AbsoluteUri], start.ArgumentList);
    }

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
