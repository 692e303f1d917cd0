using DeadlineDrive.Engine.Core;
using DeadlineDrive.Game.Progress.Checkpoints;
using DeadlineDrive.Game.Progress.Run;

namespace DeadlineDrive.Game.Progress.Replays;

/// <summary>
/// The run's own clock: seconds of driving, counted in game time (so the objective screen and the pause count
/// nothing) while no opening set piece holds the run, and stopped by the outcome. It notes the time of every
/// checkpoint (the countdown jumps by the checkpoint bonus) and, while the run is recorded, the vehicle's pose every
/// tenth of a second for a later ghost.
/// </summary>
public sealed class RunClock : Component
{
    public static RunClock? instance;

    public HudCameraScript Hud = null!;

    private readonly List<float> checkpoints = new(32);
    private float lastCountdown = float.NaN;
    private float nextPose;

    public float Seconds { get; private set; }

    public bool Stopped { get; private set; }

    /// <summary>The run's clock at each checkpoint passed, in order.</summary>
    public IReadOnlyList<float> Checkpoints => checkpoints;

    /// <summary>Stops the clock: the run has its result; the recording notes it.</summary>
    public void Stop(string result)
    {
        if (Stopped) return;
        Stopped = true;
        if (Runtime.Replays.Recorder is { } recorder)
        {
            recorder.Result = result;
            recorder.ResultTime = Seconds;
        }
    }

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    [HotPath]
    protected override void OnFrame()
    {
        if (Stopped) return;
        if (!Hud.OpeningPlays) Seconds += Time.DeltaTime;
        float countdown = Hud.mytime;
        // Half the bonus: the countdown falls by one frame's time at most, so a jump that large is a checkpoint.
        if (countdown > lastCountdown + CheckpointChain.TimeBonus * 0.5f)
        {
            checkpoints.Add(Seconds);
            Runtime.Replays.Recorder?.Marks.Add(Seconds);
        }
        lastCountdown = countdown;
        if (Runtime.Replays.Recorder is not { } recorder || Hud.target is not { } vehicle) return;
        // One sample per interval of the run's clock, so that the ghost's n-th pose is where the run was at n intervals.
        while (Seconds >= nextPose)
        {
            recorder.Poses.Add(vehicle.Position, vehicle.Rotation);
            nextPose += recorder.Poses.Interval;
        }
    }
}
