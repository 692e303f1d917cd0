using DeadlineDrive.Game.Shared.Data;

namespace DeadlineDrive.Game.Progress.Levels;

/// <summary>A level file that cannot be played; the message names the file and the field.</summary>
public sealed class LevelFormatException(string file, string field, string problem) : DataFormatException(file, field, problem);
