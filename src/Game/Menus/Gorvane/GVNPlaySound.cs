using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.Menus.Gorvane;

/// <summary>Plays a clip on the audio source of the object tagged <see cref="soundSourceTag"/>: once on arrival, and whenever a control asks.</summary>
public sealed class GVNPlaySound : Component
{
    public AudioClip? sound;

    public string soundSourceTag = "Sound";

    public bool playOnStart = true;

    protected override void OnFirstFrame()
    {
        if (playOnStart) PlaySound(sound);
    }

    public void PlaySound(AudioClip? clip)
    {
        if (soundSourceTag.Length == 0 || clip is null) return;
        Scene.FindWithTag(soundSourceTag)?.GetComponent<AudioSource>()?.PlayOneShot(clip);
    }
}
