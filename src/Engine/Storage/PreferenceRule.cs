using System.Globalization;

namespace DeadlineDrive.Engine.Storage;

/// <summary>
/// What a game allows in one key of its store: the type, and for numbers the range and the value that replaces one
/// outside it. The game hands its rules to the store when it opens it; a loaded value of another type is dropped and
/// one out of range is repaired, each with one warning that names the key. Keys without a rule are taken as they are.
/// </summary>
public sealed class PreferenceRule
{
    private PreferenceRule(string key, PreferenceType type, double min, double max, double repair, IReadOnlyList<string>? choices = null, string repairText = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        if (type != PreferenceType.String && !(min <= repair && repair <= max))
        {
            throw new ArgumentOutOfRangeException(nameof(repair), repair, $"The repair value of \"{key}\" must lie in {min}..{max}.");
        }
        Key = key;
        Type = type;
        Min = min;
        Max = max;
        Repair = repair;
        Choices = choices;
        RepairText = repairText;
    }

    public string Key { get; }

    public PreferenceType Type { get; }

    public double Min { get; }

    public double Max { get; }

    /// <summary>The value a number outside <see cref="Min"/>..<see cref="Max"/> is set to.</summary>
    public double Repair { get; }

    public static PreferenceRule Int(string key, int min = int.MinValue, int max = int.MaxValue, int repair = 0) =>
        new(key, PreferenceType.Int, min, max, repair);

    public static PreferenceRule Float(string key, float min, float max, float repair) =>
        new(key, PreferenceType.Float, min, max, repair);

    /// <summary>The texts a string key may hold; null when any text is allowed.</summary>
    public IReadOnlyList<string>? Choices { get; }

    /// <summary>The text a string outside <see cref="Choices"/> is set to.</summary>
    public string RepairText { get; }

    public static PreferenceRule String(string key) => new(key, PreferenceType.String, 0, 0, 0);

    /// <summary>A string key that holds one of <paramref name="choices"/> (compared exactly); any other text is set to <paramref name="repair"/>.</summary>
    public static PreferenceRule Choice(string key, IReadOnlyList<string> choices, string repair)
    {
        ArgumentNullException.ThrowIfNull(choices);
        if (!choices.Contains(repair)) throw new ArgumentOutOfRangeException(nameof(repair), repair, $"The repair text of \"{key}\" must be one of its choices.");
        return new(key, PreferenceType.String, 0, 0, 0, choices, repair);
    }

    /// <summary>The bound a value broke, as the warning says it: "below 0", "above 1".</summary>
    internal string Broken(double value) => value < Min
        ? "below " + Min.ToString(CultureInfo.InvariantCulture)
        : "above " + Max.ToString(CultureInfo.InvariantCulture);
}

public enum PreferenceType
{
    Int,
    Float,
    String,
}
