using System.Collections;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Timing;

/// <summary>A running timed sequence: an iterator resumed by the frame loop whenever its current wait is over.</summary>
public sealed class Sequence
{
    internal readonly List<IEnumerator> Stack = new(2);

    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Add(routine);
    }

    public Component Owner { get; }

    public bool IsRunning { get; internal set; } = true;

    internal WaitKind Kind { get; set; }

    internal double WakeTime { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal ICompletion? Completion { get; set; }

    /// <summary>The frame in which the sequence last resumed, so that "next frame" means a later frame.</summary>
    internal long ResumedFrame { get; set; }
}

internal enum WaitKind
{
    NextFrame,
    EndOfFrame,
    NextPhysicsStep,
    GameTime,
    RealTime,
    Until,
    Completion,
}
