namespace DeadlineDrive.Engine.Storage;

/// <summary>The steps of a save, in order: where it failed tells the player why.</summary>
internal enum SaveStep
{
    FindFile,
    MakeFolder,
    Write,
    Replace,
}
