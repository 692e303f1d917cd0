namespace DeadlineDrive.Engine.Replays;

/// <summary>A replay file that is not one, is damaged, or was made by another version of the game; the message says which.</summary>
public sealed class ReplayFormatException(string message) : Exception(message);
