using System.Collections;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Shared.Ui;
using DeadlineDrive.Game.Vehicle.Health;

namespace DeadlineDrive.Game.Progress.Run;

/// <summary>
/// The controller of a run. Before the first frame it sets up the chosen level and vehicle and freezes the game
/// behind the objective screen; every frame it keeps the HUD up to date and ends the run when the countdown is out
/// or the vehicle is gone; its handlers pause, resume, restart, leave and reset the vehicle.
/// </summary>
public sealed class HudCameraScript : Component
{
    public static HudCameraScript? instance;

    public List<SceneObject> Cars = [];
    public SceneObject? Loader;
    public Transform? target;
    public List<LevelInfo> levels = [];
    public int levelpref;
    public Transform? LevelParent;
    public SceneObject? loaderspawnobj;
    public List<SceneObject> Spawnpoints = [];
    public float mytime;
    public int myscore;
    public Text? timeRemaning;
    public Text? ScoreText;
    public Text? TotalBulletText;
    public Slider? PlayerPowerSlider;
    public SceneObject? controls;
    public SceneObject? ObjectivePanel;
    public SceneObject? HudNavigation;
    public SceneObject? pauseMenu;

    /// <summary>The settings screen, reached from the pause menu.</summary>
    public Menus.Settings.SettingsScreen? settings;
    public SceneObject? CompleteText;
    public SceneObject? Loading;
    public Image? LoadingFill;
    public bool FillAmount;
    public AudioClip? click;
    public AudioSource? CheckPointSound;
    public AudioSource? EndPointSound;

    /// <summary>Above 0: the level to play instead of the stored choice, which stays the player's (the attract mode's pick).</summary>
    public int LevelOverride;

    /// <summary>Above 0: the vehicle to drive instead of the stored choice, which stays the player's.</summary>
    public int VehicleOverride;

    /// <summary>True while an opening set piece holds the run: no countdown, no objective screen, no controls until it ends.</summary>
    public bool OpeningPlays { get; private set; }

    private bool objectiveAccepted;
    private readonly NumberLabel scoreLabel = new();
    private readonly NumberLabel bulletLabel = new();
    private int shownSeconds = int.MinValue;

    protected override void OnCreated()
    {
        Spawnpoints = [];
        instance = this;
    }

    protected override void OnFirstFrame()
    {
        // Keeping the screen awake is the desktop's default: nothing to ask for here.
        Time.TimeScale = 0f;
        int level = Chosen(PrefKeys.Level, LevelOverride, levels.Count, "level");
        int vehicle = Chosen(PrefKeys.Vehicle, VehicleOverride, Cars.Count, "vehicle");
        if (levels[level - 1].Unavailable)
        {
            BackToMenus(level);
            return;
        }

        Loader = Cars[vehicle - 1];
        Loader.SetActive(true);
        target = Loader.Transform;
        levelpref = level;

        var template = Runtime.Resources.Load("Level" + level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (template is not null) Scene.Instantiate(template, LevelParent);
        else Runtime.Log.Warning($"no level template \"Level{level}\" in the resource store");

        var info = levels[level - 1];
        info.LevelNo.SetActive(true);
        info.startPoint.Parent?.SceneObject.SetActive(true);

        var spawnChildren = loaderspawnobj!.Transform.Children;
        for (int i = 0; i < spawnChildren.Count; i++) Spawnpoints.Add(spawnChildren[i].SceneObject);
        var start = Spawnpoints[level - 1].Transform.GetChild(0);
        Loader.Transform.Position = start.Position;
        Loader.Transform.Rotation = start.Rotation;
        mytime = info.levelTime;
        // The load leaves megabytes of scratch behind (the last scene, the builders of this one): a full collection
        // now, behind the objective screen, keeps one out of the driving.
        GC.Collect();
    }

    protected override void OnFrame()
    {
        if (target is not null && SceneObject.Exists(target.SceneObject)) Transform.Position = target.Position;
        if (!SceneObject.Exists(Loader)) LevelFailed();
        if (ScoreText is not null) scoreLabel.Show(ScoreText, myscore);
        if (TotalBulletText is not null && PlayerHealth.instance?.WeaponScript is { } gun) bulletLabel.Show(TotalBulletText, gun.RemainingAmmunition);

        if (mytime > 0f)
        {
            // An opening set piece holds the clock: the countdown starts once the player has the controls.
            if (!OpeningPlays) mytime -= Time.DeltaTime;
            ShowCountdown();
        }
        else
        {
            TimeOver();
        }

        if (LoadingFill is not null) LoadingBar.Advance(LoadingFill, FillAmount, Time.DeltaTime);
    }

    public static string ToMinuteSeconds(float time) => Countdown.ToMinuteSeconds(time);

    public void LevelComplete() => OutcomeReport.End(Runtime, Outcomes.CompletionEarning, (int)mytime, Outcomes.LevelComplete);

    public void LevelFailed() => OutcomeReport.End(Runtime, 0, 0, Outcomes.Crash);

    public void TimeOver() => OutcomeReport.End(Runtime, 0, 0, Outcomes.TimeUp);

    public void CheckComplete()
    {
        controls?.SetActive(false);
        CompleteText?.SetActive(true);
        CallLater(nameof(LevelComplete), 4f);
    }

    public void ObjectiveOK()
    {
        // Accepted early (the attract mode's autopilot does): the run starts as soon as the opening is over.
        if (OpeningPlays)
        {
            objectiveAccepted = true;
            return;
        }
        ObjectivePanel?.SetActive(false);
        controls?.SetActive(true);
        HudNavigation?.SetActive(true);
        Time.TimeScale = 1f;
    }

    /// <summary>An opening set piece takes the screen: the game runs for it, with the objective screen out of its way.</summary>
    public void HoldForOpening()
    {
        OpeningPlays = true;
        ObjectivePanel?.SetActive(false);
        Time.TimeScale = 1f;
    }

    /// <summary>The opening is over: the objective screen comes up and the game waits for it, as at the start of any run.</summary>
    public void OpeningOver()
    {
        OpeningPlays = false;
        if (objectiveAccepted)
        {
            ObjectiveOK();
            return;
        }
        controls?.SetActive(false);
        ObjectivePanel?.SetActive(true);
        Time.TimeScale = 0f;
    }

    public void pauseFunction()
    {
        playClickSound();
        Runtime.MasterVolume = 0f;
        controls?.SetActive(false);
        Time.TimeScale = 0f;
        pauseMenu?.SetActive(true);
    }

    public void resumeFunction()
    {
        Runtime.MasterVolume = 1f;
        controls?.SetActive(!OpeningPlays);
        pauseMenu?.SetActive(false);
        Time.TimeScale = 1f;
    }

    public void settingsFunction()
    {
        playClickSound();
        settings?.Open();
    }

    public void restart() => Leave(Wait());

    public void Menu() => Leave(menuWait());

    public void ResetCar1()
    {
        playClickSound();
        if (target is null) return;
        target.Position = Transform.Position + new System.Numerics.Vector3(0f, 5f, 0f);
        target.Rotation = Angles.ToRotation(0f, Transform.EulerAngles.Y, 0f);
    }

    /// <summary>Goes over to the chase camera's other view: close behind the vehicle, or further back and higher.</summary>
    public void switchCameraFunction()
    {
        playClickSound();
        Chase?.SwitchView();
    }

    /// <summary>The chase camera of the run's main camera, if it has one.</summary>
    public ChaseCamera? Chase => Camera.Main(Scene)?.SceneObject.GetComponentInParent<ChaseCamera>();

    /// <summary>True from a restart or a return to the menus until the scene is replaced: the run is on its way out.</summary>
    public bool Leaving => FillAmount;

    public void playClickSound()
    {
        if (click is not null) GetComponent<AudioSource>()?.PlayOneShot(click);
    }

    public IEnumerator Wait()
    {
        yield return Engine.Timing.Wait.Seconds(2f);
        Runtime.Scenes.LoadInBackground(SceneNames.GameplayRestart);
        Runtime.MasterVolume = 1f;
    }

    public IEnumerator menuWait()
    {
        yield return Engine.Timing.Wait.Seconds(2f);
        Runtime.Scenes.LoadInBackground(FrontEnd.MenuScene(Runtime.Prefs));
        Runtime.MasterVolume = 1f;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    private void Leave(IEnumerator sequence)
    {
        playClickSound();
        Time.TimeScale = 1f;
        FillAmount = true;
        HudNavigation?.SetActive(false);
        if (LoadingFill is not null) LoadingFill.FillAmount = 0f;
        Loading?.SetActive(true);
        StartSequence(sequence);
    }

    private void ShowCountdown()
    {
        if (timeRemaning is null) return;
        // The label shows whole seconds only, so it changes at most once a second.
        int seconds = (int)mytime;
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        timeRemaning.Value = ToMinuteSeconds(mytime);
    }

    /// <summary>A level whose file cannot be read has nothing to drive on: the player goes back to choose another.</summary>
    private void BackToMenus(int level)
    {
        Runtime.Log.Warning($"level {level} cannot be played (its file is missing or damaged): back to the menus");
        Enabled = false;
        Time.TimeScale = 1f;
        Runtime.Scenes.Load(FrontEnd.MenuScene(Runtime.Prefs));
    }

    /// <summary>The override or else the stored choice, or 1 with a log line when neither is valid (a fresh store, or a list that shrank).</summary>
    private int Chosen(string key, int chosenOverride, int count, string what)
    {
        int stored = chosenOverride > 0 ? chosenOverride : Runtime.Prefs.GetInt(key);
        if (stored >= 1 && stored <= count) return stored;
        Runtime.Log.Info($"\"{key}\" is {stored}, outside 1 to {count}: playing {what} 1");
        return 1;
    }
}
