namespace DeadlineDrive.Game.Progress;

/// <summary>
/// Every key of the player's store, with its type and the value it reads as while missing. Keys are exact and
/// case-sensitive: "RateUs" and "Rateus" are two keys.
/// </summary>
public static class PrefKeys
{
    /// <summary>int: the level to play, 1-based; 0 until one is chosen.</summary>
    public const string Level = "Level";

    /// <summary>int: the chosen vehicle, 1-based index into the gameplay scene's vehicle list; 0 until one is chosen.</summary>
    public const string Vehicle = "Vehicle";

    /// <summary>int: the chosen vehicle, 0-based; written by the garages, read by nothing.</summary>
    public const string Texture = "texture";

    /// <summary>int: the highest playable level; 0 until the level selection seeds it with 1.</summary>
    public const string UnlockedLevel = "UnlockedLevel";

    /// <summary>string: "10", written with the first seed of <see cref="UnlockedLevel"/>; read by nothing.</summary>
    public const string LevelSeedMark = "1";

    /// <summary>int: 1 once the level selection's unlock button was used.</summary>
    public const string UnlockLevelAdd = "unlockleveladd";

    /// <summary>int: 1 picks the snow variant of the gameplay scene, 2 the normal one; written by nothing.</summary>
    public const string SelectedMode = "Selectedmode";

    /// <summary>int: the banked money.</summary>
    public const string TotalEarning = "TotalEarning";

    /// <summary>int: 1 once the player used a rate-now control; the only key that stops the rate-us prompts.</summary>
    public const string RateUs = "RateUs";

    /// <summary>int: 1 once a rate-us dialog was shown; read by nothing.</summary>
    public const string RateUsShown = "Rateus";

    /// <summary>float: the remembered state of a menu sound toggle (1 on, 0 off).</summary>
    public const string SoundVolume = "SoundVolume";

    /// <summary>int: money earned by the last run.</summary>
    public const string Earning = "Earning";

    /// <summary>int: whole seconds of the last won run; 0 after a failure.</summary>
    public const string Time = "Time";

    /// <summary>string: the last run's outcome, one of <see cref="Outcomes"/>.</summary>
    public const string GameOver = "GameOver";

    /// <summary>int: the unlock flag of vehicle <paramref name="number"/> (1 to 20): 1 unlocked.</summary>
    public static string VehicleUnlocked(int number) => "Vehicle" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>int: the best endless-drive score reached in a scene.</summary>
    public static string HighScore(string sceneName) => sceneName + "HighScore";

    /// <summary>The whole schema: each key, its type and its missing value.</summary>
    public static readonly IReadOnlyList<KeySpec> Schema =
    [
        new(Level, KeyType.Int, 0),
        new(Vehicle, KeyType.Int, 0),
        new(Texture, KeyType.Int, 0),
        new(UnlockedLevel, KeyType.Int, 0),
        new(LevelSeedMark, KeyType.String, ""),
        new(UnlockLevelAdd, KeyType.Int, 0),
        new(SelectedMode, KeyType.Int, 0),
        new(TotalEarning, KeyType.Int, 0),
        new(RateUs, KeyType.Int, 0),
        new(RateUsShown, KeyType.Int, 0),
        new(SoundVolume, KeyType.Float, 1f),
        new(Earning, KeyType.Int, 0),
        new(Time, KeyType.Int, 0),
        new(GameOver, KeyType.String, ""),
    ];
}

public enum KeyType
{
    Int,
    Float,
    String,
}

/// <summary>One key of the store: its name, its type and what it reads as while missing.</summary>
public sealed record KeySpec(string Key, KeyType Type, object Missing);
