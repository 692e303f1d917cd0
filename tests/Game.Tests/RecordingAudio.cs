using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Game.Tests.World;

namespace DeadlineDrive.Game.Tests;

/// <summary>A sound card that only counts what it was asked to play, by clip name.</summary>
internal sealed class RecordingAudio : IAudioDevice
{
    private readonly Dictionary<string, int> plays = [];

    public int Plays(string clip) => plays.GetValueOrDefault(clip);

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        plays[clip.Name] = Plays(clip.Name) + 1;
        return -1;
    }

    public void Adjust(int voice, float volume, float pitch) { }

    public void Stop(int voice) { }

    public void SetMasterVolume(float volume) { }
}
