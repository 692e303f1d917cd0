/*
 * Scans a line once from left to right and returns its words in order, or an empty list for a
 * blank or comment-only line. Split reads plain words itself and hands quoted ones to ReadQuoted,
 * which adds the token and returns the index where the scan resumes.
 */
using System.Text;

namespace DeadlineDrive.Engine.Hosting.Scripting;

/// <summary>
/// Splits a line into words at white space. A word in double quotes may hold spaces and '#'; inside quotes \" is a
/// quote and \\ a backslash. Outside quotes, '#' starts a comment that runs to the end of the line.
/// </summary>
internal static class ScriptTokenizer
{
    public static List<ScriptToken> Split(string line, int lineNumber)
    {
        var tokens = new List<ScriptToken>();
        int i = 0;
        while (i < line.Length)
        {
            char c = line[i];
            if (char.IsWhiteSpace(c)) { i++; continue; }
            if (c == '#') break;
            if (c == '"')
            {
                i = ReadQuoted(line, i, lineNumber, tokens);
                continue;
            }
            int start = i;
            while (i < line.Length && !char.IsWhiteSpace(line[i]) && line[i] != '#')
            {
                // A quote may only open a word, so Start"Game" is refused here rather than split
                // in two.
                if (line[i] == '"') throw ScriptException.Malformed(lineNumber, $"a quote inside the word starting \"{line[start..i]}\"; quote the whole name");
                i++;
            }
            tokens.Add(new ScriptToken(line[start..i], Quoted: false));
        }
        return tokens;
    }

    private static int ReadQuoted(string line, int open, int lineNumber, List<ScriptToken> tokens)
    {
        var text = new StringBuilder();
        for (int i = open + 1; i < line.Length; i++)
        {
            char c = line[i];
            // A backslash before any other character stays as text, so "C:\new" keeps its
            // backslash.
            if (c == '\\' && i + 1 < line.Length && line[i + 1] is '"' or '\\')
            {
                text.Append(line[++i]);
                continue;
            }
            if (c != '"')
            {
                text.Append(c);
                continue;
            }
            // Without this check "a"b would pass as two words.
            if (i + 1 < line.Length && !char.IsWhiteSpace(line[i + 1]) && line[i + 1] != '#')
            {
                throw ScriptException.Malformed(lineNumber, $"the quoted name \"{text}\" runs into \"{line[(i + 1)..]}\"; leave a space after the closing quote");
            }
            // An empty pair of quotes still adds a token, so it counts as a word.
            tokens.Add(new ScriptToken(text.ToString(), Quoted: true));
            return i + 1;
        }
        // The index counts from 0, the reported column from 1.
        throw ScriptException.Malformed(lineNumber, $"the quote that opens at column {open + 1} is never closed");
    }
}
