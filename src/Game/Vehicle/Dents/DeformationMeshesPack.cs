using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Vehicle.Dents;

/// <summary>
/// Dents the body's panels where hard knocks land. Knocks faster than <see cref="minVelocity"/> are only recorded, in
/// the body's own frame; at most once per 0.12 s to 0.28 s the record is merged into one mean knock, which moves every
/// vertex near it to exactly <see cref="maxDeformation"/> from its rest position, in the direction it is pushed. So a
/// panel never tears nor caves in deeper than that, however often it is hit; a dented panel gets its normals, bounds
/// and collider rebuilt, and a panel the knock did not reach is left untouched.
/// </summary>
public sealed class DeformationMeshesPack : Component
{
    public const float DefaultImpactDamage = 3f;
    public const float DefaultRadius = 0.7f;
    public const float DefaultMaxDeformation = 0.16f;
    public const float DefaultMinVelocity = 5f;

    /// <summary>The shortest wait between dents before the jitter.</summary>
    public const float Interval = 0.2f;

    /// <summary>How far the next wait is shifted, as a fraction of <see cref="Interval"/>, either way.</summary>
    public const float IntervalJitter = 0.4f;

    /// <summary>A mean knock slower than this (squared, in units per second) dents nothing.</summary>
    public const float WeakPushSquared = 1.5f;

    /// <summary>How much of the mean knock's velocity becomes the push.</summary>
    public const float PushScale = 0.02f;

    private const float ZeroLength = 0.00001f;

    public List<MeshRenderer> meshFilters = [];
    public List<MeshCollider?> colliders = [];
    public float ImpactDamage = DefaultImpactDamage;
    public float radiusDeformate = DefaultRadius;
    public float maxDeformation = DefaultMaxDeformation;
    public float minVelocity = DefaultMinVelocity;
    public List<Vector3[]> originalVertices = [];
    public float nextTimeDeform;
    public Vector3 sumPosImpacts;
    public Vector3 sumVelocityImpacts;
    public int sumImpacts;

    private Vector3[][] working = [];

    /// <summary>How many dents have been made, for the tests and the benchmark.</summary>
    public int DentCount { get; private set; }

    protected override void OnFirstFrame()
    {
        originalVertices = new List<Vector3[]>(meshFilters.Count);
        working = new Vector3[meshFilters.Count][];
        for (int i = 0; i < meshFilters.Count; i++)
        {
            var mesh = meshFilters[i].Mesh;
            var rest = mesh is null ? [] : mesh.VertexSpan.ToArray();
            originalVertices.Add(rest);
            working[i] = new Vector3[rest.Length];
            if (mesh is not null) mesh.IsDynamic = true;
            if (i < colliders.Count && colliders[i] is { } collider) collider.Mesh = mesh;
        }
    }

    protected override void OnCollisionEntered(Collision collision) => RecordImpact(collision.RelativeVelocity, collision.Contacts);

    /// <summary>Records a knock at the mean of <paramref name="points"/>, if it came faster than <see cref="minVelocity"/>.</summary>
    public void RecordImpact(Vector3 velocity, ReadOnlySpan<ContactPoint> points)
    {
        if (velocity.Length() <= minVelocity || points.Length == 0) return;
        var sum = Vector3.Zero;
        for (int i = 0; i < points.Length; i++) sum += points[i].Point;
        var mean = sum / points.Length;
        sumPosImpacts += Transform.InverseTransformPoint(mean);
        sumVelocityImpacts += Transform.InverseTransformDirection(velocity);
        sumImpacts++;
    }

    protected override void OnPhysicsStep()
    {
        float now = Time.Time;
        if (now - nextTimeDeform < Interval || sumImpacts < 1) return;
        sumPosImpacts /= sumImpacts;
        sumVelocityImpacts /= sumImpacts;
        var push = Vector3.Zero;
        if (sumVelocityImpacts.LengthSquared() > WeakPushSquared) push = Transform.TransformDirection(sumVelocityImpacts) * PushScale;
        if (push.LengthSquared() > 0f && originalVertices.Count == meshFilters.Count)
        {
            var point = Transform.TransformPoint(sumPosImpacts);
            for (int i = 0; i < meshFilters.Count; i++)
            {
                var mesh = meshFilters[i].Mesh;
                if (mesh is not null) DeformationMesh(mesh, originalVertices[i], meshFilters[i].Transform, point, push, i);
            }
            DentCount++;
        }
        sumImpacts = 0;
        sumPosImpacts = Vector3.Zero;
        sumVelocityImpacts = Vector3.Zero;
        nextTimeDeform = now + Runtime.Random.Range(-IntervalJitter, IntervalJitter) * Interval;
    }

    /// <summary>Dents one panel; <paramref name="contactPoint"/> and <paramref name="contactVelocity"/> are in world space.</summary>
    public void DeformationMesh(Mesh mesh, Vector3[] originalVerts, Transform localTransfrom, Vector3 contactPoint, Vector3 contactVelocity, int i)
    {
        var vertices = i < working.Length && working[i].Length == mesh.VertexCount ? working[i] : new Vector3[mesh.VertexCount];
        mesh.VertexSpan.CopyTo(vertices);
        var localPoint = localTransfrom.InverseTransformPoint(contactPoint);
        var localPush = localTransfrom.InverseTransformDirection(contactVelocity);
        bool changed = false;
        for (int j = 0; j < vertices.Length; j++)
        {
            float d = Vector3.Distance(localPoint, vertices[j]);
            if (d > radiusDeformate) continue;
            var moved = vertices[j] + localPush * ((radiusDeformate - d) * ImpactDamage);
            var offset = moved - originalVerts[j];
            float length = offset.Length();
            var direction = length > ZeroLength ? offset / length : Vector3.Zero;
            vertices[j] = originalVerts[j] + direction * maxDeformation;
            changed = true;
        }
        if (!changed) return;
        mesh.SetVertices(vertices);
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        if (i < colliders.Count && colliders[i] is { } collider) collider.Mesh = mesh;
    }
}
