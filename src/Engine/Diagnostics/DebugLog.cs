namespace DeadlineDrive.Engine.Diagnostics;

/// <summary>
/// The console of the game: each line goes to standard error (or the writer given), to the listeners (the desktop's
/// log file), and to a buffer of recent lines that tests read. Control characters are escaped, so that no text a
/// message carries can forge a line or reach the terminal as a command.
/// </summary>
public sealed class DebugLog(TextWriter? console = null)
{
    private const int BufferedLines = 1000;
    private readonly Queue<string> recent = new();
    private readonly TextWriter console = console ?? Console.Error;

    public event Action<string>? LineWritten;

    public int WarningCount { get; private set; }

    public int ErrorCount { get; private set; }

    /// <summary>The most recent lines, oldest first, without their level prefix for plain info lines.</summary>
    public IReadOnlyCollection<string> Lines => recent;

    public bool Contains(string line) => recent.Contains(line);

    public void Info(string message) => Write(message);

    public void Warning(string message)
    {
        WarningCount++;
        Write("warning: " + message);
    }

    public void Error(string message)
    {
        ErrorCount++;
        Write("error: " + message);
    }

    private void Write(string message)
    {
        var line = LogText.Escape(message);
        if (recent.Count == BufferedLines) recent.Dequeue();
        recent.Enqueue(line);
        console.WriteLine(line);
        LineWritten?.Invoke(line);
    }
}
