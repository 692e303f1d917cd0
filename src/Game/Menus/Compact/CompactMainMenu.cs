using System.Collections;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Game.Menus.Settings;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Menus.Compact;

/// <summary>
/// The compact menu's home panel: play opens the garage panel a second later, as the garage's own switches do, and
/// the main-menu button leads back to the full home screen, and the settings button opens the settings screen over it.
/// </summary>
public sealed class CompactMainMenu : Component
{
    private static readonly Engine.Timing.Wait SwitchDelay = Engine.Timing.Wait.Seconds(1f);

    public AudioClip click = null!;
    public SceneObject mainMenuPanel = null!;
    public SceneObject vehcicleselectionPanel = null!;
    public SceneObject vehicleSelectionScript = null!;
    public SceneObject loading = null!;
    public SettingsScreen? settings;

    private AudioSource audioSource = null!;

    public void Play()
    {
        audioSource.PlayOneShot(click);
        loading.SetActive(true);
        StartSequence(OpenGarage());
    }

    public void MainMenu()
    {
        audioSource.PlayOneShot(click);
        Runtime.Scenes.Load(SceneNames.MainMenu);
    }

    public void OpenSettings()
    {
        audioSource.PlayOneShot(click);
        settings?.Open();
    }

    protected override void OnCreated() => audioSource = GetComponent<AudioSource>()!;

    private IEnumerator OpenGarage()
    {
        yield return SwitchDelay;
        mainMenuPanel.SetActive(false);
        vehicleSelectionScript.SetActive(true);
        vehcicleselectionPanel.SetActive(true);
        loading.SetActive(false);
    }
}
