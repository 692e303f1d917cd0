using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Storage;

namespace DeadlineDrive.Game.Menus.Settings;

/// <summary>
/// Every key of the settings file, with its range and its default. The file holds nothing else: a key it does not
/// know, a value of the wrong type or out of range is replaced by its default on load, with one warning naming it.
/// </summary>
public static class SettingKeys
{
    public const string Fullscreen = "Fullscreen";
    public const string WindowWidth = "WindowWidth";
    public const string WindowHeight = "WindowHeight";
    public const string WindowX = "WindowX";
    public const string WindowY = "WindowY";
    public const string VSync = "VSync";
    public const string FrameRateCap = "FrameRateCap";
    public const string Shadows = "Shadows";
    public const string UiScale = "UiScale";
    public const string MasterVolume = "MasterVolume";
    public const string MusicVolume = "MusicVolume";
    public const string EffectsVolume = "EffectsVolume";
    public const string StickDeadZone = "StickDeadZone";
    public const string Garage = "Garage";
    public const string SpeedUnit = "SpeedUnit";
    public const string ChaseDistance = "ChaseDistance";
    public const string FieldOfView = "FieldOfView";

    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int MaxWindowSide = 16384;
    public const float DefaultChaseDistance = 7f;
    public const float MinChaseDistance = 4f;
    public const float MaxChaseDistance = 12f;
    public const float DefaultFieldOfView = 60f;
    public const float MinFieldOfView = 45f;
    public const float MaxFieldOfView = 90f;

    /// <summary>The window's place on the desktop, far enough either way for any row of monitors.</summary>
    public const int MaxWindowOffset = 100_000;

    /// <summary>The choices of <see cref="Garage"/>: the twenty-vehicle garage, or the compact menu.</summary>
    public static readonly IReadOnlyList<string> Garages = ["Garage", "Compact"];

    /// <summary>The choices of <see cref="SpeedUnit"/>.</summary>
    public static readonly IReadOnlyList<string> SpeedUnits = ["km/h", "mph"];

    public static readonly IReadOnlyList<string> KeyNames = [.. Enum.GetNames<Key>().Where(name => name != nameof(Key.None))];

    public static readonly IReadOnlyList<string> PadNames = [.. Enum.GetNames<PadButton>().Where(name => name != nameof(PadButton.None))];

    public static IReadOnlyList<PreferenceRule> Schema { get; } = BuildSchema();

    private static List<PreferenceRule> BuildSchema()
    {
        var rules = new List<PreferenceRule>
        {
            PreferenceRule.Int(Fullscreen, 0, 1, 0),
            PreferenceRule.Int(WindowWidth, VideoSettings.MinWidth, MaxWindowSide, DefaultWidth),
            PreferenceRule.Int(WindowHeight, VideoSettings.MinHeight, MaxWindowSide, DefaultHeight),
            PreferenceRule.Int(WindowX, -MaxWindowOffset, MaxWindowOffset, 0),
            PreferenceRule.Int(WindowY, -MaxWindowOffset, MaxWindowOffset, 0),
            PreferenceRule.Int(VSync, 0, 1, 1),
            PreferenceRule.Int(FrameRateCap, 0, 1000, 0),
            PreferenceRule.Int(Shadows, 0, 1, 1),
            PreferenceRule.Float(UiScale, VideoSettings.MinUiScale, VideoSettings.MaxUiScale, 1f),
            PreferenceRule.Float(MasterVolume, 0f, 1f, 1f),
            PreferenceRule.Float(MusicVolume, 0f, 1f, 1f),
            PreferenceRule.Float(EffectsVolume, 0f, 1f, 1f),
            PreferenceRule.Float(StickDeadZone, 0f, 0.9f, InputBindings.DefaultDeadZone),
            PreferenceRule.Choice(Garage, Garages, Garages[0]),
            PreferenceRule.Choice(SpeedUnit, SpeedUnits, SpeedUnits[0]),
            PreferenceRule.Float(ChaseDistance, MinChaseDistance, MaxChaseDistance, DefaultChaseDistance),
            PreferenceRule.Float(FieldOfView, MinFieldOfView, MaxFieldOfView, DefaultFieldOfView),
        };
        foreach (var action in ControlAction.All)
        {
            rules.Add(PreferenceRule.Choice(action.KeySetting, KeyNames, action.DefaultKey.ToString()));
            if (action.HasPad) rules.Add(PreferenceRule.Choice(action.PadSetting, PadNames, action.DefaultPad.ToString()));
        }
        return rules;
    }
}
