using System.Numerics;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Engine.Navigation;

/// <summary>
/// Samples a <see cref="NavGrid"/> a slice of cells at a time: per cell a ray finds the ground and a box over it
/// looks for obstacles; once every cell is sampled, the open cells are eroded by the agent's radius. A level's grid
/// is so spread over many frames instead of stalling one; the grid is for use only once <see cref="IsDone"/>.
/// </summary>
internal sealed class NavGridSampler
{
    private readonly PhysicsWorld physics;
    private readonly QueryFilter filter = new() { StaticOnly = true };
    private readonly List<Collider> found = [];
    private readonly bool[] open;
    private readonly float top;
    private readonly float rayLength;
    private readonly float walkableCos;
    private readonly float stepHeight;
    private readonly float clearance;
    private readonly Vector3 bodyHalfSize;
    private readonly int erosionReach;
    private int next;

    public NavGridSampler(PhysicsWorld physics, Rendering.Bounds area, NavSettings settings)
    {
        this.physics = physics;
        Grid = NavGrid.Cover(area, settings);
        open = new bool[Grid.CellCount];
        top = area.Max.Y + 1f;
        rayLength = top - area.Min.Y + 1f;
        walkableCos = MathF.Cos(settings.MaxSlope * MathF.PI / 180f);
        stepHeight = settings.StepHeight;
        clearance = Math.Max(settings.AgentHeight - settings.StepHeight, 0.1f);
        bodyHalfSize = new Vector3(Grid.CellSize * 0.45f, clearance * 0.5f, Grid.CellSize * 0.45f);
        erosionReach = (int)MathF.Ceiling(settings.AgentRadius / Grid.CellSize);
    }

    public NavGrid Grid { get; }

    public bool IsDone { get; private set; }

    /// <summary>Samples up to <paramref name="cells"/> more cells, and erodes after the last; true once the grid is done.</summary>
    public bool Advance(int cells)
    {
        if (IsDone) return true;
        int end = (int)Math.Min((long)next + Math.Max(cells, 1), Grid.CellCount);
        for (; next < end; next++) Sample(next);
        if (next < Grid.CellCount) return false;
        Grid.Erode(open, erosionReach);
        IsDone = true;
        return true;
    }

    private void Sample(int cell)
    {
        var center = Grid.CellCenter(cell);
        if (!physics.Raycast(new Vector3(center.X, top, center.Z), -Vector3.UnitY, rayLength, out var ground, filter)) return;
        // Steep cells keep their height too: an agent on the edge of a slope samples it.
        Grid.SetHeight(cell, ground.Point.Y);
        if (ground.Normal.Y < walkableCos) return;
        var body = new Vector3(center.X, ground.Point.Y + stepHeight + clearance * 0.5f, center.Z);
        found.Clear();
        open[cell] = physics.OverlapBox(body, bodyHalfSize, Quaternion.Identity, found, filter) == 0;
    }
}
