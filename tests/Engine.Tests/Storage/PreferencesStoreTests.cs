/*
 * Checks the everyday behaviour of PreferencesStore: defaults for missing keys, typed reads and
 * writes, sums that stop at the limits of an int, and values that outlive the process. A restart
 * is played by opening a second store on the same path, which sees only what reached the disk.
 * Stores made without a path serve the tests that need no file. Two tests run the store inside a
 * headless game to cover the saves made by a frame and by Shutdown.
 */
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Storage;

namespace DeadlineDrive.Engine.Tests.Storage;

public sealed class PreferencesStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("prefs-test").FullName;

    private string PrefsPath => Path.Combine(folder, "prefs.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Adds 350 to the stored total in each frame, so the total also tells how many frames have
    /// run.
    /// </summary>
    private sealed class Writer : Component
    {
        protected override void OnFrame()
        {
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
        Assert.Equal(0, store.GetInt("Rateus"));
    }

    [Fact]
    public void Writes_SurviveARestartOfTheHost()
    {
        var first = TestGame.Start(scene => scene.Create("writer").AddComponent<Writer>(), new RuntimeOptions { Prefs = new PreferencesStore(PrefsPath) });
        first.RunFrames(2);

        // No shutdown: the frame that wrote saved already, as a kill right after it would show.
        var store = new PreferencesStore(PrefsPath);

        // Two frames of 350 each give 700.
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

        // The store must read prefs.json and ignore the broken file beside it. The later save to
        // 800 shows that the leftover does not stand in the way of a new one.
        var reopened = new PreferencesStore(PrefsPath);

        Assert.Equal(450, reopened.GetInt("TotalEarning"));
        reopened.SetInt("TotalEarning", 800);
        reopened.Save();
        Assert.Equal(800, new PreferencesStore(PrefsPath).GetInt("TotalEarning"));
    }

    /// <summary>
    /// 2147483600 + 350 is 303 above int.MaxValue and would wrap to a negative total, turning a
    /// rich player into a debtor. The last two rows show that sums within the range, negative ones
    /// included, are left exact.
    /// </summary>
    [Theory]
    [InlineData(2_147_483_600, 350, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(-2_147_483_600, -350, int.MinValue)]
    [InlineData(100, -250, -150)]
    [InlineData(0, 350, 350)]
    public void AddInt_StopsAtTheLimitsOfAnInt_InsteadOfWrappingRound(int start, int amount, int sum)
    {
        var store = new PreferencesStore();
        store.SetInt("TotalEarning", start);

        Assert.Equal(sum, store.AddInt("TotalEarning", amount));
        Assert.Equal(sum, store.GetInt("TotalEarning"));
    }

    /// <summary>
    /// JSON has no way to write NaN or an infinity. Refusing them at the call keeps one bad value
    /// from making each later save of the whole store fail.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void SetFloat_RefusesWhatNoFileCanHold_SoTheStoreStaysSaveable(float value)
    {
        var store = new PreferencesStore(PrefsPath);
        store.SetFloat("SoundVolume", 0.5f);

        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetFloat("SoundVolume", value));
        store.Save();
        // The refused call must leave the earlier 0.5 in place, not remove the key.
        Assert.Equal(0.5f, new PreferencesStore(PrefsPath).GetFloat("SoundVolume"));
    }

    [Fact]
    public void KeyWrittenWithAnotherType_ReadsAsMissingForTheOldType()
    {
        var store = new PreferencesStore(PrefsPath);
        store.SetInt("Level", 3);

        // A key holds one value of one type, so the text replaces the number. Were both kept,
        // GetInt would still find 3 after reopening.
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

        prefs.SetInt("Vehicle", 2);
        // No frame runs between the write and the shutdown, so only Shutdown can have saved the
        // value.
        host.Shutdown();

        Assert.Equal(2, new PreferencesStore(PrefsPath).GetInt("Vehicle"));
    }
}
