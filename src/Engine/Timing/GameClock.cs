using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Timing;

/// <summary>
/// Game and real clocks. Game time is real time scaled by <see cref="TimeScale"/>; at 0 it stands still and no physics
/// step is due. The scale is global: it outlives every scene.
/// </summary>
public sealed class GameClock
{
    /// <summary>Seconds of game time per physics step.</summary>
    public const float PhysicsStep = 0.02f;

    private float timeScale = 1f;

    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be 0 or more.");
            timeScale = value;
        }
    }

    /// <summary>Game seconds since the start: advanced by each frame's scaled frame time.</summary>
    public float Time => (float)ExactTime;

    /// <summary>Real seconds since the start, unaffected by the time scale.</summary>
    public float RealTime => (float)ExactRealTime;

    /// <summary>The game clock without float rounding, so that long runs do not drift past their waits.</summary>
    internal double ExactTime { get; private set; }

    internal double ExactRealTime { get; private set; }

    /// <summary>The game time of this frame; the physics step's length while physics-step hooks run.</summary>
    public float DeltaTime => InPhysicsStep ? PhysicsStep * (timeScale > 0f ? 1f : 0f) : FrameDeltaTime;

    /// <summary>
    /// The length of this frame scaled by the time scale as it is now, so that a component that stops time stops it
    /// for everything after it in the same frame.
    /// </summary>
    public float FrameDeltaTime => UnscaledDeltaTime * timeScale;

    /// <summary>The real length of this frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>The number of physics steps taken since the start.</summary>
    public long PhysicsStepCount { get; private set; }

    public bool InPhysicsStep { get; internal set; }

    /// <summary>Game time not yet consumed by physics steps.</summary>
    internal float PhysicsBacklog { get; private set; }

    [HotPath]
    internal void BeginFrame(float realDelta)
    {
        UnscaledDeltaTime = realDelta;
        ExactRealTime += realDelta;
        ExactTime += realDelta * timeScale;
        FrameCount++;
        PhysicsBacklog += realDelta * timeScale;
    }

    /// <summary>Takes one step's worth of game time from the backlog when a step is due.</summary>
    [HotPath]
    internal bool TryTakePhysicsStep()
    {
        // A small tolerance keeps 0.02 s frames from drifting into an extra or a missing step.
        if (timeScale <= 0f || PhysicsBacklog < PhysicsStep - 1e-6f) return false;
        PhysicsBacklog -= PhysicsStep;
        PhysicsStepCount++;
        return true;
    }

    /// <summary>Drops the backlog that a capped frame could not step, so that the game does not spiral.</summary>
    internal void DropPhysicsBacklog() => PhysicsBacklog = Math.Min(PhysicsBacklog, PhysicsStep);
}
