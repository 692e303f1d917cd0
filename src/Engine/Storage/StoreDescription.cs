namespace DeadlineDrive.Engine.Storage;

/// <summary>
/// How a store names itself to the player and the log, and whether it keeps keys the game has no rule for. The
/// player's progress keeps them (an older or newer game may have written them); a file of settings, where every key
/// is known, drops a stranger with a warning so that a misspelt key is noticed rather than silently ignored.
/// </summary>
public sealed record StoreDescription(string FileNoun, string CannotBeSaved, string SavedAgain, bool KeepsUnknownKeys)
{
    public static StoreDescription Progress { get; } = new("preferences", "progress cannot be saved", "progress is saved again", KeepsUnknownKeys: true);

    public static StoreDescription Settings { get; } = new("settings", "the settings cannot be saved", "the settings are saved again", KeepsUnknownKeys: false);
}
