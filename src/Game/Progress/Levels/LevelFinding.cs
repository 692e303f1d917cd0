namespace DeadlineDrive.Game.Progress.Levels;

/// <summary>One problem of a level's design: the file, the thing in it (a field path such as "checkpoints[2]") and what is wrong.</summary>
public sealed record LevelFinding(string File, string Thing, string Problem)
{
    public override string ToString() => $"{File}: {Thing} {Problem}";
}
