namespace DeadlineDrive.Desktop.Raylib;

/// <summary>The windowed game.</summary>
internal static class DesktopHost
{
    public static int Run(LaunchOptions options, TextWriter errors)
    {
        _ = options;
        errors.WriteLine("deadline-drive: this build has no window yet; run it with --headless.");
        return 3;
    }
}
