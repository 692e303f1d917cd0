using System.Numerics;

namespace DeadlineDrive.Engine.Rendering;

/// <summary>
/// Triangle geometry: vertices, normals, optional colours and texture coordinates, and triangles as index triples.
/// The lists are copied in and out, so changes show only when assigned back; <see cref="Version"/> counts changes, so
/// renderers and colliders know when to upload or rebuild.
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector2[] uvs = [];
    private Vector4[] colors = [];
    private int[] triangles = [];

    public Mesh(string name = "mesh") => Name = name;

    public string Name { get; set; }

    public int Version { get; private set; }

    /// <summary>A hint that the mesh changes often (dents): renderers keep it in memory that is cheap to update.</summary>
    public bool IsDynamic { get; set; }

    public Bounds Bounds { get; private set; }

    public int VertexCount => vertices.Length;

    public int TriangleIndexCount => triangles.Length;

    public Vector3[] Vertices
    {
        get => (Vector3[])vertices.Clone();
        set { vertices = (Vector3[])value.Clone(); RecalculateBounds(); Changed(); }
    }

    public Vector3[] Normals
    {
        get => (Vector3[])normals.Clone();
        set { normals = (Vector3[])value.Clone(); Changed(); }
    }

    public Vector2[] Uvs
    {
        get => (Vector2[])uvs.Clone();
        set { uvs = (Vector2[])value.Clone(); Changed(); }
    }

    /// <summary>Per-vertex colours (linear RGBA, 0..1); empty for a mesh that takes its colour from the material.</summary>
    public Vector4[] Colors
    {
        get => (Vector4[])colors.Clone();
        set { colors = (Vector4[])value.Clone(); Changed(); }
    }

    public int[] Triangles
    {
        get => (int[])triangles.Clone();
        set
        {
            if (value.Length % 3 != 0) throw new ArgumentException("Triangles come in index triples.", nameof(value));
            foreach (var index in value)
            {
                if (index < 0 || index >= vertices.Length) throw new ArgumentException($"Triangle index {index} is outside the {vertices.Length} vertices.", nameof(value));
            }
            triangles = (int[])value.Clone();
            Changed();
        }
    }

    /// <summary>Read-only views without copying, for renderers and colliders.</summary>
    public ReadOnlySpan<Vector3> VertexSpan => vertices;

    public ReadOnlySpan<Vector3> NormalSpan => normals;

    public ReadOnlySpan<Vector2> UvSpan => uvs;

    public ReadOnlySpan<Vector4> ColorSpan => colors;

    public ReadOnlySpan<int> TriangleSpan => triangles;

    /// <summary>
    /// Overwrites the vertex positions in place, without allocating, for meshes rewritten often (dents). The count
    /// must stay the same: the triangles index these vertices. Bounds and normals are left for the caller to rebuild.
    /// </summary>
    public void SetVertices(ReadOnlySpan<Vector3> positions)
    {
        if (positions.Length != vertices.Length) throw new ArgumentException($"The mesh has {vertices.Length} vertices, not {positions.Length}.", nameof(positions));
        positions.CopyTo(vertices);
        Changed();
    }

    /// <summary>Replaces every list at once (builders), checking the triangles against the new vertices.</summary>
    public void Set(Vector3[] newVertices, int[] newTriangles, Vector3[]? newNormals = null, Vector2[]? newUvs = null, Vector4[]? newColors = null)
    {
        vertices = (Vector3[])newVertices.Clone();
        normals = newNormals is null ? [] : (Vector3[])newNormals.Clone();
        uvs = newUvs is null ? [] : (Vector2[])newUvs.Clone();
        colors = newColors is null ? [] : (Vector4[])newColors.Clone();
        triangles = [];
        Triangles = newTriangles;
        RecalculateBounds();
        if (normals.Length != vertices.Length) RecalculateNormals();
    }

    /// <summary>Area-weighted vertex normals from the triangles, written over the old ones when the count allows.</summary>
    public void RecalculateNormals()
    {
        var result = normals.Length == vertices.Length ? normals : new Vector3[vertices.Length];
        Array.Clear(result);
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            result[a] += face;
            result[b] += face;
            result[c] += face;
        }
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = result[i].LengthSquared() > 1e-20f ? Vector3.Normalize(result[i]) : Vector3.UnitY;
        }
        normals = result;
        Changed();
    }

    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        var bounds = new Bounds(vertices[0], vertices[0]);
        for (int i = 1; i < vertices.Length; i++) bounds = bounds.Encapsulate(vertices[i]);
        Bounds = bounds;
    }

    /// <summary>A copy that shares nothing with this mesh: what a holder gets when it needs its own instance.</summary>
    public Mesh Copy() => new(Name)
    {
        vertices = (Vector3[])vertices.Clone(),
        normals = (Vector3[])normals.Clone(),
        uvs = (Vector2[])uvs.Clone(),
        colors = (Vector4[])colors.Clone(),
        triangles = (int[])triangles.Clone(),
        Bounds = Bounds,
        IsDynamic = IsDynamic,
    };

    private void Changed() => Version++;
}
