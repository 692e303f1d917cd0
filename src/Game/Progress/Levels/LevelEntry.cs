namespace DeadlineDrive.Game.Progress.Levels;

/// <summary>
/// One place on the level board: the level's data when its file could be read, or why it cannot be played
/// (<see cref="Problem"/>, naming the file and the field) and a few words for the board (<see cref="ShortReason"/>).
/// </summary>
public sealed record LevelEntry(int Number, string File, LevelData? Data, string? Problem, string? ShortReason)
{
    public bool Playable => Data is not null;

    public static LevelEntry Read(int number, string path)
    {
        string file = Path.GetFileName(path);
        if (!System.IO.File.Exists(path) && !Directory.Exists(path)) return new(number, file, null, $"{file} is missing", "FILE MISSING");
        try
        {
            return new(number, file, LevelFile.Load(path), null, null);
        }
        catch (LevelFormatException damaged)
        {
            return new(number, file, null, damaged.Message, "FILE DAMAGED");
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            return new(number, file, null, $"{file}: cannot be read: {unreadable.Message}", "FILE UNREADABLE");
        }
    }
}
