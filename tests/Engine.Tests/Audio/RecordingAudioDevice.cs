/*
 * Stands in for a sound card by turning calls into short texts whose order and numbers tests can
 * compare.
 */
using DeadlineDrive.Engine.Audio;

namespace DeadlineDrive.Engine.Tests.Audio;

/// <summary>A sound card that writes down what the engine asks of it.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Starts outside the 0 to 1 range, so an untouched value can't pass for a volume that was set.
    /// </summary>
    public float MasterVolume { get; private set; } = -1f;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        Calls.Add($"play {clip.Name} {volume:0.##} {pitch:0.##}{(loop ? " loop" : "")}");
        // The voice number is the count of calls so far, this one included, so the first is 1.
        return Calls.Count;
    }

    public void Adjust(int voice, float volume, float pitch) => Calls.Add($"adjust {voice} {volume:0.##} {pitch:0.##}");

    public void Stop(int voice) => Calls.Add($"stop {voice}");

    public void SetMasterVolume(float volume) => MasterVolume = volume;
}
