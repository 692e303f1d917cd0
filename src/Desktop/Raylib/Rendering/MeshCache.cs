using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace DeadlineDrive.Desktop.Raylib.Rendering;

/// <summary>
/// The GPU copies of the engine's meshes: each is uploaded the first time it is drawn and again when its
/// <see cref="Mesh.Version"/> changes; copies not drawn for a while are freed. A mesh past the 16-bit index limit
/// becomes several parts.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const int FramesKeptUnused = 600;

    private readonly Dictionary<Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly MeshData scratch = new();
    private readonly List<Mesh> unused = [];
    private readonly Action<MeshData> flushPart;
    private Entry? building;
    private long frame;

    public MeshCache() => flushPart = FlushPart;

    /// <summary>The uploaded parts of <paramref name="mesh"/>, current with its version.</summary>
    public IReadOnlyList<RlMesh> Get(Mesh mesh)
    {
        if (!entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry();
            entries[mesh] = entry;
            Upload(mesh, entry);
        }
        else if (entry.Version != mesh.Version)
        {
            entry.Unload();
            Upload(mesh, entry);
        }
        entry.LastUsed = frame;
        return entry.Parts;
    }

    /// <summary>Called once per frame: frees the copies of meshes that have not been drawn for a while.</summary>
    [HotPath]
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        foreach (var (mesh, entry) in entries)
        {
            if (frame - entry.LastUsed > FramesKeptUnused) unused.Add(mesh);
        }
        foreach (var mesh in unused)
        {
            entries[mesh].Unload();
            entries.Remove(mesh);
        }
        unused.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) entry.Unload();
        entries.Clear();
    }

    private void Upload(Mesh mesh, Entry entry)
    {
        entry.Version = mesh.Version;
        scratch.Clear();
        if (mesh.TriangleIndexCount == 0) return;
        if (MeshMerger.Fits(scratch, mesh))
        {
            MeshMerger.Append(scratch, mesh, Matrix4x4.Identity);
        }
        else
        {
            building = entry;
            MeshMerger.AppendSplit(scratch, mesh, Matrix4x4.Identity, flushPart);
            building = null;
        }
        entry.Parts.Add(GpuMesh.Upload(scratch, mesh.IsDynamic));
        scratch.Clear();
    }

    private void FlushPart(MeshData data)
    {
        building!.Parts.Add(GpuMesh.Upload(data, dynamic: false));
        data.Clear();
    }

    private sealed class Entry
    {
        public List<RlMesh> Parts { get; } = [];

        public int Version { get; set; }

        public long LastUsed { get; set; }

        public void Unload()
        {
            foreach (var part in Parts) UnloadMesh(part);
            Parts.Clear();
        }
    }
}
