using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Timing;

/// <summary>
/// Game and real clocks. Game time is real time scaled by <see cref="TimeScale"/>; at 0 it stands still and no physics
/// step is due. The scale is global: it outlives every scene.
/// A frame counts for at most <see cref="MaxPhysicsStepsPerFrame"/> physics steps of game time. A longer one (a stall,
/// a slow machine) is cut to that on every clock, so that the game, its physics and its waits stay in step and lose the
/// rest together, instead of catching up in a burst of steps that would make the next frame slower still.
/// </summary>
public sealed class GameClock
{
    /// <summary>Seconds of game time per physics step.</summary>
    public const float PhysicsStep = 0.02f;

    /// <summary>Real seconds for which <see cref="RunningSlowly"/> stays up after a frame was cut, so that it can be seen.</summary>
    public const float RunningSlowlyHoldSeconds = 1f;

    // A small tolerance keeps 0.02 s frames from drifting into an extra or a missing step.
    private const float StepTolerance = 1e-6f;

    private float timeScale = 1f;
    private int maxPhysicsStepsPerFrame;
    private double lastCutFrameRealTime = double.NegativeInfinity;

    internal GameClock(int maxPhysicsStepsPerFrame) => MaxPhysicsStepsPerFrame = maxPhysicsStepsPerFrame;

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

    /// <summary>The most physics steps a frame takes; a frame whose game time would make more due is cut.</summary>
    public int MaxPhysicsStepsPerFrame
    {
        get => maxPhysicsStepsPerFrame;
        internal set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), value, "MaxPhysicsStepsPerFrame must be 1 or more: a frame must be allowed a physics step.");
            maxPhysicsStepsPerFrame = value;
        }
    }

    /// <summary>
    /// True while a frame of the last <see cref="RunningSlowlyHoldSeconds"/> of real time was cut because it was
    /// longer than <see cref="MaxPhysicsStepsPerFrame"/> steps: the game runs slower than real time.
    /// </summary>
    public bool RunningSlowly => ExactRealTime - lastCutFrameRealTime < RunningSlowlyHoldSeconds;

    /// <summary>Game time not yet consumed by physics steps.</summary>
    internal float PhysicsBacklog { get; private set; }

    /// <summary>The fewest steps per frame that let every frame of <paramref name="seconds"/> of game time take all it makes due.</summary>
    internal static int StepsIn(float seconds) => (int)MathF.Ceiling(seconds / PhysicsStep - 1e-3f);

    [HotPath]
    internal void BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;
        float gameDelta = realDelta * timeScale;
        float longest = maxPhysicsStepsPerFrame * PhysicsStep;
        if (timeScale > 0f && PhysicsBacklog + gameDelta >= longest + PhysicsStep - StepTolerance)
        {
            // More steps are due than a frame may take: the frame counts only for the game time that makes exactly
            // that many due, and the rest of it is dropped on every clock.
            gameDelta = Math.Max(0f, longest - PhysicsBacklog);
            realDelta = gameDelta / timeScale;
            PhysicsBacklog = longest;
            lastCutFrameRealTime = ExactRealTime + realDelta;
        }
        else
        {
            PhysicsBacklog += gameDelta;
        }
        UnscaledDeltaTime = realDelta;
        ExactRealTime += realDelta;
        ExactTime += gameDelta;
        FrameCount++;
    }

    /// <summary>The clocks as they stand, for a replay to start from.</summary>
    public ClockState Capture() => new(ExactTime, ExactRealTime, PhysicsBacklog, timeScale, maxPhysicsStepsPerFrame, FrameCount, PhysicsStepCount);

    /// <summary>Puts the clocks where <see cref="Capture"/> found them, so that the frames after run as they did then.</summary>
    public void Restore(ClockState state)
    {
        MaxPhysicsStepsPerFrame = state.MaxPhysicsStepsPerFrame;
        TimeScale = state.TimeScale;
        ExactTime = state.Time;
        ExactRealTime = state.RealTime;
        PhysicsBacklog = state.Backlog;
        FrameCount = state.FrameCount;
        PhysicsStepCount = state.PhysicsStepCount;
        lastCutFrameRealTime = double.NegativeInfinity;
    }

    /// <summary>Takes one step's worth of game time from the backlog when a step is due.</summary>
    [HotPath]
    internal bool TryTakePhysicsStep()
    {
        if (timeScale <= 0f || PhysicsBacklog < PhysicsStep - StepTolerance) return false;
        PhysicsBacklog -= PhysicsStep;
        PhysicsStepCount++;
        return true;
    }
}
