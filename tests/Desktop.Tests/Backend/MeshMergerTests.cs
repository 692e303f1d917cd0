/*
 * Checks how meshes are gathered into one MeshData buffer. Append adds a transformed mesh behind
 * what is already there, and AppendSplit passes filled buffers to a callback when a mesh is too
 * big for one.
 */
using System.Numerics;
using DeadlineDrive.Desktop.Raylib.Rendering;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Desktop.Tests.Backend;

public sealed class MeshMergerTests
{
    [Fact]
    public void Append_MovesTheMeshIntoWorldSpace_AndOffsetsItsIndices()
    {
        var data = new MeshData();
        var box = MeshBuilder.Box(Vector3.One);
        MeshMerger.Append(data, box, Matrix4x4.Identity);

        MeshMerger.Append(data, box, Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(10f, 0f, 0f));

        Assert.Equal(2 * box.VertexCount, data.VertexCount);
        // The second box's indices follow the first box's, each raised by the first box's vertex
        // count so that it points at its own vertices.
        Assert.Equal(box.VertexCount + box.TriangleSpan[0], data.Indices[box.TriangleIndexCount]);
        Assert.Equal(Vector3.Transform(box.VertexSpan[0], Matrix4x4.CreateScale(2f)) + new Vector3(10f, 0f, 0f), data.Positions[box.VertexCount]);
        // The doubled scale must not leave normals of length 2.
        Assert.All(data.Normals, n => Assert.Equal(1f, n.Length(), 4));
    }

    [Fact]
    public void Append_KeepsVertexColours_AndPaintsMeshesWithoutThemWhite()
    {
        var data = new MeshData();
        var painted = MeshBuilder.Box(Vector3.One);
        painted.Colors = Enumerable.Repeat(new Vector4(1f, 0f, 0f, 1f), painted.VertexCount).ToArray();

        // The box without colours goes in first, so its vertices must read white even though
        // colours arrive only with the second.
        MeshMerger.Append(data, MeshBuilder.Box(Vector3.One), Matrix4x4.Identity);
        MeshMerger.Append(data, painted, Matrix4x4.Identity);

        Assert.True(data.HasVertexColors);
        Assert.Equal(uint.MaxValue, data.Colors[0]);
        Assert.Equal(0xFF0000FFu, data.Colors[^1]);
    }

    [Fact]
    public void AppendSplit_CutsAMeshPastTheIndexLimit_IntoPartsThatEachFit()
    {
        var big = MeshBuilder.Plane(new Vector2(100f, 100f), cells: 140);
        var parts = new List<int>();
        var data = new MeshData();

        MeshMerger.AppendSplit(data, big, Matrix4x4.Identity, part =>
        {
            // The count has to be read before Clear empties the buffer for the next part.
            parts.Add(part.VertexCount);
            part.Clear();
        });
        // The last part stays in the buffer instead of reaching the callback; without it the sum
        // below would fall short.
        parts.Add(data.VertexCount);

        Assert.False(MeshMerger.Fits(new MeshData(), big));
        Assert.All(parts, count => Assert.InRange(count, 1, MeshData.MaxVertices));
        // Splitting gives each triangle corner a vertex of its own, so the vertex counts add up to
        // the index count.
        Assert.Equal(big.TriangleIndexCount, parts.Sum());
    }
}
