using System.Text;

namespace DeadlineDrive.Engine.Diagnostics;

/// <summary>
/// Text from outside the game (addresses, names from a script or the command line, file content) made safe to print:
/// a line break or a terminal control sequence inside it would let it forge log lines or drive the terminal.
/// </summary>
public static class LogText
{
    /// <summary>The text with every control character written as an escape (\n, \t, \u001b, …); the same string when there is none.</summary>
    public static string Escape(string text)
    {
        int first = FirstUnsafe(text);
        if (first < 0) return text;
        var escaped = new StringBuilder(text.Length + 16).Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            if (!IsUnsafe(c))
            {
                escaped.Append(c);
                continue;
            }
            escaped.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ => $"\\u{(int)c:x4}",
            });
        }
        return escaped.ToString();
    }

    private static int FirstUnsafe(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (IsUnsafe(text[i])) return i;
        }
        return -1;
    }

    // C0 and C1 controls, DEL, the Unicode line and paragraph separators, and the bidirectional overrides that can
    // make a line read otherwise than it is.
    private static bool IsUnsafe(char c) =>
        c < ' ' || (c >= '\u007f' && c <= '\u009f') || c is '\u2028' or '\u2029' || (c >= '\u202a' && c <= '\u202e') || (c >= '\u2066' && c <= '\u2069');
}
