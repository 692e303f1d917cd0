using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Audio;

/// <summary>
/// Plays clips at its object. <see cref="Play"/> plays <see cref="Clip"/> (looping when <see cref="Loop"/> is set);
/// <see cref="PlayOneShot"/> plays another clip over it without taking its place. The source keeps track of what it
/// plays by the real clock, so <see cref="IsPlaying"/> reads the same with a sound card and without one. Disabling
/// the source or deactivating its object stops it; its channel's volume in the player's mix and the master volumes
/// scale it.
/// </summary>
public sealed class AudioSource : Component
{
    private const int NoVoice = -1;

    private float volume = 1f;
    private float pitch = 1f;
    private int voice = NoVoice;
    private float clipEndsAt = float.NegativeInfinity;
    private bool clipLooping;
    private float oneShotsEndAt = float.NegativeInfinity;

    public AudioClip? Clip { get; set; }

    /// <summary>Which of the player's volumes scales this source: effects unless it plays music.</summary>
    public AudioChannel Channel { get; set; }

    /// <summary>Loudness in 0..1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            AdjustVoice();
        }
    }

    /// <summary>Playback speed, which also shifts the tone; held within 0.05..4.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.05f, 4f);
            AdjustVoice();
        }
    }

    public bool Loop { get; set; }

    /// <summary>Plays <see cref="Clip"/> each time the source becomes active.</summary>
    public bool PlayOnActivate { get; set; }

    public bool IsPlaying
    {
        get
        {
            if (!IsActiveAndEnabled) return false;
            float now = Time.RealTime;
            return clipLooping || now < clipEndsAt || now < oneShotsEndAt;
        }
    }

    /// <summary>Plays <see cref="Clip"/> from its start, ending what it played before; nothing happens while inactive or without a clip.</summary>
    public void Play()
    {
        StopClip();
        if (Clip is null || !IsActiveAndEnabled) return;
        clipLooping = Loop;
        clipEndsAt = Time.RealTime + Clip.Length / pitch;
        voice = Runtime.Audio?.Play(Clip, Mixed(volume), pitch, Loop) ?? NoVoice;
        if (voice != NoVoice) Runtime.Mix.Started(this);
    }

    /// <summary>Plays <paramref name="clip"/> once at this source's volume times <paramref name="volumeScale"/>, over whatever plays.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled) return;
        oneShotsEndAt = Math.Max(oneShotsEndAt, Time.RealTime + clip.Length / pitch);
        Runtime.Audio?.Play(clip, Mixed(Math.Clamp(volume * volumeScale, 0f, 1f)), pitch, loop: false);
    }

    /// <summary>Stops <see cref="Clip"/>; one-shots play out.</summary>
    public void Stop() => StopClip();

    protected override void OnActivated()
    {
        if (PlayOnActivate) Play();
    }

    protected override void OnDeactivated()
    {
        StopClip();
        oneShotsEndAt = float.NegativeInfinity;
    }

    internal override void ResetAfterClone()
    {
        voice = NoVoice;
        clipEndsAt = float.NegativeInfinity;
        clipLooping = false;
        oneShotsEndAt = float.NegativeInfinity;
    }

    private void StopClip()
    {
        if (voice != NoVoice)
        {
            Runtime.Audio?.Stop(voice);
            Runtime.Mix.Stopped(this);
        }
        voice = NoVoice;
        clipLooping = false;
        clipEndsAt = float.NegativeInfinity;
    }

    /// <summary>The mix changed: the voice takes the new level.</summary>
    internal void Readjust()
    {
        if (voice == NoVoice || !(clipLooping || Time.RealTime < clipEndsAt)) Runtime.Mix.Stopped(this);
        else AdjustVoice();
    }

    private void AdjustVoice()
    {
        if (voice != NoVoice && (clipLooping || Time.RealTime < clipEndsAt)) Runtime.Audio?.Adjust(voice, Mixed(volume), pitch);
    }

    private float Mixed(float level) => level * Runtime.Mix.Gain(Channel);
}
