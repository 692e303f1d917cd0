using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace DeadlineDrive.Desktop.Raylib;

/// <summary>One slot of the sound card: a one-off sound (an alias of the clip's shared sound) or a looping stream.</summary>
internal sealed unsafe class RaylibAudioVoice
{
    /// <summary>Frames written to a stream at a time: about 46 ms at 44.1 kHz, short enough to follow the game, long enough not to starve.</summary>
    public const int StreamChunkFrames = 2048;

    private readonly float[] chunk = new float[StreamChunkFrames * 2];
    private Sound alias;
    private bool hasAlias;
    private AudioStream stream;
    private bool hasStream;
    private AudioClip? loopClip;
    private int loopFrame;
    private int generation;

    public bool IsPlaying => hasStream || (hasAlias && IsSoundPlaying(alias));

    public static int SlotOf(int handle) => handle < 0 ? -1 : handle & 0xFF;

    public int Handle(int slot) => generation << 8 | slot;

    public void StartSound(Sound shared, float volume, float pitch)
    {
        Release();
        generation = (generation + 1) & 0x7FFFFF;
        alias = LoadSoundAlias(shared);
        hasAlias = true;
        SetSoundVolume(alias, volume);
        SetSoundPitch(alias, pitch);
        PlaySound(alias);
    }

    public void StartStream(AudioClip clip, float volume, float pitch)
    {
        Release();
        generation = (generation + 1) & 0x7FFFFF;
        stream = LoadAudioStream((uint)clip.SampleRate, 32, (uint)clip.Channels);
        hasStream = true;
        loopClip = clip;
        loopFrame = 0;
        SetAudioStreamVolume(stream, volume);
        SetAudioStreamPitch(stream, pitch);
        Feed();
        Feed();
        PlayAudioStream(stream);
    }

    public void Adjust(float volume, float pitch)
    {
        if (hasStream)
        {
            SetAudioStreamVolume(stream, volume);
            SetAudioStreamPitch(stream, pitch);
        }
        else if (hasAlias)
        {
            SetSoundVolume(alias, volume);
            SetSoundPitch(alias, pitch);
        }
    }

    public void Stop() => Release();

    /// <summary>Writes the next chunk of the looping clip when the stream has room for it.</summary>
    [HotPath]
    public void Feed()
    {
        if (!hasStream || loopClip is null || !IsAudioStreamProcessed(stream)) return;
        var samples = loopClip.Samples;
        int channels = loopClip.Channels;
        int frames = loopClip.FrameCount;
        for (int f = 0; f < StreamChunkFrames; f++)
        {
            for (int c = 0; c < channels; c++) chunk[f * channels + c] = samples[loopFrame * channels + c];
            if (++loopFrame == frames) loopFrame = 0;
        }
        fixed (float* data = chunk) UpdateAudioStream(stream, data, StreamChunkFrames);
    }

    public void Release()
    {
        if (hasAlias)
        {
            StopSound(alias);
            UnloadSoundAlias(alias);
            hasAlias = false;
        }
        if (hasStream)
        {
            StopAudioStream(stream);
            UnloadAudioStream(stream);
            hasStream = false;
            loopClip = null;
        }
    }
}
