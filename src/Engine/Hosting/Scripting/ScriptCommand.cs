namespace DeadlineDrive.Engine.Hosting.Scripting;

/// <summary>One line of a scenario, read and checked; it runs against the game through a <see cref="ScriptContext"/>.</summary>
internal abstract record ScriptCommand
{
    /// <summary>1-based line in the script.</summary>
    public int Line { get; init; }

    /// <summary>The line as written, without its comment, for messages.</summary>
    public string Text { get; init; } = "";

    public abstract void Run(ScriptContext context);
}
