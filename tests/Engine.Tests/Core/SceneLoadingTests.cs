/*
 * Checks how the game moves from one scene to another, at once or in the background, and what
 * survives the move. Build lists three scenes that tests load by name or position, and a game
 * started from it begins in Menu. A direct load made between frames has taken effect when the call
 * returns, whereas one made inside a frame waits for that frame's end. Background loads take
 * several frames and report through an operation object.
 */
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Hosting;

namespace DeadlineDrive.Engine.Tests.Core;

public sealed class SceneLoadingTests
{
    private sealed class CountsLoads : Component
    {
        public static int Created;

        protected override void OnCreated() => Created++;
    }

    /// <summary>
    /// Repeats the same background request in each frame. The set keeps distinct operations only,
    /// so its size shows whether the requests shared one.
    /// </summary>
    private sealed class EndsEveryFrame : Component
    {
        public SceneLoadOperation? Last;
        public readonly HashSet<SceneLoadOperation> Seen = [];

        protected override void OnFrame()
        {
            Last = Runtime.Scenes.LoadInBackground("Results");
            Seen.Add(Last);
        }
    }

    /// <summary>
    /// Positions count from 0 in the order added: 0 is Menu, 1 is the scene with two names, and 2
    /// is Results.
    /// </summary>
    private static BuildList Build() => new BuildList()
        .Add(scene => scene.Create("menu object"), "Menu")
        .Add(scene => scene.Create("play object").AddComponent<EndsEveryFrame>(), "Play", "Play Again")
        .Add(scene => scene.Create("results object"), "Results");

    [Fact]
    public void LoadAtOnce_ReplacesTheSceneByTheNextFrame()
    {
        var host = TestGame.Start(Build());
        Assert.Equal("Menu", host.Scene.Name);

        host.Runtime.Scenes.Load("Results");

        // No frame has run since the request, so the switch happened within the Load call.
        Assert.Equal("Results", host.Scene.Name);
        Assert.NotNull(host.Scene.Find("results object"));
        Assert.Null(host.Scene.Find("menu object"));
    }

    [Fact]
    public void SeveralNames_ShareOneBuilder_AndTheBuildPositionWorksToo()
    {
        var host = TestGame.Start(Build());

        host.Runtime.Scenes.Load("Play Again");
        Assert.NotNull(host.Scene.Find("play object"));
        host.Runtime.Scenes.Load(0);

        Assert.Equal("Menu", host.Scene.Name);
    }

    [Fact]
    public void BackgroundLoad_CompletesAFewFramesLater_AndRepeatedRequestsShareOneLoad()
    {
        var host = TestGame.Start(Build());
        host.Runtime.Scenes.Load("Play");
        var ender = host.Scene.Find("play object")!.GetComponent<EndsEveryFrame>()!;
        // Read after Play has loaded, so the count can rise only through the background load.
        int loadsBefore = host.Runtime.Scenes.LoadCount;

        host.RunFrame();
        Assert.False(ender.Last!.IsDone);
        Assert.Equal("Play", host.Scene.Name);
        // The component goes on asking during these frames. Its requests must join the pending
        // load rather than restart it, or the switch would keep moving away.
        host.RunFrames(SceneLoader.BackgroundFrames);

        Assert.Equal("Results", host.Scene.Name);
        Assert.Single(ender.Seen);
        Assert.True(ender.Last.IsDone);
        Assert.Equal(loadsBefore + 1, host.Runtime.Scenes.LoadCount);
    }

    [Fact]
    public void LoadAtOnce_TakesPrecedenceOverABackgroundLoad()
    {
        var host = TestGame.Start(Build());
        var background = host.Runtime.Scenes.LoadInBackground("Results");

        host.Runtime.Scenes.Load("Play");
        host.RunFrames(10);

        Assert.True(background.IsCancelled);
        Assert.False(background.IsDone);
        // Only Menu is ruled out because the Play scene asks for Results itself, so the game may
        // have moved on within the ten frames.
        Assert.NotEqual("Menu", host.Scene.Name);
    }

    [Fact]
    public void SurvivingObject_MovesToTheNextScene_WithItsChildrenAndComponents()
    {
        var host = TestGame.Start(Build());
        var music = host.Scene.Create("music");
        music.CreateChild("speaker");
        var journal = new List<string>();
        music.AddComponent<Recorder>().Journal = journal;
        music.KeepAcrossLoads();
        // Lets the recorder go through its creation and first frame before the load.
        host.RunFrame();

        host.Runtime.Scenes.Load("Results");
        host.RunFrame();

        Assert.Same(music, host.Scene.Find("music"));
        // The object's own scene reference has to follow the move too, not just the new scene's
        // contents.
        Assert.Same(host.Scene, music.Scene);
        Assert.NotNull(host.Scene.Find("speaker"));
        Assert.DoesNotContain("r.destroyed", journal);
        // With the after and physics entries set aside, a frame entry comes last, so no
        // deactivation or destruction followed it.
        Assert.Equal("r.frame", journal.Last(e => e != "r.after" && e != "r.physics"));
    }

    [Fact]
    public void UnknownSceneName_FailsWithTheNameAndTheKnownNames()
    {
        var host = TestGame.Start(Build());

        var failure = Assert.Throws<SceneNotFoundException>(() => host.Runtime.Scenes.Load("Nowhere"));

        Assert.Contains("\"Nowhere\"", failure.Message);
        // The message lists known names as well, including the second name of a shared scene.
        Assert.Contains("\"Play Again\"", failure.Message);
    }

    [Fact]
    public void LoadRequestedDuringAFrame_SwitchesAtTheEndOfThatFrame()
    {
        var host = TestGame.Start(Build());
        var loader = host.Scene.Create("loader").AddComponent<LoadsInFrame>();

        host.RunFrame();

        Assert.Equal("Results", host.Scene.Name);
        // Read straight after the request inside the frame, when the old scene was still the
        // active one.
        Assert.Equal("Menu", loader.SceneSeenAfterRequest);
    }

    private sealed class LoadsInFrame : Component
    {
        public string? SceneSeenAfterRequest;

        protected override void OnFrame()
        {
            // The recorded name doubles as a flag, so the load is requested only once.
            if (SceneSeenAfterRequest is not null) return;
            Runtime.Scenes.Load("Results");
            SceneSeenAfterRequest = Runtime.ActiveScene.Name;
        }
    }
}
