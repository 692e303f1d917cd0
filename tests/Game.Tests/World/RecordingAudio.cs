using DeadlineDrive.Engine.Audio;

namespace DeadlineDrive.Game.Tests.World;

/// <summary>A sound card that only writes down which clips it was asked to play.</summary>
internal sealed class RecordingAudio : IAudioDevice
{
    public List<AudioClip> Played { get; } = [];

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        Played.Add(clip);
        return Played.Count;
    }

    public void Adjust(int voice, float volume, float pitch) { }

    public void Stop(int voice) { }

    public void SetMasterVolume(float volume) { }
}
