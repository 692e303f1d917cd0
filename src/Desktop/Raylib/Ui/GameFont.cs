using Raylib_cs;
using static Raylib_cs.Raylib;

namespace DeadlineDrive.Desktop.Raylib.Ui;

/// <summary>
/// The UI's font, rasterized once at a large size with the glyphs the game writes and mipmapped, so that text stays
/// crisp from small labels to big titles. Without a TTF font on the system it is raylib's own.
/// </summary>
internal sealed class GameFont : IDisposable
{
    public const int AtlasSize = 96;

    /// <summary>Printable ASCII, Latin-1, and the few symbols the menus and HUD use.</summary>
    private const string Extra = "…•←→↑↓°×€–—‘’“”✓★";

    private readonly bool owned;

    private GameFont(Font font, bool owned, string? path)
    {
        Font = font;
        this.owned = owned;
        Path = path;
    }

    public Font Font { get; }

    /// <summary>The font file, or null for raylib's own font.</summary>
    public string? Path { get; }

    public static unsafe GameFont Load()
    {
        var path = FontLocator.Find();
        if (path is null) return new GameFont(GetFontDefault(), owned: false, null);
        var codepoints = Codepoints();
        Font font;
        fixed (int* points = codepoints)
        {
            using var file = Utf8StringUtils.ToUtf8Buffer(path);
            font = LoadFontEx(file.AsPointer(), AtlasSize, points, codepoints.Length);
        }
        if (!IsFontValid(font) || font.GlyphCount == 0) return new GameFont(GetFontDefault(), owned: false, null);
        var atlas = font.Texture;
        GenTextureMipmaps(ref atlas);
        SetTextureFilter(atlas, TextureFilter.Trilinear);
        font.Texture = atlas;
        return new GameFont(font, owned: true, path);
    }

    public static int[] Codepoints()
    {
        var points = new List<int>();
        for (int c = 32; c < 127; c++) points.Add(c);
        for (int c = 160; c < 256; c++) points.Add(c);
        foreach (var c in Extra) points.Add(c);
        return [.. points];
    }

    public void Dispose()
    {
        if (owned) UnloadFont(Font);
    }
}
