using System.Globalization;
using DeadlineDrive.Engine.Storage;

namespace DeadlineDrive.Game.Progress.Replays;

/// <summary>The best time of each level and variant: seconds of driving of its fastest win, 0 while it has none.</summary>
public static class PersonalBests
{
    /// <summary>A new best must beat the old one by more than this, so that a tie in float rounding is no record.</summary>
    public const float Margin = 0.0005f;

    public static float Get(PreferencesStore prefs, int level, bool snow) => prefs.GetFloat(PrefKeys.BestTime(level, snow), 0f);

    /// <summary>True when a win in <paramref name="seconds"/> beats the level's best, or the level has none yet.</summary>
    public static bool IsBetter(PreferencesStore prefs, int level, bool snow, float seconds)
    {
        float best = Get(prefs, level, snow);
        return seconds > 0f && (best <= 0f || seconds < best - Margin);
    }

    /// <summary>Keeps <paramref name="seconds"/> as the best when it is better; true when it was.</summary>
    public static bool Offer(PreferencesStore prefs, int level, bool snow, float seconds)
    {
        if (!IsBetter(prefs, level, snow, seconds)) return false;
        prefs.SetFloat(PrefKeys.BestTime(level, snow), seconds);
        return true;
    }

    /// <summary>"1:23.4": minutes, seconds and tenths.</summary>
    public static string Format(float seconds)
    {
        int tenths = (int)MathF.Round(seconds * 10f);
        return (tenths / 600).ToString(CultureInfo.InvariantCulture) + ":" + (tenths / 10 % 60).ToString("00", CultureInfo.InvariantCulture) + "." + (tenths % 10).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"+3.2 s" behind, "-1.4 s" ahead (the UI font has no true minus sign).</summary>
    public static string Gap(float seconds)
    {
        string size = MathF.Abs(seconds).ToString("0.0", CultureInfo.InvariantCulture);
        return (seconds < 0f ? "-" : "+") + size + " s";
    }
}
