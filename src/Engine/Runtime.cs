using System.Runtime.ExceptionServices;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Engine;

/// <summary>
/// One running game: the clocks, the scene loader, the store, input, random numbers, the log, the notices to the
/// player, the resource store, and the global state that outlives scenes (time scale, master volume). Hosts call
/// <see cref="Start"/> once and then <see cref="RunFrame"/> once per frame.
/// </summary>
public sealed partial class Runtime
{
    private float masterVolume = 1f;
    private IAudioDevice? audio;
    private string? announcedSaveProblem;
    private string? announcedSettingsProblem;

    public Runtime(BuildList buildList, RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Log = options.Log ?? new DebugLog();
        Prefs = options.Prefs ?? new PreferencesStore();
        Settings = options.Settings ?? new PreferencesStore();
        Mix = new AudioMix(PassOnMasterVolume);
        Notices = new Notices(this, Log);
        Renderer = options.Renderer;
        Audio = options.Audio;
        Platform = options.Platform ?? new LoggingPlatform(Log);
        InputDevices = options.InputDevices;
        Input = new InputState(options.Bindings);
        Random = new RandomSource(options.Seed);
        FaultPolicy = options.FaultPolicy;
        Time = new GameClock(options.MaxPhysicsStepsPerFrame);
        Sequences = new SequenceRunner(this);
        DelayedCalls = new DelayedCalls(this);
        Scenes = new SceneLoader(this, buildList);
    }

    public GameClock Time { get; }

    public SceneLoader Scenes { get; }

    /// <summary>The scene being played; there is one from <see cref="Start"/> on.</summary>
    public Scene ActiveScene => Scenes.ActiveScene ?? throw new InvalidOperationException("No scene is loaded yet: call Start first.");

    public PreferencesStore Prefs { get; }

    /// <summary>The player's settings: a store of its own, apart from the progress in <see cref="Prefs"/>.</summary>
    public PreferencesStore Settings { get; }

    /// <summary>The player's master, music and effects volumes, on top of <see cref="MasterVolume"/>.</summary>
    public AudioMix Mix { get; }

    /// <summary>What the window and the renderer should do; the game sets it from the settings.</summary>
    public VideoSettings Video { get; } = new();

    /// <summary>Whether the window has the keyboard; the host says when it changes. Headless runs always have it.</summary>
    public bool WindowFocused { get; private set; } = true;

    public InputState Input { get; }

    public RandomSource Random { get; }

    public DebugLog Log { get; }

    /// <summary>What the player is told on top of every scene, such as progress that cannot be saved.</summary>
    public Notices Notices { get; }

    public ResourceStore Resources { get; } = new();

    public SequenceRunner Sequences { get; }

    public DelayedCalls DelayedCalls { get; }

    public FrameStats Stats { get; } = new();

    /// <summary>Which collision layers meet, in every scene; the game sets it as it starts.</summary>
    public CollisionMatrix CollisionMatrix { get; } = new();

    public IRenderer? Renderer { get; set; }

    /// <summary>The sound card; null when the game runs silent (headless, or no device could be opened).</summary>
    public IAudioDevice? Audio
    {
        get => audio;
        set
        {
            audio = value;
            PassOnMasterVolume();
        }
    }

    public IPlatform Platform { get; }

    public IReadOnlyList<IInputDevice> InputDevices { get; }

    public FaultPolicy FaultPolicy { get; set; }

    /// <summary>The loudness of all sound, 0..1; global, it outlives scenes.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            PassOnMasterVolume();
        }
    }

    public bool QuitRequested { get; private set; }

    /// <summary>True while a frame runs; scene loads asked for between frames happen at once.</summary>
    public bool InFrame { get; private set; }

    internal Lifecycle Lifecycle { get; } = new();

    /// <summary>Loads the first scene of the build, or the one named.</summary>
    public void Start(string? firstScene = null)
    {
        if (Scenes.ActiveScene is not null) throw new InvalidOperationException("The runtime has started already.");
        if (firstScene is null) Scenes.Load(0);
        else Scenes.Load(firstScene);
    }

    /// <summary>
    /// Opens an address with the system's opener. Only absolute http and https addresses are opened; anything else is
    /// refused with a log line. The address reaches the opener as one argument, never through a shell.
    /// </summary>
    public bool OpenLink(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"refused to open \"{address}\": only http and https addresses are opened");
            return false;
        }
        Platform.OpenLink(uri);
        return true;
    }

    public void Quit()
    {
        QuitRequested = true;
        Platform.Quit();
    }

    /// <summary>Saves what is unsaved; hosts call it when the game ends.</summary>
    public void Shutdown()
    {
        Prefs.Flush();
        Settings.Flush();
    }

    /// <summary>
    /// The window gained or lost the keyboard (the host tells, between frames or in the input poll). The music ducks
    /// while it is away; the game decides what else a lost focus means, such as pausing a run.
    /// </summary>
    public void SetWindowFocus(bool focused)
    {
        WindowFocused = focused;
        Mix.MusicDucked = !focused;
    }

    /// <summary>Tells the player once when progress or settings stop being saved; the store's log line has the details.</summary>
    private void AnnounceSaveProblem()
    {
        Announce(Prefs.SaveProblem, ref announcedSaveProblem, "Progress cannot be saved: ");
        Announce(Settings.SaveProblem, ref announcedSettingsProblem, "Settings cannot be saved: ");
    }

    private void Announce(string? problem, ref string? announced, string what)
    {
        if (ReferenceEquals(problem, announced)) return;
        announced = problem;
        if (problem is not null) Notices.Show(what + problem);
    }

    private void PassOnMasterVolume() => audio?.SetMasterVolume(masterVolume * Mix.Master);

    internal void ReportFault(Exception fault, string where)
    {
        if (FaultPolicy == FaultPolicy.Throw) ExceptionDispatchInfo.Capture(fault).Throw();
        Log.Error($"{where} failed: {fault}");
    }
}
