using System.Globalization;
using System.Reflection;
using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Replays;

namespace DeadlineDrive.Game.Progress.Replays;

/// <summary>
/// The replays of the player's runs, in "replays/" beside the store (so a store given on the command line keeps its
/// replays beside it, away from the player's own): the last <see cref="KeptRuns"/> runs, and the best win of each
/// level and variant kept for good. A folder that cannot be written is reported once; the game then plays on
/// without recording.
/// </summary>
public static class RunReplays
{
    public const int KeptRuns = 20;

    /// <summary>The parameters a run's replay carries, in this order.</summary>
    public const int LevelParameter = 0, VehicleParameter = 1, SnowParameter = 2;

    private static string? unwritable;

    /// <summary>The game's version as replays name it: a replay of another build may not play the same.</summary>
    public static string GameVersion { get; } =
        typeof(RunReplays).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>The last run recorded in this process, saved or not.</summary>
    public static Replay? Last { get; private set; }

    /// <summary>The replay folder for this runtime's store; null for a store kept in memory.</summary>
    public static string? Folder(Runtime runtime) =>
        runtime.Prefs.Path is { } store ? Path.Combine(Path.GetDirectoryName(Path.GetFullPath(store))!, "replays") : null;

    public static string BestPath(string folder, int level, bool snow) =>
        Path.Combine(folder, $"best-L{level.ToString(CultureInfo.InvariantCulture)}-{(snow ? "snow" : "normal")}{ReplayFile.Extension}");

    /// <summary>Starts recording the run of <paramref name="scene"/>, unless it is a playback or the folder could not be written.</summary>
    public static void Begin(Scene scene, int level, int vehicle, bool snow)
    {
        var runtime = scene.Runtime;
        if (runtime.Replays.Watching || (Folder(runtime) is { } folder && folder == unwritable)) return;
        runtime.Replays.StartRecording(scene, GameVersion, [level, vehicle, snow ? 1 : 0], replay => Finished(runtime, replay));
    }

    /// <summary>
    /// The best run of a level and variant, or null when there is none or it cannot be read. Its poses serve a ghost
    /// whatever version recorded them; to be played back it must be of this version (<paramref name="anyVersion"/> false).
    /// </summary>
    public static Replay? LoadBest(Runtime runtime, int level, bool snow, bool anyVersion = false)
    {
        if (Folder(runtime) is not { } folder) return null;
        string path = BestPath(folder, level, snow);
        if (!File.Exists(path)) return null;
        try
        {
            return ReplayFile.Load(path, anyVersion ? null : GameVersion);
        }
        catch (ReplayFormatException refused)
        {
            runtime.Log.Info($"the best run is left out: {refused.Message}");
            return null;
        }
    }

    /// <summary>The best runs there are, in level order, normal before snow.</summary>
    public static List<Replay> LoadBests(Runtime runtime, int levels)
    {
        var bests = new List<Replay>();
        for (int level = 1; level <= levels; level++)
        {
            if (LoadBest(runtime, level, snow: false) is { } normal) bests.Add(normal);
            if (LoadBest(runtime, level, snow: true) is { } snow) bests.Add(snow);
        }
        return bests;
    }

    private static void Finished(Runtime runtime, Replay replay)
    {
        Last = replay;
        if (Folder(runtime) is not { } folder) return;
        int level = replay.Parameters[LevelParameter];
        bool snow = replay.Parameters[SnowParameter] == 1;
        try
        {
            Directory.CreateDirectory(folder);
            var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
            ReplayFile.Save(replay, Path.Combine(folder, $"run-{stamp}-L{level.ToString(CultureInfo.InvariantCulture)}{(snow ? "-snow" : "")}{ReplayFile.Extension}"));
            if (replay.Result == Outcomes.LevelComplete && PersonalBests.IsBetter(runtime.Prefs, level, snow, replay.ResultTime))
            {
                ReplayFile.Save(replay, BestPath(folder, level, snow));
            }
            Prune(folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            unwritable = folder;
            runtime.Log.Warning($"replays cannot be saved in {folder}: {failure.Message}; runs are not recorded from now on");
            runtime.Notices.Show("Replays cannot be saved: " + failure.Message);
        }
    }

    /// <summary>Deletes the oldest runs beyond <see cref="KeptRuns"/>; the bests are no runs and stay.</summary>
    internal static void Prune(string folder)
    {
        var runs = Directory.GetFiles(folder, "run-*" + ReplayFile.Extension);
        if (runs.Length <= KeptRuns) return;
        // The names start with the time of the run, so their order is the order of the runs.
        Array.Sort(runs, StringComparer.Ordinal);
        for (int i = 0; i < runs.Length - KeptRuns; i++) File.Delete(runs[i]);
    }
}
