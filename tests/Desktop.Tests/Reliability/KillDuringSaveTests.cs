using System.Globalization;
using System.Text;
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Storage;

namespace DeadlineDrive.Desktop.Tests.Reliability;

/// <summary>
/// The player's progress survives the process being killed at any moment, a save included: the game is started on a
/// script that banks money every frame, killed with SIGKILL at a random moment, and the store must then read cleanly
/// and never hold less than before. DEADLINE_DRIVE_KILLS sets the number of kills (50 by default; 200 and more by hand).
/// </summary>
public sealed class KillDuringSaveTests
{
    private const string Key = "TotalEarning";
    private const int WritesPerRun = 3000;

    [Fact]
    public void KilledAtAnyMoment_TheStoreReadsCleanly_AndNeverHoldsLessThanBefore()
    {
        int kills = int.TryParse(Environment.GetEnvironmentVariable("DEADLINE_DRIVE_KILLS"), NumberStyles.None, CultureInfo.InvariantCulture, out int asked) ? asked : 50;
        using var game = new GameProcess();
        var random = new Random(20261223);
        var scriptPath = Path.Combine(game.Folder, "bank.scenario");
        int stored = 0, midSave = 0, advanced = 0;

        for (int kill = 0; kill < kills; kill++)
        {
            File.WriteAllText(scriptPath, BankingScript(from: stored + 1));
            using (var run = game.Start([], [], "--headless", "--prefs", game.PrefsPath, "--scene", "Empty", "--script", scriptPath))
            {
                _ = run.StandardOutput.ReadToEndAsync();
                _ = run.StandardError.ReadToEndAsync();
                // However slow the machine is to start the game, the kill must land while it is saving.
                WaitUntilSaving(game.PrefsPath, run);
                Thread.Sleep(random.Next(0, 80));
                run.Kill(entireProcessTree: true);
                run.WaitForExit();
            }
            if (Directory.GetFiles(game.Folder, "prefs.json.*").Length > 0) midSave++;

            var log = new DebugLog(TextWriter.Null);
            int now = new PreferencesStore(game.PrefsPath, log).GetInt(Key);
            Assert.True(log.WarningCount == 0 && log.ErrorCount == 0, $"kill {kill + 1}: the store did not read cleanly: {string.Join(" | ", log.Lines)}");
            Assert.True(now >= stored, $"kill {kill + 1}: the store went back from {stored} to {now}");
            if (now > stored) advanced++;
            stored = now;
            foreach (var leftover in Directory.GetFiles(game.Folder, "prefs.json.*")) File.Delete(leftover);
        }

        Console.WriteLine($"kill drill: {kills} kills, {midSave} left a save half-done, {advanced} runs banked money, the store holds {stored}, nothing lost");
        Assert.True(advanced > kills / 2, $"only {advanced} of {kills} runs got far enough to bank anything");
    }

    private static void WaitUntilSaving(string prefsPath, System.Diagnostics.Process run)
    {
        var before = File.Exists(prefsPath) ? File.GetLastWriteTimeUtc(prefsPath) : DateTime.MinValue;
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (!run.HasExited && patience.Elapsed < TimeSpan.FromSeconds(60))
        {
            if (File.Exists(prefsPath) && File.GetLastWriteTimeUtc(prefsPath) != before) return;
            Thread.Sleep(5);
        }
    }

    /// <summary>Banks one more each frame: every frame changes the store, so every frame ends in a save.</summary>
    private static string BankingScript(int from)
    {
        var script = new StringBuilder();
        for (int value = from; value < from + WritesPerRun; value++)
        {
            script.Append(CultureInfo.InvariantCulture, $"set-pref \"{Key}\" {value}\nframes 1\n");
        }
        return script.ToString();
    }
}
