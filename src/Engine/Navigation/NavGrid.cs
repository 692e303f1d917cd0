using System.Numerics;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Engine.Navigation;

/// <summary>
/// A walkability grid over the level's static colliders: each cell knows the height of the ground under it and
/// whether an agent fits there (no obstacle within its height, no slope too steep). Built once from ray casts and
/// overlap queries (by <see cref="NavGridSampler"/>), and again when the static scenery changes.
/// </summary>
public sealed class NavGrid
{
    private readonly bool[] walkable;
    private readonly float[] heights;

    private NavGrid(Vector3 origin, float cellSize, int width, int depth, float stepHeight)
    {
        StepHeight = stepHeight;
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        walkable = new bool[width * depth];
        heights = new float[width * depth];
    }

    public Vector3 Origin { get; }

    public float CellSize { get; }

    public int Width { get; }

    public int Depth { get; }

    public int CellCount => Width * Depth;

    /// <summary>The largest rise or drop between neighbouring cells that an agent walks (a wall top is no ground to step onto).</summary>
    public float StepHeight { get; }

    /// <summary>Whether an agent walks from a cell straight onto its neighbour.</summary>
    public bool CanStep(int from, int to) => walkable[to] && Math.Abs(heights[to] - heights[from]) <= StepHeight;

    public bool IsWalkable(int cell) => walkable[cell];

    public float HeightAt(int cell) => heights[cell];

    public bool TryGetCell(Vector3 position, out int cell)
    {
        int x = (int)MathF.Floor((position.X - Origin.X) / CellSize);
        int z = (int)MathF.Floor((position.Z - Origin.Z) / CellSize);
        cell = z * Width + x;
        return x >= 0 && z >= 0 && x < Width && z < Depth;
    }

    public Vector3 CellCenter(int cell) =>
        new(Origin.X + (cell % Width + 0.5f) * CellSize, heights[cell], Origin.Z + (cell / Width + 0.5f) * CellSize);

    /// <summary>True when a straight walk between two cells crosses only walkable cells.</summary>
    public bool IsClearLine(int from, int to)
    {
        int x0 = from % Width, z0 = from / Width, x1 = to % Width, z1 = to / Width;
        int dx = Math.Abs(x1 - x0), dz = Math.Abs(z1 - z0);
        int sx = Math.Sign(x1 - x0), sz = Math.Sign(z1 - z0);
        int error = dx - dz;
        int current = from;
        if (!walkable[current]) return false;
        while (x0 != x1 || z0 != z1)
        {
            int doubled = 2 * error;
            // Both steps of a diagonal move must be free, so that the line does not cut a corner.
            if (doubled > -dz && doubled < dx && (!CanStep(current, z0 * Width + x0 + sx) || !CanStep(current, (z0 + sz) * Width + x0))) return false;
            if (doubled > -dz) { error -= dz; x0 += sx; }
            if (doubled < dx) { error += dx; z0 += sz; }
            int next = z0 * Width + x0;
            if (!CanStep(current, next)) return false;
            current = next;
        }
        return true;
    }

    /// <summary>Samples the static scenery of <paramref name="physics"/> inside the given area, all at once.</summary>
    public static NavGrid Build(PhysicsWorld physics, Rendering.Bounds area, NavSettings settings)
    {
        var sampler = new NavGridSampler(physics, area, settings);
        sampler.Advance(int.MaxValue);
        return sampler.Grid;
    }

    /// <summary>An unsampled grid over the area: cells of the settings' size, or coarser where the area would need more than their most.</summary>
    internal static NavGrid Cover(Rendering.Bounds area, NavSettings settings)
    {
        float cellSize = settings.CellSize;
        int width = Math.Max(1, (int)MathF.Ceiling(area.Size.X / cellSize));
        int depth = Math.Max(1, (int)MathF.Ceiling(area.Size.Z / cellSize));
        while ((long)width * depth > settings.MaxCells)
        {
            cellSize *= 1.5f;
            width = Math.Max(1, (int)MathF.Ceiling(area.Size.X / cellSize));
            depth = Math.Max(1, (int)MathF.Ceiling(area.Size.Z / cellSize));
        }
        return new NavGrid(new Vector3(area.Min.X, 0f, area.Min.Z), cellSize, width, depth, settings.StepHeight);
    }

    internal void SetHeight(int cell, float height) => heights[cell] = height;

    /// <summary>Keeps an agent's radius away from obstacles: a cell is walkable only if every cell within reach is open.</summary>
    internal void Erode(bool[] open, int reach)
    {
        for (int z = 0; z < Depth; z++)
        {
            for (int x = 0; x < Width; x++)
            {
                bool clear = open[z * Width + x];
                for (int dz = -reach; clear && dz <= reach; dz++)
                {
                    for (int dx = -reach; clear && dx <= reach; dx++)
                    {
                        int nx = x + dx, nz = z + dz;
                        if (nx >= 0 && nz >= 0 && nx < Width && nz < Depth && !open[nz * Width + nx]) clear = false;
                    }
                }
                walkable[z * Width + x] = clear;
            }
        }
    }
}
