using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content.Levels;

/// <summary>Low-poly meshes of a level's road and land, flat-shaded, coloured per vertex.</summary>
public static class LevelGeometry
{
    private const float SegmentLength = 4f;

    /// <summary>The road surface: asphalt with white edge lines and a dashed centre line, a little above the land.</summary>
    public static Mesh Road(RoadPath road, float width, Color asphalt)
    {
        var builder = new FlatMeshBuilder();
        float half = width * 0.5f;
        var edge = new Color(0.92f, 0.9f, 0.85f);
        var centre = new Color(0.95f, 0.78f, 0.2f);
        int segments = Math.Max(1, (int)MathF.Ceiling(road.Length / SegmentLength));
        for (int s = 0; s < segments; s++)
        {
            float a = road.Length * s / segments;
            float b = road.Length * (s + 1) / segments;
            // Bands across the road: verge line, lane, centre dash, lane, verge line.
            Strip(builder, road, a, b, -half, -half + 0.3f, edge);
            Strip(builder, road, a, b, -half + 0.3f, -0.12f, asphalt);
            Strip(builder, road, a, b, -0.12f, 0.12f, s % 3 == 0 ? asphalt : centre);
            Strip(builder, road, a, b, 0.12f, half - 0.3f, asphalt);
            Strip(builder, road, a, b, half - 0.3f, half, edge);
        }
        return builder.Build("road");
    }

    /// <summary>A square of land centred on the road's middle, cells of <paramref name="cellSize"/> metres, coloured by height.</summary>
    public static Mesh Terrain(LevelGround ground, float cellSize, float margin, Color low, Color high)
    {
        var (min, max) = Extent(ground.Road, margin);
        int cellsX = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cellSize));
        int cellsZ = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cellSize));
        var heights = new float[(cellsX + 1) * (cellsZ + 1)];
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int z = 0; z <= cellsZ; z++)
        {
            for (int x = 0; x <= cellsX; x++)
            {
                float h = ground.HeightAt(min.X + x * cellSize, min.Y + z * cellSize);
                heights[z * (cellsX + 1) + x] = h;
                lowest = Math.Min(lowest, h);
                highest = Math.Max(highest, h);
            }
        }
        var builder = new FlatMeshBuilder();
        float range = Math.Max(0.01f, highest - lowest);
        for (int z = 0; z < cellsZ; z++)
        {
            for (int x = 0; x < cellsX; x++)
            {
                Vector3 Corner(int dx, int dz) => new(min.X + (x + dx) * cellSize, heights[(z + dz) * (cellsX + 1) + x + dx], min.Y + (z + dz) * cellSize);
                var c00 = Corner(0, 0);
                var c10 = Corner(1, 0);
                var c01 = Corner(0, 1);
                var c11 = Corner(1, 1);
                // A little variation per cell keeps the flat shading from looking like a chessboard.
                float jitter = ((x * 73856093) ^ (z * 19349663)) % 7 / 70f;
                var colour = Color.Lerp(low, high, (c00.Y + c11.Y) * 0.5f / range - lowest / range + jitter);
                builder.Triangle(c00, c01, c11, colour);
                builder.Triangle(c00, c11, c10, colour);
            }
        }
        return builder.Build("terrain");
    }

    /// <summary>The level's extent on the ground (x and z), with a margin around the road.</summary>
    public static (Vector2 Min, Vector2 Max) Extent(RoadPath road, float margin)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in road.Samples)
        {
            min = Vector2.Min(min, new Vector2(p.X, p.Z));
            max = Vector2.Max(max, new Vector2(p.X, p.Z));
        }
        return (min - new Vector2(margin), max + new Vector2(margin));
    }

    private static void Strip(FlatMeshBuilder builder, RoadPath road, float a, float b, float left, float right, Color colour)
    {
        var lift = new Vector3(0f, 0.02f, 0f);
        var a0 = road.PointAt(a, left) + lift;
        var a1 = road.PointAt(a, right) + lift;
        var b0 = road.PointAt(b, left) + lift;
        var b1 = road.PointAt(b, right) + lift;
        builder.Triangle(a0, b0, b1, colour);
        builder.Triangle(a0, b1, a1, colour);
    }
}
