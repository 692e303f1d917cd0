/*
 * Checks how PreferencesStore writes: through links to the file behind them, and against paths
 * that cannot be written. A failed save keeps the values in memory, leaves IsDirty set and puts
 * the reason in SaveProblem. The first tests call the store directly; the last two run it inside a
 * headless game, where the frames do the saving, the player sees a notice and the store tries
 * again after a pause. The log shared with StoreFolder shows how often a failure was told.
 */
using System.Runtime.Versioning;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Storage;

namespace DeadlineDrive.Engine.Tests.Storage;

/// <summary>Saving through links and into places that refuse it: nothing is lost, the player hears of it once, and the store keeps trying.</summary>
[SupportedOSPlatform("linux")]
public sealed class PreferencesSaveTests : IDisposable
{
    private readonly StoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("link to a file elsewhere")]
    [InlineData("link to a link")]
    [InlineData("link to a file not yet made")]
    public void StoreBehindALink_IsWrittenThroughToItsFile_AndTheLinkStays(string setup)
    {
        // The target lies in a subfolder that the third case does not create, so there the save
        // has to make the folder as well as the file.
        var target = Path.Combine(folder.Path, "real", "prefs.json");
        var link = folder.PrefsPath;
        if (setup != "link to a file not yet made")
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllText(target, """{"ints": {"TotalEarning": 100}}""");
        }
        if (setup == "link to a link")
        {
            File.CreateSymbolicLink(folder.File("middle.json"), target);
            File.CreateSymbolicLink(link, folder.File("middle.json"));
        }
        else
        {
            File.CreateSymbolicLink(link, target);
        }

        var store = folder.Open(link);
        store.AddInt("TotalEarning", 350);
        store.Save();

        // LinkTarget is null for a regular file, so this fails if the save replaced the link
        // instead of writing to its target.
        Assert.NotNull(new FileInfo(link).LinkTarget);
        // Reading the target directly shows where the data went: 100 + 350 = 450 with an earlier
        // file, 0 + 350 = 350 without one.
        Assert.Equal(setup == "link to a file not yet made" ? 350 : 450, new PreferencesStore(target).GetInt("TotalEarning"));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp", SearchOption.AllDirectories));
        Assert.Null(store.SaveProblem);
    }

    [Fact]
    public void DamagedFileBehindALink_IsSetAsideBesideItself_AndTheNextSaveGoesThroughTheLink()
    {
        var target = folder.File("real.json");
        File.WriteAllText(target, "{\"ints\": ");
        File.CreateSymbolicLink(folder.PrefsPath, target);

        var store = folder.Open();
        store.SetInt("Level", 2);
        store.Save();

        // The set-aside name comes from the real file, not from the link. Moving the link would
        // leave the damaged file in place and cut the path to it.
        Assert.Single(Directory.GetFiles(folder.Path, "real.json.damaged-*"));
        Assert.NotNull(new FileInfo(folder.PrefsPath).LinkTarget);
        Assert.Equal(2, new PreferencesStore(target).GetInt("Level"));
    }

    public static TheoryData<string, string> Unwritable => new()
    {
        { "a file where its folder should be", "a file stands where its folder should be" },
        { "a folder made where the file was", "the save file is a folder" },
        { "a link to a device put in its place", "the save file is a device" },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void SaveThatCannotBeWritten_KeepsTheWrites_AndSaysWhyOnce(string setup, string reason)
    {
        // In the first case the parent of the path is an empty file, so no folder can be made
        // there.
        var path = setup == "a file where its folder should be" ? Path.Combine(folder.File("blocker"), "prefs.json") : folder.PrefsPath;
        if (setup == "a file where its folder should be") File.WriteAllText(folder.File("blocker"), "");
        var store = folder.Open(path);
        // These two obstacles are put in place after opening. The store has then loaded from a
        // path that held nothing, and meets the problem only when it saves.
        if (setup == "a folder made where the file was") Directory.CreateDirectory(path);
        if (setup == "a link to a device put in its place") File.CreateSymbolicLink(path, "/dev/null");

        store.SetInt("TotalEarning", 450);
        store.Save();
        store.SetInt("Level", 2);
        // This second attempt fails for the same reason and must add no further line to the log.
        store.Flush();

        Assert.Equal(reason, store.SaveProblem);
        Assert.True(store.IsDirty);
        Assert.Equal(450, store.GetInt("TotalEarning"));
        Assert.Contains($"progress cannot be saved to {path}: {reason}", folder.Log.Lines.Single(), StringComparison.Ordinal);
        Assert.Equal(1, folder.Log.ErrorCount);
        // A save that finishes by renaming over its target could turn the device into a regular
        // file, given enough rights; it must still be a device.
        Assert.Equal(FileKind.Device, FilePaths.KindOf("/dev/null"));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp", SearchOption.AllDirectories));
    }

    [PermissionsFact]
    public void SaveIntoAReadOnlyFolder_SaysTheFolderIsReadOnly()
    {
        var store = folder.Open();
        // The rights go after the store is open, so the failure belongs to the save and not to the
        // load.
        File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        store.SetInt("Level", 2);
        store.Save();

        Assert.Equal("the folder is read-only", store.SaveProblem);
    }

    [Fact]
    public void FailingSave_IsToldOnce_TriedEveryFiveSeconds_AndSavesEverythingOnceThePathWorks()
    {
        var blocker = folder.File("blocker");
        File.WriteAllText(blocker, "");
        var path = Path.Combine(blocker, "prefs.json");
        var host = TestGame.Start(_ => { }, new RuntimeOptions { Log = folder.Log, Prefs = new PreferencesStore(path, folder.Log) });
        var prefs = host.Runtime.Prefs;

        prefs.SetInt("TotalEarning", 450);
        // One frame is enough for the store to save by itself, fail and raise the notice.
        host.RunFrame();
        Assert.Equal("Progress cannot be saved: a file stands where its folder should be", Assert.Single(host.Runtime.Notices.Shown).Text);
        // Three seconds of new writes must neither bring the next attempt forward nor repeat the
        // message.
        for (int frame = 0; frame < host.FramesFor(3f); frame++)
        {
            prefs.AddInt("TotalEarning", 1);
            host.RunFrame();
        }
        File.Delete(blocker);
        // 3 + 1.8 = 4.8 seconds after the failure the path is free, but the five-second pause is
        // not over. Another 0.4 makes 5.2, and the file must be there.
        host.RunSeconds(1.8f);
        Assert.False(File.Exists(path));
        host.RunSeconds(0.4f);

        Assert.Equal(prefs.GetInt("TotalEarning"), new PreferencesStore(path).GetInt("TotalEarning"));
        Assert.Null(prefs.SaveProblem);
        Assert.Equal(
            [
                $"error: progress cannot be saved to {path}: a file stands where its folder should be",
                "notice: Progress cannot be saved: a file stands where its folder should be",
                $"progress is saved again to {path}",
            ],
            folder.Log.Lines.Select(line => line.Split(" (")[0]));
        // Lines are compared only up to " (", which leaves out any detail that follows. The notice
        // must also go away by itself.
        host.RunSeconds(4f);
        Assert.Empty(host.Runtime.Notices.Shown);
    }

    [Fact]
    public void StoreWaitingToTryAgain_CostsNoAllocationPerFrame_WhileItsNoticeIsShown()
    {
        File.WriteAllText(folder.File("blocker"), "");
        var prefs = new PreferencesStore(Path.Combine(folder.File("blocker"), "prefs.json"), folder.Log);
        var host = TestGame.Start(_ => { }, new RuntimeOptions { Log = folder.Log, Prefs = prefs });
        // The write and the two frames bring the store into its failed state with the notice up
        // before measuring starts.
        prefs.SetInt("TotalEarning", 1);
        host.RunFrames(2);

        // A cold process compiles and loads types during the first rounds; the steady state must not allocate.
        long allocated = -1;
        // Up to ten rounds of 120 frames are run, ending at the first that allocates nothing.
        // Starting at -1 lets the loop begin and cannot pass for a clean result.
        for (int round = 0; round < 10 && allocated != 0; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < 120; frame++)
            {
                prefs.AddInt("TotalEarning", 1);
                host.RunFrame();
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        Assert.Single(host.Runtime.Notices.Shown);
    }
}
