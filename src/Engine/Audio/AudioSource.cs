using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Audio;

/// <summary>Plays clips at its object: one looping or single clip of its own, and any number of one-shots on top.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool PlayOnActivate { get; set; }

    /// <summary>True while the source's own clip plays.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>How many times a clip was started here, own clip and one-shots alike.</summary>
    public int PlayCount { get; private set; }

    /// <summary>The clip started last, own clip or one-shot.</summary>
    public AudioClip? LastPlayed { get; private set; }

    public void Play()
    {
        if (Clip is null) return;
        IsPlaying = true;
        Started(Clip);
    }

    public void PlayOneShot(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Started(clip);
    }

    public void Stop() => IsPlaying = false;

    protected override void OnActivated()
    {
        if (PlayOnActivate) Play();
    }

    protected override void OnDeactivated() => IsPlaying = false;

    private void Started(AudioClip clip)
    {
        PlayCount++;
        LastPlayed = clip;
    }
}
