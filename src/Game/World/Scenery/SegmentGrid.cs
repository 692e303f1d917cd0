using System.Numerics;
using System.Runtime.CompilerServices;

namespace DeadlineDrive.Game.World.Scenery;

/// <summary>
/// The segments of a polyline on the ground plane, bucketed by square cells, so that the segment nearest to a point
/// is found by looking at the cells around it, ring by ring, instead of at every segment: the land of a level asks
/// this for each of its many thousand height samples. It finds exactly the segment that a look at every one would.
/// </summary>
internal sealed class SegmentGrid
{
    private const float LeastCellSize = 16f;
    private const int MostCells = 1 << 16;
    private readonly IReadOnlyList<Vector3> points;
    private readonly Vector2 origin;
    private readonly float cellSize;
    private readonly int columns;
    private readonly int rows;
    private readonly int[] cellStart;
    private readonly int[] segments;

    public SegmentGrid(IReadOnlyList<Vector3> points)
    {
        this.points = points;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < points.Count; i++)
        {
            var p = Flat(points[i]);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var size = max - min;
        origin = min;
        cellSize = MathF.Max(LeastCellSize, MathF.Sqrt(size.X * size.Y / MostCells));
        columns = (int)(size.X / cellSize) + 1;
        rows = (int)(size.Y / cellSize) + 1;

        // Two passes over the segments' bounding boxes: count per cell, then fill each cell's run.
        cellStart = new int[columns * rows + 1];
        for (int s = 0; s < points.Count - 1; s++) ForCellsOf(s, cell => cellStart[cell + 1]++);
        for (int c = 0; c < columns * rows; c++) cellStart[c + 1] += cellStart[c];
        segments = new int[cellStart[^1]];
        var filled = new int[columns * rows];
        for (int s = 0; s < points.Count - 1; s++)
        {
            int segment = s;
            ForCellsOf(s, cell => segments[cellStart[cell] + filled[cell]++] = segment);
        }
    }

    /// <summary>The segment nearest to <paramref name="point"/> (the first of equals), how far along it (0 to 1), and the squared distance.</summary>
    /// <remarks>Optimised from its first call: a level's land makes many thousand calls while the game is still cold.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (int Segment, float T, float DistanceSquared) Nearest(Vector2 point)
    {
        int cx = (int)MathF.Floor((point.X - origin.X) / cellSize);
        int cz = (int)MathF.Floor((point.Y - origin.Y) / cellSize);
        int firstRing = Math.Max(Math.Max(-cx, cx - (columns - 1)), Math.Max(-cz, cz - (rows - 1)));
        int lastRing = Math.Max(Math.Max(cx, columns - 1 - cx), Math.Max(cz, rows - 1 - cz));
        float best = float.MaxValue;
        float bestT = 0f;
        int bestSegment = int.MaxValue;
        for (int ring = Math.Max(firstRing, 0); ring <= lastRing; ring++)
        {
            // Every point of a cell in this ring lies at least ring - 1 cells away from the point's own cell.
            float reach = (ring - 1) * cellSize;
            if (ring > 0 && best < reach * reach) break;
            int zFrom = Math.Max(cz - ring, 0), zTo = Math.Min(cz + ring, rows - 1);
            for (int z = zFrom; z <= zTo; z++)
            {
                bool edgeRow = z == cz - ring || z == cz + ring;
                int step = edgeRow ? 1 : Math.Max(2 * ring, 1);
                for (int x = cx - ring; x <= cx + ring; x += step)
                {
                    if (x < 0 || x >= columns) continue;
                    int cell = z * columns + x;
                    for (int k = cellStart[cell]; k < cellStart[cell + 1]; k++)
                    {
                        int s = segments[k];
                        var a = Flat(points[s]);
                        var ab = Flat(points[s + 1]) - a;
                        float t = ab.LengthSquared() < 1e-8f ? 0f : Math.Clamp(Vector2.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f);
                        float d = Vector2.DistanceSquared(point, a + ab * t);
                        if (d > best || (d == best && s >= bestSegment)) continue;
                        best = d;
                        bestT = t;
                        bestSegment = s;
                    }
                }
            }
        }
        return (bestSegment, bestT, best);
    }

    private void ForCellsOf(int segment, Action<int> visit)
    {
        var a = Flat(points[segment]);
        var b = Flat(points[segment + 1]);
        var low = Vector2.Min(a, b) - origin;
        var high = Vector2.Max(a, b) - origin;
        int x0 = Math.Clamp((int)(low.X / cellSize), 0, columns - 1), x1 = Math.Clamp((int)(high.X / cellSize), 0, columns - 1);
        int z0 = Math.Clamp((int)(low.Y / cellSize), 0, rows - 1), z1 = Math.Clamp((int)(high.Y / cellSize), 0, rows - 1);
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++) visit(z * columns + x);
        }
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);
}
