namespace DeadlineDrive.Game.Shared.Data;

/// <summary>A data file the game cannot use; the message names the file and the field.</summary>
public class DataFormatException(string file, string field, string problem) : Exception($"{file}: {field}: {problem}")
{
    public string File { get; } = file;

    public string Field { get; } = field;
}
