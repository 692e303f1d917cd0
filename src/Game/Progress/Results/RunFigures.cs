using System.Globalization;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Game.Progress.Results;

/// <summary>The run's figures on the results screen, as the run's ending left them in the store.</summary>
public sealed class RunFigures : Component
{
    public Text Checkpoints = null!;
    public Text Zombies = null!;
    public Text Props = null!;
    public Text Distance = null!;
    public Text Duration = null!;

    protected override void OnFirstFrame()
    {
        var prefs = Runtime.Prefs;
        Checkpoints.Value = Whole(prefs.GetInt(PrefKeys.RunCheckpoints));
        Zombies.Value = Whole(prefs.GetInt(PrefKeys.RunZombies));
        Props.Value = Whole(prefs.GetInt(PrefKeys.RunProps));
        Distance.Value = DistanceText(prefs.GetInt(PrefKeys.RunMetres));
        Duration.Value = DurationText(prefs.GetInt(PrefKeys.RunSeconds));
    }

    /// <summary>Metres under a kilometre, kilometres to one place beyond.</summary>
    public static string DistanceText(int metres) => metres < 1000
        ? Whole(metres) + " m"
        : (metres / 1000f).ToString("0.0", CultureInfo.InvariantCulture) + " km";

    /// <summary>Minutes and seconds: "1:05".</summary>
    public static string DurationText(int seconds) =>
        (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
