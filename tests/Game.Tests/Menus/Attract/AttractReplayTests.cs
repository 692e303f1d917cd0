/*
 * Checks that an idle menu replays the best recorded run instead of driving a new one. A run is
 * first recorded into a store in a temporary folder, then the game's full build list starts on
 * that same store and idles twice: once to the end of the replay, once until a key stops it. The
 * test framework disposes the instance afterwards, which deletes the folder.
 */
using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Game.Menus.Attract;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Tests.Progress.Replays;

namespace DeadlineDrive.Game.Tests.Menus.Attract;

public sealed class AttractReplayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("attract-replays-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void IdleMenu_PlaysTheBestRunBack_ToItsEndOrTheFirstKey_AndTouchesNothing()
    {
        string store = Path.Combine(folder, "prefs.json");
        ReplayRun.Record(level: 1, seconds: 400f, new PreferencesStore(store));
        Assert.True(File.Exists(Path.Combine(folder, "replays", "best-L1-normal.ddr")));
        // Opened anew from the same path, so it starts from what the recorded run saved there.
        var prefs = new PreferencesStore(store);
        prefs.SetInt(PrefKeys.RateUs, 1);
        long banked = prefs.GetInt(PrefKeys.TotalEarning);
        var game = TestGame.Start(GameBuild.CreateBuildList(), new RuntimeOptions { Prefs = prefs }, firstScene: SceneNames.MainMenu);

        game.RunSeconds(30.5f);
        Assert.Equal(SceneNames.Attract, game.Scene.Name);
        Assert.NotNull(game.Scene.Find("AttractRun")!.GetComponent<AttractReplayRun>());
        Assert.True(game.IsActive("DemoBanner"));
        // Held in a local because the runtime drops its player when the replay ends, and the match
        // is checked after that.
        var player = game.Runtime.Replays.Player!;
        game.RunSeconds(10f);
        Assert.True(player.Frame > 500);

        // The run plays to its end and the home screen comes back; the demo banked and recorded nothing.
        for (int i = 0; i < 10_000 && game.Scene.Name == SceneNames.Attract; i++) game.RunFrame();
        Assert.Equal(SceneNames.MainMenu, game.Scene.Name);
        Assert.True(player.MatchesRecording);
        Assert.Null(game.Runtime.Replays.Player);
        Assert.Equal(banked, prefs.GetInt(PrefKeys.TotalEarning));
        // The one file is the run recorded above; a demo that recorded itself would add a second.
        Assert.Single(Directory.GetFiles(Path.Combine(folder, "replays"), "run-*.ddr"));

        // Once more, and a key ends it at once: the watcher's key, which the run itself never sees.
        game.RunSeconds(30.5f);
        Assert.Equal(SceneNames.Attract, game.Scene.Name);
        game.RunSeconds(2f);
        game.Input.Hold(Key.K);
        game.RunFrames(2);
        game.Input.ReleaseAll();
        game.RunFrames(2);
        Assert.Equal(SceneNames.MainMenu, game.Scene.Name);
        Assert.False(game.Runtime.Replays.Watching);
    }
}
