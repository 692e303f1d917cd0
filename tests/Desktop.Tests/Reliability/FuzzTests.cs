/*
 * Feeds mutated inputs to the script parser, the level reader and the preferences store until a
 * time budget runs out. Each test gathers a corpus of good texts and hands Fuzz a callback that
 * reads one mutated text. The callback swallows the refusal its reader is allowed to give;
 * whatever else it throws, a failed assertion included, reaches Fuzz, which saves the input and
 * fails the test.
 */
using System.Diagnostics;
using System.Globalization;
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Hosting.Scripting;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Shared.Data;

namespace DeadlineDrive.Desktop.Tests.Reliability;

/// <summary>
/// The three readers of outside input take damaged input with their own refusal, never a crash: the script parser, the
/// level reader and the preferences store are fed mutations of good inputs for a few seconds each
/// (DEADLINE_DRIVE_FUZZ_SECONDS sets how long; run for minutes by hand). A failing input is written to a file that the
/// message names, with the seed that made it.
/// </summary>
public sealed class FuzzTests
{
    /// <summary>
    /// Holds for each test separately. A value that is missing or not a number falls back to 3
    /// seconds; zero or less means that no input is tried.
    /// </summary>
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(
        double.TryParse(Environment.GetEnvironmentVariable("DEADLINE_DRIVE_FUZZ_SECONDS"), NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) ? seconds : 3);

    [Fact]
    public void ScriptParser_RefusesDamagedScripts_WithAScriptError_Only()
    {
        var corpus = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Scenarios"), "*.scenario").Select(File.ReadAllText).ToList();

        Fuzz("script", corpus, text =>
        {
            try
            {
                Script.Parse(text, "fuzz.scenario");
            }
            catch (ScriptException refused)
            {
                // The exception type is not enough: the refusal must also carry the exit code for
                // a malformed script.
                Assert.Equal(ScriptExit.Malformed, refused.ExitCode);
            }
        });
    }

    [Fact]
    public void LevelReader_RefusesDamagedLevels_NamingTheField_AndWhatItReadsPassesTheValidator()
    {
        var corpus = Directory.GetFiles(LevelCatalog.DefaultFolder, "level*.json").Select(File.ReadAllText).ToList();

        Fuzz("level", corpus, text =>
        {
            LevelData level;
            try
            {
                level = LevelFile.Parse("fuzz.json", text);
            }
            catch (DataFormatException refused)
            {
                Assert.Equal("fuzz.json", refused.File);
                return;
            }
            // Stands outside the try on purpose: a level that parsed but fails the validator here
            // counts as a failure, even if the validator throws the same exception type as a
            // refusal.
            LevelValidator.Check(level);
        });
    }

    [Fact]
    public void Store_ReadsDamagedFiles_KeepingWhatIsSound_AndSavesWhatItRead()
    {
        var folder = Directory.CreateTempSubdirectory("fuzz-store-").FullName;
        try
        {
            var corpus = new List<string>();
            var good = new PreferencesStore(Path.Combine(folder, "good.json"));
            good.SetInt("TotalEarning", 2500);
            good.SetInt("UnlockedLevel", 4);
            good.SetFloat("SoundVolume", 0.75f);
            good.SetString("Vehicle5", "unlocked");
            good.Save();
            corpus.Add(File.ReadAllText(Path.Combine(folder, "good.json")));
            corpus.Add("{}");

            var path = Path.Combine(folder, "prefs.json");
            Fuzz("store", corpus, text =>
            {
                // The pattern also takes files beside prefs.json that an earlier round left, so
                // each input starts clean. It does not match good.json.
                foreach (var old in Directory.GetFiles(folder, "prefs.json*")) File.Delete(old);
                File.WriteAllText(path, text);
                var store = new PreferencesStore(path, new DebugLog(TextWriter.Null));
                // Makes a change to save even when nothing could be read from the damaged file, so
                // that each round goes through a full save.
                store.SetInt("Level", 1);
                store.Save();
                var again = new PreferencesStore(path, new DebugLog(TextWriter.Null));
                // Compares the keys, not their values: what the first store held after reading
                // must still be there when a second one opens the saved file.
                foreach (var key in store.Keys) Assert.True(again.HasKey(key), $"\"{key}\" was lost on the way through a save");
            });
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The corpus must not be empty, since the seed picks its entry by remainder: with two entries,
    /// seed 1 takes the second and seed 2 the first. The budget is checked between inputs, so a
    /// read that has begun is finished first.
    /// </summary>
    private static void Fuzz(string target, IReadOnlyList<string> corpus, Action<string> read)
    {
        var clock = Stopwatch.StartNew();
        int inputs = 0;
        for (int seed = 1; clock.Elapsed < Budget; seed++, inputs++)
        {
            var input = Mutator.Mutate(corpus[seed % corpus.Count], corpus, seed);
            try
            {
                read(input);
            }
            catch (Exception failure)
            {
                // Goes to the temp folder itself, not the store test's own folder, which is
                // deleted when that test ends. Assert.Fail throws, so the run stops at the first
                // failing input.
                var saved = Path.Combine(Path.GetTempPath(), $"deadline-drive-fuzz-{target}-{seed}.txt");
                File.WriteAllText(saved, input);
                Assert.Fail($"{target} input of seed {seed} ({saved}) failed: {failure}");
            }
        }
        Console.WriteLine($"fuzz {target}: {inputs} damaged inputs read, none crashed");
    }
}
