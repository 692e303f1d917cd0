/*
 * Keeps a list of operations with the exact game time at which each falls due. Schedule looks the
 * name up once, binds it to the owner as a delegate and appends an entry; RunDue walks the list
 * and calls what is due, in the order scheduled rather than by due time. Cancel only marks entries
 * through End, and RunDue removes the marked ones after its loop, so an operation may schedule or
 * cancel calls while the list is being walked.
 */
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Timing;

/// <summary>
/// Operations called by name after a delay of game time, once or repeating. They keep running while their object is
/// inactive and end when it is destroyed or they are cancelled.
/// </summary>
public sealed class DelayedCalls
{
    private readonly List<Entry> entries = [];
    private readonly Runtime runtime;
    private bool hasEnded;

    internal DelayedCalls(Runtime runtime) => this.runtime = runtime;

    public int Count => entries.Count;

    internal void Schedule(Component owner, string operation, float delay, float interval)
    {
        var method = Messages.ParameterlessOperation(owner.GetType(), operation)
            ?? throw new ArgumentException($"{owner.GetType().Name} has no operation '{operation}' without parameters to call.", nameof(operation));
        var call = method.CreateDelegate<Action>(owner);
        // A negative delay counts as 0, and an interval of 0 or less means the call runs once.
        entries.Add(new Entry(owner, operation, call, runtime.Time.ExactTime + Math.Max(0f, delay), interval));
    }

    internal void Cancel(Component owner, string? operation)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry.Owner == owner && (operation is null || entry.Operation == operation)) End(entry);
        }
    }

    internal bool IsPending(Component owner, string operation)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry.IsPending && entry.Owner == owner && entry.Operation == operation) return true;
        }
        return false;
    }

    /// <summary>Calls what is due; a repeating call runs at most once per frame.</summary>
    [HotPath]
    internal void RunDue()
    {
        double now = runtime.Time.ExactTime;
        // Fixed before the loop, so a call scheduled by an operation waits for the next RunDue
        // even with no delay.
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var entry = entries[i];
            if (!entry.IsPending || entry.DueTime > now) continue;
            // Settled before the call, so that a cancel from inside the operation holds. The next
            // time counts from the due time, not from now: due at 1.0 with interval 0.5 and run at
            // 1.2, it is next due at 1.5.
            if (entry.Interval > 0f) entry.DueTime += entry.Interval;
            else End(entry);
            try
            {
                entry.Call();
            }
            catch (Exception fault)
            {
                // A repeating call that throws is ended too, and the loop goes on with the others.
                End(entry);
                runtime.ReportFault(fault, $"the delayed call {entry.Operation} of {entry.Owner.GetType().Name} on '{entry.Owner.SceneObject.Name}'");
            }
        }
        if (hasEnded)
        {
            entries.RemoveAll(static e => !e.IsPending);
            hasEnded = false;
        }
    }

    private void End(Entry entry)
    {
        entry.IsPending = false;
        hasEnded = true;
    }

    private sealed class Entry(Component owner, string operation, Action call, double dueTime, float interval)
    {
        public Component Owner { get; } = owner;

        public string Operation { get; } = operation;

        public Action Call { get; } = call;

        public double DueTime { get; set; } = dueTime;

        public float Interval { get; } = interval;

        public bool IsPending { get; set; } = true;
    }
}
