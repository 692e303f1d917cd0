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

    /// <summary>Reads a script file; it is named by its file name in messages.</summary>
    public static Script Load(string path) => Parse(File.ReadAllText(path), Path.GetFileName(path));
}
