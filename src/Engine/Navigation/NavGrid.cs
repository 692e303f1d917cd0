using System.Numerics;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Engine.Navigation;

/// <summary>
/// A walkability grid over the level's static colliders: each cell knows the height of the ground under it and
/// whether an agent fits there (no obstacle within its height, no slope too steep). Built once from ray casts and
/// overlap queries (by <see cref="NavGridSampler"/>), and again when the static scenery changes. Agents take their ground from its heights
/// (<see cref="TrySampleHeight"/>) rather than casting a ray each step.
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
        Array.Fill(heights, float.NaN);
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

    /// <summary>The height of the ground at the cell's centre; NaN where no ground was found under it.</summary>
    public float HeightAt(int cell) => heights[cell];

    /// <summary>
    /// The height of the ground at <paramref name="position"/>, interpolated between the centres of the four cells
    /// around it. A centre more than a step above or below the cell the point is in (a wall's top, a ledge) does not
    /// count, so that the ground is smooth on slopes and keeps its edges at walls. False outside the grid or where
    /// there is no ground.
    /// </summary>
    public bool TrySampleHeight(Vector3 position, out float height)
    {
        float u = (position.X - Origin.X) / CellSize - 0.5f;
        float v = (position.Z - Origin.Z) / CellSize - 0.5f;
        int x0 = (int)MathF.Floor(u), z0 = (int)MathF.Floor(v);
        float fx = u - x0, fz = v - z0;
        int ownX = fx < 0.5f ? x0 : x0 + 1, ownZ = fz < 0.5f ? z0 : z0 + 1;
        height = float.NaN;
        if (ownX < 0 || ownZ < 0 || ownX >= Width || ownZ >= Depth) return false;
        float own = heights[ownZ * Width + ownX];
        if (float.IsNaN(own)) return false;
        float near = Lerp(Corner(x0, z0, own), Corner(x0 + 1, z0, own), fx);
        float far = Lerp(Corner(x0, z0 + 1, own), Corner(x0 + 1, z0 + 1, own), fx);
        height = Lerp(near, far, fz);
        return true;
    }

    private float Corner(int x, int z, float own)
    {
        if (x < 0 || z < 0 || x >= Width || z >= Depth) return own;
        float h = heights[z * Width + x];
        return Math.Abs(h - own) <= StepHeight ? h : own;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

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
        var sampler = new NavGridSampler(physics);
        sampler.Begin(area, settings, null);
        sampler.Advance(int.MaxValue);
        return sampler.Grid!;
    }

    /// <summary>
    /// An unsampled grid over the area: cells of the settings' size, or coarser where the area would need more than
    /// their most. A <paramref name="spare"/> grid of the same cells is emptied and given back instead of a new one,
    /// so that rebuilding after the scenery changed allocates nothing.
    /// </summary>
    internal static NavGrid Cover(Rendering.Bounds area, NavSettings settings, NavGrid? spare)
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
        var origin = new Vector3(area.Min.X, 0f, area.Min.Z);
        if (spare is not null && spare.Origin == origin && spare.CellSize == cellSize && spare.Width == width && spare.Depth == depth && spare.StepHeight == settings.StepHeight)
        {
            Array.Clear(spare.walkable);
            Array.Fill(spare.heights, float.NaN);
            return spare;
        }
        return new NavGrid(origin, cellSize, width, depth, settings.StepHeight);
    }

    /// <summary>An unsampled grid of the same cells, to sample the next rebuild into.</summary>
    internal NavGrid Blank() => new(Origin, CellSize, Width, Depth, StepHeight);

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
