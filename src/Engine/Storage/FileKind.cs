namespace DeadlineDrive.Engine.Storage;

/// <summary>What stands at a path once its links are followed: only nothing or a regular file can hold a store.</summary>
public enum FileKind
{
    Missing,
    File,
    Folder,
    Device,
    Pipe,
    Socket,
}
