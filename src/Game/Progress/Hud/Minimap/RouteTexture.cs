/*
 * Paints the route by stamping overlapping discs along the road's centre line. Draw makes one pass
 * for the dark edge, a narrower one for the pale line, then a single disc for the start. The frame
 * must be fitted to the same pixel size as the texture, since it turns road points into pixels.
 */
using System.Numerics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.World.Scenery;

namespace DeadlineDrive.Game.Progress.Hud.Minimap;

/// <summary>The route of a level as a picture: a pale line with a dark edge on a clear ground, the start marked.</summary>
public static class RouteTexture
{
    private static readonly Color Edge = new(0.05f, 0.06f, 0.08f, 0.9f);
    private static readonly Color Line = new(0.86f, 0.88f, 0.9f, 1f);
    private static readonly Color Start = Color.FromHex(0x5FCB5A);

    /// <summary>Metres between two stamps of the line along the road.</summary>
    private const float Step = 2f;

    public static Texture Draw(RoadPath road, RouteMap.MapFrame frame, int pixels)
    {
        var texture = new Texture("route map", pixels, pixels) { Repeat = false };
        // The whole edge goes down before the line, so where the route crosses itself no edge disc
        // cuts the line; 3.2 against 1.6 leaves a 1.6 pixel rim.
        Stamp(texture, road, frame, 3.2f, Edge);
        Stamp(texture, road, frame, 1.6f, Line);
        Disc(texture, frame.ToMap(road.PointAt(0f, 0f)), 4f, Start);
        texture.Apply();
        return texture;
    }

    private static void Stamp(Texture texture, RoadPath road, RouteMap.MapFrame frame, float radius, Color colour)
    {
        for (float along = 0f; along <= road.Length; along += Step) Disc(texture, frame.ToMap(road.PointAt(along, 0f)), radius, colour);
    }

    private static void Disc(Texture texture, Vector2 centre, float radius, Color colour)
    {
        // Clamped to the texture, so a disc over the border is cut off and one wholly outside runs
        // no loop.
        int x0 = Math.Max(0, (int)(centre.X - radius)), x1 = Math.Min(texture.Width - 1, (int)(centre.X + radius));
        int y0 = Math.Max(0, (int)(centre.Y - radius)), y1 = Math.Min(texture.Height - 1, (int)(centre.Y + radius));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                if (Vector2.DistanceSquared(new Vector2(x + 0.5f, y + 0.5f), centre) <= radius * radius) texture.SetPixel(x, y, colour);
            }
        }
    }
}
