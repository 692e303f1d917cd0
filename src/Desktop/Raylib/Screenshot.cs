using DeadlineDrive.Desktop.Raylib.Rendering;
using DeadlineDrive.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace DeadlineDrive.Desktop.Raylib;

/// <summary>
/// Writes what the player sees to a PNG file: the frame is drawn again into a texture of the window's size and that
/// image is exported, which keeps the folder of the path and leaves out window borders on scaled displays.
/// </summary>
internal static class Screenshot
{
    public static unsafe void Save(RaylibRenderer renderer, Runtime runtime, string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var target = LoadRenderTexture(Math.Max(1, GetScreenWidth()), Math.Max(1, GetScreenHeight()));
        try
        {
            renderer.RenderInto(runtime, target);
            var image = LoadImageFromTexture(target.Texture);
            // Render textures are stored bottom row first.
            ImageFlipVertical(&image);
            // Translucent panels leave their alpha in the texture, though the window shows them opaque over the frame:
            // a picture viewer would show the file washed out over its own background. The window has no alpha.
            ImageFormat(&image, PixelFormat.UncompressedR8G8B8);
            using var file = Utf8StringUtils.ToUtf8Buffer(full);
            bool written = ExportImage(image, file.AsPointer());
            UnloadImage(image);
            if (!written) throw new IOException($"The screenshot could not be written to {full}.");
        }
        finally
        {
            UnloadRenderTexture(target);
        }
    }

    /// <summary>The player's pictures folder: $XDG_PICTURES_DIR, else ~/Pictures, with the game's own folder in it.</summary>
    public static string PicturesFolder()
    {
        var pictures = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        if (string.IsNullOrEmpty(pictures))
        {
            pictures = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
        }
        return Path.Combine(pictures, "deadline-drive");
    }

    /// <summary>A new file name in the pictures folder, from the local time.</summary>
    public static string NextPicturePath(DateTime now) =>
        Path.Combine(PicturesFolder(), $"deadline-drive-{now:yyyyMMdd-HHmmss-fff}.png");
}
