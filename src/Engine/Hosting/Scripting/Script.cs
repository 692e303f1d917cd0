using DeadlineDrive.Engine.Storage;

namespace DeadlineDrive.Engine.Hosting.Scripting;

/// <summary>
/// A scenario: the commands of a script file, read and checked before anything runs, so that a malformed line
/// stops the run before the game starts. Run it with <see cref="ScriptRunner.Run"/>.
/// </summary>
public sealed class Script
{
    internal Script(string source, IReadOnlyList<ScriptCommand> commands)
    {
        Source = source;
        Commands = commands;
    }

    /// <summary>Where the script came from (its file name), as messages name it.</summary>
    public string Source { get; }

    internal IReadOnlyList<ScriptCommand> Commands { get; }

    /// <summary>Reads a script; a malformed line throws a <see cref="ScriptException"/> that names it.</summary>
    public static Script Parse(string text, string source = "script") => new(source, ScriptParser.Parse(text));

    /// <summary>The largest script file read; no scenario comes near it, and a bigger "script" is not one.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>
    /// Reads a script file; it is named by its file name in messages. What is not a plain file of at most
    /// <see cref="MaxFileBytes"/> (a FIFO, a device) is refused with an <see cref="IOException"/> that says so.
    /// </summary>
    public static Script Load(string path) => Parse(BoundedFile.ReadAllText(path, MaxFileBytes), Path.GetFileName(path));
}
