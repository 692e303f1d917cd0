/*
 * Runs the command line inside the test process and checks its exit code and what it writes to
 * each of two streams. Help goes to the output with exit code 0; a refused command line leaves the
 * output empty and puts the reason and the usage on the error stream with exit code 2. The last
 * test goes straight to the parser and compares the options it builds.
 */
namespace DeadlineDrive.Desktop.Tests;

/// <summary>The command line in-process: everything it refuses, it refuses before the game starts.</summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// The writers stand in for the console, so a test can tell output from errors without starting
    /// a process.
    /// </summary>
    private static (int Exit, string Output, string Errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int exit = CommandLine.Run(args, output, errors);
        return (exit, output.ToString(), errors.ToString());
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--headless", "--help")]
    public void Help_ListsEveryFlag_AndExitsWith0(params string[] args)
    {
        var (exit, output, _) = Run(args);

        Assert.Equal(0, exit);
        foreach (var flag in new[] { "--headless", "--prefs FILE", "--settings FILE", "--scene NAME", "--seed N", "--script FILE", "--frame-time S", "--write-icons DIR", "--help" })
        {
            Assert.Contains(flag, output, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Each message need only be the start of the real one, so the list after "Known scenes: " can
    /// change freely. 1e-45 is above zero yet below the 0.001 limit, so a check for a positive
    /// number would let it through. "--prefs --headless" shows that a flag is not taken as another
    /// flag's value. /dev/zero has no end, so it must be recognised as a device before it is read.
    /// The "Evil" scene name must come back with its escape and newline spelled out, or it could
    /// control the terminal or forge a line.
    /// </summary>
    [Theory]
    [InlineData("unknown flag --fast", "--fast")]
    [InlineData("--seed needs a whole number", "--seed")]
    [InlineData("--seed: \"lucky\" is not a whole number", "--seed", "lucky")]
    [InlineData("--seed: \"1.5\" is not a whole number", "--seed=1.5")]
    [InlineData("--frame-time: \"0\" is not a number of seconds from 0.001 to 1", "--frame-time", "0")]
    [InlineData("--frame-time: \"1e-45\" is not a number of seconds from 0.001 to 1", "--frame-time", "1e-45")]
    [InlineData("--frame-time: \"fast\"", "--frame-time", "fast")]
    [InlineData("--prefs needs a file", "--prefs", "--headless")]
    [InlineData("--scene is given twice", "--scene", "Demo", "--scene", "Empty")]
    [InlineData("--headless takes no value", "--headless=yes")]
    [InlineData("unexpected argument \"Demo\"", "Demo")]
    [InlineData("--scene: No scene is called \"Garage\". Known scenes: ", "--headless", "--scene", "Garage")]
    [InlineData("--script: cannot read", "--headless", "--script", "/nowhere/at/all.scenario")]
    [InlineData("--script: cannot read /dev/zero: it is a device, not a file", "--headless", "--script", "/dev/zero")]
    [InlineData("--script: cannot read /tmp: it is a folder, not a file", "--headless", "--script", "/tmp")]
    [InlineData("--scene: No scene is called \"Evil\\u001b[2J\\nforged\"", "--headless", "--scene", "Evil\u001b[2J\nforged")]
    [InlineData("--prefs: /dev/null is a device, not a file", "--headless", "--prefs", "/dev/null")]
    [InlineData("--prefs: / is a folder, not a file", "--prefs", "/")]
    [InlineData("--write-icons needs a folder", "--write-icons")]
    [InlineData("--write-icons takes no other flag", "--headless", "--write-icons", "icons")]
    [InlineData("--settings: / is a folder, not a file", "--headless", "--settings", "/")]
    [InlineData("--settings needs a file", "--headless", "--settings")]
    public void BadCommandLine_NamesWhatIsWrong_AndExitsWith2(string message, params string[] args)
    {
        var (exit, output, errors) = Run(args);

        Assert.Equal(2, exit);
        Assert.Contains($"deadline-drive: {message}", errors, StringComparison.Ordinal);
        Assert.Contains("usage: deadline-drive [--headless]", errors, StringComparison.Ordinal);
        Assert.Empty(output);
    }

    [Fact]
    public void FlagValues_MayFollowAnEqualsSign()
    {
        var options = LaunchOptionsParser.Parse(["--scene=Empty", "--seed=-4", "--frame-time=0.05", "--prefs=p.json", "--settings=s.json", "--script=s.scenario", "--headless"]);

        // Comparing whole options also catches a value stored under the wrong property, or a
        // property not named here that has left its default. The seed of -4 shows that a leading
        // minus is not read as a flag.
        Assert.Equal(new LaunchOptions { Scene = "Empty", Seed = -4, FrameTime = 0.05f, PrefsPath = "p.json", SettingsPath = "s.json", ScriptPath = "s.scenario", Headless = true }, options);
    }
}
