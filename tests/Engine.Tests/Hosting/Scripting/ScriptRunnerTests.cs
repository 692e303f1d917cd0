/*
 * Runs short scripts against a small game that draws nothing and checks what each command changes,
 * what the run writes and which exit code comes back. Apart from the input device test, scripts go
 * through ScriptTestGame.Run, which parses the text under the name test.scenario and passes on the
 * game's current driver, so expected messages carry that name and often a line number. Every test
 * builds its own game, but successive runs on one game share its scene, input and frame count,
 * which the axis and place tests rely on.
 */
using System.Numerics;
using System.Text.Json;
using DeadlineDrive.Engine.Hosting.Scripting;
using DeadlineDrive.Engine.Input;

namespace DeadlineDrive.Engine.Tests.Hosting.Scripting;

public sealed class ScriptRunnerTests
{
    /// <summary>
    /// A wait becomes whole frames and a remainder still costs a full one. At 0.1 s a frame, "wait
    /// 1" takes 10 frames, "wait 0.04" takes 1 and "frames 3" takes 3, which makes 13. The exact
    /// count also requires that starting the game advances no frame.
    /// </summary>
    [Fact]
    public void WaitAndFrames_RunWholeFramesOfTheFrameTime()
    {
        var game = new ScriptTestGame(frameTime: 0.1f);

        var (exit, output) = game.Run("wait 1\nwait 0.04\nframes 3");

        Assert.Equal(ScriptExit.Passed, exit);
        Assert.Equal(13, game.Host.Runtime.Time.FrameCount);
        Assert.Contains("test.scenario: passed: 0 expectations held over 13 frames", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first scene is registered under both Menu and Main, so either name must satisfy the
    /// expectation, and loading it as Main must satisfy one that says Menu. No frames command
    /// stands between load and expect, so a load has to be complete when its line ends.
    /// </summary>
    [Fact]
    public void LoadAndExpectScene_KnowEveryNameOfAScene()
    {
        var game = new ScriptTestGame();

        var (exit, _) = game.Run("expect scene Menu\nexpect scene Main\nload Level\nexpect scene Level\nload Main\nexpect scene Menu");

        Assert.Equal(ScriptExit.Passed, exit);
    }

    /// <summary>
    /// Two clicks in a row must count as two although no frame is asked for between them. The
    /// locked button is found and active, so clicking it is worth a note with its line number, here
    /// 4, but does not fail the run, unlike the hidden button in the next test.
    /// </summary>
    [Fact]
    public void Click_PressesTheButton_AndANonInteractableOneOnlyGetsANote()
    {
        var game = new ScriptTestGame();

        var (exit, output) = game.Run("click Play\nclick Play\nexpect text Clicks \"2\"\nclick Locked");

        Assert.Equal(ScriptExit.Passed, exit);
        Assert.Contains("test.scenario:4: the button \"Locked\" is not interactable; the click did nothing", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each case names something the scene lacks, or an object without the needed component. That
    /// counts as a malformed script rather than a failed expectation, even when the command is an
    /// expect. In the last case the crate is missing because the Level scene is empty.
    /// </summary>
    [Theory]
    [InlineData("click Nobody", "no object is called \"Nobody\" in the scene \"Menu\"")]
    [InlineData("click Hidden", "the button \"Hidden\" is not active")]
    [InlineData("click Clicks", "\"Clicks\" has no button")]
    [InlineData("load Nowhere", "No scene is called \"Nowhere\". Known scenes: \"Menu\", \"Main\", \"Level\".")]
    [InlineData("expect scene Nowhere", "no scene is called \"Nowhere\"")]
    [InlineData("expect text Play \"x\"", "\"Play\" has no text")]
    [InlineData("expect fill Power 1", "\"Power\" has no image")]
    [InlineData("expect slider Bar 1", "\"Bar\" has no slider")]
    [InlineData("place Nobody at Crate", "no object is called \"Nobody\"")]
    [InlineData("place Crate at Nobody", "no object is called \"Nobody\"")]
    [InlineData("load Level\nplace Crate at @player", "no object is called \"Crate\"")]
    public void UnknownObjects_StopTheRunWithExitCode2_NamingTheLine(string script, string message)
    {
        var game = new ScriptTestGame();

        // The frame before the script shows that the error arises when the line is reached, after
        // earlier lines have run, and shifts the script down by one line.
        var (exit, output) = game.Run("frames 1\n" + script + "\nframes 1");

        Assert.Equal(ScriptExit.Malformed, exit);
        int line = script.Split('\n').Length + 1;
        Assert.Contains($"test.scenario:{line}: ", output, StringComparison.Ordinal);
        Assert.Contains(message, output, StringComparison.Ordinal);
    }

    /// <summary>
    /// The game starts with Clicks at "0", Bar filled to 0.25, Power at 0.5, and time scale and
    /// volume at 1. Prefs are compared by type as well as value: Level is stored as the int 3, so
    /// expecting 3.0, a float, fails although the numbers are equal.
    /// </summary>
    [Theory]
    [InlineData("expect scene Level", "expect scene Level: expected scene \"Level\", actual \"Menu\"")]
    [InlineData("expect active Hidden true", "expected active, actual inactive")]
    [InlineData("expect active Play false", "expected inactive, actual active")]
    [InlineData("expect text Clicks \"5\"", "expected \"5\", actual \"0\"")]
    [InlineData("expect fill Bar 0.3", "expected 0.3, actual 0.25")]
    [InlineData("expect slider Power 0.4", "expected 0.4, actual 0.5")]
    [InlineData("expect timescale 0", "expected 0, actual 1")]
    [InlineData("expect volume 0.5", "expected 0.5, actual 1")]
    [InlineData("expect pref Level 2", "expected 2 (int), actual 3 (int)")]
    [InlineData("expect pref Level 3.0", "expected 3 (float), actual 3 (int)")]
    [InlineData("expect pref Name \"Al\"", "expected \"Al\" (string), actual missing")]
    [InlineData("expect pref Speed 4", "expected 4 (int), actual 4.5 (float)")]
    public void FailedExpectation_StopsTheRunWithExitCode1_NamingTheLineTheExpectedAndTheActual(string expectation, string message)
    {
        var game = new ScriptTestGame();

        var (exit, output) = game.Run($"set-pref Level 3\nset-pref Speed 4.5\n{expectation}\nclick Play");

        Assert.Equal(ScriptExit.ExpectationFailed, exit);
        Assert.Contains($"test.scenario:3: {expectation}: ", output, StringComparison.Ordinal);
        Assert.Contains(message, output, StringComparison.Ordinal);
        // Had the run gone on after the failure, the click would have turned this text into "1".
        Assert.Equal("0", game.Host.Scene.Find("Clicks")!.GetComponent<Engine.Ui.Text>()!.Value);
    }

    [Fact]
    public void Expectations_HoldWithin001_AndMissingPrefsReadAsZeroOfTheirType()
    {
        var game = new ScriptTestGame();

        // The numbers are off by less than the tolerance of 0.01: 0.255 against 0.25, 0.509
        // against 0.5 and 4.505 against 4.5. The pref Never is not set, and the literal chooses
        // the type it is read as, so 0, 0.0 and the empty string all hold.
        var (exit, output) = game.Run("""
            expect fill Bar 0.255
            expect slider Power 0.509
            expect active Play true
            expect active Hidden false
            expect pref Never 0
            expect pref Never 0.0
            expect pref Never ""
            set-pref Speed 4.5
            set-pref Name "Big Al"
            expect pref Speed 4.505
            expect pref Name "Big Al"
            """);

        Assert.Equal(ScriptExit.Passed, exit);
        // Only the expect lines count, nine of them; the two set-pref lines do not.
        Assert.Contains("9 expectations held", output, StringComparison.Ordinal);
        Assert.Equal("Big Al", game.Host.Runtime.Prefs.GetString("Name"));
    }

    [Fact]
    public void Press_IsDownForOneFrame_HoldUntilReleased()
    {
        var game = new ScriptTestGame();

        // Press goes down in frame 1 and comes up by itself in frame 2. Hold goes down in frame 4,
        // after the first three frames, and stays down until the release shows in frame 7. The
        // three spellings of the key show that case does not matter.
        game.Run("press Space\nframes 3\nhold space\nframes 3\nrelease SPACE\nframes 2");

        Assert.Equal(["down 1", "up 2", "down 4", "up 7"], game.Watcher.Journal);
    }

    [Fact]
    public void Axis_IsHeldFromTheNextFrame_UntilSetAgain()
    {
        var game = new ScriptTestGame();
        var input = game.Host.Runtime.Input;

        // This script runs no frame, so the device has the new value but the game has not polled
        // it yet and still reads 0.
        game.Run("axis Horizontal -0.5");
        Assert.Equal(0f, input.GetAxis("Horizontal"));
        // The value was set by the previous run and is still held, because the scripted device
        // belongs to the game and not to a single run.
        game.Run("frames 5");
        Assert.Equal(-0.5f, input.GetAxis("Horizontal"));
        game.Run("axis Horizontal 1\nframes 1");
        Assert.Equal(1f, input.GetAxis("Horizontal"));
    }

    [Fact]
    public void Place_MovesAnObjectToTheWorldPositionOfTheTarget_OrOfThePlayer()
    {
        var game = new ScriptTestGame();
        var crate = game.Host.Scene.Find("Crate")!;

        // The player stands at (1, 2, 3), and the crate takes that position without a frame being
        // run.
        game.Run("place Crate at @player");
        Assert.Equal(new Vector3(1, 2, 3), crate.Transform.Position);

        // Moving the crate away first makes the second placement visible; otherwise the player
        // would already be at its target.
        crate.Transform.Position = Vector3.Zero;
        game.Run("place Player at Crate");
        Assert.Equal(Vector3.Zero, game.Host.Scene.Find("Player")!.Transform.Position);
    }

    [Fact]
    public void Dump_WritesTheSceneTheGlobalsTheObjectsAndThePrefs()
    {
        var game = new ScriptTestGame();
        // The folder has a fresh name and does not exist yet, so the dump has to create it before
        // it can write the file.
        var file = Path.Combine(Path.GetTempPath(), $"dump-{Guid.NewGuid():N}", "state.json");

        var (exit, output) = game.Run($"set-pref Level 3\nset-pref Speed 4.5\nset-pref Name \"Big Al\"\nclick Play\ndump \"{file}\"");

        Assert.Equal(ScriptExit.Passed, exit);
        Assert.Contains($"state written to {file}", output, StringComparison.Ordinal);
        using var dump = JsonDocument.Parse(File.ReadAllText(file));
        var root = dump.RootElement;
        Assert.Equal("Menu", root.GetProperty("scene").GetString());
        Assert.Equal(1f, root.GetProperty("timeScale").GetSingle());
        Assert.Equal(1f, root.GetProperty("volume").GetSingle());
        // ToDictionary throws on a duplicate key, so this also requires each object name to occur
        // once in the dump. Inactive objects must be listed too, since Hidden is looked up below.
        var objects = root.GetProperty("objects").EnumerateArray().ToDictionary(o => o.GetProperty("name").GetString()!);
        Assert.Equal("1", objects["Clicks"].GetProperty("text").GetString());
        Assert.Equal(0.25f, objects["Bar"].GetProperty("fill").GetSingle());
        Assert.Equal(0.5f, objects["Power"].GetProperty("slider").GetSingle());
        Assert.False(objects["Hidden"].GetProperty("active").GetBoolean());
        Assert.Equal("Player", objects["Player"].GetProperty("tag").GetString());
        Assert.Equal([1f, 2f, 3f], objects["Player"].GetProperty("position").EnumerateArray().Select(v => v.GetSingle()));
        var prefs = root.GetProperty("prefs");
        Assert.Equal(3, prefs.GetProperty("Level").GetInt32());
        Assert.Equal(4.5f, prefs.GetProperty("Speed").GetSingle());
        Assert.Equal("Big Al", prefs.GetProperty("Name").GetString());
    }

    [Fact]
    public void Screenshot_IsSkippedWithANote_WhenHeadless_AndSavedThroughAWindowedDriver()
    {
        var game = new ScriptTestGame();

        var (exit, output) = game.Run("screenshot shot.png");
        Assert.Equal(ScriptExit.Passed, exit);
        Assert.Contains("test.scenario:1: screenshot shot.png skipped: a headless run draws nothing", output, StringComparison.Ordinal);

        // The wrapper keeps the same game but claims to be able to take screenshots, so the runner
        // takes the other branch.
        var window = new CapturingDriver(game.Driver);
        game.Driver = window;
        game.Run("screenshot shots/one.png");
        // The script gives a relative path and the driver must receive the full one, resolved
        // against the current directory.
        Assert.Equal([Path.GetFullPath("shots/one.png")], window.Saved);
    }

    [Fact]
    public void Run_ReturnsInterrupted_WhenCancelled()
    {
        var game = new ScriptTestGame();
        using var cancel = new CancellationTokenSource();
        // The token is cancelled before the run starts, so the wait, 1000 frames at 0.1 s each,
        // must be abandoned, and the message names the line that was cut short.
        cancel.Cancel();

        var (exit, output) = game.Run("wait 100", cancel.Token);

        Assert.Equal(ScriptExit.Interrupted, exit);
        Assert.Contains("test.scenario:1: interrupted", output, StringComparison.Ordinal);
    }

    [Fact]
    public void Run_NeedsAScriptedInputDevice()
    {
        // This game is started without a ScriptedInput among its devices. The runner must refuse
        // it even though the script only runs a frame and touches no input.
        var host = TestGame.Start(static _ => { }).Host;

        var failure = Assert.Throws<InvalidOperationException>(() => ScriptRunner.Run(Script.Parse("frames 1"), new HeadlessScriptDriver(host), TextWriter.Null));

        Assert.Contains(nameof(ScriptedInput), failure.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Passes the runtime, the frame time and the frames on to the wrapped driver, so scripts act
    /// on the same game, while a screenshot only has its path recorded and no image is written.
    /// </summary>
    private sealed class CapturingDriver(IScriptDriver inner) : IScriptDriver
    {
        public List<string> Saved { get; } = [];

        public Runtime Runtime => inner.Runtime;

        public float FrameTime => inner.FrameTime;

        public bool CanScreenshot => true;

        public void RunFrame() => inner.RunFrame();

        public void SaveScreenshot(string path) => Saved.Add(path);
    }
}
