using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Menus.Attract;
using DeadlineDrive.Game.Menus.Garage;
using DeadlineDrive.Game.Menus.Main;
using DeadlineDrive.Game.Menus.Splash;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Progress.Results;
using DeadlineDrive.Game.Tests.World;

namespace DeadlineDrive.Game.Tests;

/// <summary>
/// The front end's scenes and the attract mode, headless at 50 frames a second, with every gameplay scene name leading
/// to an empty stand-in scene (its one object is named after the name it was requested by, so a test can tell them apart).
/// </summary>
internal sealed class MenuGame
{
    public const float FrameTime = 0.02f;
    public const string GameplayMarker = "Gameplay stand-in";

    private MenuGame(HeadlessHost host, LoggingPlatform platform, HeldKeys keys, RecordingAudio audio)
    {
        Host = host;
        Platform = platform;
        Keys = keys;
        Audio = audio;
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public PreferencesStore Prefs => Host.Runtime.Prefs;

    public LoggingPlatform Platform { get; }

    public HeldKeys Keys { get; }

    public RecordingAudio Audio { get; }

    public Scene Scene => Host.Scene;

    public static BuildList BuildList()
    {
        var list = new BuildList()
            .Add(SplashScene.Build, SplashScene.Name)
            .Add(MainMenuScene.Build, SceneNames.MainMenu)
            .Add(MenusScene.Build, SceneNames.Menus)
            .Add(ResultsScene.Build, SceneNames.Results)
            .Add(AttractScene.Build, SceneNames.Attract);
        foreach (var name in (string[])[SceneNames.Gameplay, SceneNames.GameplayRestart, SceneNames.GameplayFromSelection, SceneNames.GameplaySnow, SceneNames.GameplayHazardRestart])
        {
            list.Add(scene => scene.Create(GameplayMarker).Tag = name, name);
        }
        return list;
    }

    /// <summary>Starts at <paramref name="scene"/> with a store the caller may fill first.</summary>
    public static MenuGame Start(string scene, Action<PreferencesStore>? seed = null)
    {
        var prefs = new PreferencesStore();
        seed?.Invoke(prefs);
        var log = new DebugLog(TextWriter.Null);
        var platform = new LoggingPlatform(log);
        var keys = new HeldKeys();
        var audio = new RecordingAudio();
        var options = new RuntimeOptions { Prefs = prefs, Log = log, Platform = platform, InputDevices = [keys], Audio = audio };
        var host = new HeadlessHost(BuildList(), options, FrameTime).Start(scene);
        return new MenuGame(host, platform, keys, audio);
    }

    /// <summary>The tag of the gameplay stand-in: the name under which the gameplay scene was requested, or null elsewhere.</summary>
    public string? GameplayRequestedAs => Scene.Find(GameplayMarker)?.Tag;

    public void Frames(int count) => Host.RunFrames(count);

    public void Seconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>Presses the active button of that name, as a click does; fails when there is none.</summary>
    public void Click(string name)
    {
        var target = Scene.Find(name) ?? throw new InvalidOperationException($"No active object is called \"{name}\".");
        var button = target.GetComponent<Button>() ?? throw new InvalidOperationException($"\"{name}\" is not a button.");
        Assert.True(Scene.GetSystem<UiSystem>().Click(button), $"\"{name}\" did not take the click.");
    }

    public bool IsActive(string name) => Scene.Find(name, includeInactive: true) is { } found
        ? found.ActiveInHierarchy
        : throw new InvalidOperationException($"No object is called \"{name}\".");

    public string TextOf(string name) => Object(name).GetComponent<Text>()!.Value;

    public float FillOf(string name) => Object(name).GetComponent<Image>()!.FillAmount;

    public T Component<T>(string objectName) where T : class => Object(objectName).GetComponent<T>()!;

    public SceneObject Object(string name) =>
        Scene.Find(name, includeInactive: true) ?? throw new InvalidOperationException($"No object is called \"{name}\".");

    /// <summary>
    /// A sound card that only remembers which one-off clips it was asked to play, in order; loops (the menu music)
    /// play on without being counted, since the screens' clicks and jingles are what these tests hear.
    /// </summary>
    internal sealed class RecordingAudio : IAudioDevice
    {
        private int voices;

        public List<AudioClip> Played { get; } = [];

        public int Play(AudioClip clip, float volume, float pitch, bool loop)
        {
            if (!loop) Played.Add(clip);
            return ++voices;
        }

        public void Adjust(int voice, float volume, float pitch) { }

        public void Stop(int voice) { }

        public void SetMasterVolume(float volume) { }
    }

    /// <summary>Keys, pointer buttons and named buttons (as a gamepad holds them) held down until released, read at the start of every frame.</summary>
    internal sealed class HeldKeys : IInputDevice
    {
        private static readonly Key[] AllKeys = Enum.GetValues<Key>();
        private static readonly PointerButton[] AllPointerButtons = Enum.GetValues<PointerButton>();
        private readonly HashSet<Key> held = [];
        private readonly HashSet<PointerButton> pointer = [];
        private readonly HashSet<string> buttons = [];

        public void Hold(Key key) => held.Add(key);

        public void Release(Key key) => held.Remove(key);

        public void Hold(PointerButton button) => pointer.Add(button);

        public void Hold(string button) => buttons.Add(button);

        public void ReleaseAll()
        {
            held.Clear();
            pointer.Clear();
            buttons.Clear();
        }

        public void Poll(InputState state)
        {
            foreach (var key in AllKeys) state.SetKey(key, held.Contains(key));
            foreach (var button in AllPointerButtons) state.SetPointerButton(button, pointer.Contains(button));
            foreach (var button in buttons) state.PressButton(button);
        }
    }
}
