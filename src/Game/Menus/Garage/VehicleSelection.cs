using System.Collections;
using System.Globalization;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Shared.Ui;

namespace DeadlineDrive.Game.Menus.Garage;

/// <summary>
/// The garage: browse the vehicles one at a time, see each one's price, lock and stats card, unlock a
/// locked one with banked money, and confirm the choice, which stores it and opens the level board.
/// </summary>
public sealed class VehicleSelection : VehicleGarage
{
    /// <summary>The vehicles that have lock keys; selections beyond them are never locked.</summary>
    public const int LockableVehicles = 20;

    public const int RewardAmount = 50;

    private static readonly Engine.Timing.Wait ConfirmDelay = Engine.Timing.Wait.Seconds(3f);
    private static readonly Engine.Timing.Wait BackDelay = Engine.Timing.Wait.Seconds(3f);

    public Text price = null!;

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

    /// <summary>The price shown for each vehicle, in the order of <see cref="VehicleGarage.vehicleList"/>.</summary>
    public int[] vehiclepricetext = [];

    public int i;
    public SceneObject rewardsuccess = null!;
    public SceneObject rewardfail = null!;
    public Image LoadingFill = null!;
    public bool FillAmount;

    protected override int Lockable => LockableVehicles;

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
    public override int UnlockPrice(int number) => number switch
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

    protected override void OnFrame()
    {
        ShowBrowsingState();
        LoadingBar.Advance(LoadingFill, FillAmount, Time.DeltaTime);
    }

    protected override void Confirm()
    {
        loading.SetActive(true);
        FillAmount = true;
        LoadingFill.FillAmount = 0f;
        StartSequence(waitforNext());
    }

    protected override void GoBack()
    {
        LoadingFill.FillAmount = 0f;
        loading.SetActive(true);
        FillAmount = true;
        StartSequence(waitforback());
    }

    protected override void ShowSelected()
    {
        base.ShowSelected();
        price.Value = vehiclepricetext[activeObjectIdx].ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator waitforNext()
    {
        yield return ConfirmDelay;
        StoreChoice();
        OpenLevelBoard();
    }

    private IEnumerator waitforback()
    {
        yield return BackDelay;
        Runtime.Scenes.LoadInBackground(SceneNames.MainMenu);
    }
}
