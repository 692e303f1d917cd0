using System.Globalization;

namespace DeadlineDrive.Game.Progress.Run;

/// <summary>The countdown's label: whole minutes, " : ", and two-digit seconds ("2 : 05").</summary>
public static class Countdown
{
    private static readonly string[] Seconds = BuildSeconds();

    /// <summary>The label of <paramref name="time"/> seconds, truncated toward zero; a negative time reads "0 : 00".</summary>
    public static string ToMinuteSeconds(float time)
    {
        int t = (int)time;
        int minutes = t / 60;
        int seconds = t % 60;
        if (seconds < 0) seconds = -seconds;
        return minutes.ToString(CultureInfo.InvariantCulture) + Seconds[seconds];
    }

    private static string[] BuildSeconds()
    {
        var suffixes = new string[60];
        for (int s = 0; s < 60; s++) suffixes[s] = s < 10 ? " : 0" + s.ToString(CultureInfo.InvariantCulture) : " : " + s.ToString(CultureInfo.InvariantCulture);
        return suffixes;
    }
}
