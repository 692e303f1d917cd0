using DeadlineDrive.Engine.Audio;

namespace DeadlineDrive.Game.Tests;

/// <summary>
/// A sound card that keeps what it was asked in fixed arrays, so that it allocates nothing itself and a test can
/// measure what the game allocates per frame. A handle is the index of its play.
/// </summary>
internal sealed class CountingAudioDevice : IAudioDevice
{
    private const int MaxPlays = 4096;

    private readonly AudioClip?[] clips = new AudioClip?[MaxPlays];
    private readonly float[] volumes = new float[MaxPlays];
    private readonly float[] pitches = new float[MaxPlays];
    private readonly bool[] stopped = new bool[MaxPlays];

    public int PlayCount { get; private set; }

    public int AdjustCount { get; private set; }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        int voice = PlayCount++;
        clips[voice] = clip;
        volumes[voice] = volume;
        pitches[voice] = pitch;
        stopped[voice] = false;
        return voice;
    }

    public void Adjust(int voice, float volume, float pitch)
    {
        AdjustCount++;
        volumes[voice] = volume;
        pitches[voice] = pitch;
    }

    public void Stop(int voice) => stopped[voice] = true;

    public void SetMasterVolume(float volume)
    {
    }

    public AudioClip Clip(int voice) => clips[voice]!;

    public float Volume(int voice) => volumes[voice];

    public float Pitch(int voice) => pitches[voice];

    public bool IsStopped(int voice) => stopped[voice];

    /// <summary>How many times <paramref name="clip"/> was started.</summary>
    public int PlaysOf(AudioClip clip)
    {
        int count = 0;
        for (int i = 0; i < PlayCount; i++) if (ReferenceEquals(clips[i], clip)) count++;
        return count;
    }

    /// <summary>The volume of the last play of <paramref name="clip"/>, or -1 when it never played.</summary>
    public float LastVolumeOf(AudioClip clip)
    {
        for (int i = PlayCount - 1; i >= 0; i--) if (ReferenceEquals(clips[i], clip)) return volumes[i];
        return -1f;
    }
}
