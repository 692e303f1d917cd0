/*
 * Checks how script text becomes typed commands and how bad text is refused. Good scripts go
 * through Script.Parse and are compared with the expected command records, which carry their line
 * number and source text. Bad ones must throw a ScriptException that gives the line, the exit code
 * and a message saying what is wrong. Quoting, escapes, letter case, comments and line ends are
 * covered as well.
 */
using DeadlineDrive.Engine.Hosting.Scripting;
using DeadlineDrive.Engine.Hosting.Scripting.Commands;
using DeadlineDrive.Engine.Input;

namespace DeadlineDrive.Engine.Tests.Hosting.Scripting;

public sealed class ScriptParserTests
{
    [Fact]
    public void Parse_ReadsEveryCommand_SkippingCommentsAndBlankLines()
    {
        var script = Script.Parse("""
            # a tour
            wait 0.5
            frames 3   # three more

            load "Main Menu"
            click "Play Button"
            press escape
            hold W
            release w
            axis Horizontal -0.25
            set-pref Level 3
            set-pref Speed 4.5
            set-pref Name "Level #3"
            place Crate at @player
            place Crate at "Start Point"
            expect scene Gameplay
            expect active pauseMenu FALSE
            expect text Label "Score: 10"
            expect pref Level 3
            expect fill LoadingFill 0.25
            expect slider PlayerPowerSlider 80
            expect timescale 0
            expect volume 1
            screenshot "shots/after pause.png"
            dump state.json
            """);

        var c = script.Commands;
        Assert.Equal(23, c.Count);
        Assert.Equal(new WaitCommand(0.5f) { Line = 2, Text = "wait 0.5" }, c[0]);
        // The trailing comment and the spaces before it are not part of the kept text.
        Assert.Equal(new FramesCommand(3) { Line = 3, Text = "frames 3" }, c[1]);
        Assert.Equal("Main Menu", Assert.IsType<LoadCommand>(c[2]).Scene);
        Assert.Equal(5, c[2].Line);
        Assert.Equal("Play Button", Assert.IsType<ClickCommand>(c[3]).Name);
        // Line and Text take part in record equality, so they are blanked here to compare only
        // what the command means.
        Assert.Equal(new KeyCommand(KeyAction.Press, Key.Escape), c[4] with { Line = 0, Text = "" });
        Assert.Equal(new KeyCommand(KeyAction.Hold, Key.W), c[5] with { Line = 0, Text = "" });
        // Written in lower case in the script, so key names match whatever their case.
        Assert.Equal(new KeyCommand(KeyAction.Release, Key.W), c[6] with { Line = 0, Text = "" });
        Assert.Equal(new AxisCommand("Horizontal", -0.25f), c[7] with { Line = 0, Text = "" });
        // The way the value is written picks its kind: 3 is an Int, 4.5 a Float, and a quoted
        // value stays text.
        Assert.Equal(ScriptValueKind.Int, Assert.IsType<SetPrefCommand>(c[8]).Value.Kind);
        Assert.Equal(ScriptValueKind.Float, Assert.IsType<SetPrefCommand>(c[9]).Value.Kind);
        // Inside quotes the hash is an ordinary character and does not start a comment.
        Assert.Equal("Level #3", Assert.IsType<SetPrefCommand>(c[10]).Value.Text);
        Assert.True(Assert.IsType<PlaceCommand>(c[11]).TargetIsPlayer);
        Assert.Equal(new PlaceCommand("Crate", "Start Point", false, false), c[12] with { Line = 0, Text = "" });
        Assert.False(Assert.IsType<ExpectActiveCommand>(c[14]).Active);
        Assert.Equal("Score: 10", Assert.IsType<ExpectTextCommand>(c[15]).Value);
        Assert.Equal(new ExpectNumberCommand(ExpectedNumber.Slider, "PlayerPowerSlider", 80f), c[18] with { Line = 0, Text = "" });
        Assert.Equal("shots/after pause.png", Assert.IsType<ScreenshotCommand>(c[21]).Path);
        // Text keeps the quotes as written, while the parsed path above has lost them.
        Assert.Equal("screenshot \"shots/after pause.png\"", c[21].Text);
    }

    /// <summary>
    /// The rows cover unknown words, wrong word counts, bad numbers, quoting and limits. The limits
    /// are tried one step outside: 1000001 frames against 1000000, and 3601 seconds against 3600.
    /// NaN is refused although .NET can parse it as a float, and so is the digit 5 as a key,
    /// although enum parsing accepts numbers.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "unknown command \"jump\"")]
    [InlineData("wait", "\"wait\" takes 1 word after it, not 0; write: wait S")]
    [InlineData("wait soon", "the seconds must be a number, not \"soon\"")]
    [InlineData("wait -1", "the seconds must be 0 or more")]
    [InlineData("wait NaN", "must be a number")]
    [InlineData("frames 2.5", "whole number")]
    [InlineData("frames 1000001", "a whole number from 0 to 1000000")]
    [InlineData("wait 3601", "the seconds must be at most 3600 (an hour)")]
    [InlineData("click", "write: click NAME")]
    [InlineData("click Play Button", "takes 1 word after it, not 2")]
    [InlineData("click \"Play Button", "never closed")]
    [InlineData("click \"Play\"Button", "leave a space after the closing quote")]
    [InlineData("click Play\"Button\"", "quote the whole name")]
    [InlineData("press Jump", "unknown key \"Jump\"; the keys are A B C")]
    [InlineData("press 5", "unknown key \"5\"")]
    [InlineData("axis Horizontal full", "the axis value must be a number")]
    [InlineData("set-pref Name Bob", "write a string in double quotes")]
    [InlineData("place Crate on @player", "expected \"at\"")]
    [InlineData("place Crate at @camera", "unknown object \"@camera\"")]
    [InlineData("place @camera at Crate", "unknown object \"@camera\"")]
    [InlineData("expect", "expect what?")]
    [InlineData("expect colour Sky red", "unknown expectation \"colour\"")]
    [InlineData("expect active pauseMenu yes", "expected true or false")]
    [InlineData("expect fill LoadingFill", "write: expect fill NAME X")]
    [InlineData("expect timescale", "write: expect timescale X")]
    [InlineData("drag SlotIcon1 640 400", "takes 4 or 5 words after it, not 3")]
    [InlineData("drag SlotIcon1 onto 640 400", "expected \"to\" after the name")]
    [InlineData("drag SlotIcon1 to left 400", "the x of the point must be a number")]
    [InlineData("drag SlotIcon1 to 640 400 slowly", "expected \"held\" or nothing")]
    public void Parse_FailsWithExitCode2_NamingTheLineAndWhatIsWrong(string badLine, string message)
    {
        // The bad line follows a good one and a comment, so a parser that left comments out of its
        // count would report 2 instead of 3.
        var failure = Assert.Throws<ScriptException>(() => Script.Parse($"wait 1\n# fine so far\n{badLine}\nwait 1"));

        Assert.Equal(3, failure.Line);
        Assert.Equal(ScriptExit.Malformed, failure.ExitCode);
        Assert.Contains(message, failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Parse_ReadsADragToAPoint_LetGoOrHeld()
    {
        var script = Script.Parse("drag \"Slot Icon\" to 640 400.5\nDRAG Icon to 10 20 HELD");

        // The last argument tells whether the button stays down. The second script line shows that
        // the command word and held are read without regard to case.
        Assert.Equal(new DragCommand("Slot Icon", new(640f, 400.5f), false), script.Commands[0] with { Line = 0, Text = "" });
        Assert.Equal(new DragCommand("Icon", new(10f, 20f), true), script.Commands[1] with { Line = 0, Text = "" });
    }

    [Fact]
    public void Parse_ReadsEscapedQuotesInsideQuotes_AndWindowsLineEnds()
    {
        // Once C# has read the literal, the script holds backslash-quote pairs and a double
        // backslash, which the parser turns into plain quotes and a single backslash.
        var script = Script.Parse("expect text Quote \"say \\\"hi\\\" \\\\ bye\"\r\nframes 1\r\n");

        Assert.Equal("say \"hi\" \\ bye", Assert.IsType<ExpectTextCommand>(script.Commands[0]).Value);
        Assert.Equal(2, script.Commands[1].Line);
    }
}
