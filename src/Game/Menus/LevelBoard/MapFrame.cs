using System.Numerics;
using DeadlineDrive.Game.World.Scenery;

namespace DeadlineDrive.Game.Menus.LevelBoard;

/// <summary>
/// How a level's ground maps onto a picture: turned so that the route's longer extent runs across, its start on the
/// left, and scaled to fit the map area with a border, the same scale both ways.
/// </summary>
internal readonly record struct MapFrame(Vector2 Across, Vector2 Up, Vector2 Centre, float MetresPerPixel, Vector2 PictureCentre)
{
    public static MapFrame Fit(RoadPath road, float start, float end, Vector2 area, float border)
    {
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        foreach (var sample in road.Samples)
        {
            low = Vector2.Min(low, Flat(sample));
            high = Vector2.Max(high, Flat(sample));
        }
        var span = high - low;
        var across = span.X >= span.Y ? Vector2.UnitX : Vector2.UnitY;
        if (Vector2.Dot(Flat(road.PositionAt(end)) - Flat(road.PositionAt(start)), across) < 0f) across = -across;
        // A quarter turn to the left of across, so that the map is not mirrored.
        var up = new Vector2(-across.Y, across.X);
        var extent = new Vector2(MathF.Abs(Vector2.Dot(span, across)), MathF.Abs(Vector2.Dot(span, up)));
        float scale = Math.Max(Math.Max(extent.X / (area.X - 2f * border), extent.Y / (area.Y - 2f * border)), 1e-3f);
        return new MapFrame(across, up, (low + high) * 0.5f, scale, area * 0.5f);
    }

    /// <summary>The picture pixel (x right, y down from the top left) a world point falls on.</summary>
    public Vector2 ToPixel(Vector3 world)
    {
        var d = Flat(world) - Centre;
        return PictureCentre + new Vector2(Vector2.Dot(d, Across), -Vector2.Dot(d, Up)) / MetresPerPixel;
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);
}
