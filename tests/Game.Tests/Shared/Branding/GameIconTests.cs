/*
 * Draws the icon at three sizes and samples it at fractions of its width and height, so one set of
 * positions serves each size.
 */
using DeadlineDrive.Game.Shared.Branding;

namespace DeadlineDrive.Game.Tests.Shared.Branding;

public sealed class GameIconTests
{
    private static (byte R, byte G, byte B, byte A) At(byte[] pixels, int size, float x, float y)
    {
        // Rows run from y = 0, four bytes a pixel: at size 16, (0.5, 0.85) is column 8 of row 13,
        // so the index is (13 * 16 + 8) * 4 = 864. Fractions must stay below 1.
        int at = ((int)(y * size) * size + (int)(x * size)) * 4;
        return (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]);
    }

    /// <summary>The same shapes at every size: clear corners, the accent ring, the white hub; the rest of the tile opaque.</summary>
    [Theory]
    [InlineData(16)]
    [InlineData(48)]
    [InlineData(256)]
    public void Icon_ShowsTheStopwatchOnAnOpaqueTile_WithClearCorners(int size)
    {
        var pixels = GameIcon.Draw(size);

        Assert.Equal(size * size * 4, pixels.Length);
        Assert.Equal(0, At(pixels, size, 0f, 0f).A);
        Assert.Equal(0, At(pixels, size, 0.99f, 0.99f).A);
        var ring = At(pixels, size, 0.5f, 0.85f);
        Assert.True(ring.R > 180 && ring.G < 140 && ring.A == 255, $"the ring's bottom is {ring}");
        var hub = At(pixels, size, 0.5f, 0.56f);
        Assert.True(hub.R > 200 && hub.G > 200 && hub.B > 200, $"the hub is {hub}");
        Assert.Equal(255, At(pixels, size, 0.1f, 0.5f).A);
    }
}
