/*
 * Resolves the path against the working directory, creates missing folders and replaces an
 * existing file, turning I/O and access failures into a script error at the current line.
 */
namespace DeadlineDrive.Engine.Hosting.Scripting.Commands;

/// <summary><c>dump FILE</c>: writes the state of the game as JSON (see <see cref="GameStateDump"/>).</summary>
internal sealed record DumpCommand(string Path) : ScriptCommand
{
    public override void Run(ScriptContext context)
    {
        var full = System.IO.Path.GetFullPath(Path);
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
            // The stream closes inside the try, so a failing last flush is also caught.
            using (var stream = File.Create(full)) GameStateDump.Write(context.Runtime, stream);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw ScriptException.Malformed(context.Line, $"cannot write {full}: {failure.Message}");
        }
        context.Note($"state written to {full}");
    }
}
