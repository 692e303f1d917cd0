/*
 * Builds the rows through which a player changes video, audio, control and game options one step
 * at a time. Each row pairs a function that reads the current value as text with one that takes
 * the runtime and a signed step, so no row keeps a copy that could go stale. Every change goes
 * through GameSettings, which stores it and, where the runtime holds the value, applies it at
 * once. Numeric rows add their step and snap the result to a grid, while rows with fixed choices
 * find their place in a list and move from there.
 */
using System.Globalization;
using DeadlineDrive.Engine;

namespace DeadlineDrive.Game.Menus.Settings;

/// <summary>
/// The settings screen's stepped rows, page by page: each shows its value and moves it one step back or forward
/// (a toggle flips, a list goes round, a number moves by its step and stops at its ends).
/// </summary>
public static class SettingPages
{
    public const string Video = "Video";
    public const string Audio = "Audio";
    public const string Controls = "Controls";
    public const string Game = "Game";

    public static readonly IReadOnlyList<string> Names = [Video, Audio, Controls, Game];

    /// <summary>The window sizes offered, smallest first.</summary>
    public static readonly IReadOnlyList<(int Width, int Height)> WindowSizes = [(960, 540), (1280, 720), (1600, 900), (1920, 1080), (2560, 1440)];

    /// <summary>
    /// Zero comes first because it means no cap, shown as NONE, and because a cap missing from this
    /// list is stepped as if it were this entry.
    /// </summary>
    public static readonly IReadOnlyList<int> FrameRateCaps = [0, 30, 60, 120, 144, 240];

    /// <summary>
    /// The on/off rows ignore the step's direction, since back and forward both flip the value.
    /// </summary>
    public static readonly IReadOnlyList<SettingRow> VideoRows =
    [
        new("Fullscreen", "DISPLAY", r => r.Video.Fullscreen ? "FULLSCREEN" : "WINDOWED", (r, _) => GameSettings.SetFullscreen(r, !r.Video.Fullscreen)),
        new("WindowSize", "WINDOW SIZE", r => Size(r.Video.Width, r.Video.Height), StepWindowSize),
        new("VSync", "VSYNC", r => OnOff(r.Video.VSync), (r, _) => GameSettings.SetVSync(r, !r.Video.VSync)),
        new("FrameRateCap", "FRAME-RATE CAP", r => r.Video.FrameRateCap == 0 ? "NONE" : Whole(r.Video.FrameRateCap) + " FPS", StepFrameRateCap),
        new("Shadows", "SHADOWS", r => OnOff(r.Video.Shadows), (r, _) => GameSettings.SetShadows(r, !r.Video.Shadows)),
        new("UiScale", "UI SCALE", r => Percent(r.Video.UiScale), (r, step) => GameSettings.SetUiScale(r, Snap(r.Video.UiScale + step * 0.1f, 0.1f))),
    ];

    /// <summary>
    /// These rows do no clamping themselves: GameSettings assigns the new volume to the mix, then
    /// stores what the mix reads back.
    /// </summary>
    public static readonly IReadOnlyList<SettingRow> AudioRows =
    [
        new("MasterVolume", "MASTER VOLUME", r => Percent(r.Mix.Master), (r, step) => GameSettings.SetMasterVolume(r, Snap(r.Mix.Master + step * 0.1f, 0.1f))),
        new("MusicVolume", "MUSIC VOLUME", r => Percent(r.Mix.Music), (r, step) => GameSettings.SetMusicVolume(r, Snap(r.Mix.Music + step * 0.1f, 0.1f))),
        new("EffectsVolume", "EFFECTS VOLUME", r => Percent(r.Mix.Effects), (r, step) => GameSettings.SetEffectsVolume(r, Snap(r.Mix.Effects + step * 0.1f, 0.1f))),
    ];

    /// <summary>
    /// Clamped here to 0 to 0.5, narrower than the 0.9 the settings schema accepts, so a larger
    /// value from the file comes down to 0.5 on the first step.
    /// </summary>
    public static readonly SettingRow DeadZoneRow = new(
        "StickDeadZone", "STICK DEAD ZONE", r => Percent(r.Input.Bindings.StickDeadZone),
        (r, step) => GameSettings.SetStickDeadZone(r, Math.Clamp(Snap(r.Input.Bindings.StickDeadZone + step * 0.05f, 0.05f), 0f, 0.5f)));

    /// <summary>
    /// Distance and angle are clamped by their GameSettings setters. Snapping pulls odd values onto
    /// the grid: 62 degrees stepped up gives 67, which becomes 65.
    /// </summary>
    public static readonly IReadOnlyList<SettingRow> GameRows =
    [
        new("Garage", "GARAGE", r => GameSettings.Garage(r) == SettingKeys.Garages[0] ? "20-VEHICLE GARAGE" : "COMPACT MENU", StepGarage),
        new("SpeedUnit", "SPEED UNIT", r => GameSettings.SpeedUnit(r).ToUpperInvariant(), StepSpeedUnit),
        new("ChaseDistance", "CHASE DISTANCE", r => GameSettings.ChaseDistance(r).ToString("0.0", CultureInfo.InvariantCulture) + " M",
            (r, step) => GameSettings.SetChaseDistance(r, Snap(GameSettings.ChaseDistance(r) + step * 0.5f, 0.5f))),
        new("FieldOfView", "FIELD OF VIEW", r => Whole((int)MathF.Round(GameSettings.FieldOfView(r))) + "°",
            (r, step) => GameSettings.SetFieldOfView(r, Snap(GameSettings.FieldOfView(r) + step * 5f, 5f))),
    ];

    private static void StepWindowSize(Runtime runtime, int step)
    {
        // A size the player dragged the window to lies between two presets: a step goes to the one on that side.
        long area = (long)runtime.Video.Width * runtime.Video.Height;
        // Finds the first preset with at least the window's area, or the last preset if none is
        // that large. The products are long so that big windows cannot overflow.
        int atOrAbove = 0;
        while (atOrAbove < WindowSizes.Count - 1 && (long)WindowSizes[atOrAbove].Width * WindowSizes[atOrAbove].Height < area) atOrAbove++;
        bool onPreset = WindowSizes[atOrAbove] == (runtime.Video.Width, runtime.Video.Height);
        // At 1400 × 800 the search stops at 1600 × 900, so forward takes that preset and back
        // takes 1280 × 720. On an exact preset the step moves to its neighbour.
        int next = onPreset ? atOrAbove + step : step > 0 ? atOrAbove : atOrAbove - 1;
        // Sizes stop at the ends, unlike the caps and choices below, which wrap round.
        next = Math.Clamp(next, 0, WindowSizes.Count - 1);
        GameSettings.SetWindowSize(runtime, WindowSizes[next].Width, WindowSizes[next].Height);
    }

    private static void StepFrameRateCap(Runtime runtime, int step)
    {
        int at = Math.Max(0, FrameRateCaps.IndexOf(runtime.Video.FrameRateCap));
        // Adding the count keeps the index from going negative, as C#'s remainder keeps the sign:
        // back from 0 gives (0 - 1 + 6) % 6 = 5, the 240 cap.
        GameSettings.SetFrameRateCap(runtime, FrameRateCaps[(at + step + FrameRateCaps.Count) % FrameRateCaps.Count]);
    }

    private static void StepGarage(Runtime runtime, int step)
    {
        int at = Math.Max(0, SettingKeys.Garages.IndexOf(GameSettings.Garage(runtime)));
        GameSettings.SetGarage(runtime, SettingKeys.Garages[(at + step + SettingKeys.Garages.Count) % SettingKeys.Garages.Count]);
    }

    private static void StepSpeedUnit(Runtime runtime, int step)
    {
        int at = Math.Max(0, SettingKeys.SpeedUnits.IndexOf(GameSettings.SpeedUnit(runtime)));
        GameSettings.SetSpeedUnit(runtime, SettingKeys.SpeedUnits[(at + step + SettingKeys.SpeedUnits.Count) % SettingKeys.SpeedUnits.Count]);
    }

    /// <summary>
    /// IReadOnlyList has no IndexOf of its own. Absent values give -1, which the callers raise to 0
    /// before stepping.
    /// </summary>
    private static int IndexOf<T>(this IReadOnlyList<T> list, T value)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (EqualityComparer<T>.Default.Equals(list[i], value)) return i;
        }
        return -1;
    }

    /// <summary>Rounds to the step, so that ten steps of a tenth land on a whole number and not beside it.</summary>
    private static float Snap(float value, float step) => MathF.Round(value / step) * step;

    private static string OnOff(bool on) => on ? "ON" : "OFF";

    private static string Percent(float share) => Whole((int)MathF.Round(share * 100f)) + "%";

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Size(int width, int height) => Whole(width) + " × " + Whole(height);
}
