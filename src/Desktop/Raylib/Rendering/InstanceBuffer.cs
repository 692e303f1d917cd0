using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace DeadlineDrive.Desktop.Raylib.Rendering;

/// <summary>
/// One pass's instance matrices on the GPU, uploaded once per frame, and the instanced draw of a mesh's vertex array
/// with a run of them as its per-instance model matrix (see <see cref="LitShaderSource.InstanceLocation"/>).
/// System.Numerics keeps a matrix row by row, which is exactly the column layout GLSL reads for the transposed,
/// column-vector form of the same transform, so the matrices go up as they are.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private const int MatrixBytes = 64;
    private const int ColumnBytes = 16;

    private uint buffer;
    private int capacity;

    public void Upload(ReadOnlySpan<Matrix4x4> instances)
    {
        if (instances.Length > capacity)
        {
            if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
            capacity = Math.Max(instances.Length, capacity * 2);
            buffer = Rlgl.LoadVertexBuffer(null, capacity * MatrixBytes, true);
        }
        fixed (Matrix4x4* data = instances) Rlgl.UpdateVertexBuffer(buffer, data, instances.Length * MatrixBytes, 0);
    }

    /// <summary>Draws <paramref name="mesh"/> once for each of <paramref name="count"/> matrices from <paramref name="first"/>, with the bound shader.</summary>
    public void Draw(RlMesh mesh, int first, int count)
    {
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(buffer);
        for (uint column = 0; column < 4; column++)
        {
            uint location = LitShaderSource.InstanceLocation + column;
            Rlgl.EnableVertexAttribute(location);
            Rlgl.SetVertexAttribute(location, 4, Rlgl.FLOAT, false, MatrixBytes, first * MatrixBytes + (int)column * ColumnBytes);
            Rlgl.SetVertexAttributeDivisor(location, 1);
        }
        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
        buffer = 0;
        capacity = 0;
    }
}
