using System.Globalization;
using DeadlineDrive.Engine.Audio;

namespace DeadlineDrive.TestSupport;

/// <summary>
/// A sound card that writes down what the game asks of it: every play (clip, volume, pitch, loop) as a voice numbered
/// from 1, what later adjusts and stops did to each voice, and every call in order. It keeps them in arrays sized up
/// front, so that it allocates nothing while the game runs and a test can measure what the game allocates. It holds
/// the first <see cref="Capacity"/> plays and calls; it counts on past that, but reading what it could not hold fails.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    public const int Capacity = 4096;

    private readonly AudioClip?[] clips = new AudioClip?[Capacity];
    private readonly float[] volumes = new float[Capacity];
    private readonly float[] pitches = new float[Capacity];
    private readonly bool[] loops = new bool[Capacity];
    private readonly bool[] stopped = new bool[Capacity];

    private readonly CallKind[] callKinds = new CallKind[Capacity];
    private readonly int[] callVoices = new int[Capacity];
    private readonly float[] callVolumes = new float[Capacity];
    private readonly float[] callPitches = new float[Capacity];
    private int callCount;

    private enum CallKind : byte
    {
        Play,
        Adjust,
        Stop,
    }

    public int PlayCount { get; private set; }

    public int AdjustCount { get; private set; }

    /// <summary>What the runtime last set, or -1 before it set anything.</summary>
    public float MasterVolume { get; private set; } = -1f;

    /// <summary>Every clip played, in order, loops included.</summary>
    public List<AudioClip> Played => Clips(includeLoops: true);

    /// <summary>The clips played once, in order: a screen's clicks and jingles, without the music looping under them.</summary>
    public List<AudioClip> OneShots => Clips(includeLoops: false);

    /// <summary>Every call in order, as "play NAME VOLUME PITCH[ loop]", "adjust VOICE VOLUME PITCH" or "stop VOICE".</summary>
    public List<string> Calls
    {
        get
        {
            if (callCount > Capacity) throw Overflow("calls", callCount);
            var calls = new List<string>(callCount);
            for (int i = 0; i < callCount; i++)
            {
                int voice = callVoices[i];
                calls.Add(callKinds[i] switch
                {
                    CallKind.Play => Invariant($"play {clips[voice - 1]!.Name} {callVolumes[i]:0.##} {callPitches[i]:0.##}{(loops[voice - 1] ? " loop" : "")}"),
                    CallKind.Adjust => Invariant($"adjust {voice} {callVolumes[i]:0.##} {callPitches[i]:0.##}"),
                    _ => Invariant($"stop {voice}"),
                });
            }
            return calls;
        }
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        int voice = ++PlayCount;
        if (voice <= Capacity)
        {
            clips[voice - 1] = clip;
            volumes[voice - 1] = volume;
            pitches[voice - 1] = pitch;
            loops[voice - 1] = loop;
        }
        Note(CallKind.Play, voice, volume, pitch);
        return voice;
    }

    public void Adjust(int voice, float volume, float pitch)
    {
        AdjustCount++;
        if (voice <= Capacity)
        {
            volumes[voice - 1] = volume;
            pitches[voice - 1] = pitch;
        }
        Note(CallKind.Adjust, voice, volume, pitch);
    }

    public void Stop(int voice)
    {
        if (voice <= Capacity) stopped[voice - 1] = true;
        Note(CallKind.Stop, voice, 0f, 0f);
    }

    public void SetMasterVolume(float volume) => MasterVolume = volume;

    /// <summary>A voice as the calls since its play left it.</summary>
    public PlayedVoice Voice(int voice)
    {
        CheckPlaysHeld();
        if (voice < 1 || voice > PlayCount) throw new ArgumentOutOfRangeException(nameof(voice), voice, $"Voices run from 1 to {PlayCount}.");
        int i = voice - 1;
        return new PlayedVoice(clips[i]!, volumes[i], pitches[i], loops[i], stopped[i]);
    }

    /// <summary>How many times <paramref name="clip"/> was started.</summary>
    public int PlaysOf(AudioClip clip)
    {
        CheckPlaysHeld();
        int count = 0;
        for (int i = 0; i < PlayCount; i++) if (ReferenceEquals(clips[i], clip)) count++;
        return count;
    }

    /// <summary>How many times a clip called <paramref name="clipName"/> was started.</summary>
    public int PlaysOf(string clipName)
    {
        CheckPlaysHeld();
        int count = 0;
        for (int i = 0; i < PlayCount; i++) if (clips[i]!.Name == clipName) count++;
        return count;
    }

    /// <summary>The volume <paramref name="clip"/> was last started at, or -1 when it never played.</summary>
    public float LastVolumeOf(AudioClip clip)
    {
        CheckPlaysHeld();
        for (int i = PlayCount - 1; i >= 0; i--) if (ReferenceEquals(clips[i], clip)) return volumes[i];
        return -1f;
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private void Note(CallKind kind, int voice, float volume, float pitch)
    {
        if (callCount < Capacity)
        {
            callKinds[callCount] = kind;
            callVoices[callCount] = voice;
            callVolumes[callCount] = volume;
            callPitches[callCount] = pitch;
        }
        callCount++;
    }

    private List<AudioClip> Clips(bool includeLoops)
    {
        CheckPlaysHeld();
        var played = new List<AudioClip>(PlayCount);
        for (int i = 0; i < PlayCount; i++) if (includeLoops || !loops[i]) played.Add(clips[i]!);
        return played;
    }

    private void CheckPlaysHeld()
    {
        if (PlayCount > Capacity) throw Overflow("plays", PlayCount);
    }

    private static InvalidOperationException Overflow(string what, int made) =>
        new($"The sound card holds only its first {Capacity} {what}; this run made {made}.");
}
