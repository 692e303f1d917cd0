using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Replays;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Progress.Replays;

namespace DeadlineDrive.Game.Menus.Attract;

/// <summary>
/// The attract mode's first choice: the player's own best runs, played back. One is picked with the game's random
/// numbers; the autopilot drives only while there is none.
/// </summary>
public static class AttractReplays
{
    /// <summary>Starts the playback of a best run in the attract scene; false when there is none.</summary>
    public static bool TryStart(Runtime runtime)
    {
        var bests = RunReplays.LoadBests(runtime, LevelCatalog.Count);
        if (bests.Count == 0) return false;
        runtime.Replays.Play(bests[runtime.Random.Range(0, bests.Count)]);
        return true;
    }

    /// <summary>The best run the attract scene is being built for, or null for an autopilot demo.</summary>
    public static Replay? Playing(Runtime runtime) => runtime.Replays.Player is { Finished: false } player ? player.Replay : null;
}
