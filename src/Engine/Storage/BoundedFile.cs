namespace DeadlineDrive.Engine.Storage;

/// <summary>Reads a text file the player or a tester hands the game, refusing what is not a plain file or is too big to be one of ours.</summary>
public static class BoundedFile
{
    /// <summary>
    /// The file's text; an <see cref="IOException"/> whose message says why not ("it is a pipe, not a file", "it is larger
    /// than 1 MiB") when it is not a plain file of at most <paramref name="maxBytes"/> bytes.
    /// </summary>
    public static string ReadAllText(string path, int maxBytes)
    {
        var kind = FilePaths.KindOf(path);
        if (kind is not (FileKind.File or FileKind.Missing)) throw new IOException($"it is {FilePaths.Describe(kind)}, not a file");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new byte[Math.Min(maxBytes + 1L, Math.Max(stream.Length + 1, 4096))];
        int total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (buffer.Length > maxBytes) throw new IOException($"it is larger than {Size(maxBytes)}");
                Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
            }
            int read = stream.Read(buffer, total, buffer.Length - total);
            if (read == 0) break;
            total += read;
        }
        if (total > maxBytes) throw new IOException($"it is larger than {Size(maxBytes)}");
        return new System.Text.UTF8Encoding(false, false).GetString(buffer, 0, total);
    }

    private static string Size(int bytes) => bytes >= 1 << 20 && bytes % (1 << 20) == 0 ? $"{bytes >> 20} MiB" : $"{bytes / 1024} KiB";
}
