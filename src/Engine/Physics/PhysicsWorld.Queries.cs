/*
 * Answers spatial questions about the scene's colliders: rays, overlaps with spheres and boxes,
 * and capsule sweeps. Each query runs on Jitter2's dynamic tree and turns the shapes found into
 * colliders through shapeOwners. Casts filter by way of AcceptsProxy, which reads activeFilter, so
 * the filter must be stored before the cast starts. Both overlap methods only prepare a shape and
 * its bounds, and share the search in Overlap. The filter, stamp and candidate list are fields
 * used by successive queries, so queries must not run at the same time.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace DeadlineDrive.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> queryCandidates = [];
    /// <summary>
    /// Both filter delegates are made on first use and kept, so that later casts allocate none;
    /// what varies goes through activeFilter.
    /// </summary>
    private DynamicTree.RayCastFilterPre? rayFilter;
    private DynamicTree.SweepCastFilterPre? sweepFilter;
    private QueryFilter activeFilter;
    private int queryStamp;

    /// <summary>The nearest collider along a ray, within <paramref name="maxDistance"/> metres.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, QueryFilter filter = default)
    {
        hit = default;
        // A direction shorter than a millionth cannot be normalised reliably: a zero vector would
        // become NaN.
        if (unloaded || direction.LengthSquared() < 1e-12f) return false;
        var unit = Vector3.Normalize(direction);
        activeFilter = filter;
        rayFilter ??= AcceptsProxy;
        if (!world.DynamicTree.RayCast(origin.ToJitter(), unit.ToJitter(), maxDistance, rayFilter, null, out var proxy, out var normal, out float lambda)) return false;
        if (proxy is not RigidBodyShape shape || !shapeOwners.TryGetValue(shape.ShapeId, out var collider)) return false;
        // Since the direction has length one, lambda is in metres: a direction of (0, 0, 5) and a
        // surface 3 m away give 3, and a point at origin + (0, 0, 3).
        hit = new RaycastHit(origin + unit * lambda, normal.ToNumerics(), lambda, collider);
        return true;
    }

    /// <summary>Appends every collider that overlaps the sphere to <paramref name="results"/>, each once; returns how many were added.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, QueryFilter filter = default)
    {
        var sphere = SupportPrimitives.CreateSphere(radius);
        var extent = new Vector3(radius);
        return Overlap(sphere, JQuaternion.Identity, center, center - extent, center + extent, results, filter);
    }

    /// <summary>Appends every collider that overlaps the box (half extents, turned by <paramref name="rotation"/>); returns how many were added.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider> results, QueryFilter filter = default)
    {
        var box = SupportPrimitives.CreateBox(halfExtents.ToJitter());
        var matrix = Matrix4x4.CreateFromQuaternion(rotation);
        // Half extents of the world-aligned box round the turned one: each world axis sums the
        // absolute share of the three box axes. Half extents (2, 1, 1) turned 90 degrees about Y
        // give (1, 1, 2).
        var extent = new Vector3(
            Math.Abs(matrix.M11) * halfExtents.X + Math.Abs(matrix.M21) * halfExtents.Y + Math.Abs(matrix.M31) * halfExtents.Z,
            Math.Abs(matrix.M12) * halfExtents.X + Math.Abs(matrix.M22) * halfExtents.Y + Math.Abs(matrix.M32) * halfExtents.Z,
            Math.Abs(matrix.M13) * halfExtents.X + Math.Abs(matrix.M23) * halfExtents.Y + Math.Abs(matrix.M33) * halfExtents.Z);
        return Overlap(box, rotation.ToJitter(), center, center - extent, center + extent, results, filter);
    }

    /// <summary>Sweeps an upright capsule; the normal returned is the surface's, pointing back at the capsule.</summary>
    internal bool SweepCapsule(float radius, float halfLength, Vector3 center, Vector3 direction, float maxDistance, SceneObject ignore,
        out Vector3 surfaceNormal, out Vector3 contact, out float distance)
    {
        surfaceNormal = Vector3.Zero;
        contact = Vector3.Zero;
        distance = 0f;
        activeFilter = new QueryFilter { Ignore = ignore };
        sweepFilter ??= AcceptsProxy;
        if (!world.DynamicTree.SweepCastCapsule(radius, halfLength, JQuaternion.Identity, center.ToJitter(), direction.ToJitter(), maxDistance,
                sweepFilter, null, out _, out _, out var hitPoint, out var normal, out float lambda)) return false;
        surfaceNormal = -normal.ToNumerics();
        contact = hitPoint.ToNumerics();
        distance = lambda;
        return true;
    }

    /// <summary>
    /// The tree first yields shapes whose bounds meet the box from min to max, then the narrow
    /// phase tests the real shapes.
    /// </summary>
    private int Overlap<T>(in T support, JQuaternion orientation, Vector3 center, Vector3 min, Vector3 max, List<Collider> results, QueryFilter filter)
        where T : ISupportMappable
    {
        if (unloaded) return 0;
        // A new stamp per query marks colliders already added without a set: a mesh touched by
        // three of its triangles is added once.
        queryStamp++;
        queryCandidates.Clear();
        var sink = new CollectionSink<IDynamicTreeProxy>(queryCandidates);
        world.DynamicTree.Query(ref sink, new JBoundingBox(min.ToJitter(), max.ToJitter()));
        var position = center.ToJitter();
        int added = 0;
        for (int i = 0; i < queryCandidates.Count; i++)
        {
            if (queryCandidates[i] is not RigidBodyShape shape || !shapeOwners.TryGetValue(shape.ShapeId, out var collider)) continue;
            if (collider.QueryStamp == queryStamp || !filter.Accepts(collider)) continue;
            var body = shape.RigidBody;
            if (!NarrowPhase.Overlap(support, shape, orientation, body.Orientation, position, body.Position)) continue;
            // Stamped only after a real overlap, so that a collider whose first triangle misses is
            // still tested with its others.
            collider.QueryStamp = queryStamp;
            results.Add(collider);
            added++;
        }
        return added;
    }

    private bool AcceptsProxy(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && shapeOwners.TryGetValue(shape.ShapeId, out var collider) && activeFilter.Accepts(collider);
}
