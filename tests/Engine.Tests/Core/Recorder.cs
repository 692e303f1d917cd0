/*
 * Gives tests one ordered record of what the engine calls on a component. Hooks add their entry at
 * the moment they run, so the journal's order is the call order. The public members are for tests
 * to schedule: Ping as a call by name, and the three enumerators as sequences that loop without
 * end.
 */
using System.Collections;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Engine.Tests.Core;

/// <summary>Writes every hook it gets into a shared journal, prefixed with its label.</summary>
internal sealed class Recorder : Component
{
    /// <summary>
    /// Never null, so hooks that run before a test assigns its own list still work. Entries made by
    /// then stay in the old list.
    /// </summary>
    public List<string> Journal = [];
    public string Label = "r";

    protected override void OnCreated() => Journal.Add($"{Label}.created");

    protected override void OnActivated() => Journal.Add($"{Label}.activated");

    protected override void OnDeactivated() => Journal.Add($"{Label}.deactivated");

    protected override void OnFirstFrame() => Journal.Add($"{Label}.first");

    protected override void OnFrame() => Journal.Add($"{Label}.frame");

    protected override void OnPhysicsStep() => Journal.Add($"{Label}.physics");

    protected override void OnAfterFrame() => Journal.Add($"{Label}.after");

    protected override void OnDestroyed() => Journal.Add($"{Label}.destroyed");

    public void Ping() => Journal.Add($"{Label}.ping");

    public IEnumerator EveryFrame()
    {
        while (true)
        {
            // Writes before it waits, unlike the two sequences below, whose first entry comes only
            // after their first wait.
            Journal.Add($"{Label}.sequence");
            yield return null;
        }
    }

    public IEnumerator AtEndOfFrame()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            Journal.Add($"{Label}.endofframe");
        }
    }

    public IEnumerator AfterPhysicsStep()
    {
        while (true)
        {
            yield return Wait.NextPhysicsStep;
            Journal.Add($"{Label}.afterstep");
        }
    }
}
