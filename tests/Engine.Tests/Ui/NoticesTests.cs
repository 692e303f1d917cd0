/*
 * Checks how long on-screen notices last, which are kept when there are too many, and when they go
 * to the log instead. Each test starts an empty game, with or without a renderer, and shows
 * notices through its runtime.
 */
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Engine.Tests.Ui;

public sealed class NoticesTests
{
    /// <summary>
    /// Draws nothing; its presence alone tells the runtime that notices have somewhere to appear.
    /// </summary>
    private sealed class NullRenderer : IRenderer
    {
        public void Render(Runtime runtime) { }
    }

    private static TestGame Start(IRenderer? renderer = null) =>
        TestGame.Start(_ => { }, new RuntimeOptions { Renderer = renderer });

    [Fact]
    public void Notice_IsShownForItsTime_InRealSeconds_EvenWhileTheGameStandsStill()
    {
        var host = Start();
        host.Runtime.Time.TimeScale = 0f;

        host.Runtime.Notices.Show("Progress cannot be saved: the disk is full", seconds: 2f);
        host.RunSeconds(1.5f);
        var notice = Assert.Single(host.Runtime.Notices.Shown);
        Assert.Equal(0.5f, notice.SecondsLeft, 0.02f);
        // Opacity falls in a straight line over the last FadeSeconds, so with half a second left
        // it is 0.5 / FadeSeconds.
        Assert.Equal(0.5f / Notice.FadeSeconds, notice.Opacity, 0.03f);
        host.RunSeconds(0.6f);

        Assert.Empty(host.Runtime.Notices.Shown);
    }

    [Fact]
    public void SameText_StartsItsTimeAgain_AndANewOnePushesOutTheOldest()
    {
        var notices = Start().Runtime.Notices;

        notices.Show("one", 1f);
        notices.Show("two");
        // Repeating a text renews its time but not its place: "one" is still the oldest, so "four"
        // pushes it out despite its five seconds.
        notices.Show("one", 5f);
        notices.Show("three");
        notices.Show("four");

        Assert.Equal(["two", "three", "four"], notices.Shown.Select(n => n.Text));
        Assert.Throws<ArgumentOutOfRangeException>(() => notices.Show("never", 0f));
    }

    [Fact]
    public void Notice_IsLogged_OnlyWhereNoRendererShowsIt()
    {
        var headless = Start();
        var windowed = Start(new NullRenderer());

        headless.Runtime.Notices.Show("Progress cannot be saved: the folder is read-only");
        windowed.Runtime.Notices.Show("Progress cannot be saved: the folder is read-only");

        Assert.Equal("notice: Progress cannot be saved: the folder is read-only", headless.Log.Lines.Single());
        Assert.Empty(windowed.Log.Lines);
    }
}
