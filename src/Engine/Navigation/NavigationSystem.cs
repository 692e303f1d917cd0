using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Engine.Navigation;

/// <summary>
/// The navigation of one scene: a grid of its static colliders, built when an agent first asks for a path and again
/// after static scenery was added or removed (at most once a second, so that a burst of debris does not rebuild it
/// again and again).
/// </summary>
public sealed class NavigationSystem : SceneSystem
{
    private const float RebuildInterval = 1f;
    private PathFinder? finder;
    private int builtVersion = -1;
    private float builtAt = float.NegativeInfinity;
    private float budgetTime = float.NaN;
    private int searchesLeft;

    public NavSettings Settings { get; set; } = new();

    /// <summary>The scene's active path agents, for keeping them apart.</summary>
    internal Crowd Crowd { get; } = new();

    /// <summary>
    /// Grid searches allowed in one frame, so that a horde that wants new paths at once spreads them over the next
    /// frames instead of stalling one.
    /// </summary>
    public int SearchesPerFrame { get; set; } = 12;

    /// <summary>The path finder over the current grid; null while the scene has no static scenery.</summary>
    public PathFinder? PathFinder
    {
        get
        {
            var physics = Scene.FindSystem<PhysicsWorld>();
            if (physics is null) return null;
            float now = Scene.Runtime.Time.Time;
            bool stale = physics.StaticVersion != builtVersion && (finder is null || now - builtAt >= RebuildInterval);
            if (stale) Rebuild(physics, now);
            return finder;
        }
    }

    /// <summary>Takes one search from this frame's allowance; false when it is spent.</summary>
    public bool TryStartSearch()
    {
        float now = Scene.Runtime.Time.Time;
        if (now != budgetTime)
        {
            budgetTime = now;
            searchesLeft = SearchesPerFrame;
        }
        if (searchesLeft <= 0) return false;
        searchesLeft--;
        return true;
    }

    private void Rebuild(PhysicsWorld physics, float now)
    {
        builtVersion = physics.StaticVersion;
        builtAt = now;
        var bodies = physics.StaticBodies;
        var area = default(Rendering.Bounds);
        bool any = false;
        for (int i = 0; i < bodies.Count; i++)
        {
            var colliders = bodies[i].Colliders;
            for (int c = 0; c < colliders.Count; c++)
            {
                if (colliders[c].IsTrigger) continue;
                var bounds = colliders[c].Bounds;
                area = any ? new Rendering.Bounds(System.Numerics.Vector3.Min(area.Min, bounds.Min), System.Numerics.Vector3.Max(area.Max, bounds.Max)) : bounds;
                any = true;
            }
        }
        finder = any ? new PathFinder(NavGrid.Build(physics, area, Settings)) : null;
    }
}
