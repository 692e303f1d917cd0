/*
 * Checks that opening a link starts the platform's opener directly, with the whole address as one
 * argument, so characters such as $, ; and | have no shell to interpret them.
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
        // AbsoluteUri is the escaped form: the space in "a b;c|d" arrives as %20.
        Assert.Equal([new Uri(address).AbsoluteUri], start.ArgumentList);
    }
}
