using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Input;

namespace DeadlineDrive.Engine.Replays;

/// <summary>
/// Plays a replay's tape back: each frame takes the recorded frame time and the recorded input in place of the
/// devices'. It is over when the recorded scene is left (as the run left it) or the tape runs out; <see cref="Fingerprint"/>
/// is then the scene's state at its last frame, to compare with the recording's and with other playbacks.
/// </summary>
public sealed class ReplayPlayer
{
    private readonly InputTape.State state;
    private int offset;

    internal ReplayPlayer(Replay replay)
    {
        Replay = replay;
        state = new InputTape.State(replay.Axes.Length);
    }

    public Replay Replay { get; }

    /// <summary>Frames played so far.</summary>
    public int Frame { get; private set; }

    public bool Finished { get; private set; }

    /// <summary>The fingerprint of the played scene at its last frame, once <see cref="Finished"/>.</summary>
    public ulong Fingerprint { get; private set; }

    /// <summary>True when the playback ended in the state the recording did.</summary>
    public bool MatchesRecording => Finished && Fingerprint == Replay.Fingerprint;

    public bool HasFrames => !Finished && Frame < Replay.FrameCount;

    /// <summary>Seconds of recorded frame time played so far.</summary>
    public double RecordedSecondsExact { get; private set; }

    public float RecordedSeconds => (float)RecordedSecondsExact;

    /// <summary>The number of frames whose recorded time comes nearest <paramref name="seconds"/>, within 0 and the frame count.</summary>
    public int FrameAfter(float seconds)
    {
        if (seconds <= 0f) return 0;
        var scan = new InputTape.State(Replay.Axes.Length);
        int at = 0;
        double total = 0;
        for (int frame = 0; frame < Replay.FrameCount; frame++)
        {
            at = InputTape.Read(Replay.Tape.AsSpan(0, Replay.TapeLength), at, scan, Replay.Buttons.Length);
            total += scan.FrameTime;
            // Within half a frame: sums of frame times fall a hair short of round figures.
            if (total >= seconds - scan.FrameTime * 0.5) return frame + 1;
        }
        return Replay.FrameCount;
    }

    /// <summary>Reads the next frame: its time for the clocks now, its input for the poll.</summary>
    [HotPath]
    internal float NextFrame()
    {
        offset = InputTape.Read(Replay.Tape.AsSpan(0, Replay.TapeLength), offset, state, Replay.Buttons.Length);
        if (offset < 0) throw new InvalidOperationException("the replay's tape was checked on load and cannot be damaged here");
        Frame++;
        RecordedSecondsExact += state.FrameTime;
        return state.FrameTime;
    }

    [HotPath]
    internal void Apply(InputState input) => InputTape.Apply(state, input, Replay.Axes, Replay.Buttons);

    internal void Finish(ulong fingerprint, InputState input)
    {
        if (Finished) return;
        Finished = true;
        Fingerprint = fingerprint;
        InputTape.Release(input, Replay.Axes);
    }
}
