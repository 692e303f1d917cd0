using System.Collections;
using System.Globalization;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Menus.Main;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Progress.Checkpoints;
using DeadlineDrive.Game.Shared.Ui;

namespace DeadlineDrive.Game.Menus.Garage;

/// <summary>
/// The garage: browse the vehicles one at a time, see each one's price, lock and stats card, unlock a
/// locked one with banked money, and confirm the choice, which stores it and opens the level board.
/// </summary>
public sealed class VehicleSelection : Component
{
    /// <summary>The vehicles that have lock keys; selections beyond them are never locked.</summary>
    public const int LockableVehicles = 20;

    public const int RewardAmount = 50;

    private static readonly Engine.Timing.Wait ConfirmDelay = Engine.Timing.Wait.Seconds(3f);
    private static readonly Engine.Timing.Wait BackDelay = Engine.Timing.Wait.Seconds(3f);

    public AudioClip click = null!;
    public AudioClip SettingsClick = null!;
    public bool isLocked;
    public Text price = null!;
    public Text totalEarningTxt = null!;
    public SceneObject lockedImage = null!;
    public int activeObjectIdx;
    public SceneObject rightButton = null!;
    public SceneObject leftButton = null!;

    /// <summary>The previews in vehicle order: element 0 is vehicle 1.</summary>
    public SceneObject[] vehicleList = [];

    public int Vehicle2Price;
    public int Vehicle3Price;
    public int Vehicle4Price;
    public int Vehicle5Price;
    public int Vehicle6Price;
    public int Vehicle7Price;
    public int Vehicle8Price;
    public int Vehicle9Price;
    public int Vehicle10Price;
    public int Vehicle11Price;
    public int Vehicle12Price;
    public int Vehicle13Price;
    public int Vehicle14Price;
    public int Vehicle15Price;
    public int Vehicle16Price;
    public int Vehicle17Price;
    public int Vehicle18Price;
    public int Vehicle19Price;
    public int Vehicle20Price;

    public SceneObject unlockDialog = null!;
    public SceneObject insuficientCash = null!;

    /// <summary>One stats card per vehicle, in the order of <see cref="vehicleList"/>.</summary>
    public Transform[] Car_Specs = [];

    /// <summary>The price shown for each vehicle, in the order of <see cref="vehicleList"/>.</summary>
    public int[] vehiclepricetext = [];

    public SceneObject vehcicleselectionPanel = null!;
    public SceneObject levelSelectionPanel = null!;
    public SceneObject loading = null!;
    public SceneObject levelSelectionScript = null!;
    public SceneObject vehicleSelectionScript = null!;
    public SceneObject buyBtn = null!;
    public int i;
    public SceneObject rewardsuccess = null!;
    public SceneObject rewardfail = null!;
    public Image LoadingFill = null!;
    public bool FillAmount;

    private readonly MoneyLabel money = new();
    private AudioSource audioSource = null!;

    public void LeftFun()
    {
        SettingsClickSound();
        activeObjectIdx--;
        if (activeObjectIdx < 0) activeObjectIdx = vehicleList.Length - 1;
        ShowSelected();
    }

    public void RightFun()
    {
        SettingsClickSound();
        activeObjectIdx++;
        if (activeObjectIdx >= vehicleList.Length) activeObjectIdx = 0;
        ShowSelected();
    }

    public void NextBtnFun()
    {
        playClickSound();
        if (isLocked)
        {
            showDialogs();
            return;
        }
        loading.SetActive(true);
        FillAmount = true;
        LoadingFill.FillAmount = 0f;
        StartSequence(waitforNext());
    }

    public void UnlockYesFun()
    {
        playClickSound();
        unlockFunction();
        unlockDialog.SetActive(false);
    }

    public void UnlockNoBtn()
    {
        playClickSound();
        unlockDialog.SetActive(false);
    }

    public void CashOKBtnFun()
    {
        playClickSound();
        insuficientCash.SetActive(false);
    }

    public void BackButtonFun()
    {
        playClickSound();
        LoadingFill.FillAmount = 0f;
        loading.SetActive(true);
        FillAmount = true;
        StartSequence(waitforback());
    }

    /// <summary>The advert stub: there is no advert provider, so it only says which one it would have asked.</summary>
    public void showAd()
    {
        i = Runtime.Random.Range(1, 3);
        playClickSound();
        Runtime.Log.Info(i == 1 ? "advert requested from the first provider" : "advert requested from the second provider");
    }

    public void GiveReward() => Runtime.Prefs.AddInt(PrefKeys.TotalEarning, RewardAmount);

    public void Okkk() => rewardsuccess.SetActive(false);

    public void okk() => rewardfail.SetActive(false);

    /// <summary>The unlock price of vehicle <paramref name="number"/> (2 to 20); 0 for any other.</summary>
    public int UnlockPrice(int number) => number switch
    {
        2 => Vehicle2Price,
        3 => Vehicle3Price,
        4 => Vehicle4Price,
        5 => Vehicle5Price,
        6 => Vehicle6Price,
        7 => Vehicle7Price,
        8 => Vehicle8Price,
        9 => Vehicle9Price,
        10 => Vehicle10Price,
        11 => Vehicle11Price,
        12 => Vehicle12Price,
        13 => Vehicle13Price,
        14 => Vehicle14Price,
        15 => Vehicle15Price,
        16 => Vehicle16Price,
        17 => Vehicle17Price,
        18 => Vehicle18Price,
        19 => Vehicle19Price,
        20 => Vehicle20Price,
        _ => 0,
    };

    protected override void OnCreated() => audioSource = GetComponent<AudioSource>()!;

    protected override void OnActivated()
    {
        money.Show(totalEarningTxt, Runtime.Prefs.GetInt(PrefKeys.TotalEarning));
        isLocked = false;
        Runtime.Prefs.SetInt(PrefKeys.VehicleUnlocked(1), 1);
        Runtime.Prefs.SetInt(PrefKeys.Texture, activeObjectIdx);
    }

    protected override void OnFrame()
    {
        money.Show(totalEarningTxt, Runtime.Prefs.GetInt(PrefKeys.TotalEarning));
        setLeftRightButtons(activeObjectIdx, 0, vehicleList.Length - 1);
        setLocks();
        LoadingBar.Advance(LoadingFill, FillAmount, Time.DeltaTime);
    }

    private void setLeftRightButtons(int number, int min, int max) => GarageRules.ShowArrows(leftButton, rightButton, number, min, max);

    private void setLocks()
    {
        isLocked = GarageRules.IsLocked(Runtime.Prefs, activeObjectIdx + 1, LockableVehicles);
        buyBtn.SetActive(isLocked);
        lockedImage.SetActive(isLocked);
    }

    private void showDialogs()
    {
        int number = activeObjectIdx + 1;
        if (GarageRules.OffersUnlock(Runtime.Prefs, number, LockableVehicles, UnlockPrice(number))) unlockDialog.SetActive(true);
        else insuficientCash.SetActive(true);
    }

    private void unlockFunction() => GarageRules.Unlock(Runtime.Prefs, activeObjectIdx + 1, LockableVehicles, UnlockPrice(activeObjectIdx + 1));

    private void ShowSelected()
    {
        for (int v = 0; v < vehicleList.Length; v++)
        {
            vehicleList[v].SetActive(false);
            Car_Specs[v].SceneObject.SetActive(false);
        }
        Car_Specs[activeObjectIdx].SceneObject.SetActive(true);
        vehicleList[activeObjectIdx].SetActive(true);
        price.Value = vehiclepricetext[activeObjectIdx].ToString(CultureInfo.InvariantCulture);
    }

    private void playClickSound() => audioSource.PlayOneShot(click);

    private void SettingsClickSound() => audioSource.PlayOneShot(SettingsClick);

    private IEnumerator waitforNext()
    {
        yield return ConfirmDelay;
        loading.SetActive(false);
        Runtime.Prefs.SetInt(PrefKeys.Vehicle, activeObjectIdx + 1);
        Runtime.Prefs.SetInt(PrefKeys.Texture, activeObjectIdx);
        vehicleSelectionScript.SetActive(false);
        levelSelectionScript.SetActive(true);
        vehcicleselectionPanel.SetActive(false);
        levelSelectionPanel.SetActive(true);
    }

    private IEnumerator waitforback()
    {
        yield return BackDelay;
        Runtime.Scenes.LoadInBackground(SceneNames.MainMenu);
    }
}
