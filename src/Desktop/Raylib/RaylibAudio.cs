using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace DeadlineDrive.Desktop.Raylib;

/// <summary>
/// The sound card through raylib. A clip played once becomes a sound (converted to the device's rate the first time
/// and shared by every voice that plays it); a looping clip is fed to an audio stream chunk by chunk, so it can run
/// for as long as the game wants. Voices are a fixed set of slots; a handle names a slot and the play in it.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioDevice, IDisposable
{
    private const int VoiceCount = 32;

    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly RaylibAudioVoice[] voices = new RaylibAudioVoice[VoiceCount];

    private RaylibAudio()
    {
        SetAudioStreamBufferSizeDefault(RaylibAudioVoice.StreamChunkFrames);
        for (int i = 0; i < voices.Length; i++) voices[i] = new RaylibAudioVoice();
    }

    /// <summary>Opens the default sound device; without one it says so in one line and returns null, and the game runs silent.</summary>
    public static RaylibAudio? Open(DebugLog log)
    {
        AlsaMessages.Silence();
        InitAudioDevice();
        if (IsAudioDeviceReady()) return new RaylibAudio();
        log.Warning("no audio device could be opened: the game runs silent");
        return null;
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        int slot = FreeSlot();
        if (slot < 0) return -1;
        var voice = voices[slot];
        if (loop) voice.StartStream(clip, volume, pitch);
        else voice.StartSound(SoundFor(clip), volume, pitch);
        return voice.Handle(slot);
    }

    public void Adjust(int voice, float volume, float pitch)
    {
        if (Find(voice) is { } found) found.Adjust(volume, pitch);
    }

    public void Stop(int voice) => Find(voice)?.Stop();

    public void SetMasterVolume(float volume) => Raylib_cs.Raylib.SetMasterVolume(volume);

    /// <summary>Once per frame: tops up the looping streams.</summary>
    [HotPath]
    public void Update()
    {
        foreach (var voice in voices) voice.Feed();
    }

    public void Dispose()
    {
        foreach (var voice in voices) voice.Release();
        foreach (var sound in sounds.Values) UnloadSound(sound);
        sounds.Clear();
        CloseAudioDevice();
    }

    private RaylibAudioVoice? Find(int handle)
    {
        int slot = RaylibAudioVoice.SlotOf(handle);
        if (slot < 0 || slot >= voices.Length) return null;
        var voice = voices[slot];
        return voice.Handle(slot) == handle && voice.IsPlaying ? voice : null;
    }

    private int FreeSlot()
    {
        for (int i = 0; i < voices.Length; i++)
        {
            if (!voices[i].IsPlaying) return i;
        }
        return -1;
    }

    private Sound SoundFor(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            sound = LoadSoundFromWave(wave);
        }
        sounds[clip] = sound;
        return sound;
    }
}
