namespace DeadlineDrive.Desktop;

internal static class CommandLine
{
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        _ = args;
        _ = errors;
        output.WriteLine("deadline-drive");
        return 0;
    }
}
