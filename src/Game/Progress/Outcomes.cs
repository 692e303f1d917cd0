namespace DeadlineDrive.Game.Progress;

/// <summary>The values of the "GameOver" key: how the last run ended.</summary>
public static class Outcomes
{
    public const string LevelComplete = "LevelComplete";
    public const string TimeUp = "TimeUp";
    public const string FuelOut = "FuelOut";
    public const string Crash = "Crash";

    /// <summary>Money for a level completed through the run controller.</summary>
    public const int CompletionEarning = 350;

    /// <summary>Money for a level completed at the vehicle's own finish line.</summary>
    public const int FinishLineEarning = 150;
}
