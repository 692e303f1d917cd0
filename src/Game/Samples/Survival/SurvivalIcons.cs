/*
 * Paints each item's icon once, when the class is initialized, by asking a small function for the
 * colour of every pixel. The functions test their shapes in order and the first match wins, so
 * shapes in front come first. The main colours repeat those of the same items in SurvivalModels,
 * so recolour both together.
 */
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Samples.Survival;

/// <summary>The inventory icons, painted in code on 32 × 32 pixels: each a few flat shapes on a clear ground.</summary>
internal static class SurvivalIcons
{
    private const int Size = 32;

    public static readonly Texture Axe = Paint("axe icon", (x, y) =>
        Within(x, y, 14, 6, 18, 29) ? Color.FromHex(0x9A6B3C)
        : Within(x, y, 6, 4, 14, 14) ? Color.FromHex(0xB8C2CC)
        : Within(x, y, 4, 5, 6, 13) ? Color.FromHex(0xE4EAF0)
        : null);

    public static readonly Texture Gem = Paint("gem icon", (x, y) =>
    {
        // The half-width grows from 4 at row 6 to 10 at row 12, jumps to 14 at row 13, then
        // narrows to 1 at row 26.
        int dx = Math.Abs(x - 16);
        if (y >= 6 && y < 13 && dx <= 4 + (y - 6)) return y < 9 ? Color.FromHex(0x9AF0FF) : Color.FromHex(0x4FD8F0);
        if (y >= 13 && y < 27 && dx <= 27 - y) return Color.FromHex(0x2A9FC8);
        return null;
    });

    public static readonly Texture Meat = Paint("meat icon", (x, y) =>
    {
        // An ellipse centred on (13, 15) with radii 9 and 7; values under 0.3 form the lighter
        // middle.
        float ex = (x - 13) / 9f, ey = (y - 15) / 7f;
        if (ex * ex + ey * ey <= 1f) return ex * ex + ey * ey < 0.3f ? Color.FromHex(0xD8684A) : Color.FromHex(0xB8482E);
        if (Within(x, y, 20, 20, 27, 23) || Within(x, y, 25, 18, 29, 25)) return Color.FromHex(0xF2E8D6);
        return null;
    });

    public static readonly Texture FirstAid = Paint("first aid icon", (x, y) =>
        Within(x, y, 13, 10, 19, 24) || Within(x, y, 9, 14, 23, 20) ? Color.FromHex(0xD8322A)
        : Within(x, y, 4, 7, 28, 27) ? Color.FromHex(0xF4F4F0)
        : Within(x, y, 12, 4, 20, 7) ? Color.FromHex(0x2A2420)
        : null);

    /// <summary>
    /// Right and bottom are exclusive: 14 to 18 covers four pixels, and neighbouring shapes can
    /// share an edge number without overlapping.
    /// </summary>
    private static bool Within(int x, int y, int left, int top, int right, int bottom) => x >= left && x < right && y >= top && y < bottom;

    private static Texture Paint(string name, Func<int, int, Color?> pixel)
    {
        var texture = new Texture(name, Size, Size) { Repeat = false, Smooth = false };
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++) texture.SetPixel(x, y, pixel(x, y) ?? new Color(0f, 0f, 0f, 0f));
        }
        texture.Apply();
        return texture;
    }
}
