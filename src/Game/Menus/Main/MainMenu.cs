using System.Collections;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Menus.Settings;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Shared.Ui;

namespace DeadlineDrive.Game.Menus.Main;

/// <summary>
/// The home screen: the way into the garage the player chose in the settings (the twenty-vehicle garage or the
/// compact menu), the settings screen, the store and social links, the rate-us prompt on every visit until
/// the player rates, and the quit dialog that Escape (the back key) keeps open while it is held, once it was pressed here.
/// </summary>
public sealed class MainMenu : Component
{
    private static readonly Engine.Timing.Wait PlayDelay = Engine.Timing.Wait.Seconds(3f);

    public SceneObject Loading = null!;
    public AudioClip click = null!;
    public SceneObject exitdialoge = null!;
    public SceneObject RateUSDialog = null!;
    public Image loadingFill = null!;
    public bool LoadingAmount;
    public LinkSettings links = LinkSettings.Current;
    public SettingsScreen? settings;

    private AudioSource audioSource = null!;

    /// <summary>False while Escape is still held from the screen before (the key that ended the attract mode): that press was not meant for this screen.</summary>
    private bool backReleased;

    public void Play()
    {
        PlayClick();
        Loading.SetActive(true);
        LoadingAmount = true;
        StartSequence(Wait());
    }

    public void OpenSettings()
    {
        PlayClick();
        settings?.Open();
    }

    public void RateUsButton()
    {
        PlayClick();
        Runtime.OpenLink(links.GamePageLink);
    }

    public void MoreAppsButton()
    {
        PlayClick();
        Runtime.OpenLink(links.DeveloperPageLink);
    }

    public void inhouse() => Runtime.OpenLink(links.CrossPromoPageLink);

    public void facebook() => Runtime.OpenLink(links.SocialPageLink);

    /// <summary>The on-screen way to the quit dialog, for players who use the mouse rather than Escape.</summary>
    public void QuitButton()
    {
        PlayClick();
        exitdialoge.SetActive(true);
    }

    public void ExitDialogYesButton()
    {
        PlayClick();
        Runtime.Quit();
    }

    public void ExitDialogNoButton()
    {
        PlayClick();
        exitdialoge.SetActive(false);
    }

    public void rateusnow()
    {
        Runtime.OpenLink(links.GamePageLink);
        Runtime.Prefs.SetInt(PrefKeys.RateUs, 1);
        RateUSDialog.SetActive(false);
    }

    public void RateusLater() => RateUSDialog.SetActive(false);

    protected override void OnCreated()
    {
        audioSource = GetComponent<AudioSource>()!;
        // A desktop screen has no sleep time-out of the game's own to switch off; the volume is all there is to set.
        Runtime.MasterVolume = 1f;
    }

    protected override void OnFirstFrame()
    {
        Time.TimeScale = 1f;
        if (Runtime.Prefs.GetInt(PrefKeys.RateUs) != 0) return;
        RateUSDialog.SetActive(true);
        Runtime.Prefs.SetInt(PrefKeys.RateUsShown, 1);
    }

    protected override void OnFrame()
    {
        bool back = Runtime.Input.GetKey(Key.Escape);
        // Escape on the settings screen is its own; the quit dialog waits for the next press.
        if (settings is { HasKeys: true }) backReleased = false;
        else if (!back) backReleased = true;
        else if (backReleased) exitdialoge.SetActive(true);
        LoadingBar.Advance(loadingFill, LoadingAmount, Time.DeltaTime);
    }

    private void PlayClick() => audioSource.PlayOneShot(click);

    private IEnumerator Wait()
    {
        yield return PlayDelay;
        Runtime.Scenes.LoadInBackground(GameSettings.GarageScene(Runtime));
    }
}
