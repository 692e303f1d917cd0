using System.Collections;
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Menus.Garage;

namespace DeadlineDrive.Game.Menus.Compact;

/// <summary>
/// The compact menu's garage: five vehicles with the twenty-vehicle garage's lock keys, lock rule, dialogs and money
/// check, the main camera gliding to the selected preview, and panel switches inside the scene a second after a press.
/// </summary>
public sealed class vehicleselection1 : VehicleGarage
{
    /// <summary>The vehicles that have lock keys; a selection beyond them is never locked.</summary>
    public const int LockableVehicles = 5;

    /// <summary>How far behind the selected preview, along the camera's view, the camera settles (before the offset).</summary>
    public const float CameraSetback = 0.4f;

    /// <summary>The share of the way to its target the camera covers per second of game time.</summary>
    public const float CameraGlide = 5f;

    private static readonly Engine.Timing.Wait SwitchDelay = Engine.Timing.Wait.Seconds(1f);

    public Camera mainCamera = null!;

    /// <summary>Added, in world space, to the point the camera glides to.</summary>
    public Vector3 cameraOffset;

    public int Vehicle2Price;
    public int Vehicle3Price;
    public int Vehicle4Price;
    public int Vehicle5Price;
    public SceneObject mainMenuPanel = null!;
    public SceneObject mainMenuScript = null!;

    protected override int Lockable => LockableVehicles;

    /// <summary>
    /// The advert's place. The desktop shows no adverts, so there is nothing to watch and nothing is earned: it clicks
    /// and leaves the money alone. No control is bound to it; a free bonus on every press would make money worthless.
    /// </summary>
    public void showAd() => playClickSound();

    /// <summary>The unlock price of vehicle <paramref name="number"/> (2 to 5); 0 for any other.</summary>
    public override int UnlockPrice(int number) => number switch
    {
        2 => Vehicle2Price,
        3 => Vehicle3Price,
        4 => Vehicle4Price,
        5 => Vehicle5Price,
        _ => 0,
    };

    protected override void OnCreated()
    {
        base.OnCreated();
        mainCamera = Scene.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
    }

    protected override void OnFrame()
    {
        ShowBrowsingState();
        FollowSelected();
    }

    protected override void Confirm()
    {
        HidePreviewsUpToSelected();
        loading.SetActive(true);
        StartSequence(waitforNext11());
    }

    protected override void GoBack()
    {
        HidePreviewsUpToSelected();
        loading.SetActive(true);
        StartSequence(waitforback());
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

    private void HidePreviewsUpToSelected()
    {
        for (int v = 0; v <= activeObjectIdx; v++) vehicleList[v].SetActive(false);
    }

    private IEnumerator waitforNext11()
    {
        yield return SwitchDelay;
        StoreChoice();
        mainMenuScript.SetActive(false);
        OpenLevelBoard();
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
