namespace DeadlineDrive.Engine.Storage;

/// <summary>Why a save failed, in a few words a player understands: "the folder is read-only", "the disk is full".</summary>
internal static class SaveFailure
{
    // The errors the system gives when a write cannot be done; .NET keeps them as the exception's HResult.
    private const int NoSpace = 28;
    private const int ReadOnlyDisk = 30;
    private const int IsAFolder = 21;
    private const int OverQuota = 122;

    public readonly record struct Report(string Reason, string Detail);

    public static string Describe(SaveStep step, Exception fault, string target)
    {
        if (fault is PathTooLongException) return "its name is too long";
        if (fault is IOException { HResult: NoSpace or OverQuota }) return "the disk is full";
        if (fault is IOException { HResult: ReadOnlyDisk }) return "the disk is read-only";
        switch (step)
        {
            case SaveStep.FindFile:
                return "its link cannot be followed";
            case SaveStep.MakeFolder:
                return FileInTheWay(Path.GetDirectoryName(target)!) ? "a file stands where its folder should be" : "its folder cannot be made";
            case SaveStep.Write:
                return fault is UnauthorizedAccessException ? "the folder is read-only" : "the file cannot be written";
            default:
                if (fault is IOException { HResult: IsAFolder } || Directory.Exists(target)) return "the save file is a folder";
                return fault is UnauthorizedAccessException ? "the save file is locked" : "the file cannot be replaced";
        }
    }

    /// <summary>True when the first part of <paramref name="folder"/> that exists is a file.</summary>
    private static bool FileInTheWay(string folder)
    {
        for (var at = folder; !string.IsNullOrEmpty(at); at = Path.GetDirectoryName(at))
        {
            if (Directory.Exists(at)) return false;
            if (File.Exists(at)) return true;
        }
        return false;
    }
}
