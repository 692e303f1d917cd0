namespace DeadlineDrive.Engine.Audio;

/// <summary>
/// The sound card, as the engine's audio sources use it. Set on <see cref="Runtime.Audio"/>; headless runs have none,
/// and sources then only keep track of what would be playing.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts a voice; the handle identifies it later, or is -1 when no voice could be had.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Changes a playing voice's loudness and pitch (an engine's hum following the revs).</summary>
    void Adjust(int voice, float volume, float pitch);

    void Stop(int voice);

    /// <summary>Scales every voice; the runtime passes its master volume on whenever it changes.</summary>
    void SetMasterVolume(float volume);
}
