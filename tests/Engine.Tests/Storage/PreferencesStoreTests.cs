/*
 * Checks PreferencesStore for typed lookups, for persistence and for recovery from damaged or
 * half-written files. Tests about lookups alone use a store with no path; the others write under a
 * temporary folder and open a second store on the same path, so that a value must have reached the
 * disk to be seen. Two tests go through a running host, to cover the save made by a frame and the
 * one made by a shutdown.
 */
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Storage;

namespace DeadlineDrive.Engine.Tests.Storage;

public sealed class PreferencesStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case and disposes it afterwards, so no
    /// case sees another's files.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("prefs-test").FullName;

    private string PrefsPath => Path.Combine(folder, "prefs.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private sealed class Writer : Component
    {
        protected override void OnFrame()
        {
            // Adds to the stored value instead of setting it, so the total also counts frames: two
            // frames from an empty store give 700.
            Runtime.Prefs.SetInt("TotalEarning", Runtime.Prefs.GetInt("TotalEarning") + 350);
            Runtime.Prefs.SetString("GameOver", "LevelComplete");
            Runtime.Prefs.SetFloat("SoundVolume", 0.5f);
        }
    }

    [Fact]
    public void MissingKeys_ReadAsZeroEmptyOrTheGivenDefault()
    {
        var store = new PreferencesStore();

        Assert.Equal(0, store.GetInt("Level"));
        Assert.Equal("", store.GetString("GameOver"));
        Assert.Equal(0f, store.GetFloat("SoundVolume"));
        Assert.Equal(1f, store.GetFloat("SoundVolume", 1f));
    }

    [Fact]
    public void Keys_AreCaseSensitive()
    {
        var store = new PreferencesStore();

        store.SetInt("RateUs", 1);

        Assert.Equal(1, store.GetInt("RateUs"));
        // Differs from the stored key only in the case of one letter, so 0 here means the lookup
        // missed.
        Assert.Equal(0, store.GetInt("Rateus"));
    }

    [Fact]
    public void Writes_SurviveARestartOfTheHost()
    {
        var first = TestGame.Start(scene => scene.Create("writer").AddComponent<Writer>(), new RuntimeOptions { Prefs = new PreferencesStore(PrefsPath) });
        first.RunFrames(2);

        // No shutdown: the frame that wrote saved already, as a kill right after it would show.
        var store = new PreferencesStore(PrefsPath);

        Assert.Equal(700, store.GetInt("TotalEarning"));
        Assert.Equal("LevelComplete", store.GetString("GameOver"));
        Assert.Equal(0.5f, store.GetFloat("SoundVolume"));
    }

    [Fact]
    public void InterruptedSave_LeavesThePreviousFileIntact()
    {
        var store = new PreferencesStore(PrefsPath);
        store.SetInt("TotalEarning", 450);
        store.Save();
        // A crash in the middle of the next save leaves a half-written temporary file behind.
        File.WriteAllText(PrefsPath + ".tmp", "{\"ints\": {\"TotalEar");

        var reopened = new PreferencesStore(PrefsPath);

        Assert.Equal(450, reopened.GetInt("TotalEarning"));
        // Saving again with the leftover temporary file in place shows that it does not block
        // later saves.
        reopened.SetInt("TotalEarning", 800);
        reopened.Save();
        Assert.Equal(800, new PreferencesStore(PrefsPath).GetInt("TotalEarning"));
    }

    /// <summary>
    /// The four cases are JSON cut short, an array where an object belongs, text where an integer
    /// belongs, and characters that are not JSON. All must end the same way, whether parsing fails
    /// or only the content does not fit.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": {\"Level\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"ints\": {\"Level\": \"three\"}}")]
    [InlineData("\0\0\0\0")]
    public void DamagedFile_IsSetAside_ReportedOnce_AndTheStoreStartsEmpty(string damaged)
    {
        File.WriteAllText(PrefsPath, damaged);
        var log = new DebugLog(TextWriter.Null);

        var store = new PreferencesStore(PrefsPath, log);

        Assert.Equal(0, store.GetInt("Level"));
        Assert.Equal(1, log.WarningCount);
        // Single also fails if the log holds any second line, so the warning must be the only
        // output.
        Assert.Contains("damaged", log.Lines.Single());
        var aside = Directory.GetFiles(folder, "prefs.json.damaged-*");
        // The damaged text is kept unchanged under the new name, and the check below shows that it
        // was moved, leaving no damaged prefs.json for the next start.
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(aside)));
        Assert.False(File.Exists(PrefsPath));
    }

    [Fact]
    public void KeyWrittenWithAnotherType_ReadsAsMissingForTheOldType()
    {
        var store = new PreferencesStore(PrefsPath);
        store.SetInt("Level", 3);

        // A key holds one type at a time: writing the string drops the integer 3, and the reopened
        // store shows that the file does not keep both.
        store.SetString("Level", "three");
        store.Save();
        var reopened = new PreferencesStore(PrefsPath);

        Assert.Equal(0, reopened.GetInt("Level"));
        Assert.Equal("three", reopened.GetString("Level"));
    }

    [Fact]
    public void Shutdown_SavesWhatIsUnsaved()
    {
        var prefs = new PreferencesStore(PrefsPath);
        var host = TestGame.Start(_ => { }, new RuntimeOptions { Prefs = prefs });

        // Set after the start and with no frame run afterwards, so only the shutdown can have
        // written it.
        prefs.SetInt("Vehicle", 2);
        host.Shutdown();

        Assert.Equal(2, new PreferencesStore(PrefsPath).GetInt("Vehicle"));
    }
}
