using DeadlineDrive.Game.Shared.Branding;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace DeadlineDrive.Desktop.Raylib;

/// <summary>
/// The game's icon outside the game: PNG files in an icon theme's layout for the package, and the open window's own
/// icon. Both are made from <see cref="GameIcon"/>; raylib only encodes the pixels, which needs no window.
/// </summary>
internal static class IconFiles
{
    public const string FileName = "deadline-drive.png";

    /// <summary>The size the window asks the desktop to show it with.</summary>
    private const int WindowIconSize = 64;

    /// <summary>Writes <c>DIR/NxN/apps/deadline-drive.png</c> for every size and returns the files written.</summary>
    public static IReadOnlyList<string> Write(string folder)
    {
        // raylib reports every file it saves; the command prints the paths itself.
        SetTraceLogLevel(TraceLogLevel.Warning);
        var written = new List<string>();
        foreach (int size in GameIcon.Sizes)
        {
            var path = Path.Combine(Path.GetFullPath(folder), $"{size}x{size}", "apps", FileName);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            Export(size, path);
            written.Add(path);
        }
        return written;
    }

    /// <summary>Gives the open window the game's icon.</summary>
    public static unsafe void ApplyToWindow()
    {
        fixed (byte* pixels = GameIcon.Draw(WindowIconSize))
        {
            SetWindowIcon(AsImage(pixels, WindowIconSize));
        }
    }

    private static unsafe void Export(int size, string path)
    {
        fixed (byte* pixels = GameIcon.Draw(size))
        {
            using var file = Utf8StringUtils.ToUtf8Buffer(path);
            if (!ExportImage(AsImage(pixels, size), file.AsPointer())) throw new IOException($"the icon could not be written to {path}");
        }
    }

    private static unsafe Image AsImage(byte* pixels, int size) => new()
    {
        Data = pixels,
        Width = size,
        Height = size,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
