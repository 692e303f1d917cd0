/*
 * Turns scenario text into a list of commands without running any of them. Parse splits the text
 * into lines, has each one tokenized, and passes the tokens to ParseLine in a Line, which picks
 * the command by its first word. The longer forms, place, drag and expect, have their own methods.
 * Line checks and converts words by position, so a word count check has to come before any read
 * past the first word. The first malformed line throws a ScriptException, and the caller then gets
 * no list at all.
 */
using System.Globalization;
using DeadlineDrive.Engine.Hosting.Scripting.Commands;
using DeadlineDrive.Engine.Input;

namespace DeadlineDrive.Engine.Hosting.Scripting;

/// <summary>
/// Reads scenario lines into commands. Command words are not case-sensitive; names, keys of the store and texts
/// are. Every message names what is wrong and how the line should look.
/// </summary>
internal static class ScriptParser
{
    /// <summary>
    /// Feeds only the message for an unknown command; the switch in ParseLine decides what is
    /// accepted. A new command has to be added in both places.
    /// </summary>
    private static readonly string[] CommandWords =
        ["wait", "frames", "load", "click", "press", "hold", "release", "axis", "set-pref", "place", "drag", "expect", "screenshot", "dump"];

    /// <summary>The longest <c>wait</c>: an hour of frame time, the longest soak a script runs.</summary>
    public const float MaxWaitSeconds = 3600f;

    /// <summary>The most frames one <c>frames</c> line runs.</summary>
    public const int MaxFrames = 1_000_000;

    public static List<ScriptCommand> Parse(string text)
    {
        // Commands keep the order of their lines, which is the order ScriptRunner runs them in.
        var commands = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int lineNumber = i + 1;
            // Splitting at line feeds leaves a carriage return at the end of each line of a CRLF
            // file, so it is trimmed before the tokenizer sees it.
            var tokens = ScriptTokenizer.Split(lines[i].TrimEnd('\r'), lineNumber);
            // A line without tokens yields no command but still counts, so later line numbers
            // match the file.
            if (tokens.Count == 0) continue;
            var command = ParseLine(new Line(tokens, lineNumber));
            // ParseLine leaves Line and Text unset; they are filled in here, once for all
            // commands. The copy keeps the concrete record type.
            commands.Add(command with { Line = lineNumber, Text = Describe(tokens) });
        }
        return commands;
    }

    private static ScriptCommand ParseLine(Line line)
    {
        string verb = line.Word(0);
        // A quoted first word reads as empty and so ends in the unknown command case. Arguments
        // are evaluated left to right, so the Needs call in the first one guards the index reads
        // in those after it, as with axis and set-pref.
        return verb switch
        {
            "wait" => new WaitCommand(line.Needs(1, "wait S").Seconds(1)),
            "frames" => new FramesCommand(line.Needs(1, "frames N").Frames(1)),
            "load" => new LoadCommand(line.Needs(1, "load SCENE").Name(1)),
            "click" => new ClickCommand(line.Needs(1, "click NAME").Name(1)),
            "press" => new KeyCommand(KeyAction.Press, line.Needs(1, "press KEY").Key(1)),
            "hold" => new KeyCommand(KeyAction.Hold, line.Needs(1, "hold KEY").Key(1)),
            "release" => new KeyCommand(KeyAction.Release, line.Needs(1, "release KEY").Key(1)),
            "axis" => new AxisCommand(line.Needs(2, "axis NAME VALUE").Name(1), line.Number(2, "the axis value")),
            "set-pref" => new SetPrefCommand(line.Needs(2, "set-pref KEY VALUE").Name(1), line.Value(2)),
            "place" => ParsePlace(line.Needs(3, "place NAME at TARGET")),
            "drag" => ParseDrag(line),
            "expect" => ParseExpect(line),
            "screenshot" => new ScreenshotCommand(line.Needs(1, "screenshot FILE").Name(1)),
            "dump" => new DumpCommand(line.Needs(1, "dump FILE").Name(1)),
            _ => throw line.Error($"unknown command \"{line.Raw(0)}\"; the commands are {string.Join(", ", CommandWords)}"),
        };
    }

    private static PlaceCommand ParsePlace(Line line)
    {
        // The caller has already checked for three words after the command, so indexes 1 to 3
        // exist.
        if (line.Word(2) != "at") throw line.Error($"expected \"at\" after the name, not \"{line.Raw(2)}\"; write: place NAME at TARGET");
        var name = line.Name(1);
        var target = line.Name(3);
        bool nameIsPlayer = IsPlayer(line, 1, name);
        bool targetIsPlayer = IsPlayer(line, 3, target);
        return new PlaceCommand(name, target, nameIsPlayer, targetIsPlayer);
    }

    private static DragCommand ParseDrag(Line line)
    {
        const string Usage = "drag NAME to X Y, or drag NAME to X Y held";
        // WordCount includes the command word: "drag Knob to 10 20" has 5 words, and 6 with
        // "held".
        if (line.WordCount is not (5 or 6)) throw line.Error($"\"drag\" takes 4 or 5 words after it, not {line.WordCount - 1}; write: {Usage}");
        if (line.Word(2) != "to") throw line.Error($"expected \"to\" after the name, not \"{line.Raw(2)}\"; write: {Usage}");
        if (line.WordCount == 6 && line.Word(5) != "held") throw line.Error($"expected \"held\" or nothing after the point, not \"{line.Raw(5)}\"; write: {Usage}");
        var target = new System.Numerics.Vector2(line.Number(3, "the x of the point"), line.Number(4, "the y of the point"));
        // A sixth word was checked above to be "held", so the count alone tells whether the button
        // stays down.
        return new DragCommand(line.Name(1), target, line.WordCount == 6);
    }

    /// <summary>"@player" (unquoted) stands for the object tagged "Player", as the name or as the target.</summary>
    private static bool IsPlayer(Line line, int index, string word)
    {
        if (line.IsQuoted(index) || !word.StartsWith('@')) return false;
        if (string.Equals(word, PlaceCommand.PlayerTarget, StringComparison.OrdinalIgnoreCase)) return true;
        throw line.Error($"unknown object \"{word}\"; {PlaceCommand.PlayerTarget} is the one object by tag, others are object names");
    }

    private static ScriptCommand ParseExpect(Line line)
    {
        const string Forms = "expect scene NAME | active NAME true|false | text NAME \"TEXT\" | pref KEY VALUE | fill NAME X | slider NAME X | timescale X | volume X";
        // Guards the read of word 1 below.
        if (line.WordCount < 2) throw line.Error($"expect what? write one of: {Forms}");
        // The counts passed to Needs include the kind of expectation: "expect fill Bar 0.5" has
        // three words after "expect".
        return line.Word(1) switch
        {
            "scene" => new ExpectSceneCommand(line.Needs(2, "expect scene NAME").Name(2)),
            "active" => new ExpectActiveCommand(line.Needs(3, "expect active NAME true|false").Name(2), line.Bool(3)),
            "text" => new ExpectTextCommand(line.Needs(3, "expect text NAME \"TEXT\"").Name(2), line.Name(3)),
            "pref" => new ExpectPrefCommand(line.Needs(3, "expect pref KEY VALUE").Name(2), line.Value(3)),
            "fill" => new ExpectNumberCommand(ExpectedNumber.Fill, line.Needs(3, "expect fill NAME X").Name(2), line.Number(3, "the fill amount")),
            "slider" => new ExpectNumberCommand(ExpectedNumber.Slider, line.Needs(3, "expect slider NAME X").Name(2), line.Number(3, "the slider value")),
            "timescale" => new ExpectNumberCommand(ExpectedNumber.TimeScale, null, line.Needs(2, "expect timescale X").Number(2, "the time scale")),
            "volume" => new ExpectNumberCommand(ExpectedNumber.Volume, null, line.Needs(2, "expect volume X").Number(2, "the volume")),
            _ => throw line.Error($"unknown expectation \"{line.Raw(1)}\"; write one of: {Forms}"),
        };
    }

    /// <summary>The line as it reads without its comment, names with spaces back in quotes.</summary>
    private static string Describe(List<ScriptToken> tokens)
    {
        var words = new string[tokens.Count];
        for (int i = 0; i < tokens.Count; i++) words[i] = tokens[i].Quoted ? $"\"{tokens[i].Text}\"" : tokens[i].Text;
        return string.Join(' ', words);
    }

    /// <summary>The words of one line, read by position, each read failing with a message that names the line.</summary>
    private readonly record struct Line(List<ScriptToken> Tokens, int LineNumber)
    {
        /// <summary>
        /// Enum.GetNames sorts by value, so the slice drops the lowest-valued name. The list agrees
        /// with the refusal of None in Key only while None has the lowest value.
        /// </summary>
        private static readonly string KeyNames = string.Join(' ', Enum.GetNames<Key>()[1..]);

        public int WordCount => Tokens.Count;

        public string Raw(int index) => Tokens[index].Text;

        public bool IsQuoted(int index) => Tokens[index].Quoted;

        /// <summary>A command word: lower case, never quoted.</summary>
        public string Word(int index) => Tokens[index].Quoted ? "" : Tokens[index].Text.ToLowerInvariant();

        public ScriptException Error(string message) => ScriptException.Malformed(LineNumber, message);

        /// <summary>Checks the number of words after the first; <paramref name="usage"/> shows the right form.</summary>
        public Line Needs(int arguments, string usage)
        {
            // The match is exact, so surplus words are refused too: "wait 2" passes with arguments
            // 1, "wait 2 3" does not. Returning the line lets a read be chained to the check.
            if (Tokens.Count != arguments + 1)
            {
                throw Error($"\"{Raw(0)}\" takes {Plural(arguments, "word")} after it, not {Tokens.Count - 1}; write: {usage}");
            }
            return this;
        }

        public string Name(int index) => Tokens[index].Text;

        public float Number(int index, string what) => ScriptValue.ReadNumber(Tokens[index], LineNumber, what);

        public float NonNegative(int index, string what)
        {
            float value = Number(index, what);
            // NaN would slip through this comparison, but Number accepts only finite values.
            if (value < 0f) throw Error($"{what} must be 0 or more, not {Raw(index)}");
            return value;
        }

        public float Seconds(int index)
        {
            float seconds = NonNegative(index, "the seconds");
            // Both ends are allowed: 0 and 3600 pass.
            if (seconds > MaxWaitSeconds) throw Error($"the seconds must be at most {MaxWaitSeconds} (an hour), not {Raw(index)}");
            return seconds;
        }

        public int Frames(int index)
        {
            // NumberStyles.None takes digits only, so "-1", "+5" and "1e3" fail, which makes a
            // check for negative counts unnecessary. A number too big for an int fails to parse as
            // well.
            if (Tokens[index].Quoted || !int.TryParse(Raw(index), NumberStyles.None, CultureInfo.InvariantCulture, out int count) || count > MaxFrames)
            {
                throw Error($"the number of frames must be a whole number from 0 to {MaxFrames}, not \"{Raw(index)}\"");
            }
            return count;
        }

        /// <summary>
        /// Case does not matter, but a quoted "true" is refused, because Word gives an empty string
        /// for it.
        /// </summary>
        public bool Bool(int index) => Word(index) switch
        {
            "true" => true,
            "false" => false,
            _ => throw Error($"expected true or false, not \"{Raw(index)}\""),
        };

        /// <summary>
        /// Quotes decide the type first, then the form of the number: 42 is an int, 4.5 a float,
        /// and 3000000000, too big for an int, also a float.
        /// </summary>
        public ScriptValue Value(int index) => ScriptValue.Read(Tokens[index], LineNumber);

        public Key Key(int index)
        {
            var text = Raw(index);
            // Enum.TryParse also accepts numbers, so without the letter check "5" would pass as a
            // key. None is written with its namespace because plain Key in that expression means
            // this method.
            if (!Tokens[index].Quoted && text.Length > 0 && char.IsLetter(text[0])
                && Enum.TryParse<Key>(text, ignoreCase: true, out var key) && key != Input.Key.None)
            {
                return key;
            }
            throw Error($"unknown key \"{text}\"; the keys are {KeyNames}");
        }

        private static string Plural(int count, string word) => count == 1 ? $"1 {word}" : $"{count} {word}s";
    }
}
