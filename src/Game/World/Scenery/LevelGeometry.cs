using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.World.Scenery;

/// <summary>Low-poly meshes of a level's road and land, flat-shaded, coloured per vertex.</summary>
public static class LevelGeometry
{
    /// <summary>How far the road's surface, drawn and solid, lies above the centre line's height.</summary>
    public const float RoadLift = 0.02f;

    /// <summary>How far the road's solid ribbon reaches past its painted edges, so that a wheel on the line still has road under it.</summary>
    public const float SolidMargin = 1f;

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

    /// <summary>The land's heights on a grid of <paramref name="cellSize"/> metres covering the road with a margin around it.</summary>
    public static TerrainGrid Heights(LevelGround ground, float cellSize, float margin)
    {
        var (min, max) = Extent(ground.Road, margin);
        int cellsX = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cellSize));
        int cellsZ = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cellSize));
        var heights = new float[(cellsX + 1) * (cellsZ + 1)];
        for (int z = 0; z <= cellsZ; z++)
        {
            for (int x = 0; x <= cellsX; x++) heights[z * (cellsX + 1) + x] = ground.HeightAt(min.X + x * cellSize, min.Y + z * cellSize);
        }
        return new TerrainGrid(min, cellSize, cellsX, cellsZ, heights);
    }

    /// <summary>The drawn land: flat-shaded cells coloured from <paramref name="low"/> to <paramref name="high"/> by height.</summary>
    public static Mesh Terrain(TerrainGrid grid, Color low, Color high)
    {
        float lowest = grid.Heights.Min(), highest = grid.Heights.Max();
        float range = Math.Max(0.01f, highest - lowest);
        var builder = new FlatMeshBuilder();
        for (int z = 0; z < grid.CellsZ; z++)
        {
            for (int x = 0; x < grid.CellsX; x++)
            {
                var c00 = grid.Corner(x, z);
                var c10 = grid.Corner(x + 1, z);
                var c01 = grid.Corner(x, z + 1);
                var c11 = grid.Corner(x + 1, z + 1);
                // A little variation per cell keeps the flat shading from looking like a chessboard.
                float jitter = (((x * 73856093) ^ (z * 19349663)) & 7) / 70f;
                var colour = Color.Lerp(low, high, ((c00.Y + c11.Y) * 0.5f - lowest) / range + jitter);
                builder.Triangle(c00, c01, c11, colour);
                builder.Triangle(c00, c11, c10, colour);
            }
        }
        return builder.Build("terrain");
    }

    /// <summary>The road surface for the physics: one smooth ribbon with shared vertices, so wheels roll over its seams.</summary>
    public static Mesh RoadCollision(RoadPath road, float width)
    {
        int segments = Math.Max(1, (int)MathF.Ceiling(road.Length / SegmentLength));
        var vertices = new Vector3[(segments + 1) * 2];
        var lift = new Vector3(0f, RoadLift, 0f);
        for (int s = 0; s <= segments; s++)
        {
            float at = road.Length * s / segments;
            vertices[s * 2] = road.PointAt(at, -width * 0.5f - SolidMargin) + lift;
            vertices[s * 2 + 1] = road.PointAt(at, width * 0.5f + SolidMargin) + lift;
        }
        var triangles = new int[segments * 6];
        for (int s = 0; s < segments; s++)
        {
            int a = s * 2, b = s * 2 + 1, c = s * 2 + 2, d = s * 2 + 3;
            triangles[s * 6] = a; triangles[s * 6 + 1] = c; triangles[s * 6 + 2] = d;
            triangles[s * 6 + 3] = a; triangles[s * 6 + 4] = d; triangles[s * 6 + 5] = b;
        }
        var mesh = new Mesh("road collision");
        mesh.Set(vertices, triangles);
        return mesh;
    }

    /// <summary>The land for the physics: the same heights as the drawn terrain, as one grid with shared vertices.</summary>
    public static Mesh TerrainCollision(TerrainGrid grid)
    {
        var vertices = new Vector3[(grid.CellsX + 1) * (grid.CellsZ + 1)];
        for (int z = 0; z <= grid.CellsZ; z++)
        {
            for (int x = 0; x <= grid.CellsX; x++) vertices[z * (grid.CellsX + 1) + x] = grid.Corner(x, z);
        }
        var triangles = new int[grid.CellsX * grid.CellsZ * 6];
        int t = 0;
        for (int z = 0; z < grid.CellsZ; z++)
        {
            for (int x = 0; x < grid.CellsX; x++)
            {
                int c00 = z * (grid.CellsX + 1) + x, c10 = c00 + 1, c01 = c00 + grid.CellsX + 1, c11 = c01 + 1;
                triangles[t++] = c00; triangles[t++] = c01; triangles[t++] = c11;
                triangles[t++] = c00; triangles[t++] = c11; triangles[t++] = c10;
            }
        }
        var mesh = new Mesh("terrain collision");
        mesh.Set(vertices, triangles);
        return mesh;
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
        var lift = new Vector3(0f, RoadLift, 0f);
        var a0 = road.PointAt(a, left) + lift;
        var a1 = road.PointAt(a, right) + lift;
        var b0 = road.PointAt(b, left) + lift;
        var b1 = road.PointAt(b, right) + lift;
        builder.Triangle(a0, b0, b1, colour);
        builder.Triangle(a0, b1, a1, colour);
    }
}
