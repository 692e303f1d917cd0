/*
 * Wraps System.Text.Json so that a bad data file ends in one kind of exception that says where the
 * problem is. A caller parses the text, takes the Root, and reads downwards from there. In most
 * methods, field is the full path shown in messages and name is the key looked up in the parent.
 * Overloads that take a parent find the value through Property, then pass it to the one that
 * checks it. Nothing is collected: the first failure throws.
 */
using System.Numerics;
using System.Text.Json;

namespace DeadlineDrive.Game.Shared.Data;

/// <summary>
/// Reads the fields of one data file, checking each as it is read: the first problem fails with the file's name, the
/// field's path ("props[3].kind") and what is wrong with it, as the exception that <paramref name="fail"/> makes.
/// <paramref name="record"/> names what the file holds ("a level"), for a field that does not belong.
/// </summary>
internal sealed class JsonFieldReader(string file, string record, Func<string, string, string, DataFormatException> fail)
{
    /// <summary>The longest list a field may hold unless its reader says otherwise: far above what any of our files needs.</summary>
    public const int MaxListLength = 500;

    /// <summary>How far from the origin a position may lie, in metres.</summary>
    public const float MaxCoordinate = 10_000f;

    /// <summary>
    /// Nesting deeper than 16 levels makes the parser throw a JsonException, which Parse reports
    /// like any other broken JSON.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, MaxDepth = 16 };

    /// <summary>The file's JSON (comments and trailing commas allowed); broken JSON fails with its line.</summary>
    public JsonDocument Parse(string json)
    {
        // The caller owns the document and must keep it undisposed while it reads elements from
        // it. LineNumber counts from zero, hence the + 1 below.
        try
        {
            return JsonDocument.Parse(json, Options);
        }
        catch (JsonException bad)
        {
            throw fail(file, $"line {bad.LineNumber + 1}", $"not valid JSON ({bad.Message})");
        }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write "throw Fail(...)" and the
    /// compiler knows that the path ends there.
    /// </summary>
    public DataFormatException Fail(string field, string problem) => fail(file, field, problem);

    public JsonElement Root(JsonDocument document)
    {
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw Fail("(top)", "must be an object");
        return root;
    }

    /// <summary>
    /// Names are compared exactly, including case. The prefix is joined on as it stands, so it must
    /// bring its own dot: "props[3]." and "kind" give "props[3].kind".
    /// </summary>
    public void RejectUnknown(JsonElement element, string prefix, string[] known)
    {
        foreach (var property in element.EnumerateObject())
        {
            if (Array.IndexOf(known, property.Name) < 0) throw Fail(prefix + property.Name, $"is not a field of {record}");
        }
    }

    public JsonElement Property(JsonElement parent, string field, string name)
    {
        // TryGetProperty throws an InvalidOperationException on anything but an object, so the
        // kind is tested first. A field set to null counts as present and is left to the check of
        // its type.
        if (parent.ValueKind != JsonValueKind.Object) throw Fail(field, "its parent must be an object");
        if (!parent.TryGetProperty(name, out var value)) throw Fail(field, "is missing");
        return value;
    }

    public JsonElement Object(JsonElement parent, string name) => Object(parent, name, name);

    public JsonElement Object(JsonElement parent, string field, string name) => AsObject(Property(parent, field, name), field);

    /// <summary>
    /// Only a missing field gives null; one that is present with the wrong kind, even a JSON null,
    /// fails. The parent must already be known to be an object.
    /// </summary>
    public JsonElement? OptionalObject(JsonElement parent, string field, string name) =>
        parent.TryGetProperty(name, out var value) ? AsObject(value, field) : null;

    public JsonElement AsObject(JsonElement value, string field)
    {
        if (value.ValueKind != JsonValueKind.Object) throw Fail(field, "must be an object");
        return value;
    }

    public float Number(JsonElement parent, string field, string name, float min, float max, bool whole = false) =>
        Number(Property(parent, field, name), field, min, max, whole);

    /// <summary>
    /// Both bounds are allowed. The checks run on the double, before narrowing to float could round
    /// a value onto a bound. With whole set, 3.0 passes and 3.5 fails.
    /// </summary>
    public float Number(JsonElement value, string field, float min, float max, bool whole = false)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out var number)) throw Fail(field, "must be a number");
        if (whole && number != Math.Floor(number)) throw Fail(field, "must be a whole number");
        if (number < min || number > max) throw Fail(field, $"must be between {min} and {max}, not {number}");
        return (float)number;
    }

    /// <summary>
    /// A missing field, or a parent that is not an object, gives null. A field that is there must
    /// still pass all of Number's checks.
    /// </summary>
    public float? OptionalNumber(JsonElement parent, string field, string name, float min, float max, bool whole = false) =>
        parent.ValueKind == JsonValueKind.Object && parent.TryGetProperty(name, out var value) ? Number(value, field, min, max, whole) : null;

    public string Text(JsonElement parent, string field, string name) => Text(Property(parent, field, name), field);

    public string Text(JsonElement value, string field)
    {
        if (value.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(value.GetString())) throw Fail(field, "must be a text");
        return value.GetString()!;
    }

    public T Enum<T>(JsonElement parent, string field, string name) where T : struct, System.Enum => Enum<T>(Property(parent, field, name), field);

    public T Enum<T>(JsonElement value, string field) where T : struct, System.Enum
    {
        var text = Text(value, field);
        // Enum.TryParse also accepts numbers such as "2" and lists such as "a, b", so both are
        // turned away here; only a single name passes, in any case.
        if (!System.Enum.TryParse<T>(text, ignoreCase: true, out var parsed) || int.TryParse(text, out _) || text.Contains(',', StringComparison.Ordinal))
        {
            throw Fail(field, $"\"{text}\" is not one of {string.Join(", ", System.Enum.GetNames<T>()).ToLowerInvariant()}");
        }
        return parsed;
    }

    public Vector3 Vector(JsonElement value, string field)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 3) throw Fail(field, "must be [x, y, z]");
        return new Vector3(
            Number(value[0], field + "[0]", -MaxCoordinate, MaxCoordinate),
            Number(value[1], field + "[1]", -MaxCoordinate, MaxCoordinate),
            Number(value[2], field + "[2]", -MaxCoordinate, MaxCoordinate));
    }

    public List<T> List<T>(JsonElement parent, string field, string name, Func<JsonElement, string, T> read, int maxCount = MaxListLength)
    {
        var value = Property(parent, field, name);
        if (value.ValueKind != JsonValueKind.Array) throw Fail(field, "must be a list");
        // The length is checked before any entry is read, so an overlong list fails without
        // calling read.
        if (value.GetArrayLength() > maxCount) throw Fail(field, $"holds {value.GetArrayLength()} entries; at most {maxCount}");
        var items = new List<T>();
        int index = 0;
        // Each entry gets its own path, counted from zero, so a problem in the third entry of
        // "props" is reported under "props[2]".
        foreach (var item in value.EnumerateArray()) items.Add(read(item, $"{field}[{index++}]"));
        return items;
    }

    public List<T> OptionalList<T>(JsonElement parent, string name, Func<JsonElement, string, T> read) => OptionalList(parent, name, name, read);

    /// <summary>
    /// A missing list reads as an empty one, so callers need no null check. A present one is held
    /// to the default MaxListLength.
    /// </summary>
    public List<T> OptionalList<T>(JsonElement parent, string field, string name, Func<JsonElement, string, T> read) =>
        parent.TryGetProperty(name, out _) ? List(parent, field, name, read) : [];
}
