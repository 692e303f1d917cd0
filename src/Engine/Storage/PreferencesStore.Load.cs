/*
 * Fills the store from its JSON file once, when the constructor that takes a path calls Load, and
 * checks the values against the game's rules. Load resolves the path, refuses what is no regular
 * file, reads a bounded number of bytes, parses them into the values dictionary, applies the rules
 * and logs the collected reports. Two exits protect a file that cannot be used: SetAside renames a
 * damaged one and leaves saving on, while KeepInMemory turns saving off. Dropped or repaired
 * values set IsDirty, so the next flush writes the corrected store back.
 */
using System.Globalization;
using System.Text.Json;

namespace DeadlineDrive.Engine.Storage;

public sealed partial class PreferencesStore
{
    /// <summary>A store file above this size is no store the game wrote: it is treated as damaged.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    /// <summary>Values reported one by one on load; the rest are counted in one more line.</summary>
    private const int ReportedValues = 10;

    private const int ShownValueLength = 40;

    /// <summary>
    /// The names must match those WriteJson writes, or saved values would not load again. The order
    /// matters for a key found in two sections: the later one wins, so "a" in both ints and strings
    /// ends up as a string.
    /// </summary>
    private static readonly (string Name, PreferenceType Type)[] Sections =
    [
        ("ints", PreferenceType.Int),
        ("floats", PreferenceType.Float),
        ("strings", PreferenceType.String),
    ];

    /// <summary>
    /// Loads the file. A value that does not fit its type, or breaks the game's rule for its key, is reported by name
    /// and dropped or repaired while the rest is kept. A file that is no store at all is set aside and the game starts
    /// from an empty store. A path that is not a regular file, a file that cannot be read, and a damaged file that
    /// cannot be set aside are left untouched: the game runs on a store in memory and saves nothing.
    /// </summary>
    private void Load(IReadOnlyList<PreferenceRule> rules)
    {
        string target;
        try
        {
            // Path is set here, because only the constructor that takes one calls Load. The
            // resolved target is what gets read or renamed, so a link itself stays in place;
            // messages keep naming Path.
            target = FilePaths.Resolve(Path!);
        }
        catch (Exception unfollowable) when (unfollowable is IOException or UnauthorizedAccessException)
        {
            KeepInMemory($"the {description.FileNoun} file {Path} cannot be read ({unfollowable.Message})", "the save file cannot be read");
            return;
        }
        var kind = FilePaths.KindOf(target);
        // No file yet is the normal first start: nothing is logged and saving stays on, so the
        // first save creates it.
        if (kind == FileKind.Missing) return;
        if (kind != FileKind.File)
        {
            var what = FilePaths.Describe(kind);
            KeepInMemory($"the {description.FileNoun} path {Path} is {what}, not a file", $"the save file is {what}");
            return;
        }

        byte[]? bytes;
        try
        {
            bytes = ReadAtMost(target, MaxFileBytes);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            KeepInMemory($"the {description.FileNoun} file {Path} cannot be read ({failure.Message})", "the save file cannot be read");
            return;
        }
        if (bytes is null)
        {
            SetAside(target, $"it is larger than {MaxFileBytes / (1024 * 1024)} MiB");
            return;
        }

        var reports = new List<string>();
        try
        {
            ReadJson(bytes, reports);
        }
        catch (Exception damage) when (damage is JsonException or InvalidOperationException)
        {
            // Sections read before the damage was found are already in the dictionary: with good
            // "ints" and a "floats" that is an array, the ints must go too, for the game to start
            // empty.
            values.Clear();
            SetAside(target, damage.Message);
            return;
        }
        // Rules run after all sections are read, so each one judges the value that finally stands
        // under its key.
        foreach (var rule in rules) Apply(rule, reports);
        if (!description.KeepsUnknownKeys) DropUnknown(rules, reports);
        Report(reports);
    }

    /// <summary>The file's bytes, or null when it holds more than <paramref name="limit"/>.</summary>
    private static byte[]? ReadAtMost(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // A quick refusal by the reported length. The loop below counts again, since the length
        // may not match what is read, for instance when the file grows meanwhile. Exactly limit
        // bytes are still accepted.
        if (stream.Length > limit) return null;
        using var copy = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (copy.Length + read > limit) return null;
            copy.Write(chunk, 0, read);
        }
        return copy.ToArray();
    }

    /// <summary>
    /// Faults in the structure throw and condemn the whole file; a fault in a single value costs
    /// only that entry and adds a report. A missing section counts as empty.
    /// </summary>
    private void ReadJson(byte[] bytes, List<string> reports)
    {
        // A byte order mark is what an editor may add to a file edited by hand; it is no damage.
        var text = bytes.AsMemory();
        if (text.Span.StartsWith("\uFEFF"u8)) text = text[3..];
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the file holds no object");
        foreach (var (name, type) in Sections)
        {
            if (!root.TryGetProperty(name, out var section)) continue;
            if (section.ValueKind != JsonValueKind.Object) throw new JsonException($"\"{name}\" holds no object");
            foreach (var entry in section.EnumerateObject())
            {
                if (TryRead(entry.Value, type, out var value, out var why)) values[entry.Name] = value;
                else reports.Add($"\"{entry.Name}\" in \"{name}\" is {Shown(entry.Value)}, {why}: dropped, as if never written");
            }
        }
        if (reports.Count > 0) IsDirty = true;
    }

    private static bool TryRead(JsonElement node, PreferenceType type, out Value value, out string why)
    {
        value = default;
        why = "";
        switch (type)
        {
            case PreferenceType.Int:
                if (node.ValueKind == JsonValueKind.Number && node.TryGetInt32(out int whole))
                {
                    value = Value.Of(whole);
                    return true;
                }
                // Picks the wording only: 3000000000 has no fraction, so it is beyond the range,
                // while 2.5 is not a whole number.
                why = node.ValueKind == JsonValueKind.Number && node.TryGetDouble(out double number) && Math.Truncate(number) == number
                    ? "beyond the range of a whole number"
                    : "not a whole number";
                return false;
            case PreferenceType.Float:
                // The cast is checked too: 1e39 fits a double but becomes infinity as a float.
                // This keeps the rule SetFloat enforces, that only finite numbers are stored,
                // without which a save could fail.
                if (node.ValueKind == JsonValueKind.Number && node.TryGetDouble(out double real) && float.IsFinite((float)real))
                {
                    value = Value.Of((float)real);
                    return true;
                }
                why = node.ValueKind == JsonValueKind.Number ? "beyond the range of a number" : "not a number";
                return false;
            default:
                why = "not a text";
                if (node.ValueKind != JsonValueKind.String) return false;
                // GetString throws on text that cannot be decoded, such as a lone surrogate
                // escape. Caught here, it drops one entry; passed on to Load, the same exception
                // type would condemn the whole file.
                try
                {
                    value = Value.Of(node.GetString()!);
                    return true;
                }
                catch (InvalidOperationException)
                {
                    why = "not readable text";
                    return false;
                }
        }
    }

    private void Apply(PreferenceRule rule, List<string> reports)
    {
        // An absent key stays absent instead of getting the repair value, so readers still receive
        // the default they ask for.
        if (!values.TryGetValue(rule.Key, out var value)) return;
        // The section a value was read from decides its kind, and nothing is converted: a 1 under
        // "ints" is dropped when the rule asks for a float.
        if (value.Kind != rule.Type)
        {
            values.Remove(rule.Key);
            IsDirty = true;
            reports.Add($"\"{rule.Key}\" holds {Describe(value.Kind)} where the game keeps {Describe(rule.Type)}: dropped, as if never written");
            return;
        }
        if (value.Kind == PreferenceType.String)
        {
            if (rule.Choices is null || rule.Choices.Contains(value.Text!)) return;
            values[rule.Key] = Value.Of(rule.RepairText);
            IsDirty = true;
            reports.Add($"\"{rule.Key}\" is \"{Clip(value.Text!)}\", none of {string.Join(", ", rule.Choices)}: set to \"{rule.RepairText}\"");
            return;
        }
        // Int and float both fit a double exactly, so one inclusive comparison serves both. With
        // the rule Int(key, 0, 10, 5), 10 is kept, while 12 is reported as above 10 and becomes 5.
        double number = value.Kind == PreferenceType.Int ? (double)value.Int : value.Float;
        if (number >= rule.Min && number <= rule.Max) return;
        values[rule.Key] = value.Kind == PreferenceType.Int ? Value.Of((int)rule.Repair) : Value.Of((float)rule.Repair);
        IsDirty = true;
        var shown = value.Kind == PreferenceType.Int ? value.Int.ToString(CultureInfo.InvariantCulture) : value.Float.ToString(CultureInfo.InvariantCulture);
        reports.Add($"\"{rule.Key}\" is {shown}, {rule.Broken(number)}: set to {rule.Repair.ToString(CultureInfo.InvariantCulture)}");
    }

    /// <summary>
    /// With an empty rule list no key is known, so everything loaded is dropped. Keys are compared
    /// by ordinal, as in the dictionary, and ToList takes a snapshot before the loop removes
    /// entries.
    /// </summary>
    private void DropUnknown(IReadOnlyList<PreferenceRule> rules, List<string> reports)
    {
        var known = new HashSet<string>(StringComparer.Ordinal);
        foreach (var rule in rules) known.Add(rule.Key);
        foreach (var key in values.Keys.Where(key => !known.Contains(key)).ToList())
        {
            values.Remove(key);
            IsDirty = true;
            reports.Add($"\"{Clip(key)}\" is no key the game knows: dropped");
        }
    }

    private static string Clip(string text) => text.Length <= ShownValueLength ? text : text[..ShownValueLength] + "…";

    private void Report(List<string> reports)
    {
        // With 13 reports the first ten are logged in full and one further line counts the
        // remaining 3.
        for (int i = 0; i < reports.Count && i < ReportedValues; i++) log?.Warning($"the {description.FileNoun} file {Path}: {reports[i]}");
        if (reports.Count > ReportedValues)
        {
            log?.Warning($"the {description.FileNoun} file {Path}: {reports.Count - ReportedValues} more values were dropped or repaired");
        }
    }

    private static string Describe(PreferenceType type) => type switch
    {
        PreferenceType.Int => "a whole number",
        PreferenceType.Float => "a number",
        _ => "a text",
    };

    /// <summary>A loaded value as the warning quotes it, cut short when long.</summary>
    private static string Shown(JsonElement node)
    {
        // The raw text keeps its JSON quotes and escapes, so even a string that cannot be decoded
        // can be quoted.
        var raw = node.GetRawText();
        return raw.Length <= ShownValueLength ? raw : raw[..ShownValueLength] + "…";
    }

    private void SetAside(string target, string damage)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{target}.damaged-{stamp}";
        // The stamp is only precise to the second, so a name already taken gets a number, starting
        // with "-2". The move does not overwrite either: a name taken in between makes it fail and
        // leads to KeepInMemory.
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{target}.damaged-{stamp}-{n}";
        try
        {
            File.Move(target, aside);
            log?.Warning($"the {description.FileNoun} file {Path} is damaged ({damage}); it was kept as {aside} and the game starts from an empty store");
        }
        catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
        {
            // With the damaged file still in place, a later save would replace it, so saving has
            // to be turned off.
            KeepInMemory(
                $"the {description.FileNoun} file {Path} is damaged ({damage}) and could not be set aside ({moveFailure.Message})",
                "the damaged save file could not be moved aside");
        }
    }

    /// <summary>Gives up the file for this run, so that nothing the player had is overwritten.</summary>
    private void KeepInMemory(string what, string problem)
    {
        // Save returns early while this is false, before it could clear SaveProblem, so the
        // problem stands for the whole run. Callers must leave the dictionary empty, as the
        // warning promises an empty store.
        saving = false;
        SaveProblem = problem;
        log?.Warning($"{what}: the game runs on an empty store in memory and saves nothing, so that nothing there is overwritten");
    }
}
