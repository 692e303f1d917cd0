using System.Numerics;
using System.Runtime.CompilerServices;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Desktop.Raylib.Rendering;

/// <summary>
/// Gathers a frame's moving renderers by mesh and material, so that every zombie limb, prop or chunk of one kind
/// becomes one instanced draw. Groups live on from frame to frame with their storage, and are dropped once unused for
/// a while, so a steady scene gathers without allocating.
/// </summary>
internal sealed class InstanceGroups
{
    private const int FramesKeptUnused = 600;

    private readonly Dictionary<Key, Group> groups = new(KeyComparer.Instance);
    private readonly List<Group> used = [];
    private readonly List<Key> stale = [];
    private long frame;

    /// <summary>The groups that have instances this frame, in the order they were first seen.</summary>
    public IReadOnlyList<Group> Used => used;

    /// <summary>Starts a frame's gathering.</summary>
    public void Begin()
    {
        frame++;
        used.Clear();
        if (frame % 120 == 0) DropStale();
    }

    /// <summary>Adds one instance; <paramref name="material"/> is null where the pass ignores materials (the sun's).</summary>
    public void Add(Mesh mesh, Material? material, in Matrix4x4 toWorld)
    {
        var key = new Key(mesh, material);
        if (!groups.TryGetValue(key, out var group))
        {
            group = new Group(mesh, material);
            groups[key] = group;
        }
        if (group.Frame != frame)
        {
            group.Frame = frame;
            group.Count = 0;
            used.Add(group);
        }
        group.Append(toWorld);
    }

    /// <summary>Writes this frame's groups into <paramref name="pass"/>: one draw per GPU part of each group's mesh.</summary>
    public void EmitInto(RenderPass pass, MeshCache meshes)
    {
        for (int g = 0; g < used.Count; g++)
        {
            var group = used[g];
            int first = pass.AddInstances(group.Instances);
            var parts = meshes.Get(group.Mesh);
            for (int p = 0; p < parts.Count; p++) pass.AddDraw(parts[p], group.Material, first, group.Count);
        }
    }

    private void DropStale()
    {
        foreach (var (key, group) in groups)
        {
            if (frame - group.Frame > FramesKeptUnused) stale.Add(key);
        }
        foreach (var key in stale) groups.Remove(key);
        stale.Clear();
    }

    internal sealed class Group(Mesh mesh, Material? material)
    {
        private Matrix4x4[] instances = new Matrix4x4[8];

        public Mesh Mesh { get; } = mesh;

        public Material? Material { get; } = material;

        public long Frame { get; set; }

        public int Count { get; set; }

        public ReadOnlySpan<Matrix4x4> Instances => instances.AsSpan(0, Count);

        public void Append(in Matrix4x4 toWorld)
        {
            if (Count == instances.Length) Array.Resize(ref instances, instances.Length * 2);
            instances[Count++] = toWorld;
        }
    }

    private readonly record struct Key(Mesh Mesh, Material? Material);

    /// <summary>Meshes and materials are told apart by identity; hashing them so costs no call into their types.</summary>
    private sealed class KeyComparer : IEqualityComparer<Key>
    {
        public static readonly KeyComparer Instance = new();

        public bool Equals(Key a, Key b) => ReferenceEquals(a.Mesh, b.Mesh) && ReferenceEquals(a.Material, b.Material);

        public int GetHashCode(Key key) =>
            RuntimeHelpers.GetHashCode(key.Mesh) * 31 + (key.Material is null ? 0 : RuntimeHelpers.GetHashCode(key.Material));
    }
}
