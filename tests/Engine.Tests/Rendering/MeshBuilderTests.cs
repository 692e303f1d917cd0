/*
 * Builds each primitive and walks its index list, computing a normal from the winding of every
 * triangle to compare with the stored normals and with the outward direction. Then it checks that
 * there is one UV per vertex and that the bounds have the expected size around the origin.
 */
using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Engine.Tests.Rendering;

public sealed class MeshBuilderTests
{
    public static TheoryData<string, Func<Mesh>, Vector3> Primitives => new()
    {
        { "box", () => MeshBuilder.Box(new Vector3(2, 1, 4)), new Vector3(2, 1, 4) },
        { "plane", () => MeshBuilder.Plane(new Vector2(6, 3), cells: 3), new Vector3(6, 0, 3) },
        { "cylinder", () => MeshBuilder.Cylinder(0.5f, 2f, sides: 8), new Vector3(1, 2, 1) },
        { "sphere", () => MeshBuilder.Sphere(1.5f, segments: 16, rings: 8), new Vector3(3, 3, 3) },
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitive_IsFlatShaded_WithEveryFaceTurnedOutwards(string name, Func<Mesh> build, Vector3 size)
    {
        var mesh = build();
        var vertices = mesh.VertexSpan;
        var normals = mesh.NormalSpan;
        var triangles = mesh.TriangleSpan;

        Assert.True(triangles.Length > 0, name);
        for (int t = 0; t < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            var face = Vector3.Normalize(Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]));
            var centre = (vertices[a] + vertices[b] + vertices[c]) / 3f;
            // Smooth shading would tilt corner normals away from the face; a dot product above
            // 0.999 allows less than 3 degrees.
            foreach (int corner in new[] { a, b, c }) Assert.True(Vector3.Dot(normals[corner], face) > 0.999f, $"{name}: the normals of triangle {t / 3} are not its face's");
            // The plane runs through the origin, where the outward test would give 0, so it has to
            // face up instead.
            Assert.True(name == "plane" ? face.Y > 0.999f : Vector3.Dot(face, centre) > 0f, $"{name}: triangle {t / 3} faces inwards");
        }
        Assert.Equal(mesh.Uvs.Length, mesh.VertexCount);
        Assert.True(Vector3.Distance(size, mesh.Bounds.Size) < 0.01f, $"{name}: size {mesh.Bounds.Size}");
        Assert.True(mesh.Bounds.Center.Length() < 0.01f, $"{name}: not centred");
    }
}
