using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Menus.Music;

namespace DeadlineDrive.Game.Menus.Gorvane.Types;

/// <summary>
/// A sound on/off button: it mutes and unmutes the audio of its sound object, remembers the choice under
/// <see cref="playerPref"/>, and looks dimmed while the sound is off. On the menus' music object it sets the music's
/// own player setting (<see cref="MenuMusic.Volume"/>), since the music rides its fades on top of that.
/// </summary>
public sealed class GVNToggleSound : Component
{
    public string soundObjectTag = "Sound";
    public Transform? soundObject;
    public string playerPref = Progress.PrefKeys.SoundVolume;
    public float currentState = 1f;

    protected override void OnCreated()
    {
        FindSoundObject();
        float fallback = soundObject is null ? currentState : CurrentVolume(soundObject.SceneObject);
        // A value of another type, or none, reads as the fallback; a number the store could not hold (NaN) as well.
        float stored = Runtime.Prefs.GetFloat(playerPref, fallback);
        currentState = float.IsFinite(stored) ? stored : fallback;
        SetSound();
    }

    public void ToggleSound()
    {
        currentState = 1f - currentState;
        SetSound();
    }

    private void SetSound()
    {
        FindSoundObject();
        Runtime.Prefs.SetFloat(playerPref, currentState);
        if (GetComponent<Image>() is { } image) image.Color = image.Color.WithAlpha(currentState == 1f ? 1f : 0.5f);
        if (soundObject is null) return;
        var target = soundObject.SceneObject;
        if (target.GetComponent<MenuMusic>() is { } music) music.Volume = currentState;
        else if (target.GetComponent<AudioSource>() is { } source) source.Volume = currentState;
    }

    private void FindSoundObject()
    {
        if (soundObject is null && soundObjectTag.Length > 0) soundObject = Scene.FindWithTag(soundObjectTag)?.Transform;
    }

    private static float CurrentVolume(SceneObject target) =>
        target.GetComponent<MenuMusic>()?.Volume ?? target.GetComponent<AudioSource>()?.Volume ?? 1f;
}
