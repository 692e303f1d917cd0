using DeadlineDrive.Engine.Audio;

namespace DeadlineDrive.TestSupport;

/// <summary>One voice of the <see cref="RecordingAudioDevice"/>: its clip, its volume and pitch now, whether it loops and whether it was stopped.</summary>
public readonly record struct PlayedVoice(AudioClip Clip, float Volume, float Pitch, bool Loop, bool Stopped);
