using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content.Levels;

/// <summary>Collects triangles with a colour each into a flat-shaded mesh (every triangle has its own vertices and normal).</summary>
public sealed class FlatMeshBuilder
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector4> colors = [];

    public int TriangleCount => vertices.Count / 3;

    /// <summary>Adds a triangle wound clockwise as seen from the side it faces.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color colour)
    {
        var normal = Vector3.Cross(b - a, c - a);
        normal = normal.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(normal);
        var rgba = colour.ToVector4();
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        for (int i = 0; i < 3; i++)
        {
            normals.Add(normal);
            colors.Add(rgba);
        }
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name);
        var indices = new int[vertices.Count];
        for (int i = 0; i < indices.Length; i++) indices[i] = i;
        mesh.Set([.. vertices], indices, [.. normals], null, [.. colors]);
        return mesh;
    }
}
