using System.Numerics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.World.Scenery;

namespace DeadlineDrive.Game.Menus.LevelBoard;

/// <summary>
/// A level's picture for its tile on the board: the level seen from above, painted from its own data in its theme's
/// colours: the ground, water and buildings, the road, the start, the checkpoints and the end point. The map is
/// turned so that the route runs across the picture from left to right, and fitted into the top
/// <see cref="MapHeight"/> rows, above the tile's caption strip. Painted once per level file and kept.
/// </summary>
public static class LevelPicture
{
    public const int Width = 220;
    public const int Height = 150;
    public const int MapHeight = 100;

    /// <summary>Pixels of ground kept round the route.</summary>
    private const float Border = 9f;

    /// <summary>The road is drawn at least this many pixels wide, so that a long route still reads.</summary>
    private const float RoadPixels = 3.4f;

    private static readonly Color Water = Color.FromHex(0x3D6FA8);
    private static readonly Color Building = Color.FromHex(0x2A2D33);
    private static readonly Color Kerb = Color.FromHex(0xE8E2D0);
    private static readonly Color CheckpointDot = Color.FromHex(0xF2B134);
    private static readonly Color StartDot = Color.FromHex(0x3BB273);
    private static readonly Color FinishDot = Color.White;

    private static readonly Dictionary<string, Texture> Painted = [];

    public static Texture For(LevelData level)
    {
        if (!Painted.TryGetValue(level.File, out var texture))
        {
            texture = Paint(level);
            Painted[level.File] = texture;
        }
        return texture;
    }

    private static Texture Paint(LevelData level)
    {
        var palette = LevelPalette.For(level.Theme);
        var road = new RoadPath(level.RoadPoints);
        var map = MapFrame.Fit(road, level.Start, level.EndPoint, new Vector2(Width, MapHeight), Border);
        var pixels = new Color[Width * Height];
        for (int y = 0; y < Height; y++)
        {
            var ground = Color.Lerp(palette.GroundHigh, palette.GroundLow, (float)y / Height);
            for (int x = 0; x < Width; x++) pixels[y * Width + x] = ground;
        }
        foreach (var water in level.Water) Box(pixels, road, map, water, Water);
        foreach (var building in level.Buildings) Box(pixels, road, map, building, Building);
        float roadPixels = Math.Max(level.RoadWidth / map.MetresPerPixel, RoadPixels);
        StampRoad(pixels, road, map, roadPixels * 0.5f + 0.8f, Kerb);
        StampRoad(pixels, road, map, roadPixels * 0.5f, palette.Asphalt);
        Disc(pixels, map.ToPixel(road.PositionAt(level.Start)), 2.6f, StartDot);
        foreach (float at in level.Checkpoints) Disc(pixels, map.ToPixel(road.PositionAt(at)), 2.2f, CheckpointDot);
        Disc(pixels, map.ToPixel(road.PositionAt(level.EndPoint)), 2.6f, FinishDot);

        var texture = new Texture("level picture " + level.File, Width, Height) { Repeat = false };
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++) texture.SetPixel(x, y, pixels[y * Width + x]);
        }
        texture.Apply();
        return texture;
    }

    private static void StampRoad(Color[] pixels, RoadPath road, MapFrame map, float radius, Color colour)
    {
        // A stamp every half pixel along the road leaves no gaps between them.
        float step = map.MetresPerPixel * 0.5f;
        for (float at = 0f; at <= road.Length; at += step) Disc(pixels, map.ToPixel(road.PositionAt(at)), radius, colour);
    }

    private static void Box(Color[] pixels, RoadPath road, MapFrame map, VolumePlacement volume, Color colour)
    {
        var centre = road.PointAt(volume.At, volume.Side);
        var right = road.RightAt(volume.At) * (volume.Size.X * 0.5f);
        var forward = road.DirectionAt(volume.At) * (volume.Size.Z * 0.5f);
        // Filled by stepping across and along in half pixels, which covers the turned box.
        float step = map.MetresPerPixel * 0.5f;
        int across = Math.Max(1, (int)(volume.Size.X / step)), along = Math.Max(1, (int)(volume.Size.Z / step));
        for (int i = 0; i <= across; i++)
        {
            for (int j = 0; j <= along; j++)
            {
                var point = centre + right * (2f * i / across - 1f) + forward * (2f * j / along - 1f);
                Set(pixels, map.ToPixel(point), colour);
            }
        }
    }

    private static void Disc(Color[] pixels, Vector2 centre, float radius, Color colour)
    {
        int r = (int)MathF.Ceiling(radius);
        for (int dy = -r; dy <= r; dy++)
        {
            for (int dx = -r; dx <= r; dx++)
            {
                var pixel = new Vector2(MathF.Floor(centre.X) + dx + 0.5f, MathF.Floor(centre.Y) + dy + 0.5f);
                if (Vector2.DistanceSquared(pixel, centre) <= radius * radius) Set(pixels, pixel, colour);
            }
        }
    }

    private static void Set(Color[] pixels, Vector2 pixel, Color colour)
    {
        int x = (int)pixel.X, y = (int)pixel.Y;
        if (pixel.X < 0f || pixel.Y < 0f || x >= Width || y >= Height) return;
        pixels[y * Width + x] = colour;
    }
}
