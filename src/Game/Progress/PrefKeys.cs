using DeadlineDrive.Engine.Storage;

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

    /// <summary>int: checkpoints the last run passed, for the results screen.</summary>
    public const string RunCheckpoints = "RunCheckpoints";

    /// <summary>int: zombies the last run killed.</summary>
    public const string RunZombies = "RunZombies";

    /// <summary>int: props, footballs and bottles the last run smashed.</summary>
    public const string RunProps = "RunProps";

    /// <summary>int: whole metres the last run drove.</summary>
    public const string RunMetres = "RunMetres";

    /// <summary>int: whole seconds the last run lasted on the road.</summary>
    public const string RunSeconds = "RunSeconds";

    /// <summary>string: the menu scene whose level board was opened last, where the way back from a run leads; see <see cref="FrontEnd"/>.</summary>
    public const string FrontEnd = "FrontEnd";

    /// <summary>float: seconds of driving of the last run, from the objective screen to its end, written with the outcome keys.</summary>
    public const string RunTime = "RunTime";

    /// <summary>int: 1 when the last run was the snow variant, 0 otherwise, written with the outcome keys.</summary>
    public const string RunSnow = "RunSnow";

    /// <summary>int: 1 hides the ghost of the best run (the pause menu's toggle); 0, the default, shows it.</summary>
    public const string GhostHidden = "GhostHidden";

    /// <summary>float: the best time of a level (seconds of driving of its fastest win), one key per level and variant: "BestTime3", "SnowBestTime3"; 0 while there is none.</summary>
    public static string BestTime(int level, bool snow) => (snow ? "SnowBestTime" : "BestTime") + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>int: the unlock flag of vehicle <paramref name="number"/> (1 to 20): 1 unlocked.</summary>
    /// <remarks>The garages ask for the selected vehicle's key every frame, so the twenty keys are made once.</remarks>
    public static string VehicleUnlocked(int number) =>
        number >= 1 && number <= VehicleKeys.Length ? VehicleKeys[number - 1] : VehicleKey(number);

    private static readonly string[] VehicleKeys = [.. Enumerable.Range(1, 20).Select(VehicleKey)];

    private static string VehicleKey(int number) => "Vehicle" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>int: the best endless-drive score reached in a scene.</summary>
    public static string HighScore(string sceneName) => sceneName + "HighScore";

    /// <summary>
    /// What the keys may hold, handed to the store by the host that opens it. A loaded value of another type is dropped;
    /// money and a run's money, time or figures below 0 are set to 0, the highest playable level below 1 is set to 1 (the seed
    /// of the level selection), a sound toggle outside 0..1 is set on, and a negative endless-drive high score, run time
    /// or best time is set to 0.
    /// </summary>
    public static readonly IReadOnlyList<PreferenceRule> Schema = BuildSchema();

    private static List<PreferenceRule> BuildSchema()
    {
        List<PreferenceRule> rules =
        [
            PreferenceRule.Int(Level),
            PreferenceRule.Int(Vehicle),
            PreferenceRule.Int(Texture),
            PreferenceRule.Int(UnlockedLevel, min: 1, repair: 1),
            PreferenceRule.String(LevelSeedMark),
            PreferenceRule.Int(UnlockLevelAdd),
            PreferenceRule.Int(SelectedMode),
            PreferenceRule.Int(TotalEarning, min: 0),
            PreferenceRule.Int(RateUs),
            PreferenceRule.Int(RateUsShown),
            PreferenceRule.Float(SoundVolume, 0f, 1f, repair: 1f),
            PreferenceRule.Int(Earning, min: 0),
            PreferenceRule.Int(Time, min: 0),
            PreferenceRule.String(GameOver),
            PreferenceRule.Int(RunCheckpoints, min: 0),
            PreferenceRule.Int(RunZombies, min: 0),
            PreferenceRule.Int(RunProps, min: 0),
            PreferenceRule.Int(RunMetres, min: 0),
            PreferenceRule.Int(RunSeconds, min: 0),
            PreferenceRule.String(FrontEnd),
            PreferenceRule.Int(HighScore(SceneNames.EndlessDrive), min: 0),
            PreferenceRule.Float(RunTime, 0f, float.MaxValue, repair: 0f),
            PreferenceRule.Int(RunSnow, min: 0, max: 1),
            PreferenceRule.Int(GhostHidden, min: 0, max: 1),
        ];
        for (int level = 1; level <= Levels.LevelCatalog.Count; level++)
        {
            rules.Add(PreferenceRule.Float(BestTime(level, snow: false), 0f, float.MaxValue, repair: 0f));
            rules.Add(PreferenceRule.Float(BestTime(level, snow: true), 0f, float.MaxValue, repair: 0f));
        }
        return rules;
    }
}
