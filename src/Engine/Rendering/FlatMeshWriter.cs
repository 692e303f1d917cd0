/*
 * Gathers triangles and quads in four lists that Build copies into one Mesh. Quad and Triangle
 * give each face its own vertices, sharing none with its neighbours, so that its single normal
 * shades it flat. Callers may list corners in either direction around the edge, because the
 * outward vector decides both the normal and the winding.
 */
using System.Numerics;

namespace DeadlineDrive.Engine.Rendering;

/// <summary>Collects flat faces for <see cref="MeshBuilder"/>, turning each the way its outward direction says.</summary>
internal sealed class FlatMeshWriter(string name)
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> triangles = [];

    /// <summary>A four-cornered face, corners in order around its edge; the corners get the texture's corners.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward)
    {
        // Normal and winding come from a, b and c alone, so d must lie in their plane and the
        // outline must be convex.
        var normal = FaceNormal(a, b, c, outward);
        bool flip = Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0f;
        // Taken before the corners are added, as indices count from here: with 4 vertices stored,
        // the quad becomes 4,5,6 and 4,6,7, or 4,6,5 and 4,7,6 when flipped.
        int first = vertices.Count;
        Add(a, normal, new Vector2(0f, 1f));
        Add(b, normal, new Vector2(1f, 1f));
        Add(c, normal, new Vector2(1f, 0f));
        Add(d, normal, new Vector2(0f, 0f));
        Indices(first, first + 1, first + 2, flip);
        Indices(first, first + 2, first + 3, flip);
    }

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward)
    {
        var normal = FaceNormal(a, b, c, outward);
        bool flip = Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0f;
        int first = vertices.Count;
        Add(a, normal, new Vector2(0.5f, 0f));
        Add(b, normal, new Vector2(0f, 1f));
        Add(c, normal, new Vector2(1f, 1f));
        Indices(first, first + 1, first + 2, flip);
    }

    public Mesh Build()
    {
        var mesh = new Mesh(name);
        mesh.Set([.. vertices], [.. triangles], [.. normals], [.. uvs]);
        return mesh;
    }

    private static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c, Vector3 outward)
    {
        var cross = Vector3.Cross(b - a, c - a);
        // A face with almost no area has no usable cross product, so outward stands in and must
        // not be zero.
        if (cross.LengthSquared() < 1e-12f) return Vector3.Normalize(outward);
        var normal = Vector3.Normalize(cross);
        return Vector3.Dot(normal, outward) < 0f ? -normal : normal;
    }

    private void Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        vertices.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
    }

    /// <summary>
    /// Swapping the last two corners reverses the winding, keeping it in step with the normal
    /// FaceNormal turned.
    /// </summary>
    private void Indices(int a, int b, int c, bool flip)
    {
        triangles.Add(a);
        triangles.Add(flip ? c : b);
        triangles.Add(flip ? b : c);
    }
}
