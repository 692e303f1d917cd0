namespace DeadlineDrive.Game.Progress.Checkpoints;

/// <summary>The tags of a level's goals and of the bodies the checkpoint chain tests.</summary>
public static class GoalTags
{
    public const string CheckPoint = "CheckPoint";
    public const string EndPoint = "EndPoint";

    /// <summary>A volume that ends the run as a crash under the plain chain.</summary>
    public const string CrashVolume = "GameOver";

    /// <summary>A group whose active child is the goal a pointer turns to.</summary>
    public const string Circle = "circle";

    public const string Player = "Player";
}
