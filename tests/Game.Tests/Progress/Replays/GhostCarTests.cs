/*
 * Records an autopilot run of level 1 into a preferences file, then starts the game again on that
 * file and follows the ghost car built from the recorded poses. ReplayRun supplies the recording;
 * the test then compares the ghost's position, the checkpoint split and the pause toggle with it.
 * The instance's temporary folder holds the store and goes with everything in it in Dispose.
 */
using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Progress.Replays;
using DeadlineDrive.Game.Progress.Run;

namespace DeadlineDrive.Game.Tests.Progress.Replays;

public sealed class GhostCarTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ghost-car-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void RunOfALevelWithABest_ShowsItsGhostOnItsLine_WithASplitAtTheCheckpoint_AndThePauseToggleHidesIt()
    {
        string store = Path.Combine(folder, "prefs.json");
        var (best, _) = ReplayRun.Record(level: 1, seconds: 400f, new PreferencesStore(store));
        // A second store object over the same path, so the preferences written while recording
        // reach this game by way of the file.
        var prefs = new PreferencesStore(store);
        prefs.SetInt(PrefKeys.Level, 1);
        // Record drives vehicle 1; the ghost has to follow the recorded poses whichever vehicle is
        // driven now.
        prefs.SetInt(PrefKeys.Vehicle, 2);
        var game = TestGame.Start(GameBuild.CreateBuildList(), new RuntimeOptions { Prefs = prefs }, firstScene: SceneNames.Gameplay);
        game.RunFrame();
        HudCameraScript.instance!.ObjectiveOK();

        game.RunSeconds(3f);
        var ghost = game.Scene.Find("GhostCar")!;
        var clock = RunClock.instance!;
        // Sampled at the run clock's own reading rather than at 3 s, so rounding to whole frames
        // cannot shift the expected pose.
        Assert.True(best.Poses.Sample(clock.Seconds, out var expected, out _));
        Assert.True(System.Numerics.Vector3.Distance(expected, ghost.Transform.Position) < 0.01f);
        // Nothing touches it: no collider, no body.
        var colliders = new List<Engine.Physics.Collider>();
        ghost.GetComponentsInChildren(colliders, includeInactive: true);
        Assert.Empty(colliders);

        // At the first checkpoint the HUD shows the gap to the ghost's time there.
        game.Runtime.ActiveScene.Find("HudCamera")!.GetComponent<HudCameraScript>()!.target!.Position = HudCameraScript.instance!.levels[0].checkPoints[0].Position;
        // The vehicle has just been put on the checkpoint, and these frames let the game notice it
        // and fill the split text.
        game.RunFrames(10);
        var split = game.Scene.Find("GhostSplit")!;
        Assert.True(split.ActiveSelf);
        // Only the unit is checked, because the size of the gap depends on when the vehicle was
        // moved.
        Assert.EndsWith(" s", split.GetComponent<Text>()!.Value, StringComparison.Ordinal);

        HudCameraScript.instance!.pauseFunction();
        game.Runtime.ActiveScene.GetSystem<UiSystem>().Click(game.Scene.Find("ToggleGhost")!.GetComponent<Button>()!);
        Assert.False(ghost.ActiveSelf);
        Assert.Equal(1, prefs.GetInt(PrefKeys.GhostHidden));
        Assert.Equal("Ghost: off", game.TextOf("ToggleGhost caption"));
    }
}
