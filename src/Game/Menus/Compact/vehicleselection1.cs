using System.Collections;
using System.Numerics;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Menus.Garage;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Menus.Compact;

/// <summary>
/// The compact menu's garage: five vehicles with the twenty-vehicle garage's lock keys, lock rule, dialogs and money
/// check, the main camera gliding to the selected preview, and panel switches inside the scene a second after a press.
/// </summary>
public sealed class vehicleselection1 : Component
{
    /// <summary>The vehicles that have lock keys; a selection beyond them is never locked.</summary>
    public const int LockableVehicles = 5;

    /// <summary>How far behind the selected preview, along the camera's view, the camera settles (before the offset).</summary>
    public const float CameraSetback = 0.4f;

    /// <summary>The share of the way to its target the camera covers per second of game time.</summary>
    public const float CameraGlide = 5f;

    private static readonly Engine.Timing.Wait SwitchDelay = Engine.Timing.Wait.Seconds(1f);

    public AudioClip click = null!;
    public AudioClip SettingsClick = null!;
    public Camera mainCamera = null!;
    public bool isLocked;
    public Text totalEarningTxt = null!;

    /// <summary>Added, in world space, to the point the camera glides to.</summary>
    public Vector3 cameraOffset;

    public SceneObject lockedImage = null!;
    public int activeObjectIdx;
    public SceneObject rightButton = null!;
    public SceneObject leftButton = null!;

    /// <summary>The previews in vehicle order: element 0 is vehicle 1. Each one's rotation is the camera's view of it.</summary>
    public SceneObject[] vehicleList = [];

    public int Vehicle2Price;
    public int Vehicle3Price;
    public int Vehicle4Price;
    public int Vehicle5Price;
    public SceneObject unlockDialog = null!;
    public SceneObject insuficientCash = null!;

    /// <summary>One stats card per vehicle, in the order of <see cref="vehicleList"/>.</summary>
    public Transform[] Car_Specs = [];

    public SceneObject vehcicleselectionPanel = null!;
    public SceneObject mainMenuPanel = null!;
    public SceneObject levelSelectionPanel = null!;
    public SceneObject loading = null!;
    public SceneObject mainMenuScript = null!;
    public SceneObject levelSelectionScript = null!;
    public SceneObject vehicleSelectionScript = null!;
    public SceneObject buyBtn = null!;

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
        HidePreviewsUpToSelected();
        loading.SetActive(true);
        StartSequence(waitforNext11());
    }

    public void UnlockYesFun()
    {
        playClickSound();
        GarageRules.Unlock(Runtime.Prefs, activeObjectIdx + 1, LockableVehicles, UnlockPrice(activeObjectIdx + 1));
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
        HidePreviewsUpToSelected();
        loading.SetActive(true);
        StartSequence(waitforback());
    }

    /// <summary>
    /// The advert's place. The desktop shows no adverts, so there is nothing to watch and nothing is earned: it clicks
    /// and leaves the money alone. No control is bound to it; a free bonus on every press would make money worthless.
    /// </summary>
    public void showAd() => playClickSound();

    /// <summary>The unlock price of vehicle <paramref name="number"/> (2 to 5); 0 for any other.</summary>
    public int UnlockPrice(int number) => number switch
    {
        2 => Vehicle2Price,
        3 => Vehicle3Price,
        4 => Vehicle4Price,
        5 => Vehicle5Price,
        _ => 0,
    };

    protected override void OnCreated()
    {
        audioSource = GetComponent<AudioSource>()!;
        mainCamera = Scene.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
    }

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
        GarageRules.ShowArrows(leftButton, rightButton, activeObjectIdx, 0, vehicleList.Length - 1);
        setLocks();
        FollowSelected();
    }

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

    /// <summary>Glides towards the selected preview, whether that preview is shown or not, and takes its rotation at once.</summary>
    private void FollowSelected()
    {
        var preview = vehicleList[activeObjectIdx].Transform;
        var camera = mainCamera.Transform;
        var target = preview.Position + camera.Forward * -CameraSetback + cameraOffset;
        camera.Position = Vector3.Lerp(camera.Position, target, MathF.Min(1f, Time.DeltaTime * CameraGlide));
        camera.Rotation = preview.Rotation;
    }

    private void ShowSelected()
    {
        for (int v = 0; v < vehicleList.Length; v++)
        {
            vehicleList[v].SetActive(false);
            Car_Specs[v].SceneObject.SetActive(false);
        }
        Car_Specs[activeObjectIdx].SceneObject.SetActive(true);
        vehicleList[activeObjectIdx].SetActive(true);
    }

    private void HidePreviewsUpToSelected()
    {
        for (int v = 0; v <= activeObjectIdx; v++) vehicleList[v].SetActive(false);
    }

    private void playClickSound() => audioSource.PlayOneShot(click);

    private void SettingsClickSound() => audioSource.PlayOneShot(SettingsClick);

    private IEnumerator waitforNext11()
    {
        yield return SwitchDelay;
        loading.SetActive(false);
        Runtime.Prefs.SetInt(PrefKeys.Vehicle, activeObjectIdx + 1);
        Runtime.Prefs.SetInt(PrefKeys.Texture, activeObjectIdx);
        mainMenuScript.SetActive(false);
        vehicleSelectionScript.SetActive(false);
        levelSelectionScript.SetActive(true);
        vehcicleselectionPanel.SetActive(false);
        levelSelectionPanel.SetActive(true);
    }

    private IEnumerator waitforback()
    {
        yield return SwitchDelay;
        vehcicleselectionPanel.SetActive(false);
        mainMenuScript.SetActive(true);
        vehicleSelectionScript.SetActive(false);
        levelSelectionScript.SetActive(false);
        mainMenuPanel.SetActive(true);
        loading.SetActive(false);
    }
}
