using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Vehicle.Models;

namespace DeadlineDrive.Game.Vehicle.Dents;

/// <summary>
/// Cuts a vehicle's body into the panels that dent (nose, tail, both flanks and the top), each drawn by its own renderer
/// under the body object and covered by its own mesh collider, a body panel that queries find and that the chassis meets the world for; then puts a
/// <see cref="DeformationMeshesPack"/> over them. The cut of each body model is made once and shared; every vehicle
/// dents its own copies.
/// </summary>
public static class VehiclePanels
{
    public static readonly string[] PanelNames = ["PanelFront", "PanelRear", "PanelLeft", "PanelRight", "PanelTop"];

    /// <summary>The share of the body's length that the nose and the tail take, each.</summary>
    private const float EndShare = 0.24f;

    /// <summary>Above this share of the body's height a triangle belongs to the top.</summary>
    private const float TopShare = 0.62f;

    private static readonly Dictionary<Mesh, Mesh[]> Cuts = new(ReferenceEqualityComparer.Instance);

    public static DeformationMeshesPack Fit(SceneObject vehicle, Material bodyMaterial)
    {
        var body = vehicle.Transform.Find(VehicleModel.BodyName)!.SceneObject;
        var whole = body.GetComponent<MeshRenderer>()!;
        var panels = Cut(whole.SharedMesh!);
        whole.SharedMesh = null;
        var dents = vehicle.AddComponent<DeformationMeshesPack>();
        for (int i = 0; i < panels.Length; i++)
        {
            var panel = body.CreateChild(PanelNames[i]);
            var renderer = panel.AddComponent<MeshRenderer>();
            renderer.SharedMesh = panels[i];
            renderer.SharedMaterial = bodyMaterial;
            var collider = panel.AddComponent<MeshCollider>();
            collider.IsBodyPanel = true;
            collider.Mesh = renderer.Mesh;
            dents.meshFilters.Add(renderer);
            dents.colliders.Add(collider);
        }
        return dents;
    }

    /// <summary>The body's triangles sorted into the five panels by where their middles lie.</summary>
    public static Mesh[] Cut(Mesh body)
    {
        if (Cuts.TryGetValue(body, out var known)) return known;
        var bounds = body.Bounds;
        var size = bounds.Size;
        var parts = new PanelPart[PanelNames.Length];
        for (int p = 0; p < parts.Length; p++) parts[p] = new PanelPart();
        var vertices = body.VertexSpan;
        var triangles = body.TriangleSpan;
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            var middle = (vertices[triangles[t]] + vertices[triangles[t + 1]] + vertices[triangles[t + 2]]) / 3f;
            int panel = middle.Z > bounds.Max.Z - size.Z * EndShare ? 0
                : middle.Z < bounds.Min.Z + size.Z * EndShare ? 1
                : middle.Y > bounds.Min.Y + size.Y * TopShare ? 4
                : middle.X < 0f ? 2 : 3;
            parts[panel].Add(body, triangles[t], triangles[t + 1], triangles[t + 2]);
        }
        var meshes = new Mesh[parts.Length];
        for (int p = 0; p < parts.Length; p++) meshes[p] = parts[p].Build(body.Name + " " + PanelNames[p]);
        Cuts[body] = meshes;
        return meshes;
    }

    private sealed class PanelPart
    {
        private readonly List<Vector3> vertices = [];
        private readonly List<Vector3> normals = [];
        private readonly List<Vector2> uvs = [];
        private readonly List<Vector4> colors = [];
        private readonly List<int> triangles = [];
        private readonly Dictionary<int, int> remap = [];

        public void Add(Mesh source, int a, int b, int c)
        {
            triangles.Add(Index(source, a));
            triangles.Add(Index(source, b));
            triangles.Add(Index(source, c));
        }

        public Mesh Build(string name)
        {
            var mesh = new Mesh(name);
            mesh.Set([.. vertices], [.. triangles], [.. normals], uvs.Count == vertices.Count ? [.. uvs] : null, colors.Count == vertices.Count ? [.. colors] : null);
            return mesh;
        }

        private int Index(Mesh source, int index)
        {
            if (remap.TryGetValue(index, out int known)) return known;
            int mine = vertices.Count;
            remap[index] = mine;
            vertices.Add(source.VertexSpan[index]);
            normals.Add(source.NormalSpan.Length > index ? source.NormalSpan[index] : Vector3.UnitY);
            if (source.UvSpan.Length > index) uvs.Add(source.UvSpan[index]);
            if (source.ColorSpan.Length > index) colors.Add(source.ColorSpan[index]);
            return mine;
        }
    }
}
