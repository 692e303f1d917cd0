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

    internal override void ResetAfterClone()
    {
        ownMesh = null;
        ownMaterial = null;
    }
}
