using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Menus.Garage;

/// <summary>
/// What both garages do alike: browse the previews and their stats cards, show the money, the arrows and the lock
/// badge every frame, open the unlock or not-enough-money dialog for a locked vehicle, charge an unlock, and store the
/// confirmed choice. A garage adds its own number of lock keys and prices, and what confirming and going back lead to.
/// </summary>
public abstract class VehicleGarage : Component
{
    public AudioClip click = null!;
    public AudioClip SettingsClick = null!;
    public bool isLocked;
    public Text totalEarningTxt = null!;
    public SceneObject lockedImage = null!;
    public int activeObjectIdx;
    public SceneObject rightButton = null!;
    public SceneObject leftButton = null!;

    /// <summary>The previews in vehicle order: element 0 is vehicle 1.</summary>
    public SceneObject[] vehicleList = [];

    public SceneObject unlockDialog = null!;
    public SceneObject insuficientCash = null!;

    /// <summary>One stats card per vehicle, in the order of <see cref="vehicleList"/>.</summary>
    public Transform[] Car_Specs = [];

    public SceneObject vehcicleselectionPanel = null!;
    public SceneObject levelSelectionPanel = null!;
    public SceneObject loading = null!;
    public SceneObject levelSelectionScript = null!;
    public SceneObject vehicleSelectionScript = null!;
    public SceneObject buyBtn = null!;

    private readonly MoneyLabel money = new();
    private AudioSource audioSource = null!;

    /// <summary>The vehicles that have lock keys in this garage; a selection beyond them is never locked.</summary>
    protected abstract int Lockable { get; }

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
        Confirm();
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
        GoBack();
    }

    /// <summary>The unlock price of vehicle <paramref name="number"/>; 0 for one without a lock key.</summary>
    public abstract int UnlockPrice(int number);

    /// <summary>What an unlocked selection leads to once the click has played.</summary>
    protected abstract void Confirm();

    /// <summary>Where the back button leads once the click has played.</summary>
    protected abstract void GoBack();

    protected override void OnCreated() => audioSource = GetComponent<AudioSource>()!;

    protected override void OnActivated()
    {
        ShowMoney();
        isLocked = false;
        Runtime.Prefs.SetInt(PrefKeys.VehicleUnlocked(1), 1);
        Runtime.Prefs.SetInt(PrefKeys.Texture, activeObjectIdx);
    }

    /// <summary>The first steps of every frame: the money, the arrows and the lock state of the selection.</summary>
    protected void ShowBrowsingState()
    {
        ShowMoney();
        setLeftRightButtons(activeObjectIdx, 0, vehicleList.Length - 1);
        setLocks();
    }

    /// <summary>Hides every preview and card, then shows the selected card and preview.</summary>
    protected virtual void ShowSelected()
    {
        for (int v = 0; v < vehicleList.Length; v++)
        {
            vehicleList[v].SetActive(false);
            Car_Specs[v].SceneObject.SetActive(false);
        }
        Car_Specs[activeObjectIdx].SceneObject.SetActive(true);
        vehicleList[activeObjectIdx].SetActive(true);
    }

    /// <summary>Closes the loading panel and stores the selection for the road.</summary>
    protected void StoreChoice()
    {
        loading.SetActive(false);
        Runtime.Prefs.SetInt(PrefKeys.Vehicle, activeObjectIdx + 1);
        Runtime.Prefs.SetInt(PrefKeys.Texture, activeObjectIdx);
    }

    /// <summary>Hands the screen from the garage to the level board.</summary>
    protected void OpenLevelBoard()
    {
        vehicleSelectionScript.SetActive(false);
        levelSelectionScript.SetActive(true);
        vehcicleselectionPanel.SetActive(false);
        levelSelectionPanel.SetActive(true);
    }

    protected void playClickSound() => audioSource.PlayOneShot(click);

    private void SettingsClickSound() => audioSource.PlayOneShot(SettingsClick);

    private void ShowMoney() => money.Show(totalEarningTxt, Runtime.Prefs.GetInt(PrefKeys.TotalEarning));

    private void setLeftRightButtons(int number, int min, int max) => GarageRules.ShowArrows(leftButton, rightButton, number, min, max);

    private void setLocks()
    {
        isLocked = GarageRules.IsLocked(Runtime.Prefs, activeObjectIdx + 1, Lockable);
        buyBtn.SetActive(isLocked);
        lockedImage.SetActive(isLocked);
    }

    private void showDialogs()
    {
        int number = activeObjectIdx + 1;
        if (GarageRules.OffersUnlock(Runtime.Prefs, number, Lockable, UnlockPrice(number))) unlockDialog.SetActive(true);
        else insuficientCash.SetActive(true);
    }

    private void unlockFunction() => GarageRules.Unlock(Runtime.Prefs, activeObjectIdx + 1, Lockable, UnlockPrice(activeObjectIdx + 1));
}
