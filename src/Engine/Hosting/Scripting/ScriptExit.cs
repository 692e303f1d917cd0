namespace DeadlineDrive.Engine.Hosting.Scripting;

/// <summary>The exit codes of a scenario run.</summary>
public static class ScriptExit
{
    /// <summary>Every expectation held.</summary>
    public const int Passed = 0;

    /// <summary>An expectation did not hold; the run stopped there.</summary>
    public const int ExpectationFailed = 1;

    /// <summary>A line could not be read, or it named an object, scene or key that is not there.</summary>
    public const int Malformed = 2;

    /// <summary>The run was stopped from outside (Ctrl+C), as shells report a SIGINT.</summary>
    public const int Interrupted = 130;
}
