using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.TestSupport;

/// <summary>
/// The game a test plays, headless: every frame advances by a fixed frame time; random numbers come from the seed of
/// the options (1 unless given); the store and the settings are in memory unless the options bring them; the test's player is
/// <see cref="Input"/>, polled after any devices of the options; sound goes to <see cref="Audio"/>; the log keeps its
/// lines for the test and prints nothing (a test whose store must write to the same log as the game passes that log
/// in the options); links and quitting go to <see cref="Platform"/>.
/// </summary>
public sealed class TestGame
{
    /// <summary>The name of the one scene <see cref="Start(Action{Scene}, RuntimeOptions?, float)"/> builds.</summary>
    public const string SceneName = "Test";

    private TestGame(BuildList buildList, RuntimeOptions? options, float frameTime)
    {
        options ??= new RuntimeOptions();
        if (options.Platform is not null || options.Audio is not null)
        {
            throw new ArgumentException("A test game brings its own platform and sound card: read them from its Platform and Audio.", nameof(options));
        }
        Log = options.Log ?? new DebugLog(TextWriter.Null);
        Platform = new LoggingPlatform(Log);
        Host = new HeadlessHost(buildList, new RuntimeOptions
        {
            Log = Log,
            Prefs = options.Prefs,
            Settings = options.Settings,
            Renderer = options.Renderer,
            Audio = Audio,
            Platform = Platform,
            InputDevices = [.. options.InputDevices, Input],
            Bindings = options.Bindings,
            Seed = options.Seed,
            FaultPolicy = options.FaultPolicy,
            MaxPhysicsStepsPerFrame = options.MaxPhysicsStepsPerFrame,
        }, frameTime);
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public Scene Scene => Host.Scene;

    public float FrameTime => Host.FrameTime;

    public PreferencesStore Prefs => Runtime.Prefs;

    public DebugLog Log { get; }

    public LoggingPlatform Platform { get; }

    public RecordingAudioDevice Audio { get; } = new();

    public HeldInput Input { get; } = new();

    public UiSystem Ui => Scene.GetSystem<UiSystem>();

    /// <summary>A game of one scene, named <see cref="SceneName"/>, that <paramref name="build"/> builds.</summary>
    public static TestGame Start(Action<Scene> build, RuntimeOptions? options = null, float frameTime = HeadlessHost.DefaultFrameTime) =>
        Start(new BuildList().Add(build, SceneName), options, frameTime);

    /// <summary>A game of the scenes of <paramref name="buildList"/>, started at the first one or at <paramref name="firstScene"/>.</summary>
    public static TestGame Start(BuildList buildList, RuntimeOptions? options = null, float frameTime = HeadlessHost.DefaultFrameTime, string? firstScene = null)
    {
        var game = new TestGame(buildList, options, frameTime);
        game.Host.Start(firstScene);
        return game;
    }

    public void RunFrame() => Host.RunFrame();

    public void RunFrames(int count) => Host.RunFrames(count);

    /// <summary>Runs as many frames as make up <paramref name="seconds"/> of frame time (rounded to the nearest frame).</summary>
    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    public int FramesFor(float seconds) => Host.FramesFor(seconds);

    public void Shutdown() => Host.Shutdown();

    /// <summary>The object of that name, active or not; fails when there is none.</summary>
    public SceneObject Object(string name) =>
        Scene.Find(name, includeInactive: true) ?? throw new InvalidOperationException($"No object is called \"{name}\".");

    public T Component<T>(string objectName) where T : class =>
        Object(objectName).GetComponent<T>() ?? throw new InvalidOperationException($"\"{objectName}\" has no {typeof(T).Name}.");

    public bool IsActive(string name) => Object(name).ActiveInHierarchy;

    public string TextOf(string name) => Component<Text>(name).Value;

    public float FillOf(string name) => Component<Image>(name).FillAmount;

    /// <summary>Presses the active button of that name, as a click does (and as a script's click does); fails when it cannot.</summary>
    public void Click(string name)
    {
        var target = Scene.Find(name) ?? throw new InvalidOperationException($"No active object is called \"{name}\".");
        var button = target.GetComponent<Button>() ?? throw new InvalidOperationException($"\"{name}\" is not a button.");
        if (!Ui.Click(button)) throw new InvalidOperationException($"\"{name}\" did not take the click.");
    }

    /// <summary>Moves the pointer to <paramref name="x"/>, <paramref name="y"/> (canvas pixels) and runs a frame.</summary>
    public void MoveTo(float x, float y)
    {
        Input.PointerPosition = new(x, y);
        RunFrame();
    }

    /// <summary>Holds the left pointer button down and runs a frame.</summary>
    public void PointerDown()
    {
        Input.Hold(PointerButton.Left);
        RunFrame();
    }

    /// <summary>Lets the left pointer button go and runs a frame.</summary>
    public void PointerUp()
    {
        Input.Release(PointerButton.Left);
        RunFrame();
    }

    /// <summary>Moves the pointer there, then presses and releases the left button: three frames.</summary>
    public void ClickAt(float x, float y)
    {
        MoveTo(x, y);
        PointerDown();
        PointerUp();
    }

    /// <summary>Presses <paramref name="key"/> for one frame and runs that frame and the next, in which it comes up.</summary>
    public void Tap(Key key)
    {
        Input.Press(key);
        RunFrames(2);
    }
}
