/*
 * Turns the arguments into a LaunchOptions in one pass from left to right, copying the record for
 * each flag. Parse splits an argument into flag and inline value, refuses duplicates, then lets
 * the flag's own arm fetch and convert its value. Bad input ends in a UsageException, which
 * CommandLine.Run prints with the usage line. Only the form of values is checked here; whether a
 * scene or file can be used is checked by CommandLine.
 */
using System.Globalization;

namespace DeadlineDrive.Desktop;

/// <summary>Reads the flags of the command line; a flag may carry its value after a space or after '='.</summary>
internal static class LaunchOptionsParser
{
    public const string Usage = "deadline-drive [--headless] [--prefs FILE] [--settings FILE] [--scene NAME] [--seed N] [--script FILE] [--frame-time S] | --write-icons DIR";

    /// <summary>
    /// The raw string opens with two empty lines: the first ends the usage line, the second leaves
    /// a blank one. The frame-time range is typed out here, so it must change together with
    /// MinFrameTime.
    /// </summary>
    public const string Help = Usage + """


        Drive against the countdown. Without flags the game opens its window.

          --headless        no window, GPU or audio device; every frame advances by the frame time as fast as the
                            machine allows; links and quitting are only logged. Runs until the game quits (or
                            Ctrl+C), or until the script ends.
          --prefs FILE      the preferences file (default $XDG_DATA_HOME/deadline-drive/prefs.json,
                            else ~/.local/share/deadline-drive/prefs.json)
          --settings FILE   the settings file (default: settings.json beside the --prefs file when that is
                            given, else $XDG_CONFIG_HOME/deadline-drive/settings.json, else
                            ~/.config/deadline-drive/settings.json)
          --scene NAME      start in this scene instead of the first of the build
          --seed N          seed of the game's random numbers, a whole number (default 1)
          --script FILE     run a scenario script, then exit: 0 when every expectation held, 1 at the first that
                            did not, 2 for a malformed script or an unknown object
          --frame-time S    seconds per frame, from 0.001 to 1 (default 1/60 headless and in scripts;
                            a windowed game without a script follows the clock)
          --write-icons DIR write the game's icon as DIR/NxN/apps/deadline-drive.png at 16 to 256 pixels
                            (an icon theme's layout), then exit; it takes no other flag
          --help            show this help and exit
        """;

    /// <summary>The options asked for, or null when help was asked for.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        // Holds flag names without their values, so "--seed 1 --seed=2" counts as a duplicate.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            var (flag, inlineValue) = Split(args[i]);
            // Returns at once, so later arguments are not looked at, though an error in an earlier
            // one has already thrown. It must precede the next check, which would refuse "-h".
            if (flag is "--help" or "-h") return null;
            if (!flag.StartsWith("--", StringComparison.Ordinal)) throw new UsageException($"unexpected argument \"{args[i]}\"; every option is a flag such as --scene NAME");
            if (!seen.Add(flag)) throw new UsageException($"{flag} is given twice");
            if (flag == "--headless")
            {
                if (inlineValue is not null) throw new UsageException("--headless takes no value");
                options = options with { Headless = true };
                continue;
            }
            // Reading a separate value advances the loop's index, so that the value is not parsed
            // as a flag next. Call it once per flag, or it would take a further argument.
            string ValueOf(string what)
            {
                if (inlineValue is not null) return inlineValue;
                // A following argument that starts with two dashes counts as the next flag, so
                // such a value needs the '=' form. A single dash passes, as in "--seed -5".
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) throw new UsageException($"{flag} needs {what}");
                return args[++i];
            }
            options = flag switch
            {
                "--prefs" => options with { PrefsPath = NotEmpty(flag, ValueOf("a file")) },
                "--settings" => options with { SettingsPath = NotEmpty(flag, ValueOf("a file")) },
                "--scene" => options with { Scene = NotEmpty(flag, ValueOf("a scene name")) },
                "--seed" => options with { Seed = Seed(ValueOf("a whole number")) },
                "--script" => options with { ScriptPath = NotEmpty(flag, ValueOf("a file")) },
                "--frame-time" => options with { FrameTime = FrameTime(ValueOf("a number of seconds")) },
                "--write-icons" => options with { IconFolder = NotEmpty(flag, ValueOf("a folder")) },
                _ => throw new UsageException($"unknown flag {flag}"),
            };
        }
        // Checked after the loop, so the order of the flags does not matter.
        if (options.IconFolder is not null && seen.Count > 1) throw new UsageException("--write-icons takes no other flag");
        return options;
    }

    /// <summary>
    /// Splits at the first '=', so "--prefs=a=b" gives the value "a=b". "--prefs=" gives an empty
    /// value, not null, so the next argument is not taken in its place.
    /// </summary>
    private static (string Flag, string? Value) Split(string argument)
    {
        int equals = argument.IndexOf('=', StringComparison.Ordinal);
        return argument.StartsWith("--", StringComparison.Ordinal) && equals > 0 ? (argument[..equals], argument[(equals + 1)..]) : (argument, null);
    }

    private static string NotEmpty(string flag, string value) =>
        value.Length > 0 ? value : throw new UsageException($"{flag} needs a value, not an empty one");

    /// <summary>
    /// Only a leading sign is allowed besides digits: "-5" passes, while "1.5", " 5" and
    /// "3000000000", which overflows an int, are refused.
    /// </summary>
    private static int Seed(string value) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed)
            ? seed
            : throw new UsageException($"--seed: \"{value}\" is not a whole number");

    /// <summary>The shortest frame: below a millisecond a script's <c>wait</c> would run for ever in frames.</summary>
    public const float MinFrameTime = 0.001f;

    /// <summary>
    /// Both limits are included. NaN fails the comparisons and is refused, and the invariant
    /// culture makes the point the decimal separator on every machine.
    /// </summary>
    private static float FrameTime(string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) && seconds >= MinFrameTime && seconds <= 1f
            ? seconds
            : throw new UsageException($"--frame-time: \"{value}\" is not a number of seconds from 0.001 to 1");
}
