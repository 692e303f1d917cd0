using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Rendering;

/// <summary>
/// Draws a mesh with a material at its object's pose. <see cref="SharedMesh"/> may be shared between many renderers;
/// <see cref="Mesh"/> gives this renderer its own copy on first use, for meshes that change (dents).
/// </summary>
public sealed class MeshRenderer : Component
{
    private Mesh? ownMesh;
    private Material? ownMaterial;
    private Bounds worldBounds;
    private Mesh? boundsMesh;
    private int boundsMeshVersion;
    private int boundsPoseVersion;

    public Mesh? SharedMesh { get; set; }

    public Material? SharedMaterial { get; set; }

    /// <summary>This renderer's own mesh instance, copied from the shared one the first time it is asked for.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (ownMesh is null && SharedMesh is not null)
            {
                ownMesh = SharedMesh.Copy();
                SharedMesh = ownMesh;
            }
            return ownMesh;
        }
        set
        {
            ownMesh = value;
            SharedMesh = value;
        }
    }

    /// <summary>This renderer's own material, copied from the shared one the first time it is asked for.</summary>
    public Material? Material
    {
        get
        {
            if (ownMaterial is null && SharedMaterial is not null)
            {
                ownMaterial = SharedMaterial.Copy();
                SharedMaterial = ownMaterial;
            }
            return ownMaterial;
        }
        set
        {
            ownMaterial = value;
            SharedMaterial = value;
        }
    }

    /// <summary>Static scenery that never moves: the renderer may batch it.</summary>
    public bool IsStatic { get; set; }

    public bool CastShadows { get; set; } = true;

    /// <summary>
    /// The world-space box around <see cref="SharedMesh"/> at the object's pose (empty at the origin without a mesh).
    /// It is kept and worked out again only when the pose, the mesh or the mesh's geometry has changed, so that the
    /// renderer can ask it of every renderer every frame.
    /// </summary>
    public Bounds WorldBounds
    {
        get
        {
            var mesh = SharedMesh;
            if (mesh is null) return default;
            int pose = Transform.PoseVersion;
            if (!ReferenceEquals(mesh, boundsMesh) || mesh.Version != boundsMeshVersion || pose != boundsPoseVersion)
            {
                worldBounds = mesh.Bounds.Transformed(Transform.LocalToWorld);
                boundsMesh = mesh;
                boundsMeshVersion = mesh.Version;
                boundsPoseVersion = pose;
            }
            return worldBounds;
        }
    }

    internal override void ResetAfterClone()
    {
        ownMesh = null;
        ownMaterial = null;
        // The copy's transform counts its own pose changes from nothing, so a kept count could match by chance.
        boundsMesh = null;
    }
}
