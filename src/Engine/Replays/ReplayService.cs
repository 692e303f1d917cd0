using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Input;

namespace DeadlineDrive.Engine.Replays;

/// <summary>
/// Recording and playing back runs. A run is one scene: recording starts while the scene is built and ends when it
/// is left; a playback starts the scene from the recorded seed and clocks and feeds it the recorded frames, and ends
/// when it is left again. Both take the scene's fingerprint as it is left, so that they can be compared.
/// </summary>
public sealed class ReplayService
{
    private readonly Runtime runtime;
    private Scene? recordedScene;
    private Action<Replay>? finished;
    private Replay? pending;
    private Scene? playedScene;

    internal ReplayService(Runtime runtime)
    {
        this.runtime = runtime;
        WatcherInput = new InputState(runtime.Input.Bindings);
        runtime.Scenes.SceneSwitching += OnSceneSwitching;
        runtime.Scenes.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>
    /// What the devices say while a playback feeds the game from its tape: the watcher's own keys, which must not
    /// reach the run, and which a demo reads to know when to stop.
    /// </summary>
    public InputState WatcherInput { get; }

    /// <summary>The run being recorded, or null.</summary>
    public ReplayRecorder? Recorder { get; private set; }

    /// <summary>The playback of this session, or null; it stays after it finished, until <see cref="StopPlayback"/>.</summary>
    public ReplayPlayer? Player { get; private set; }

    /// <summary>True while a scene plays from a replay (or one just did): nothing of it is the player's own run.</summary>
    public bool Watching => Player is not null || pending is not null;

    /// <summary>
    /// Starts recording the scene being built: the random numbers are reseeded from themselves, so that the recorded
    /// seed decides the run, and the clocks are noted. <paramref name="onFinished"/> gets the replay when the scene is left.
    /// </summary>
    public ReplayRecorder StartRecording(Scene scene, string gameVersion, int[] parameters, Action<Replay> onFinished)
    {
        if (Watching) throw new InvalidOperationException("a playback is not recorded again");
        int seed = runtime.Random.Range(int.MinValue, int.MaxValue);
        runtime.Random.Reseed(seed);
        Recorder = new ReplayRecorder(gameVersion, seed, scene.Name, parameters, runtime.Time.Capture(), runtime.Input.Bindings);
        recordedScene = scene;
        finished = onFinished;
        return Recorder;
    }

    /// <summary>Plays <paramref name="replay"/> from the next scene load on; the caller loads <see cref="Replay.Scene"/>.</summary>
    public void Play(Replay replay)
    {
        pending = replay;
        Player = null;
    }

    /// <summary>Ends a playback (finished or not) and gives the input back to the devices.</summary>
    public void StopPlayback()
    {
        if (Player is { } player && !player.Finished) player.Finish(0, runtime.Input);
        Player = null;
        pending = null;
        playedScene = null;
    }

    /// <summary>
    /// Puts the playback at <paramref name="frame"/>: the run starts again from its beginning when the frame lies
    /// behind, then its frames are played, undrawn and unheard, up to it. Called between frames.
    /// </summary>
    public void Seek(int frame)
    {
        if (runtime.InFrame) throw new InvalidOperationException("a replay is sought between frames");
        if (Player is not { } player) return;
        var replay = player.Replay;
        if (frame < player.Frame || player.Finished)
        {
            Play(replay);
            runtime.Scenes.Load(replay.Scene);
            player = Player!;
        }
        var renderer = runtime.Renderer;
        var audio = runtime.Audio;
        runtime.Renderer = null;
        runtime.Audio = null;
        try
        {
            while (player.Frame < frame && player.HasFrames) runtime.RunFrame(0f);
        }
        finally
        {
            runtime.Renderer = renderer;
            runtime.Audio = audio;
        }
    }

    /// <summary>The frame's time: the recorded one while a playback has frames, else the host's.</summary>
    [HotPath]
    internal float FrameTime(float hostFrameTime)
    {
        var player = Player;
        if (player is null || player.Finished) return hostFrameTime;
        if (player.HasFrames) return player.NextFrame();
        // The tape ran out with the scene still up: from here on the player drives.
        player.Finish(SceneHash.Compute(runtime.ActiveScene), runtime.Input);
        return hostFrameTime;
    }

    /// <summary>True when this frame's input comes from the tape instead of the devices.</summary>
    internal bool FeedsInput => Player is { Finished: false };

    [HotPath]
    internal void AfterPoll(float frameTime)
    {
        if (FeedsInput) return;
        Recorder?.Capture(frameTime, runtime.Input);
    }

    private void OnSceneSwitching(Scene? leaving)
    {
        if (leaving is not null && ReferenceEquals(leaving, recordedScene))
        {
            var replay = Recorder!.Finish(SceneHash.Compute(leaving));
            var done = finished!;
            Recorder = null;
            recordedScene = null;
            finished = null;
            done(replay);
        }
        if (leaving is not null && ReferenceEquals(leaving, playedScene))
        {
            Player?.Finish(SceneHash.Compute(leaving), runtime.Input);
            playedScene = null;
        }
        if (pending is { } replay2)
        {
            pending = null;
            runtime.Time.Restore(replay2.Clock);
            runtime.Random.Reseed(replay2.Seed);
            Player = new ReplayPlayer(replay2);
        }
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (Player is { Finished: false } && playedScene is null) playedScene = scene;
    }
}
