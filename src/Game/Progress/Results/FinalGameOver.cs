using System.Collections;
using System.Globalization;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Menus.Main;
using DeadlineDrive.Game.Shared.Ui;

namespace DeadlineDrive.Game.Progress.Results;

/// <summary>
/// The results screen: banks the run's money, shows its time, money and outcome, unlocks the next level after a
/// win of the highest one reached, asks for a rating on every third level, and leads on to a retry, the next level
/// or the menus behind the loading bar.
/// </summary>
public sealed class FinalGameOver : Component
{
    /// <summary>The one level after which the next-level button is not offered.</summary>
    public const int LevelWithoutNext = 10;

    /// <summary>The last level the next-level button leads to.</summary>
    public const int LastLevel = 15;

    private static readonly Engine.Timing.Wait LeaveDelay = Engine.Timing.Wait.Seconds(2f);

    public SceneObject timeUp = null!;
    public SceneObject FuelOut = null!;
    public SceneObject crash = null!;
    public SceneObject levelComplete = null!;
    public SceneObject timeTxt = null!;
    public SceneObject earningTxt = null!;
    public SceneObject RateUSDialog = null!;
    public SceneObject NextButtonSkip = null!;
    public SceneObject loading = null!;
    public Image LoadingFill = null!;
    public bool FillAmount;
    public AudioClip CrashClip = null!;
    public AudioClip levelCompleteClip = null!;
    public AudioClip click1 = null!;
    public AudioClip click2 = null!;
    public LinkSettings links = LinkSettings.Current;

    private AudioSource audioSource = null!;

    public void Restart()
    {
        audioSource.PlayOneShot(click1);
        Runtime.MasterVolume = 1f;
        StartLoadingBar();
        loading.SetActive(true);
        StartSequence(Wait());
        Time.TimeScale = 1f;
    }

    public void Next()
    {
        audioSource.PlayOneShot(click2);
        Runtime.MasterVolume = 1f;
        StartLoadingBar();
        int level = Runtime.Prefs.GetInt(PrefKeys.Level);
        if (level >= LastLevel) return;
        loading.SetActive(true);
        Runtime.Prefs.SetInt(PrefKeys.Level, level + 1);
        StartSequence(LoadAsync());
    }

    /// <summary>
    /// Back to the menus. A run can end while the game stands still (out of fuel before the objective screen is
    /// dismissed), so the time scale is set going here as it is for a retry; otherwise the wait would never end.
    /// </summary>
    public void mainMenu()
    {
        audioSource.PlayOneShot(click2);
        Runtime.MasterVolume = 1f;
        StartLoadingBar();
        loading.SetActive(true);
        StartSequence(Wait1());
        Time.TimeScale = 1f;
    }

    public void rateusnow()
    {
        Runtime.OpenLink(links.GamePageLink);
        Runtime.Prefs.SetInt(PrefKeys.RateUs, 1);
        RateUSDialog.SetActive(false);
    }

    public void rateuslater() => RateUSDialog.SetActive(false);

    protected override void OnCreated()
    {
        audioSource = GetComponent<AudioSource>()!;
        if (Runtime.Prefs.GetInt(PrefKeys.Level) == LevelWithoutNext) NextButtonSkip.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        var prefs = Runtime.Prefs;
        prefs.AddInt(PrefKeys.TotalEarning, prefs.GetInt(PrefKeys.Earning));
        timeTxt.GetComponent<Text>()!.Value = " " + prefs.GetInt(PrefKeys.Time).ToString(CultureInfo.InvariantCulture) + " Sec";
        earningTxt.GetComponent<Text>()!.Value = " $ " + prefs.GetInt(PrefKeys.Earning).ToString(CultureInfo.InvariantCulture);
        if (prefs.GetString(PrefKeys.GameOver) == Outcomes.TimeUp) Failed(timeUp);
        if (prefs.GetString(PrefKeys.GameOver) == Outcomes.FuelOut) Failed(FuelOut);
        if (prefs.GetString(PrefKeys.GameOver) == Outcomes.Crash) Failed(crash);
        if (prefs.GetString(PrefKeys.GameOver) == Outcomes.LevelComplete) Won();
    }

    protected override void OnFrame() => LoadingBar.Advance(LoadingFill, FillAmount, Time.DeltaTime);

    private void Failed(SceneObject panel)
    {
        audioSource.PlayOneShot(CrashClip);
        panel.SetActive(true);
    }

    private void Won()
    {
        var prefs = Runtime.Prefs;
        audioSource.PlayOneShot(levelCompleteClip);
        int level = prefs.GetInt(PrefKeys.Level);
        if (prefs.GetInt(PrefKeys.UnlockedLevel) == level) prefs.AddInt(PrefKeys.UnlockedLevel, 1);
        if (level % 3 == 0 && prefs.GetInt(PrefKeys.RateUs) == 0)
        {
            RateUSDialog.SetActive(true);
            prefs.SetInt(PrefKeys.RateUsShown, 1);
        }
        levelComplete.SetActive(true);
    }

    private void StartLoadingBar()
    {
        FillAmount = true;
        LoadingFill.FillAmount = 0f;
    }

    private IEnumerator Wait()
    {
        yield return LeaveDelay;
        Runtime.Scenes.Load(SceneNames.Gameplay);
    }

    private IEnumerator Wait1()
    {
        yield return LeaveDelay;
        Runtime.Scenes.Load(FrontEnd.MenuScene(Runtime.Prefs));
    }

    private IEnumerator LoadAsync()
    {
        var load = Runtime.Scenes.LoadInBackground(SceneNames.Gameplay);
        loading.SetActive(true);
        while (!load.IsDone) yield return null;
    }
}
