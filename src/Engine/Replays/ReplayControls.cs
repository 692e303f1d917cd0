using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Replays;

/// <summary>
/// Watching a replay: pause, half, normal and double speed, one physics step forward, and jumps of a few seconds back
/// or ahead. A jump plays the run again from its start up to the frame wanted, without drawing or sound, since a
/// run can only be reached by playing it; the host then shows that frame.
/// </summary>
public sealed class ReplayControls(Runtime runtime)
{
    public const float JumpSeconds = 5f;

    /// <summary>The speeds in order: half, normal, double.</summary>
    public static readonly float[] Speeds = [0.5f, 1f, 2f];

    private int speedIndex = 1;
    private float owed;

    public bool Paused { get; private set; }

    public float Speed => Speeds[speedIndex];

    public void TogglePause() => Paused = !Paused;

    public void Faster() => speedIndex = Math.Min(speedIndex + 1, Speeds.Length - 1);

    public void Slower() => speedIndex = Math.Max(speedIndex - 1, 0);

    /// <summary>How many recorded frames this shown frame plays: none while paused, one every other at half speed, two at double.</summary>
    [HotPath]
    public int FramesDue()
    {
        if (Paused || runtime.Replays.Player is not { Finished: false }) return Paused ? 0 : 1;
        owed += Speed;
        int due = (int)owed;
        owed -= due;
        return due;
    }

    /// <summary>Plays frames until one physics step more has been taken (at most a second's worth of frames), and pauses.</summary>
    public void Step()
    {
        Paused = true;
        long steps = runtime.Time.PhysicsStepCount;
        for (int i = 0; i < 60 && runtime.Time.PhysicsStepCount == steps && runtime.Replays.Player is { Finished: false }; i++) runtime.RunFrame(0f);
    }

    /// <summary>Jumps <paramref name="seconds"/> of the recording back (negative) or ahead, within the run.</summary>
    public void Jump(float seconds)
    {
        if (runtime.Replays.Player is not { Finished: false } player) return;
        int target = player.FrameAfter(player.RecordedSeconds + seconds);
        runtime.Replays.Seek(target);
    }
}
