using System.Numerics;

namespace DeadlineDrive.Engine.Navigation;

/// <summary>
/// A* over a <see cref="NavGrid"/> with eight neighbours, reusing its buffers from search to search. The path is
/// pulled tight (corners only where a straight walk is blocked) and written as world points. The grid's walkable
/// cells are split into regions that join each other nowhere, so that a search for a goal in another region (a
/// vehicle parked in a fenced yard, a zombie on a roof) knows at once that it cannot get there.
/// </summary>
public sealed class PathFinder
{
    private const float Diagonal = 1.41421356f;
    private readonly PriorityQueue<int, float> open = new();
    private readonly List<int> cells = [];
    private NavGrid grid;
    private float[] cost;
    private int[] parent;
    private int[] visited;
    private int[] region;
    private int search;

    public PathFinder(NavGrid grid) : this(grid, true)
    {
    }

    private PathFinder(NavGrid grid, bool label)
    {
        this.grid = grid;
        cost = new float[grid.CellCount];
        parent = new int[grid.CellCount];
        visited = new int[grid.CellCount];
        region = new int[grid.CellCount];
        // Room for the open cells of the longest search up front, so that searches in play do not grow the queue.
        open.EnsureCapacity(Math.Min(SearchLimit, grid.CellCount));
        if (label) LabelRegions();
    }

    /// <summary>A finder that waits, over an unsampled grid, to be <see cref="Rebind">turned</see> to a newer grid.</summary>
    internal static PathFinder Spare(NavGrid grid) => new(grid.Blank(), false);

    /// <summary>
    /// Turns this finder to a newly built grid as a new one would be, keeping its buffers where the grid has as many
    /// cells: a rebuild after the scenery changed then allocates nothing.
    /// </summary>
    internal void Rebind(NavGrid newGrid)
    {
        grid = newGrid;
        if (region.Length != newGrid.CellCount)
        {
            cost = new float[newGrid.CellCount];
            parent = new int[newGrid.CellCount];
            visited = new int[newGrid.CellCount];
            region = new int[newGrid.CellCount];
        }
        else
        {
            Array.Clear(visited);
            Array.Clear(region);
        }
        search = 0;
        LastSearchCells = 0;
        LabelRegions();
    }

    public NavGrid Grid => grid;

    /// <summary>The most cells a search looks at before it settles for the closest reachable cell.</summary>
    public int SearchLimit { get; set; } = 60_000;

    /// <summary>
    /// The most cells a search looks at when the goal is in another region: it heads for the closest cell it finds
    /// rather than walk its whole region, every cell of it, to learn what the regions already say.
    /// </summary>
    public int UnreachableSearchLimit { get; set; } = 2_048;

    /// <summary>The cells the last <see cref="FindPath"/> looked at: none for a straight walk.</summary>
    public int LastSearchCells { get; private set; }

    /// <summary>Whether an agent can walk from one point to the other; false when either is off the grid or on no walkable ground near it.</summary>
    public bool AreJoined(Vector3 a, Vector3 b)
    {
        if (!grid.TryGetCell(a, out int from) || !grid.TryGetCell(b, out int to)) return false;
        from = NearestWalkable(from);
        to = NearestWalkable(to);
        return from >= 0 && to >= 0 && region[from] == region[to];
    }

    /// <summary>Fills <paramref name="path"/> with the corners from <paramref name="start"/> to the goal (or as near as it gets).</summary>
    public bool FindPath(Vector3 start, Vector3 goal, List<Vector3> path)
    {
        path.Clear();
        LastSearchCells = 0;
        if (!grid.TryGetCell(start, out int from) || !grid.TryGetCell(goal, out int to)) return false;
        from = NearestWalkable(from);
        to = NearestWalkable(to);
        if (from < 0 || to < 0) return false;
        if (TryStraight(from, to, goal, path)) return true;
        int reached = Search(from, to, region[from] == region[to] ? SearchLimit : UnreachableSearchLimit);
        cells.Clear();
        for (int cell = reached; cell != from; cell = parent[cell]) cells.Add(cell);
        cells.Add(from);
        cells.Reverse();
        Smooth(path);
        path.Add(reached == to ? goal with { Y = grid.HeightAt(to) } : grid.CellCenter(reached));
        return reached == to;
    }

    /// <summary>
    /// Pulls the cell path tight. Lines are only tried to the cells where the path turns, and the last one: between
    /// two turns the path runs straight, so a corner at the last turn that was in sight is as good, and a long path
    /// costs a line per turn rather than a line per cell.
    /// </summary>
    private void Smooth(List<Vector3> path)
    {
        int anchor = 0;
        int lastSeen = 0;
        for (int i = 2; i < cells.Count; i++)
        {
            if (i < cells.Count - 1 && cells[i + 1] - cells[i] == cells[i] - cells[i - 1]) continue;
            if (grid.IsClearLine(cells[anchor], cells[i]))
            {
                lastSeen = i;
                continue;
            }
            anchor = lastSeen > anchor ? lastSeen : i - 1;
            path.Add(grid.CellCenter(cells[anchor]));
            lastSeen = anchor;
            i = anchor;
        }
    }

    /// <summary>Fills <paramref name="path"/> with the goal alone when it is walked to in a straight line, without a search.</summary>
    public bool TryFindStraightPath(Vector3 start, Vector3 goal, List<Vector3> path)
    {
        if (!grid.TryGetCell(start, out int from) || !grid.TryGetCell(goal, out int to)) return false;
        from = NearestWalkable(from);
        to = NearestWalkable(to);
        if (from < 0 || to < 0) return false;
        path.Clear();
        return TryStraight(from, to, goal, path);
    }

    private bool TryStraight(int from, int to, Vector3 goal, List<Vector3> path)
    {
        if (!grid.IsClearLine(from, to)) return false;
        path.Add(goal with { Y = grid.HeightAt(to) });
        return true;
    }

    private int Search(int from, int to, int limit)
    {
        search++;
        open.Clear();
        Visit(from, -1, 0f);
        open.Enqueue(from, Heuristic(from, to));
        int best = from;
        float bestDistance = Heuristic(from, to);
        int expanded = 0;
        while (open.TryDequeue(out int cell, out float priority))
        {
            LastSearchCells++;
            if (cell == to) return to;
            if (priority > cost[cell] + Heuristic(cell, to) + 1e-4f) continue;
            float distance = Heuristic(cell, to);
            if (distance < bestDistance) { best = cell; bestDistance = distance; }
            if (++expanded > limit) break;
            int x = cell % grid.Width, z = cell / grid.Width;
            for (int dz = -1; dz <= 1; dz++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int nx = x + dx, nz = z + dz;
                    if (nx < 0 || nz < 0 || nx >= grid.Width || nz >= grid.Depth) continue;
                    int next = nz * grid.Width + nx;
                    if (!grid.CanStep(cell, next)) continue;
                    // No cutting corners past an obstacle.
                    if (dx != 0 && dz != 0 && (!grid.CanStep(cell, z * grid.Width + nx) || !grid.CanStep(cell, nz * grid.Width + x))) continue;
                    float step = cost[cell] + (dx != 0 && dz != 0 ? Diagonal : 1f);
                    if (visited[next] == search && step >= cost[next]) continue;
                    Visit(next, cell, step);
                    open.Enqueue(next, step + Heuristic(next, to));
                }
            }
        }
        return best;
    }

    /// <summary>Numbers each set of walkable cells joined by steps (from 1; 0 is no ground), with the parent buffer as the flood's stack.</summary>
    private void LabelRegions()
    {
        int regions = 0;
        var stack = parent;
        for (int seed = 0; seed < region.Length; seed++)
        {
            if (region[seed] != 0 || !grid.IsWalkable(seed)) continue;
            region[seed] = ++regions;
            int top = 0;
            stack[top++] = seed;
            while (top > 0)
            {
                int cell = stack[--top];
                int x = cell % grid.Width, z = cell / grid.Width;
                for (int dz = -1; dz <= 1; dz++)
                {
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx, nz = z + dz;
                        if ((dx == 0 && dz == 0) || nx < 0 || nz < 0 || nx >= grid.Width || nz >= grid.Depth) continue;
                        int next = nz * grid.Width + nx;
                        if (region[next] != 0 || !grid.CanStep(cell, next)) continue;
                        if (dx != 0 && dz != 0 && (!grid.CanStep(cell, z * grid.Width + nx) || !grid.CanStep(cell, nz * grid.Width + x))) continue;
                        region[next] = regions;
                        stack[top++] = next;
                    }
                }
            }
        }
    }

    private void Visit(int cell, int from, float pathCost)
    {
        visited[cell] = search;
        parent[cell] = from;
        cost[cell] = pathCost;
    }

    private float Heuristic(int a, int b)
    {
        int dx = Math.Abs(a % grid.Width - b % grid.Width);
        int dz = Math.Abs(a / grid.Width - b / grid.Width);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    /// <summary>The cell itself when walkable, else the closest walkable cell in a small ring around it.</summary>
    private int NearestWalkable(int cell)
    {
        if (grid.IsWalkable(cell)) return cell;
        int x = cell % grid.Width, z = cell / grid.Width;
        for (int ring = 1; ring <= 8; ring++)
        {
            for (int dz = -ring; dz <= ring; dz++)
            {
                for (int dx = -ring; dx <= ring; dx++)
                {
                    if (Math.Max(Math.Abs(dx), Math.Abs(dz)) != ring) continue;
                    int nx = x + dx, nz = z + dz;
                    if (nx < 0 || nz < 0 || nx >= grid.Width || nz >= grid.Depth) continue;
                    if (grid.IsWalkable(nz * grid.Width + nx)) return nz * grid.Width + nx;
                }
            }
        }
        return -1;
    }
}
