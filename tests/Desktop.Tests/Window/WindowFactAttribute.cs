namespace DeadlineDrive.Desktop.Tests.Window;

/// <summary>
/// A test that needs a display (a desktop, or Xvfb in CI); without one it is skipped and says why. CI sets
/// DEADLINE_DRIVE_WINDOW_TESTS=required, so that there a missing display fails these tests instead of skipping them.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        bool required = Environment.GetEnvironmentVariable("DEADLINE_DRIVE_WINDOW_TESTS") == "required";
        if (!HasDisplay && !required) Skip = "needs a display: run under xvfb-run, as .ci/run does";
    }

    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
