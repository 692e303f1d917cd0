using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Desktop.Raylib.Rendering;

/// <summary>
/// Appends engine meshes to <see cref="MeshData"/>, optionally moved into world space by a matrix: one mesh as it is
/// for a moving object, or many static ones merged into one draw. A mesh too big for 16-bit indices is written out
/// triangle by triangle into as many chunks as it needs.
/// </summary>
internal static class MeshMerger
{
    /// <summary>True when <paramref name="mesh"/> fits into <paramref name="target"/> without passing the index limit.</summary>
    public static bool Fits(MeshData target, Mesh mesh) => target.VertexCount + mesh.VertexCount <= MeshData.MaxVertices;

    /// <summary>Appends the whole mesh, which must fit (see <see cref="Fits"/>).</summary>
    public static void Append(MeshData target, Mesh mesh, in Matrix4x4 toWorld)
    {
        var positions = mesh.VertexSpan;
        var normals = mesh.NormalSpan;
        var uvs = mesh.UvSpan;
        var colors = mesh.ColorSpan;
        var normalMatrix = NormalMatrix(toWorld);
        int first = target.VertexCount;
        if (colors.Length == positions.Length && positions.Length > 0) target.HasVertexColors = true;
        for (int i = 0; i < positions.Length; i++)
        {
            AddVertex(target, i, positions, normals, uvs, colors, toWorld, normalMatrix);
        }
        var triangles = mesh.TriangleSpan;
        for (int i = 0; i < triangles.Length; i++) target.Indices.Add((ushort)(first + triangles[i]));
    }

    /// <summary>
    /// Appends the mesh triangle by triangle, handing each full chunk to <paramref name="flush"/> (which uploads and
    /// clears it); what is left stays in <paramref name="target"/>.
    /// </summary>
    public static void AppendSplit(MeshData target, Mesh mesh, in Matrix4x4 toWorld, Action<MeshData> flush)
    {
        var positions = mesh.VertexSpan;
        var normals = mesh.NormalSpan;
        var uvs = mesh.UvSpan;
        var colors = mesh.ColorSpan;
        var normalMatrix = NormalMatrix(toWorld);
        if (colors.Length == positions.Length && positions.Length > 0) target.HasVertexColors = true;
        var triangles = mesh.TriangleSpan;
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            if (target.VertexCount + 3 > MeshData.MaxVertices)
            {
                flush(target);
                if (colors.Length == positions.Length) target.HasVertexColors = true;
            }
            for (int k = 0; k < 3; k++)
            {
                target.Indices.Add((ushort)target.VertexCount);
                AddVertex(target, triangles[t + k], positions, normals, uvs, colors, toWorld, normalMatrix);
            }
        }
    }

    private static void AddVertex(MeshData target, int i, ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals,
        ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Vector4> colors, in Matrix4x4 toWorld, in Matrix4x4 normalMatrix)
    {
        target.Positions.Add(Vector3.Transform(positions[i], toWorld));
        var normal = i < normals.Length ? Vector3.TransformNormal(normals[i], normalMatrix) : Vector3.UnitY;
        target.Normals.Add(normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY);
        target.Uvs.Add(i < uvs.Length ? uvs[i] : Vector2.Zero);
        target.Colors.Add(i < colors.Length ? MeshData.Pack(colors[i]) : uint.MaxValue);
    }

    /// <summary>The inverse transpose, which keeps normals at right angles to surfaces under uneven scale.</summary>
    private static Matrix4x4 NormalMatrix(in Matrix4x4 toWorld) =>
        Matrix4x4.Invert(toWorld, out var inverse) ? Matrix4x4.Transpose(inverse) : toWorld;
}
