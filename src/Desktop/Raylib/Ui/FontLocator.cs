/*
 * Looks for a usable font file by running fc-match first and then trying a fixed list of paths in
 * order. Each failure on the way, such as a missing tool, a bad exit code or a file of another
 * type, leads on to the next source. Null comes back only when nothing was found.
 */
using System.Diagnostics;

namespace DeadlineDrive.Desktop.Raylib.Ui;

/// <summary>Finds the game's TTF font on the system: DejaVu Sans through fontconfig, then its usual Debian path.</summary>
internal static class FontLocator
{
    public const string Family = "DejaVu Sans";

    private static readonly string[] KnownPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
    ];

    /// <summary>The font file's path, or null when none is installed (raylib's own font is used then).</summary>
    public static string? Find()
    {
        var matched = AskFontconfig();
        // fc-match answers with its closest match even when the family is not installed, so the
        // path can name another font; it must exist and end in .ttf or .otf.
        if (IsFontFile(matched)) return matched;
        foreach (var path in KnownPaths)
        {
            if (File.Exists(path)) return path;
        }
        return null;
    }

    private static bool IsFontFile(string? path) =>
        path is not null && File.Exists(path) && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));

    private static string? AskFontconfig()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("--format=%{file}");
            start.ArgumentList.Add(Family + ":style=Book");
            using var process = Process.Start(start);
            if (process is null) return null;
            // Reads until the tool closes its output, so a full pipe cannot stall it before the
            // wait.
            string output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(3000)) return null;
            return process.ExitCode == 0 ? output.Trim() : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when fc-match cannot be started, for example because it is
            // not installed.
            return null;
        }
    }
}
