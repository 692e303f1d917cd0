using System.Numerics;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Engine.Navigation;

/// <summary>
/// Samples a <see cref="NavGrid"/> a slice of cells at a time: per cell a ray finds the ground and a box over it
/// looks for obstacles; once every cell is sampled, the open cells are eroded by the agent's radius. A level's grid
/// is so spread over many frames instead of stalling one; the grid is for use only once <see cref="IsDone"/>. One
/// sampler serves every rebuild of a scene's grid, keeping its buffers.
/// </summary>
internal sealed class NavGridSampler
{
    private readonly PhysicsWorld physics;
    private readonly QueryFilter filter = new() { StaticOnly = true };
    private readonly List<Collider> found = [];
    private bool[] open = [];
    private float top;
    private float rayLength;
    private float walkableCos;
    private float stepHeight;
    private float clearance;
    private Vector3 bodyHalfSize;
    private int erosionReach;
    private int next;

    public NavGridSampler(PhysicsWorld physics) => this.physics = physics;

    /// <summary>Starts sampling the area afresh, into <paramref name="spare"/> when it has the same cells (see <see cref="NavGrid.Cover"/>).</summary>
    public void Begin(Rendering.Bounds area, NavSettings settings, NavGrid? spare)
    {
        Grid = NavGrid.Cover(area, settings, spare);
        if (open.Length == Grid.CellCount) Array.Clear(open);
        else open = new bool[Grid.CellCount];
        next = 0;
        IsDone = false;
        top = area.Max.Y + 1f;
        rayLength = top - area.Min.Y + 1f;
        walkableCos = MathF.Cos(settings.MaxSlope * MathF.PI / 180f);
        stepHeight = settings.StepHeight;
        clearance = Math.Max(settings.AgentHeight - settings.StepHeight, 0.1f);
        bodyHalfSize = new Vector3(Grid.CellSize * 0.45f, clearance * 0.5f, Grid.CellSize * 0.45f);
        erosionReach = (int)MathF.Ceiling(settings.AgentRadius / Grid.CellSize);
    }

    /// <summary>The grid being sampled, or the last one sampled; null before the first <see cref="Begin"/>.</summary>
    public NavGrid? Grid { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>Samples up to <paramref name="cells"/> more cells, and erodes after the last; true once the grid is done.</summary>
    public bool Advance(int cells)
    {
        if (IsDone) return true;
        var grid = Grid!;
        int end = (int)Math.Min((long)next + Math.Max(cells, 1), grid.CellCount);
        for (; next < end; next++) Sample(grid, next);
        if (next < grid.CellCount) return false;
        grid.Erode(open, erosionReach);
        IsDone = true;
        return true;
    }

    private void Sample(NavGrid grid, int cell)
    {
        var center = grid.CellCenter(cell);
        if (!physics.Raycast(new Vector3(center.X, top, center.Z), -Vector3.UnitY, rayLength, out var ground, filter)) return;
        // Steep cells keep their height too: an agent on the edge of a slope samples it.
        grid.SetHeight(cell, ground.Point.Y);
        if (ground.Normal.Y < walkableCos) return;
        var body = new Vector3(center.X, ground.Point.Y + stepHeight + clearance * 0.5f, center.Z);
        found.Clear();
        open[cell] = physics.OverlapBox(body, bodyHalfSize, Quaternion.Identity, found, filter) == 0;
    }
}
