/*
 * Drives iterators from one wait to the next. Start runs a routine at once up to its first wait;
 * after that the three resume methods each pass over the list and wake the sequences whose wait
 * they serve. Waking leads through Resume to Advance, which moves the iterator on, and SetWait,
 * which records what it yielded as the next wait. Stopping only marks a sequence, and Compact
 * removes the marked ones after a pass, so routines may start and stop sequences during it.
 */
using System.Collections;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Timing;

/// <summary>Runs the timed sequences of all components and resumes each when its wait is over.</summary>
public sealed class SequenceRunner
{
    private readonly List<Sequence> running = [];
    private readonly Runtime runtime;
    private bool hasFinished;

    internal SequenceRunner(Runtime runtime) => this.runtime = runtime;

    public int Count => running.Count;

    internal Sequence Start(Component owner, IEnumerator routine)
    {
        if (!owner.IsActive)
        {
            throw new InvalidOperationException($"A sequence cannot start on '{owner.SceneObject.Name}' ({owner.GetType().Name}): the component is not active.");
        }
        var sequence = new Sequence(owner, routine) { ResumedFrame = runtime.Time.FrameCount };
        // Added before it first runs, so that a StopAll for its owner from inside the routine
        // finds it.
        running.Add(sequence);
        Advance(sequence);
        return sequence;
    }

    internal void Stop(Sequence sequence)
    {
        if (!sequence.IsRunning) return;
        sequence.IsRunning = false;
        hasFinished = true;
    }

    internal void StopAll(Component owner)
    {
        for (int i = 0; i < running.Count; i++)
        {
            if (running[i].Owner == owner) Stop(running[i]);
        }
    }

    /// <summary>The sequence stage of a frame: resumes sequences waiting for a frame, a time or a condition.</summary>
    [HotPath]
    internal void ResumeFrameWaits()
    {
        var clock = runtime.Time;
        // Sequences started during the pass lie beyond this count; they have already run to their
        // first wait.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var sequence = running[i];
            // A sequence that already ran in this frame is left for a later one: resumed by a
            // physics step in frame 10 and then yielding null, it goes on in frame 11.
            if (!sequence.IsRunning || sequence.ResumedFrame == clock.FrameCount) continue;
            // End-of-frame and physics-step waits fall to the default, as ResumeKind serves them.
            bool due = sequence.Kind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.GameTime => clock.ExactTime >= sequence.WakeTime,
                WaitKind.RealTime => clock.ExactRealTime >= sequence.WakeTime,
                WaitKind.Until => Check(sequence),
                WaitKind.Completion => sequence.Completion!.IsDone,
                _ => false,
            };
            if (due) Resume(sequence);
        }
        Compact();
    }

    internal void ResumeEndOfFrame() => ResumeKind(WaitKind.EndOfFrame);

    internal void ResumeAfterPhysicsStep() => ResumeKind(WaitKind.NextPhysicsStep);

    /// <summary>
    /// Does not look at ResumedFrame, so a sequence waiting for physics steps can resume several
    /// times in one frame, once per call. Within one call it resumes at most once, even if it
    /// yields the same wait again.
    /// </summary>
    [HotPath]
    private void ResumeKind(WaitKind kind)
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var sequence = running[i];
            if (sequence.IsRunning && sequence.Kind == kind) Resume(sequence);
        }
        Compact();
    }

    [HotPath]
    private bool Check(Sequence sequence)
    {
        try
        {
            return sequence.Condition!();
        }
        catch (Exception fault)
        {
            // Stopped before returning false, so a condition that throws is reported once and not
            // tried again every frame.
            Stop(sequence);
            runtime.ReportFault(fault, $"a wait condition of {sequence.Owner.GetType().Name} on '{sequence.Owner.SceneObject.Name}'");
            return false;
        }
    }

    private void Resume(Sequence sequence)
    {
        sequence.ResumedFrame = runtime.Time.FrameCount;
        Advance(sequence);
    }

    /// <summary>
    /// The top of the stack is the innermost iterator. One that is yielded is pushed and started at
    /// once, and when it ends it is popped and the one below goes on, so neither change costs a
    /// frame. The loop leaves only at a real wait, at the end of the outermost iterator, or when
    /// the sequence is stopped or throws.
    /// </summary>
    [HotPath]
    private void Advance(Sequence sequence)
    {
        try
        {
            while (sequence.IsRunning)
            {
                var top = sequence.Stack[^1];
                if (!top.MoveNext())
                {
                    sequence.Stack.RemoveAt(sequence.Stack.Count - 1);
                    // Stopping ends the loop before it would read the top of an empty stack.
                    if (sequence.Stack.Count == 0) Stop(sequence);
                    continue;
                }
                if (top.Current is IEnumerator nested)
                {
                    sequence.Stack.Add(nested);
                    continue;
                }
                SetWait(sequence, top.Current);
                return;
            }
        }
        catch (Exception fault)
        {
            Stop(sequence);
            runtime.ReportFault(fault, $"a sequence of {sequence.Owner.GetType().Name} on '{sequence.Owner.SceneObject.Name}'");
        }
    }

    /// <summary>
    /// Wake times are taken from the clock at the moment of the yield: with game time at 12.0, a
    /// wait of 0.5 seconds is over once the clock reaches 12.5. A duration of 0 or less is still
    /// held to a later frame by the ResumedFrame check.
    /// </summary>
    [HotPath]
    private void SetWait(Sequence sequence, object? wait)
    {
        var clock = runtime.Time;
        switch (wait)
        {
            case null:
            case NextFrameWait:
                sequence.Kind = WaitKind.NextFrame;
                break;
            case EndOfFrameWait:
                sequence.Kind = WaitKind.EndOfFrame;
                break;
            case NextPhysicsStepWait:
                sequence.Kind = WaitKind.NextPhysicsStep;
                break;
            case GameSecondsWait seconds:
                sequence.Kind = WaitKind.GameTime;
                sequence.WakeTime = clock.ExactTime + seconds.Duration;
                break;
            case RealSecondsWait real:
                sequence.Kind = WaitKind.RealTime;
                sequence.WakeTime = clock.ExactRealTime + real.Duration;
                break;
            case UntilWait until:
                sequence.Kind = WaitKind.Until;
                sequence.Condition = until.Condition;
                break;
            case ICompletion completion:
                sequence.Kind = WaitKind.Completion;
                sequence.Completion = completion;
                break;
            default:
                // Caught in Advance, which stops the sequence and reports the fault.
                throw new InvalidOperationException($"A sequence yielded {wait.GetType().Name}, which is not a wait.");
        }
    }

    [HotPath]
    private void Compact()
    {
        if (!hasFinished) return;
        running.RemoveAll(static s => !s.IsRunning);
        hasFinished = false;
    }
}
