using System.Text;

namespace DeadlineDrive.Desktop.Tests.Reliability;

/// <summary>
/// Turns a good input into a damaged one, the way files get damaged and people write them: bytes flipped, dropped,
/// doubled or swapped for a character that means something to the reader, a cut at a random place, pieces of another
/// input spliced in. The same seed gives the same damage, so a failure can be replayed.
/// </summary>
internal static class Mutator
{
    private static readonly string[] Tokens =
    [
        "\"", "\\", "{", "}", "[", "]", ",", ":", "#", "\n", "\r\n", "\t", " ", "\0", "-", "e", ".", "1e39", "-1e400",
        "NaN", "Infinity", "2147483648", "-2147483649", "999999999999999999999", "null", "true", "[[[[[[[[[[", "\u202e",
        "\u001b[2J", "wait", "frames", "expect", "@player", "at",
    ];

    public static string Mutate(string input, IReadOnlyList<string> corpus, int seed)
    {
        var random = new Random(seed);
        var text = new StringBuilder(input);
        int edits = 1 + random.Next(8);
        for (int edit = 0; edit < edits; edit++)
        {
            int at = text.Length == 0 ? 0 : random.Next(text.Length);
            switch (random.Next(7))
            {
                case 0 when text.Length > 0:
                    text[at] = (char)(text[at] ^ (1 << random.Next(7)));
                    break;
                case 1 when text.Length > 0:
                    text.Remove(at, Math.Min(text.Length - at, 1 + random.Next(16)));
                    break;
                case 2:
                    text.Insert(at, Tokens[random.Next(Tokens.Length)]);
                    break;
                case 3 when text.Length > 0:
                    text.Insert(at, text.ToString(at, Math.Min(text.Length - at, 1 + random.Next(64))));
                    break;
                case 4:
                    text.Length = at;
                    break;
                case 5:
                    var other = corpus[random.Next(corpus.Count)];
                    int from = other.Length == 0 ? 0 : random.Next(other.Length);
                    text.Insert(at, other.AsSpan(from, Math.Min(other.Length - from, 1 + random.Next(200))));
                    break;
                default:
                    text.Insert(at, (char)random.Next(0x20, 0x3000));
                    break;
            }
        }
        return text.ToString();
    }
}
