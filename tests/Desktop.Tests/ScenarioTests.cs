/*
 * Runs scenario scripts through the headless game and judges each run by its exit code, by what it
 * prints and by the files it leaves in the game's folder. Scripts hold most of the expectations
 * themselves, so an exit code of 0 already means that they held; the tests add checks on saved
 * prefs, settings and state dumps that outlive the process. Launches made through one GameProcess
 * share its folder, which is how one test shows that a setting survives to the next launch. A new
 * instance is built for each case, so no saved file passes from one case to another.
 */
using System.Numerics;
using System.Text.Json;

namespace DeadlineDrive.Desktop.Tests;

/// <summary>The scenario scripts of Scenarios/, run by the real executable headless.</summary>
public sealed class ScenarioTests : IDisposable
{
    private readonly GameProcess game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void DemoTour_RunsEveryCommand_AndExitsWith0()
    {
        var (exit, output, errors) = game.RunHeadless("--scene", "Demo", "--script", GameProcess.Scenario("demo-tour.scenario"));

        // Assert.True with a message is used in place of Assert.Equal, so that a failure shows
        // what the game printed and not just two exit codes.
        Assert.True(exit == 0, output + errors);
        Assert.Contains("demo-tour.scenario: passed: 23 expectations held", output, StringComparison.Ordinal);
        Assert.Contains("screenshot demo.png skipped: a headless run draws nothing", output, StringComparison.Ordinal);
        using var dump = JsonDocument.Parse(File.ReadAllText(Path.Combine(game.Folder, "state.json")));
        Assert.Equal("Demo", dump.RootElement.GetProperty("scene").GetString());
        Assert.Equal("Big Al", dump.RootElement.GetProperty("prefs").GetProperty("Driver").GetString());
        var saved = File.ReadAllText(game.PrefsPath);
        // The match is on raw text, so it also depends on the single space that the saved JSON has
        // after each colon.
        Assert.Contains("\"Level\": 3", saved, StringComparison.Ordinal);
        Assert.Contains("\"Driver\": \"Big Al\"", saved, StringComparison.Ordinal);
    }

    [Fact]
    public void SurvivalCamp_FromTheMainMenuThroughADeathAndBack_HoldsEveryExpectation()
    {
        var (exit, output, errors) = game.RunHeadless("--scene", "MMScene", "--script", GameProcess.Scenario("survival-camp.scenario"));

        Assert.True(exit == 0, $"exit {exit}: {output}{errors}");
        Assert.Contains("survival-camp.scenario: passed:", output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("fresh-journey.scenario")]
    [InlineData("unlock-vehicle.scenario")]
    [InlineData("compact-journey.scenario")]
    [InlineData("endless-drive.scenario")]
    public void PlayerJourney_FromTheMenusThroughARunAndBack_HoldsEveryExpectation(string scenario)
    {
        // Without --scene the script begins wherever the game opens by itself, as it would for a
        // player.
        var (exit, output, errors) = game.RunHeadless("--script", GameProcess.Scenario(scenario));

        Assert.True(exit == 0, output + errors);
    }

    [Fact]
    public void SettingsChanged_AVolumeABindingAndTheGarage_AreKeptForTheNextLaunch_InTheirOwnFile()
    {
        var (changed, output, errors) = game.RunHeadless("--scene", "MMScene", "--script", GameProcess.Scenario("settings-change.scenario"));
        Assert.True(changed == 0, output + errors);

        // The second process has only the files in the game's folder to go by, so what
        // settings-kept.scenario finds must have been written to disk by the first.
        var (kept, keptOutput, keptErrors) = game.RunHeadless("--scene", "MMScene", "--script", GameProcess.Scenario("settings-kept.scenario"));

        Assert.True(kept == 0, keptOutput + keptErrors);
        var settings = File.ReadAllText(Path.Combine(game.Folder, "settings.json"));
        Assert.Contains("\"MusicVolume\": 0.8", settings, StringComparison.Ordinal);
        Assert.Contains("\"Key Fire\": \"K\"", settings, StringComparison.Ordinal);
        Assert.Contains("\"Garage\": \"Compact\"", settings, StringComparison.Ordinal);
        // Settings and progress are separate stores: the garage choice must be in settings.json
        // and must not leak into the prefs file.
        Assert.DoesNotContain("Garage", File.ReadAllText(game.PrefsPath), StringComparison.Ordinal);
    }

    [Fact]
    public void SettingsTour_EveryPageThePromptAndTheScreenOverThePauseMenu_HoldEveryExpectation()
    {
        var (exit, output, errors) = game.RunHeadless("--script", GameProcess.Scenario("settings-tour.scenario"));

        Assert.True(exit == 0, output + errors);
    }

    [Fact]
    public void GameplayCountdown_StandsStillUntilOk_PausesAndEndsWithTimeUp()
    {
        var (exit, output, errors) = game.RunHeadless("--script", GameProcess.Scenario("gameplay-countdown.scenario"));

        Assert.True(exit == 0, output + errors);
        // The prefs are read after the process has ended, so this shows that the outcome reached
        // the disk and was not just held in memory.
        var saved = File.ReadAllText(game.PrefsPath);
        Assert.Contains("\"GameOver\": \"TimeUp\"", saved, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each summary includes the number of expectations, so adding one to a scenario or removing
    /// one means changing the number here too. The count also catches a script that passes because
    /// it checked less than it should.
    /// </summary>
    [Theory]
    [InlineData("level1-checkpoints.scenario", "level1-checkpoints.scenario: passed: 16 expectations held")]
    [InlineData("level1-fuel-out.scenario", "level1-fuel-out.scenario: passed: 7 expectations held")]
    [InlineData("level1-quick-restart.scenario", "level1-quick-restart.scenario: passed: 6 expectations held")]
    [InlineData("level1-crash-series.scenario", "level1-crash-series.scenario: passed: 2 expectations held")]
    public void LevelOneRun_EndsWithItsOutcome_AndExitsWith0(string scenario, string summary)
    {
        var (exit, output, errors) = game.RunHeadless("--script", GameProcess.Scenario(scenario));

        Assert.True(exit == 0, output + errors);
        Assert.Contains(summary, output, StringComparison.Ordinal);
    }

    [Fact]
    public void HelicopterOpening_PlaysToItsEnd_ThenTheGateOpensInFrontOfTheVehicle_WhichDrivesThrough()
    {
        var (exit, output, errors) = game.RunHeadless("--script", GameProcess.Scenario("level4-helicopter-gate.scenario"));

        Assert.True(exit == 0, output + errors);
        // The vehicle is ignored in this dump and taken from the later one, since here only the
        // gate's own parts matter.
        var (gate, approach, leaf, _) = GateState("gate-open.json");
        // The sliding gate's leaf has moved off the road, a road's width (11 m) and more to the side of its post.
        Assert.True(Vector3.Distance(leaf, gate) > 11f, $"the gate's leaf is {Vector3.Distance(leaf, gate):0.0} m from the gate");
        var (_, _, _, car) = GateState("gate-passed.json");
        // The direction from the approach marker to the gate is the way the vehicle drives
        // through. Projecting onto it gives a signed distance: with the marker at z = 80 and the
        // gate at z = 100, a vehicle at z = 106 scores 6 and passes, while one at z = 94 scores -6
        // and fails. A plain distance would be 6 for both.
        var ahead = Vector3.Normalize(gate - approach);
        Assert.True(Vector3.Dot(car - gate, ahead) > 5f, $"the vehicle is {Vector3.Dot(car - gate, ahead):0.0} m past the gate");
    }

    /// <summary>Gate 2, its approach marker, the leaf nearest it and the vehicle, from a dump of the state.</summary>
    private (Vector3 Gate, Vector3 Approach, Vector3 Leaf, Vector3 Car) GateState(string file)
    {
        using var dump = JsonDocument.Parse(File.ReadAllText(Path.Combine(game.Folder, file)));
        Vector3 gate = default, approach = default, car = default;
        // Several objects may be called "Leaf", and one may be listed before the gate, so they are
        // collected first and compared once the gate's position is known.
        var leaves = new List<Vector3>();
        foreach (var item in dump.RootElement.GetProperty("objects").EnumerateArray())
        {
            var p = item.GetProperty("position");
            var at = new Vector3(p[0].GetSingle(), p[1].GetSingle(), p[2].GetSingle());
            string name = item.GetProperty("name").GetString()!;
            // The three fixed names are tried first, and the vehicle is recognised by its tag, as
            // its name depends on which one is driven. It must also be active, so that an inactive
            // object with the same tag is not taken for it. A gate, marker or vehicle that is not
            // in the dump stays at the origin, while a dump with no leaf makes leaves[0] throw.
            if (name == "Gate2") gate = at;
            else if (name == "Gate2Approach") approach = at;
            else if (name == "Leaf") leaves.Add(at);
            else if (item.GetProperty("tag").GetString() == "Player" && item.GetProperty("active").GetBoolean()) car = at;
        }
        leaves.Sort((a, b) => Vector3.Distance(a, gate).CompareTo(Vector3.Distance(b, gate)));
        return (gate, approach, leaves[0], car);
    }

    /// <summary>
    /// Exit code 1 stands for an expectation that did not hold, 2 for a script that could not be
    /// carried out as written. The number after the file name is the script line at fault. The
    /// unknown-scene message stops before the list of scenes, so that new scenes do not break the
    /// case.
    /// </summary>
    [Theory]
    [InlineData("fails-expectation.scenario", 1, "fails-expectation.scenario:4: expect text StatusText \"Boxes dropped\": expected \"Boxes dropped\", actual \"Ready\"")]
    [InlineData("malformed-line.scenario", 2, "malformed-line.scenario:4: \"wait\" takes 1 word after it, not 2; write: wait S")]
    [InlineData("unknown-object.scenario", 2, "unknown-object.scenario:2: click StartRace: no object is called \"StartRace\" in the scene \"Demo\"")]
    [InlineData("unknown-scene.scenario", 2, "unknown-scene.scenario:1: load Garage: No scene is called \"Garage\". Known scenes: ")]
    [InlineData("no-player.scenario", 2, "no-player.scenario:2: place Box1 at @player: no active object is tagged \"Player\"")]
    public void FailingScenario_ExitsWithItsCode_NamingTheLine(string scenario, int expectedExit, string message)
    {
        var (exit, output, errors) = game.RunHeadless("--scene", "Demo", "--script", GameProcess.Scenario(scenario));

        Assert.True(exit == expectedExit, $"exit {exit}\n{output}{errors}");
        // The message is looked for in the standard output, where the scenario's verdict goes, and
        // not in the errors.
        Assert.Contains(message, output, StringComparison.Ordinal);
    }

    [Fact]
    public void MalformedScript_RunsNothing_SoNothingIsSaved()
    {
        game.RunHeadless("--script", GameProcess.Scenario("malformed-line.scenario"));

        Assert.False(File.Exists(game.PrefsPath));
    }

    [Fact]
    public void DamagedPrefs_AreReportedOnce_AndTheGameStartsFromAnEmptyStore()
    {
        // The JSON breaks off before Level gets a value, as when a write is cut short.
        File.WriteAllText(game.PrefsPath, "{ \"ints\": { \"Level\": ");
        var script = Path.Combine(game.Folder, "check.scenario");
        // Expecting 0 shows that the store starts empty; setting 2 and running a frame then shows
        // that saving still works after the damage.
        File.WriteAllText(script, "expect pref Level 0\nset-pref Level 2\nframes 1");

        var (exit, output, errors) = game.RunHeadless("--script", script);

        Assert.True(exit == 0, output + errors);
        Assert.Single(errors.Split('\n'), line => line.Contains("damaged", StringComparison.Ordinal));
        Assert.Contains("\"Level\": 2", File.ReadAllText(game.PrefsPath), StringComparison.Ordinal);
        // The damaged file is kept under a new name beside the fresh one, so its contents are not
        // lost.
        Assert.Single(Directory.GetFiles(game.Folder, "prefs.json.damaged-*"));
    }

    [Fact]
    public void Scene_StartsTheGameInTheSceneNamed()
    {
        var script = Path.Combine(game.Folder, "scene.scenario");
        File.WriteAllText(script, "expect scene Empty");

        // The script checks just the scene; the exit code also shows that --frame-time and --seed
        // are accepted beside it.
        var (exit, output, errors) = game.RunHeadless("--scene", "Empty", "--frame-time", "0.02", "--seed", "7", "--script", script);

        Assert.True(exit == 0, output + errors);
    }
}
