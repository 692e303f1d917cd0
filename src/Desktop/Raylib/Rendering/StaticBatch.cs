using System.Runtime.CompilerServices;
using DeadlineDrive.Engine.Rendering;
using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace DeadlineDrive.Desktop.Raylib.Rendering;

/// <summary>
/// The scene's static renderers merged in world space, one group per material, so that a level costs a few draws.
/// The merge is rebuilt when the set of static renderers, their meshes or their poses change. Each uploaded chunk keeps
/// its bounds, so the passes can leave out the chunks they do not see.
/// </summary>
internal sealed class StaticBatch : IDisposable
{
    private readonly List<Group> groups = [];
    private readonly MeshData scratch = new();
    /// <summary>
    /// Kept as a field so that splitting meshes does not create a new delegate for each call.
    /// </summary>
    private readonly Action<MeshData> flushPart;
    private Group? building;
    /// <summary>
    /// The starting value makes the first Update build, even for an empty list, whose hash is 0.
    /// </summary>
    private long signature = long.MinValue;

    public StaticBatch() => flushPart = FlushPart;

    public IReadOnlyList<Group> Groups => groups;

    /// <summary>How many times the merge was built; a steady scene builds it once.</summary>
    public int Builds { get; private set; }

    public void Update(List<MeshRenderer> statics)
    {
        long current = Signature(statics);
        if (current == signature) return;
        signature = current;
        Rebuild(statics);
    }

    public void Dispose() => Unload();

    /// <summary>
    /// Mixes object identities with the mesh and pose versions, so replacing a mesh or material,
    /// editing a mesh in place or moving one renderer changes the result. List order counts too.
    /// Meshes and materials must be non-null.
    /// </summary>
    private static long Signature(List<MeshRenderer> statics)
    {
        long hash = statics.Count;
        for (int i = 0; i < statics.Count; i++)
        {
            var renderer = statics[i];
            var mesh = renderer.SharedMesh!;
            hash = hash * 31 + RuntimeHelpers.GetHashCode(renderer);
            hash = hash * 31 + RuntimeHelpers.GetHashCode(mesh) + mesh.Version;
            hash = hash * 31 + RuntimeHelpers.GetHashCode(renderer.SharedMaterial!);
            hash = hash * 31 + renderer.Transform.PoseVersion;
        }
        return hash;
    }

    private void Rebuild(List<MeshRenderer> statics)
    {
        Unload();
        Builds++;
        // Materials are grouped by identity, so two separate materials with equal values make two
        // groups.
        var byMaterial = new Dictionary<Material, List<MeshRenderer>>(ReferenceEqualityComparer.Instance);
        foreach (var renderer in statics)
        {
            if (!byMaterial.TryGetValue(renderer.SharedMaterial!, out var members))
            {
                members = [];
                byMaterial[renderer.SharedMaterial!] = members;
            }
            members.Add(renderer);
        }
        foreach (var (material, members) in byMaterial)
        {
            var group = new Group(material, members[0].CastShadows);
            building = group;
            scratch.Clear();
            foreach (var renderer in members)
            {
                var mesh = renderer.SharedMesh!;
                var toWorld = renderer.Transform.LocalToWorld;
                // A mesh that does not fit beside the collected geometry first flushes it. If it
                // does not fit into the emptied scratch either, it is split, and flushPart uploads
                // the pieces.
                if (!MeshMerger.Fits(scratch, mesh) && scratch.VertexCount > 0) FlushPart(scratch);
                if (MeshMerger.Fits(scratch, mesh)) MeshMerger.Append(scratch, mesh, toWorld);
                else MeshMerger.AppendSplit(scratch, mesh, toWorld, flushPart);
            }
            // Uploads what remains after the last member.
            if (scratch.VertexCount > 0) FlushPart(scratch);
            building = null;
            groups.Add(group);
        }
    }

    private void FlushPart(MeshData data)
    {
        building!.Parts.Add(new StaticPart(GpuMesh.Upload(data, dynamic: false), data.PositionBounds()));
        data.Clear();
    }

    private void Unload()
    {
        foreach (var group in groups)
        {
            foreach (var part in group.Parts) UnloadMesh(part.Mesh);
        }
        groups.Clear();
    }

    internal sealed class Group(Material material, bool castShadows)
    {
        public Material Material { get; } = material;

        public bool CastShadows { get; } = castShadows;

        public List<StaticPart> Parts { get; } = [];
    }

    /// <summary>One uploaded chunk of a group, with the world-space box around it for culling.</summary>
    internal readonly record struct StaticPart(RlMesh Mesh, Bounds Bounds);
}
