namespace DeadlineDrive.Engine.Core;

/// <summary>
/// Loads scenes of the build list. A load at once replaces the scene at the end of the current frame (at once, when
/// asked between frames); a background load completes a few frames later. A request for the scene that is already
/// loading in the background hands back the same operation and starts nothing new; a load at once takes precedence
/// over any background load.
/// </summary>
public sealed class SceneLoader
{
    /// <summary>Frames between a background request and the switch.</summary>
    public const int BackgroundFrames = 3;

    private readonly Runtime runtime;
    private readonly List<SceneObject> survivors = [];
    private int? pendingIndex;
    private SceneLoadOperation? background;

    internal SceneLoader(Runtime runtime, BuildList buildList)
    {
        this.runtime = runtime;
        BuildList = buildList;
    }

    public BuildList BuildList { get; }

    public Scene? ActiveScene { get; private set; }

    /// <summary>Counts scene switches, so that a test can tell that a scene was loaded once.</summary>
    public int LoadCount { get; private set; }

    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised as a scene is about to be left (null at the first load), before the next one is built.</summary>
    public event Action<Scene?>? SceneSwitching;

    public SceneLoadOperation? PendingBackgroundLoad => background;

    public void Load(string name) => Load(BuildList.IndexOf(name));

    public void Load(int buildIndex)
    {
        BuildList.NameAt(buildIndex);
        CancelBackground();
        pendingIndex = buildIndex;
        if (!runtime.InFrame) ApplyPendingSwitch();
    }

    public SceneLoadOperation LoadInBackground(string name) => LoadInBackground(BuildList.IndexOf(name), name);

    public SceneLoadOperation LoadInBackground(int buildIndex) => LoadInBackground(buildIndex, BuildList.NameAt(buildIndex));

    private SceneLoadOperation LoadInBackground(int buildIndex, string requestedName)
    {
        BuildList.NameAt(buildIndex);
        if (background is not null && background.BuildIndex == buildIndex) return background;
        CancelBackground();
        background = new SceneLoadOperation(requestedName, buildIndex, BackgroundFrames);
        return background;
    }

    /// <summary>The end-of-frame stage: counts down the background load and switches scenes when one is due.</summary>
    [HotPath]
    internal void ApplyPendingSwitch()
    {
        if (pendingIndex is null && background is not null && --background.FramesLeft <= 0)
        {
            pendingIndex = background.BuildIndex;
        }
        if (pendingIndex is not { } index) return;
        pendingIndex = null;
        var finished = background is not null && background.BuildIndex == index ? background : null;
        background = null;
        Switch(index);
        if (finished is not null) finished.IsDone = true;
    }

    private void Switch(int index)
    {
        SceneSwitching?.Invoke(ActiveScene);
        survivors.Clear();
        ActiveScene?.Unload(survivors);
        var scene = new Scene(runtime, BuildList.NameAt(index), index);
        ActiveScene = scene;
        LoadCount++;
        foreach (var survivor in survivors) scene.Adopt(survivor);
        survivors.Clear();
        runtime.Lifecycle.BeginConstruction();
        try
        {
            BuildList.BuilderAt(index)(scene);
        }
        finally
        {
            runtime.Lifecycle.EndConstruction();
        }
        SceneLoaded?.Invoke(scene);
    }

    private void CancelBackground()
    {
        if (background is null) return;
        background.IsCancelled = true;
        background = null;
    }
}
