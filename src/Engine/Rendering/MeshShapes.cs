using System.Numerics;

namespace DeadlineDrive.Engine.Rendering;

/// <summary>
/// Simple flat-shaded meshes made in code. Every face has its own vertices, so each face shades as one flat colour
/// (the low-poly look). Triangles are wound clockwise as seen from the side they face.
/// </summary>
public static class MeshShapes
{
    /// <summary>A box of <paramref name="size"/> centred on the origin, optionally with one colour on every vertex.</summary>
    public static Mesh Box(Vector3 size, Color? color = null)
    {
        var h = size * 0.5f;
        var vertices = new List<Vector3>(24);
        var normals = new List<Vector3>(24);
        var uvs = new List<Vector2>(24);
        var triangles = new List<int>(36);
        void Face(Vector3 normal, Vector3 right, Vector3 up)
        {
            int start = vertices.Count;
            var centre = normal * Vector3.Abs(Vector3.Dot(normal, h) * Vector3.One);
            var r = right * Vector3.Abs(Vector3.Dot(right, h) * Vector3.One);
            var u = up * Vector3.Abs(Vector3.Dot(up, h) * Vector3.One);
            vertices.AddRange([centre - r - u, centre - r + u, centre + r + u, centre + r - u]);
            uvs.AddRange([new(0f, 1f), new(0f, 0f), new(1f, 0f), new(1f, 1f)]);
            for (int i = 0; i < 4; i++) normals.Add(normal);
            triangles.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        }
        // Each face seen from outside: "right" and "up" as a viewer facing it sees them.
        Face(-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        Face(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        return Build("box", vertices, triangles, normals, uvs, color);
    }

    /// <summary>A flat square on the XZ plane facing up, centred on the origin; its texture repeats once per tile.</summary>
    public static Mesh Plane(float size, float tile = 1f, Color? color = null)
    {
        float h = size * 0.5f;
        float repeat = size / Math.Max(tile, 1e-3f);
        Vector3[] vertices = [new(-h, 0f, -h), new(-h, 0f, h), new(h, 0f, h), new(h, 0f, -h)];
        Vector2[] uvs = [new(0f, repeat), new(0f, 0f), new(repeat, 0f), new(repeat, repeat)];
        return Build("plane", [.. vertices], [0, 1, 2, 0, 2, 3], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [.. uvs], color);
    }

    private static Mesh Build(string name, List<Vector3> vertices, List<int> triangles, List<Vector3> normals, List<Vector2> uvs, Color? color)
    {
        var mesh = new Mesh(name);
        Vector4[]? colors = null;
        if (color is { } c)
        {
            colors = new Vector4[vertices.Count];
            Array.Fill(colors, c.ToVector4());
        }
        mesh.Set([.. vertices], [.. triangles], [.. normals], [.. uvs], colors);
        return mesh;
    }
}
