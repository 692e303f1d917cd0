using System.Numerics;
using System.Runtime.InteropServices;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Desktop.Raylib.Rendering;

/// <summary>
/// Vertex lists on their way to the GPU: positions, normals, texture coordinates, colours and 16-bit indices, as
/// raylib takes them. Reused between uploads, so building one allocates only while it grows.
/// </summary>
internal sealed class MeshData
{
    /// <summary>raylib's meshes index their vertices with 16 bits.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    public List<Vector3> Positions { get; } = [];

    public List<Vector3> Normals { get; } = [];

    public List<Vector2> Uvs { get; } = [];

    public List<uint> Colors { get; } = [];

    public List<ushort> Indices { get; } = [];

    public int VertexCount => Positions.Count;

    public bool HasVertexColors { get; set; }

    public void Clear()
    {
        Positions.Clear();
        Normals.Clear();
        Uvs.Clear();
        Colors.Clear();
        Indices.Clear();
        HasVertexColors = false;
    }

    /// <summary>The box around the positions (empty at the origin when there are none).</summary>
    public Bounds PositionBounds()
    {
        var positions = CollectionsMarshal.AsSpan(Positions);
        if (positions.Length == 0) return default;
        var min = positions[0];
        var max = positions[0];
        for (int i = 1; i < positions.Length; i++)
        {
            min = Vector3.Min(min, positions[i]);
            max = Vector3.Max(max, positions[i]);
        }
        return new Bounds(min, max);
    }

    /// <summary>Packs a colour in 0..1 into RGBA bytes, red first in memory.</summary>
    public static uint Pack(Vector4 color)
    {
        static uint Byte(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return Byte(color.X) | Byte(color.Y) << 8 | Byte(color.Z) << 16 | Byte(color.W) << 24;
    }
}
