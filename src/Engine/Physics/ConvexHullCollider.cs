using System.Numerics;
using DeadlineDrive.Engine.Rendering;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace DeadlineDrive.Engine.Physics;

/// <summary>The convex hull of a mesh's vertices: the right shape for a moving body whose outline is not a primitive.</summary>
public sealed class ConvexHullCollider : Collider
{
    private Mesh? mesh;

    /// <summary>Assigning a mesh, the same one too, builds the hull again from its current vertices.</summary>
    public Mesh? Mesh
    {
        get => mesh;
        set { mesh = value; Rebuild(); }
    }

    internal override void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> output)
    {
        if (mesh is null || mesh.VertexCount < 4) return;
        var source = mesh.VertexSpan;
        var points = new JVector[source.Length];
        for (int i = 0; i < source.Length; i++) points[i] = Vector3.Transform(source[i] + Center, toBody).ToJitter();
        output.Add(new PointCloudShape(points));
    }
}
