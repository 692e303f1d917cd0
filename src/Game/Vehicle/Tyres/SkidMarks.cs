using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Vehicle.Tyres;

/// <summary>
/// Dark strips that sliding tyres leave on the road, in one mesh in world space: a ring of quads that the newest mark
/// overwrites the oldest in, so the mesh never grows and laying a mark allocates nothing. The mesh is rewritten at
/// most once a frame, after the frame's marks are laid.
/// </summary>
public sealed class SkidMarks : Component
{
    /// <summary>How many pieces of mark the road keeps before the oldest fades out of the ring.</summary>
    public const int Capacity = 600;

    /// <summary>Metres above the road, so that a mark does not flicker through it.</summary>
    private const float Lift = 0.025f;

    private static readonly Material Rubber = new("skid marks", Color.FromHex(0x1C1B1B)) { Unlit = true };

    private readonly Vector3[] corners = new Vector3[Capacity * 4];
    private Mesh? mesh;
    private int next;
    private bool changed;

    /// <summary>How many pieces are on the road (at most <see cref="Capacity"/>).</summary>
    public int Count { get; private set; }

    public Mesh? Mesh => mesh;

    /// <summary>Puts the skid marks' object at the scene's root, where its mesh's world space is the road's.</summary>
    public static SkidMarks Create(Scene scene, string name)
    {
        var holder = scene.Create(name);
        // Shown by the vehicle whose marks they are, while it is in play.
        holder.SetActive(false);
        var marks = holder.AddComponent<SkidMarks>();
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.SharedMesh = marks.Build(name);
        renderer.SharedMaterial = Rubber;
        renderer.CastShadows = false;
        return marks;
    }

    /// <summary>A piece of mark <paramref name="width"/> wide from one point of the road to the next.</summary>
    [HotPath]
    public void Lay(Vector3 from, Vector3 to, Vector3 normal, float width)
    {
        var along = to - from;
        var across = Vector3.Cross(normal, along);
        if (across.LengthSquared() < 1e-6f) return;
        across = Vector3.Normalize(across) * (width * 0.5f);
        var lift = normal * Lift;
        // The pieces not laid yet fold up at the first one, so that the mesh's bounds are those of the marks.
        if (Count == 0) Array.Fill(corners, from + lift);
        int at = next * 4;
        // Left and right of the start, then of the end: the two triangles face up (see Build).
        corners[at] = from - across + lift;
        corners[at + 1] = from + across + lift;
        corners[at + 2] = to - across + lift;
        corners[at + 3] = to + across + lift;
        next = (next + 1) % Capacity;
        Count = Math.Min(Count + 1, Capacity);
        changed = true;
    }

    protected override void OnAfterFrame()
    {
        if (!changed || mesh is null) return;
        changed = false;
        mesh.SetVertices(corners);
        mesh.RecalculateBounds();
    }

    private Mesh Build(string name)
    {
        var triangles = new int[Capacity * 6];
        var normals = new Vector3[Capacity * 4];
        for (int i = 0; i < Capacity; i++)
        {
            int v = i * 4, t = i * 6;
            (triangles[t], triangles[t + 1], triangles[t + 2]) = (v, v + 2, v + 1);
            (triangles[t + 3], triangles[t + 4], triangles[t + 5]) = (v + 1, v + 2, v + 3);
        }
        Array.Fill(normals, Vector3.UnitY);
        mesh = new Mesh(name) { IsDynamic = true };
        mesh.Set(corners, triangles, normals);
        return mesh;
    }
}
