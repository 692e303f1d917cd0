using DeadlineDrive.Engine.Core;
using DeadlineDrive.Game.Progress.Run;

namespace DeadlineDrive.Game.Progress.Checkpoints;

/// <summary>What the checkpoint components share: the level record they follow and the goal after a number of passed checkpoints.</summary>
public static class CheckpointChain
{
    /// <summary>Seconds added to the countdown at each checkpoint.</summary>
    public const float TimeBonus = 25f;

    /// <summary>
    /// The record of the stored level, or of the level the run controller set up when the stored number is outside
    /// its list (a fresh store reads 0, and the controller then plays level 1); null without a controller or levels,
    /// and for a level that cannot be played.
    /// </summary>
    public static LevelInfo? Level(HudCameraScript? hud, int levelPrefs)
    {
        if (hud is null) return null;
        var levels = hud.levels;
        int number = levelPrefs >= 1 && levelPrefs <= levels.Count ? levelPrefs : hud.levelpref;
        return number >= 1 && number <= levels.Count && !levels[number - 1].Unavailable ? levels[number - 1] : null;
    }

    /// <summary>
    /// The goal after <paramref name="passed"/> checkpoints: the next checkpoint, else the end point. A count beyond
    /// the list (a checkpoint entered that the level does not list) stays on the end point.
    /// </summary>
    public static Transform Next(LevelInfo level, int passed) =>
        passed >= 0 && passed < level.checkPoints.Count ? level.checkPoints[passed] : level.EndPoint;
}
