using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Desktop.Raylib.Rendering;

/// <summary>
/// Decides what a frame's two passes draw. The camera's pass takes the static chunks and moving renderers whose
/// world bounds its frustum holds: static opaque chunks, then the opaque renderers grouped by mesh and material into
/// instanced draws, then transparent chunks and transparent renderers back to front. The sun's pass takes the
/// shadow casters inside the shadow map's box, grouped by mesh alone, since depth has no material.
/// </summary>
internal sealed class PassPlanner
{
    private static readonly Comparison<(float Distance, MeshRenderer Renderer)> FarthestFirst =
        static (a, b) => b.Distance.CompareTo(a.Distance);

    private readonly InstanceGroups litGroups = new();
    private readonly InstanceGroups castGroups = new();
    private readonly List<(float Distance, MeshRenderer Renderer)> transparent = [];

    public RenderPass Main { get; } = new();

    public RenderPass Shadow { get; } = new();

    /// <summary>The renderers and static chunks the camera's frustum left out of the last plan.</summary>
    public int Culled { get; private set; }

    /// <summary>Plans a frame; without <paramref name="sunBox"/> the sun's pass stays empty.</summary>
    public void Plan(SceneView scene, StaticBatch statics, MeshCache meshes, in Frustum seen, in Frustum? sunBox, Vector3 cameraPosition)
    {
        Clear();
        litGroups.Begin();
        castGroups.Begin();
        transparent.Clear();

        PlanStatics(statics, seen, sunBox, transparentOnes: false);
        PlanMoving(scene.Moving, seen, sunBox, cameraPosition);
        litGroups.EmitInto(Main, meshes);
        castGroups.EmitInto(Shadow, meshes);
        PlanStatics(statics, seen, null, transparentOnes: true);
        transparent.Sort(FarthestFirst);
        for (int i = 0; i < transparent.Count; i++)
        {
            var renderer = transparent[i].Renderer;
            var toWorld = renderer.Transform.LocalToWorld;
            int first = Main.AddInstances(new ReadOnlySpan<Matrix4x4>(in toWorld));
            var parts = meshes.Get(renderer.SharedMesh!);
            for (int p = 0; p < parts.Count; p++) Main.AddDraw(parts[p], renderer.SharedMaterial, first, 1);
        }
    }

    public void Clear()
    {
        Main.Clear();
        Shadow.Clear();
        Culled = 0;
    }

    private void PlanStatics(StaticBatch statics, in Frustum seen, in Frustum? sunBox, bool transparentOnes)
    {
        var groups = statics.Groups;
        for (int g = 0; g < groups.Count; g++)
        {
            var group = groups[g];
            if (group.Material.Transparent != transparentOnes) continue;
            bool casts = sunBox.HasValue && group.CastShadows && !transparentOnes;
            foreach (var part in group.Parts)
            {
                if (casts && sunBox!.Value.Intersects(part.Bounds)) Shadow.AddDraw(part.Mesh, null, RenderPass.WorldSpace, 1);
                if (seen.Intersects(part.Bounds)) Main.AddDraw(part.Mesh, group.Material, RenderPass.WorldSpace, 1);
                else Culled++;
            }
        }
    }

    private void PlanMoving(List<MeshRenderer> moving, in Frustum seen, in Frustum? sunBox, Vector3 cameraPosition)
    {
        for (int i = 0; i < moving.Count; i++)
        {
            var renderer = moving[i];
            var bounds = renderer.WorldBounds;
            var material = renderer.SharedMaterial!;
            bool inView = seen.Intersects(bounds);
            if (!inView) Culled++;
            if (material.Transparent)
            {
                if (inView) transparent.Add((Vector3.DistanceSquared(renderer.Transform.Position, cameraPosition), renderer));
                continue;
            }
            if (inView) litGroups.Add(renderer.SharedMesh!, material, renderer.Transform.LocalToWorld);
            if (renderer.CastShadows && sunBox.HasValue && sunBox.Value.Intersects(bounds)) castGroups.Add(renderer.SharedMesh!, null, renderer.Transform.LocalToWorld);
        }
    }
}
