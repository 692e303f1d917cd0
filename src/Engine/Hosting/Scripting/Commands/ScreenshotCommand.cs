namespace DeadlineDrive.Engine.Hosting.Scripting.Commands;

/// <summary>
/// <c>screenshot FILE</c>: writes the last drawn frame as a PNG. A headless run draws nothing, so there it is skipped
/// with a note: the same scenario then runs both headless and in a window.
/// </summary>
internal sealed record ScreenshotCommand(string Path) : ScriptCommand
{
    public override void Run(ScriptContext context)
    {
        if (!context.Driver.CanScreenshot)
        {
            context.Note($"screenshot {Path} skipped: a headless run draws nothing");
            return;
        }
        var full = System.IO.Path.GetFullPath(Path);
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
            context.Driver.SaveScreenshot(full);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw ScriptException.Malformed(context.Line, $"cannot write {full}: {failure.Message}");
        }
        context.Note($"screenshot saved to {full}");
    }
}
