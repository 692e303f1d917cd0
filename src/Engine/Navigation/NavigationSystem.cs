using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Engine.Navigation;

/// <summary>
/// The navigation of one scene: a grid of its static colliders, built a slice of <see cref="CellsPerFrame"/> cells
/// every frame from the frame after the scenery appears, and again after static scenery was added or removed (at
/// most once a second, so that a burst of debris does not rebuild it again and again); agents keep the last grid
/// until the new one is done. The grid in use and the one before it take turns, with their path finders, so that a
/// rebuild samples into the older one's buffers instead of allocating a grid's worth of arrays. A scene that wants
/// its grid ready before anyone walks gets this system when it builds its scenery, as a level does; a path asked for
/// before there is any grid at all finishes the grid there and then.
/// </summary>
public sealed class NavigationSystem : SceneSystem
{
    private const float RebuildInterval = 1f;
    private PathFinder? finder;
    private PathFinder? spare;
    private NavGridSampler? sampler;
    private NavGridSampler? building;
    private int builtVersion = -1;
    private float builtAt = float.NegativeInfinity;
    private float budgetTime = float.NaN;
    private int searchCellsLeft;
    private int agentsSeen;

    public NavSettings Settings { get; set; } = new();

    /// <summary>The scene's active path agents, for keeping them apart.</summary>
    internal Crowd Crowd { get; } = new();

    /// <summary>
    /// Grid cells that path searches may look at in one frame, so that a horde that wants new paths at once spreads
    /// them over the next frames instead of stalling one. A search is never cut short for it: one that looks at more
    /// cells than are left takes them from the frames after, so searches cost about this much a frame on average.
    /// </summary>
    public int SearchCellsPerFrame { get; set; } = 16_384;

    /// <summary>
    /// Grid cells sampled in one frame while a grid is built: a level's grid of a few hundred thousand cells takes
    /// about a second and a half of frames, a few milliseconds each.
    /// </summary>
    public int CellsPerFrame { get; set; } = 4096;

    /// <summary>Whether a grid is being sampled (the first, or a newer one after the scenery changed).</summary>
    public bool IsBuilding => building is not null;

    /// <summary>Whether a finished grid is there to find paths on, without finishing one that is still being sampled as <see cref="PathFinder"/> would.</summary>
    public bool HasGrid => finder is not null;

    /// <summary>The path finder over the latest finished grid; null while the scene has no static scenery.</summary>
    public PathFinder? PathFinder
    {
        get
        {
            StartIfStale();
            if (finder is null && building is not null) Advance(int.MaxValue);
            return finder;
        }
    }

    /// <summary>The next agent's share of the repath interval: spread evenly over [0, 1) however many agents there are, by steps of the golden ratio.</summary>
    internal float NextPhase() => ++agentsSeen * 0.618034f % 1f;

    /// <summary>
    /// Plans a path on the latest grid from this frame's allowance of searched cells; false, with the path untouched,
    /// when the allowance is spent (ask again next frame). <paramref name="found"/> is whether the path reaches the
    /// goal rather than the nearest cell to it.
    /// </summary>
    public bool TrySearch(Vector3 start, Vector3 goal, List<Vector3> path, out bool found)
    {
        found = false;
        var pathFinder = PathFinder;
        if (pathFinder is null) return false;
        float now = Scene.Runtime.Time.Time;
        if (now != budgetTime)
        {
            budgetTime = now;
            searchCellsLeft = Math.Min(searchCellsLeft, 0) + SearchCellsPerFrame;
        }
        if (searchCellsLeft <= 0) return false;
        found = pathFinder.FindPath(start, goal, path);
        searchCellsLeft -= pathFinder.LastSearchCells;
        return true;
    }

    protected override void AfterInput()
    {
        StartIfStale();
        if (building is not null) Advance(CellsPerFrame);
    }

    private void StartIfStale()
    {
        var physics = Scene.FindSystem<PhysicsWorld>();
        if (physics is null || physics.StaticVersion == builtVersion) return;
        float now = Scene.Runtime.Time.Time;
        if (finder is not null && now - builtAt < RebuildInterval) return;
        builtVersion = physics.StaticVersion;
        builtAt = now;
        if (!TryGetArea(physics, out var area))
        {
            building = null;
            finder = null;
            return;
        }
        sampler ??= new NavGridSampler(physics);
        // A build cut short by a newer change leaves its grid unused by any finder: sample into it again.
        var unused = sampler.Grid is { } last && last != finder?.Grid ? last : spare?.Grid;
        sampler.Begin(area, Settings, unused);
        building = sampler;
    }

    private void Advance(int cells)
    {
        if (!building!.Advance(cells)) return;
        var grid = building.Grid!;
        building = null;
        if (spare is null)
        {
            // The spare is made with the first grid, while the level is still settling, so that the first rebuild in
            // play allocates nothing either.
            finder = new PathFinder(grid);
            spare = PathFinder.Spare(grid);
            return;
        }
        var previous = finder;
        spare.Rebind(grid);
        finder = spare;
        spare = previous ?? PathFinder.Spare(grid);
    }

    /// <summary>The bounds of every solid static collider; false when there is none.</summary>
    private static bool TryGetArea(PhysicsWorld physics, out Rendering.Bounds area)
    {
        var bodies = physics.StaticBodies;
        area = default;
        bool any = false;
        for (int i = 0; i < bodies.Count; i++)
        {
            var colliders = bodies[i].Colliders;
            for (int c = 0; c < colliders.Count; c++)
            {
                if (colliders[c].IsTrigger) continue;
                var bounds = colliders[c].Bounds;
                area = any ? new Rendering.Bounds(Vector3.Min(area.Min, bounds.Min), Vector3.Max(area.Max, bounds.Max)) : bounds;
                any = true;
            }
        }
        return any;
    }
}
