/*
 * Applies the stable hash seed before the command line runs, only warning when that fails, and
 * returns CommandLine.Run's exit code.
 */
namespace DeadlineDrive.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        bool stableHashes = StableHashSeed.Apply();
        if (!stableHashes) Console.Error.WriteLine("deadline-drive: warning: hash codes keep their per-process seed; a replay may end elsewhere in another process");
        return CommandLine.Run(args, Console.Out, Console.Error);
    }
}
