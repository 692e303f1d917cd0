/*
 * Checks the moving backdrop of the results screen in two ways. The layer tests run the scene and
 * measure how far each layer's texture offset moves against the game clock; the texture tests read
 * the pixels directly and compare the outline at the left and right edges, since a drifting
 * texture shows that seam.
 */
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Progress.Results;
using DeadlineDrive.Game.World.Animated;

namespace DeadlineDrive.Game.Tests.Progress.Results;

public sealed class ResultsBackdropTests
{
    public static TheoryData<string> Layers => [ResultsBackdrop.HillsName, ResultsBackdrop.SkylineName, ResultsBackdrop.RoadName];

    [Theory]
    [MemberData(nameof(Layers))]
    public void Layer_DriftsSidewaysOnTheGameClock_UnderTheCard_AndLetsClicksThrough(string layer)
    {
        var game = MenuGame.Start(SceneNames.Results);
        game.RunFrame();
        var image = game.Component<Image>(layer);
        float first = image.TextureOffset.X;
        // The clock is read together with the offset, so the speed is worked out from the time
        // that really passed and not from the nominal 4 s.
        float firstClock = game.Runtime.Time.Time;

        game.RunSeconds(4f);

        float drift = image.TextureOffset.X - first;
        float elapsed = game.Runtime.Time.Time - firstClock;
        Assert.True(drift > 0f, $"{layer} did not move");
        Assert.Equal(0f, image.TextureOffset.Y);
        // Offset per second must equal the layer's own speed to four decimals.
        Assert.Equal(drift / elapsed, game.Component<Parallax>(layer).speed, 4);
        Assert.False(image.RaycastTarget);
        // The layer has to sit between the two siblings: after the backdrop and before the card.
        Assert.True(game.Object(layer).Transform.SiblingIndex < game.Object("Results card").Transform.SiblingIndex);
        Assert.True(game.Object(layer).Transform.SiblingIndex > game.Object("Backdrop").Transform.SiblingIndex);
    }

    public static TheoryData<string> Textures => ["hills", "skyline", "road"];

    [Theory]
    [MemberData(nameof(Textures))]
    public void Texture_RepeatsWithoutAJump_AtItsSeam(string which)
    {
        var texture = which switch
        {
            "hills" => ResultsBackdrop.Hills,
            "skyline" => ResultsBackdrop.Skyline,
            _ => ResultsBackdrop.Road,
        };

        Assert.True(texture.Repeat);
        // When the texture repeats, its last column stands next to its first, so these two heights
        // must nearly meet; two pixels of difference are allowed.
        int seamStep = Math.Abs(Top(texture, texture.Width - 1) - Top(texture, 0));
        Assert.True(seamStep <= 2, $"the {which} outline jumps {seamStep} px where it repeats");
    }

    /// <summary>The first opaque row of a column: the height of the outline there.</summary>
    private static int Top(Texture texture, int x)
    {
        for (int y = 0; y < texture.Height; y++)
        {
            // Four bytes to a pixel, row by row, with alpha as the fourth: at width 100, column 5
            // of row 2 is pixel 205, and its alpha is byte 823.
            if (texture.Pixels[(y * texture.Width + x) * 4 + 3] > 0) return y;
        }
        // A column with no opaque pixel counts as an outline at the very bottom.
        return texture.Height;
    }
}
