/*
 * Keeps the level board's state and answers its buttons. The chosen level sits in levelNum and the
 * highest open one in unlockLevelNum, which OnActivated reads from the stored progress; IsLocked
 * compares the two on each way into a run. A locked choice gets the dialog. An open one shows the
 * loading panel, sets FillAmount so that OnFrame moves the bar, and loads its scene either at once
 * in the background (LoadLevel) or from a sequence after a wait (Wait, mode). The public object
 * fields have to be filled from outside before a button is pressed.
 */
using System.Collections;
using System.Globalization;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Shared.Ui;

namespace DeadlineDrive.Game.Menus.LevelBoard;

/// <summary>
/// The level board: one button per level with a lock overlay on those not reached yet, a dialog for a locked
/// choice, a button that unlocks one more level, the snow run, and the way back to the garage. It seeds the level
/// progress on the very first visit.
/// </summary>
public sealed class Levelselection : Component
{
    private static readonly Engine.Timing.Wait SceneDelay = Engine.Timing.Wait.Seconds(2f);
    private static readonly Engine.Timing.Wait BackDelay = Engine.Timing.Wait.Seconds(3f);

    public AudioClip click = null!;

    /// <summary>In level order; each button's first child is its lock overlay.</summary>
    public Button[] levelButton = [];

    public SceneObject loading = null!;
    public int levelNum = 1;
    public int unlockLevelNum;
    public SceneObject lockDialog = null!;
    public SceneObject levelSelectionPanel = null!;
    public SceneObject mainMenuScript = null!;
    public SceneObject mainMenuPanel = null!;
    public SceneObject levelSelectionScript = null!;
    public Image LoadingFill = null!;
    /// <summary>
    /// Whether OnFrame advances the bar; not to be confused with LoadingFill.FillAmount, which is
    /// how full the bar is.
    /// </summary>
    public bool FillAmount;

    private AudioSource audioSource = null!;

    /// <summary>
    /// Levels count from 1, so with unlockLevelNum at 3, level 3 is open (3 &lt; 3 is false) and
    /// level 4 is locked.
    /// </summary>
    private bool IsLocked => unlockLevelNum < levelNum;

    public void LoadLevel(string levelName)
    {
        PlayClick();
        // Text that is no whole number ends here, after the click sound, with the earlier choice
        // and its stored value untouched.
        if (!int.TryParse(levelName, NumberStyles.Integer, CultureInfo.InvariantCulture, out int chosen)) return;
        levelNum = chosen;
        Runtime.Log.Info("Level " + levelNum.ToString(CultureInfo.InvariantCulture));
        // Stored before the lock is checked, so a locked choice is remembered too: with 5 levels
        // open, "7" stores 7 and then brings up the dialog.
        Runtime.Prefs.SetInt(PrefKeys.Level, levelNum);
        if (IsLocked)
        {
            loading.SetActive(false);
            FillAmount = false;
            lockDialog.SetActive(true);
            return;
        }
        loading.SetActive(true);
        FillAmount = true;
        LoadingFill.FillAmount = 0f;
        lockDialog.SetActive(false);
        Runtime.Scenes.LoadInBackground(SceneNames.Gameplay);
    }

    public void selectlevel()
    {
        // OnActivated sets levelNum to 1 without storing it, and nextButtonFunction does not store
        // it either, so the choice is written here.
        Runtime.Prefs.SetInt(PrefKeys.Level, levelNum);
        if (IsLocked)
        {
            Runtime.Log.Info("Level " + levelNum.ToString(CultureInfo.InvariantCulture) + " is locked");
            lockDialog.SetActive(true);
        }
        else
        {
            lockDialog.SetActive(false);
        }
        nextButtonFunction();
    }

    public void nextButtonFunction()
    {
        PlayClick();
        if (IsLocked)
        {
            lockDialog.SetActive(true);
            FillAmount = false;
            return;
        }
        loading.SetActive(true);
        StartSequence(Wait());
        FillAmount = true;
    }

    public void snow()
    {
        if (IsLocked)
        {
            lockDialog.SetActive(true);
            return;
        }
        loading.SetActive(true);
        FillAmount = true;
        LoadingFill.FillAmount = 0f;
        StartSequence(mode());
    }

    public void modeselction()
    {
        // Any stored mode other than 1 or 2 does nothing.
        switch (Runtime.Prefs.GetInt(PrefKeys.SelectedMode))
        {
            case 2:
                nextButtonFunction();
                break;
            case 1:
                snow();
                break;
        }
    }

    public void OkButtonClick()
    {
        PlayClick();
        lockDialog.SetActive(false);
    }

    public void BackButton()
    {
        PlayClick();
        loading.SetActive(true);
        FillAmount = true;
        LoadingFill.FillAmount = 0f;
        StartSequence(WaitforBack());
    }

    public void unlocklevelbutton()
    {
        PlayClick();
        // The stored count grows by one and the field takes the new total, so IsLocked and the
        // overlays follow at once: from 3 to 4, the fourth tile opens.
        unlockLevelNum = Runtime.Prefs.AddInt(PrefKeys.UnlockedLevel, 1);
        Runtime.Prefs.SetInt(PrefKeys.UnlockLevelAdd, 1);
        RefreshLocks(unlockLevelNum);
    }

    protected override void OnCreated() => audioSource = GetComponent<AudioSource>()!;

    protected override void OnActivated()
    {
        // Zero stands for progress that was never seeded; storing 1 leaves the first level open.
        if (Runtime.Prefs.GetInt(PrefKeys.UnlockedLevel) == 0)
        {
            Runtime.Prefs.SetInt(PrefKeys.UnlockedLevel, 1);
            Runtime.Prefs.SetString(PrefKeys.LevelSeedMark, "10");
        }
        unlockLevelNum = Runtime.Prefs.GetInt(PrefKeys.UnlockedLevel);
        // With at least one level unlocked, the snow run is open even before a tile is picked.
        levelNum = 1;
        FrontEnd.Remember(Runtime.Prefs, Scene.Name);
        RefreshLocks(unlockLevelNum);
    }

    protected override void OnFrame() => LoadingBar.Advance(LoadingFill, FillAmount, Time.DeltaTime);

    /// <summary>Lifts the overlays of the first <paramref name="unlocked"/> levels; overlays are never put back here.</summary>
    private void RefreshLocks(int unlocked)
    {
        // The stored count can pass the number of buttons, as unlocking sets no upper limit; with
        // 16 unlocked and 15 buttons, the loop stops at 15.
        int count = Math.Min(unlocked, levelButton.Length);
        for (int i = 0; i < count; i++) levelButton[i].Transform.GetChild(0).SceneObject.SetActive(false);
    }

    private void PlayClick() => audioSource.PlayOneShot(click);

    private IEnumerator Wait()
    {
        yield return SceneDelay;
        Runtime.Scenes.Load(SceneNames.GameplayFromSelection);
    }

    private IEnumerator mode()
    {
        yield return SceneDelay;
        Runtime.Scenes.Load(SceneNames.GameplaySnow);
    }

    private IEnumerator WaitforBack()
    {
        yield return BackDelay;
        mainMenuScript.SetActive(true);
        mainMenuPanel.SetActive(true);
        levelSelectionScript.SetActive(false);
        levelSelectionPanel.SetActive(false);
        loading.SetActive(false);
    }
}
