/*
 * Copies mesh lists into native buffers that raylib allocates, then sends them to the graphics
 * card, so the window must already be open.
 */
using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace DeadlineDrive.Desktop.Raylib.Rendering;

/// <summary>Uploads <see cref="MeshData"/> into a raylib mesh; raylib owns the copies it makes and frees them on unload.</summary>
internal static class GpuMesh
{
    public static unsafe RlMesh Upload(MeshData data, bool dynamic)
    {
        var mesh = new RlMesh
        {
            VertexCount = data.VertexCount,
            TriangleCount = data.Indices.Count / 3,
        };
        // The allocations take their sizes from the counts set above, and each copy below throws
        // if its list is longer than its buffer.
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        CollectionsMarshal.AsSpan(data.Positions).CopyTo(mesh.VerticesAs<System.Numerics.Vector3>());
        CollectionsMarshal.AsSpan(data.Normals).CopyTo(mesh.NormalsAs<System.Numerics.Vector3>());
        CollectionsMarshal.AsSpan(data.Uvs).CopyTo(mesh.TexCoordsAs<System.Numerics.Vector2>());
        // Indices are 16-bit, so one mesh can address at most 65,536 vertices.
        CollectionsMarshal.AsSpan(data.Indices).CopyTo(mesh.IndicesAs<ushort>());
        // Without a colour buffer raylib supplies white, which leaves the shader's colour product
        // unchanged.
        if (data.HasVertexColors)
        {
            mesh.AllocColors();
            CollectionsMarshal.AsSpan(data.Colors).CopyTo(mesh.ColorsAs<uint>());
        }
        UploadMesh(ref mesh, dynamic);
        return mesh;
    }
}
