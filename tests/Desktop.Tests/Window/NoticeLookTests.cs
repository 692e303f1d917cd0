using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Desktop.Tests.Window;

/// <summary>A notice to the player in a real window: drawn over the scene's own UI at the top, gone when its time is up.</summary>
[Collection(WindowCollection.Name)]
public sealed class NoticeLookTests
{
    private static readonly Vector3 Edge = new(255f / 255f, 176f / 255f, 32f / 255f);

    [WindowFact]
    public void Notice_IsDrawnOverTheScenesUi_AtTheTop_UntilItsTimeIsUp()
    {
        using var game = new WindowedGame(WhiteCover);
        game.Game.Runtime.Notices.Show("Progress cannot be saved: the folder is read-only", seconds: 1f);
        game.RunFrames(2);

        var shown = game.Screenshot("notice.png");
        game.RunFrames(70);
        var gone = game.Screenshot("gone.png");

        var edge = shown.Find(Edge) ?? throw new Xunit.Sdk.XunitException("the notice's edge is not drawn");
        Assert.InRange(edge.Y, 0.15f, 0.35f);
        Assert.InRange(edge.X, 0.1f, 0.5f);
        // Just right of the edge, in the band's padding before the text.
        float band = edge.X + 10f / shown.Width;
        Assert.True(shown.At(band, edge.Y).X < 0.2f, "the notice's band is not dark over the white cover");
        Assert.Null(gone.Find(Edge));
        Assert.True(gone.At(band, edge.Y).X > 0.9f);
    }

    /// <summary>A scene whose UI covers the whole window in white.</summary>
    private static void WhiteCover(Scene scene)
    {
        var canvas = scene.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var cover = canvas.CreateChild("Cover");
        cover.AddComponent<UiRect>().Stretch(0f);
        cover.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 1f);
    }
}
