using System.Globalization;
using DeadlineDrive.Engine.Storage;

namespace DeadlineDrive.Engine.Hosting.Scripting;

/// <summary>A preference value as a script writes it: 42 is an int, 4.5 a float, "text" a string.</summary>
internal readonly record struct ScriptValue(ScriptValueKind Kind, int Int, float Float, string Text)
{
    /// <summary>The tolerance of float comparisons in expectations.</summary>
    public const float Tolerance = 0.01f;

    public static ScriptValue Read(ScriptToken token, int line)
    {
        if (token.Quoted) return new ScriptValue(ScriptValueKind.String, 0, 0f, token.Text);
        if (int.TryParse(token.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int whole))
        {
            return new ScriptValue(ScriptValueKind.Int, whole, 0f, "");
        }
        return new ScriptValue(ScriptValueKind.Float, 0, ReadNumber(token, line, "a value"), "");
    }

    /// <summary>A finite number such as 0.5, -2 or 1e-3.</summary>
    public static float ReadNumber(ScriptToken token, int line, string what)
    {
        if (!token.Quoted
            && float.TryParse(token.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
            && float.IsFinite(number))
        {
            return number;
        }
        string hint = what == "a value" ? "; write a string in double quotes" : "";
        throw ScriptException.Malformed(line, $"{what} must be a number, not \"{token.Text}\"{hint}");
    }

    public void WriteTo(PreferencesStore prefs, string key)
    {
        switch (Kind)
        {
            case ScriptValueKind.Int: prefs.SetInt(key, Int); break;
            case ScriptValueKind.Float: prefs.SetFloat(key, Float); break;
            default: prefs.SetString(key, Text); break;
        }
    }

    /// <summary>The key's value as the game reads it with this value's type: a missing key reads 0, 0.0 or "".</summary>
    public static ScriptValue ReadFrom(PreferencesStore prefs, string key) => prefs.GetRaw(key) switch
    {
        int i => new ScriptValue(ScriptValueKind.Int, i, 0f, ""),
        float f => new ScriptValue(ScriptValueKind.Float, 0, f, ""),
        string s => new ScriptValue(ScriptValueKind.String, 0, 0f, s),
        _ => new ScriptValue(ScriptValueKind.Missing, 0, 0f, ""),
    };

    /// <summary>True when <paramref name="actual"/> is this value, floats within <see cref="Tolerance"/>; a missing key matches the zero of this type.</summary>
    public bool Matches(ScriptValue actual)
    {
        if (actual.Kind == ScriptValueKind.Missing) return Kind switch
        {
            ScriptValueKind.Int => Int == 0,
            ScriptValueKind.Float => Float == 0f,
            _ => Text.Length == 0,
        };
        if (actual.Kind != Kind) return false;
        return Kind switch
        {
            ScriptValueKind.Int => Int == actual.Int,
            ScriptValueKind.Float => MathF.Abs(Float - actual.Float) <= Tolerance,
            _ => Text == actual.Text,
        };
    }

    public override string ToString() => Kind switch
    {
        ScriptValueKind.Int => $"{Int.ToString(CultureInfo.InvariantCulture)} (int)",
        ScriptValueKind.Float => $"{Format(Float)} (float)",
        ScriptValueKind.String => $"\"{Text}\" (string)",
        _ => "missing",
    };

    public static string Format(float number) => number.ToString("0.####", CultureInfo.InvariantCulture);
}

internal enum ScriptValueKind
{
    Int,
    Float,
    String,
    Missing,
}
