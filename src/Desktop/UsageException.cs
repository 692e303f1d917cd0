namespace DeadlineDrive.Desktop;

/// <summary>A command line that cannot be run: the message names the flag or value at fault.</summary>
internal sealed class UsageException(string message) : Exception(message);
