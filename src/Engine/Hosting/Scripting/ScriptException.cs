namespace DeadlineDrive.Engine.Hosting.Scripting;

/// <summary>A script line that could not run, or an expectation that did not hold; carries the exit code it means.</summary>
public sealed class ScriptException(int line, int exitCode, string message) : Exception(message)
{
    /// <summary>1-based line of the script.</summary>
    public int Line { get; } = line;

    public int ExitCode { get; } = exitCode;

    internal static ScriptException Malformed(int line, string message) => new(line, ScriptExit.Malformed, message);
}
