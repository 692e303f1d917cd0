using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Engine.Packages.Vehicles;

public sealed partial class ChaseCamera
{
    /// <summary>How much further back and higher the far view stands than the near one.</summary>
    public const float FarScale = 1.6f;

    /// <summary>Metres the camera keeps from a wall or the ground, more than its near plane, so it never sees into them.</summary>
    public const float Clearance = 0.35f;

    /// <summary>The probe meets static scenery only: the vehicle itself, zombies and loose props never push the camera in.</summary>
    private static readonly QueryFilter Scenery = new() { StaticOnly = true };

    /// <summary>
    /// Metres across, in both directions of the ground, below which an obstacle is seen past rather than dodged: a
    /// lamp post or a tree trunk passing between the camera and the target would only make the picture jump.
    /// </summary>
    public const float ThinBelow = 1.2f;

    private const int MaxThinPassed = 4;

    /// <summary>Metres out from the pivot along <paramref name="direction"/>, up to <paramref name="full"/>, that are clear of scenery.</summary>
    [HotPath]
    private float ClearReach(Vector3 pivot, Vector3 direction, float full)
    {
        if (full <= 1e-3f) return full;
        var physics = Scene.GetSystem<PhysicsWorld>();
        float from = 0f;
        for (int passed = 0; passed <= MaxThinPassed; passed++)
        {
            float left = full + Clearance - from;
            if (left <= 0f || !physics.Raycast(pivot + direction * from, direction, left, out var hit, Scenery)) return full;
            float across = Thickness(hit.Collider);
            if (across >= ThinBelow) return MathF.Max(from + hit.Distance - Clearance, 0f);
            // On past the thin thing, from beyond its far side: a ray that starts inside a solid may stop at once.
            from += hit.Distance + across + 0.05f;
        }
        return full;
    }

    /// <summary>The widest horizontal extent of a solid's bounds; a mesh (the terrain, a road) always counts as wide.</summary>
    private static float Thickness(Collider collider)
    {
        if (collider is MeshCollider) return float.MaxValue;
        var size = collider.Bounds.Size;
        return MathF.Max(size.X, size.Z);
    }

    /// <summary>Pulled in along a line that grazes a slope, the camera can be clear of it and still almost touch it: it rises.</summary>
    [HotPath]
    private Vector3 AboveGround(Vector3 place)
    {
        var justAbove = place + Vector3.UnitY * Clearance;
        if (Scene.GetSystem<PhysicsWorld>().Raycast(justAbove, -Vector3.UnitY, 3f * Clearance, out var ground, Scenery) && ground.Normal.Y > 0.3f)
        {
            // On a slope the height that keeps the clearance square to the surface is a little more than the clearance.
            place.Y = MathF.Max(place.Y, ground.Point.Y + Clearance / ground.Normal.Y);
        }
        return place;
    }
}
