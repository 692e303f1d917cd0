namespace DeadlineDrive.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }

    /// <summary>The preferences file; the player's default location when null.</summary>
    public string? PrefsPath { get; init; }

    /// <summary>The settings file; beside <see cref="PrefsPath"/> when that is given, else the player's default location, when null.</summary>
    public string? SettingsPath { get; init; }

    /// <summary>The scene to start in; the first scene of the build when null.</summary>
    public string? Scene { get; init; }

    public int Seed { get; init; } = 1;

    public string? ScriptPath { get; init; }

    /// <summary>Seconds per frame: fixed in headless runs and scripts; a windowed game without a script follows the clock.</summary>
    public float? FrameTime { get; init; }

    /// <summary>Where to write the icon files instead of playing; null to play.</summary>
    public string? IconFolder { get; init; }
}
