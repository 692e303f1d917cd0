using System.Text;

namespace DeadlineDrive.Desktop.Raylib.Ui;

/// <summary>
/// The UTF-8 form of each text the UI draws, kept per owner and encoded again only when the text changes, so drawing
/// a steady label costs no allocation and no native copy. Lines are stored null-terminated one after another, as
/// raylib's pointer overloads take them.
/// </summary>
internal sealed class Utf8TextCache
{
    private readonly Dictionary<object, Entry> entries = new(ReferenceEqualityComparer.Instance);

    /// <summary>How many times a text was encoded, for tests: a steady label is encoded once.</summary>
    public int Encodings { get; private set; }

    public int Count => entries.Count;

    public Entry Get(object owner, string text)
    {
        if (!entries.TryGetValue(owner, out var entry))
        {
            entry = new Entry();
            entries[owner] = entry;
        }
        if (!ReferenceEquals(entry.Source, text) && entry.Source != text)
        {
            entry.Encode(text);
            Encodings++;
        }
        entry.Source = text;
        return entry;
    }

    /// <summary>Forgets every owner, as when the scene changes.</summary>
    public void Clear() => entries.Clear();

    internal sealed class Entry
    {
        private readonly List<int> lineStarts = [];
        private byte[] bytes = [0];

        public string? Source { get; set; }

        public int LineCount => lineStarts.Count;

        /// <summary>Every line's bytes with its terminating zero, the lines one after another.</summary>
        public byte[] Bytes => bytes;

        public int LineStart(int line) => lineStarts[line];

        /// <summary>A line's bytes without its terminating zero.</summary>
        public ReadOnlySpan<byte> Line(int line)
        {
            int start = lineStarts[line];
            return bytes.AsSpan(start, Array.IndexOf(bytes, (byte)0, start) - start);
        }

        public void Encode(string text)
        {
            int needed = Encoding.UTF8.GetByteCount(text) + 1;
            if (bytes.Length < needed) bytes = new byte[Math.Max(needed, bytes.Length * 2)];
            int written = Encoding.UTF8.GetBytes(text, bytes);
            bytes[written] = 0;
            lineStarts.Clear();
            lineStarts.Add(0);
            for (int i = 0; i < written; i++)
            {
                if (bytes[i] != (byte)'\n') continue;
                bytes[i] = 0;
                lineStarts.Add(i + 1);
            }
        }
    }
}
