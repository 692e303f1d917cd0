using System.Numerics;
using DeadlineDrive.Engine.Rendering;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace DeadlineDrive.Engine.Physics;

/// <summary>
/// Triangle-mesh geometry for level surfaces (roads, terrain, walls). Neighbouring triangles are linked, so that
/// wheels and bodies slide across shared edges without bumps. Meant for static scenery and kinematic bodies.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? mesh;

    /// <summary>Assigning a mesh, the same one too, rebuilds the collision shape from its current vertices.</summary>
    public Mesh? Mesh
    {
        get => mesh;
        set { mesh = value; Rebuild(); }
    }

    internal override void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> output)
    {
        if (mesh is null || mesh.TriangleIndexCount < 3) return;
        var source = mesh.VertexSpan;
        var vertices = new JVector[source.Length];
        for (int i = 0; i < source.Length; i++) vertices[i] = Vector3.Transform(source[i] + Center, toBody).ToJitter();
        var triangles = new TriangleMesh(vertices, mesh.TriangleSpan, ignoreDegenerated: true);
        output.AddRange(TriangleShape.CreateAllShapes(triangles));
    }
}
