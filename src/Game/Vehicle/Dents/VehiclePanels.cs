using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Vehicle.Models;

namespace DeadlineDrive.Game.Vehicle.Dents;

/// <summary>
/// Cuts a vehicle's body into the panels that dent (nose, tail, both flanks and the top), each drawn by its own renderer
/// under the body object and covered by its own mesh collider, a body panel that queries find and that the chassis meets the world for; then puts a
/// <see cref="DeformationMeshesPack"/> over them and the lamps. The low-poly body has faces metres long with vertices only at
/// their corners, and a knock moves only the vertices within its reach, so each panel's triangles are split until no
/// edge is longer than <see cref="LongestEdge"/>: wherever a knock lands there are vertices to push in, and the flat
/// pieces of one face still lie flat until they are dented. The cut of each body model is made once and shared; every
/// vehicle dents its own copies.
/// </summary>
public static class VehiclePanels
{
    public static readonly string[] PanelNames = ["PanelFront", "PanelRear", "PanelLeft", "PanelRight", "PanelTop"];

    /// <summary>The share of the body's length that the nose and the tail take, each.</summary>
    private const float EndShare = 0.24f;

    /// <summary>Above this share of the body's height a triangle belongs to the top.</summary>
    private const float TopShare = 0.62f;

    /// <summary>
    /// Metres: the longest edge a panel keeps. Well under the knock's reach, so a knock anywhere on a face finds
    /// several vertices, and long enough that a vehicle's panels stay at a few thousand vertices.
    /// </summary>
    public const float LongestEdge = 0.5f;

    /// <summary>Each round halves the edges still too long; eight take a 50 m edge below the limit.</summary>
    private const int MaxSplitRounds = 8;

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
            // The panel's own copy of its mesh and its collider's shape are made when the vehicle first runs: a run
            // builds every vehicle of the catalogue and drives one of them.
            var collider = panel.AddComponent<MeshCollider>();
            collider.IsBodyPanel = true;
            dents.meshFilters.Add(renderer);
            dents.colliders.Add(collider);
        }
        // The lamps' glass sits on the nose and the tail: it dents with them rather than hang in front of a dent.
        if (vehicle.Transform.Find(VehicleModel.LampsName)?.SceneObject.GetComponent<MeshRenderer>() is { } lamps)
        {
            dents.meshFilters.Add(lamps);
            dents.colliders.Add(null);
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
            parts[panel].Add(Corner.Of(body, triangles[t]), Corner.Of(body, triangles[t + 1]), Corner.Of(body, triangles[t + 2]));
        }
        var meshes = new Mesh[parts.Length];
        for (int p = 0; p < parts.Length; p++) meshes[p] = parts[p].Build(body.Name + " " + PanelNames[p]);
        Cuts[body] = meshes;
        return meshes;
    }

    /// <summary>A triangle's corner with what it carries into the mesh.</summary>
    private readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector2 Uv, Vector4 Color)
    {
        public static Corner Of(Mesh source, int index) => new(
            source.VertexSpan[index],
            source.NormalSpan.Length > index ? source.NormalSpan[index] : Vector3.UnitY,
            source.UvSpan.Length > index ? source.UvSpan[index] : Vector2.Zero,
            source.ColorSpan.Length > index ? source.ColorSpan[index] : Vector4.One);

        /// <summary>The same for either order of the two, so both triangles on an edge put its middle in one place.</summary>
        public static Corner Middle(Corner a, Corner b) => new((a.Position + b.Position) * 0.5f, a.Normal, (a.Uv + b.Uv) * 0.5f, (a.Color + b.Color) * 0.5f);
    }

    private readonly record struct Piece(Corner A, Corner B, Corner C);

    /// <summary>
    /// One panel's triangles, split until every edge is short. Whether an edge is split depends on the edge alone, so
    /// the two triangles either side of it split it alike and share its middle: a dent never opens a crack along it.
    /// </summary>
    private sealed class PanelPart
    {
        private List<Piece> pieces = [];
        private List<Piece> split = [];

        public void Add(Corner a, Corner b, Corner c) => pieces.Add(new Piece(a, b, c));

        public Mesh Build(string name)
        {
            for (int round = 0; round < MaxSplitRounds; round++)
            {
                if (!SplitLongEdges()) break;
            }
            var vertices = new Vector3[pieces.Count * 3];
            var normals = new Vector3[vertices.Length];
            var uvs = new Vector2[vertices.Length];
            var colors = new Vector4[vertices.Length];
            var triangles = new int[vertices.Length];
            for (int p = 0; p < pieces.Count; p++)
            {
                Put(pieces[p].A, p * 3);
                Put(pieces[p].B, p * 3 + 1);
                Put(pieces[p].C, p * 3 + 2);
            }
            var mesh = new Mesh(name);
            mesh.Set(vertices, triangles, normals, uvs, colors);
            return mesh;

            void Put(Corner corner, int at)
            {
                vertices[at] = corner.Position;
                normals[at] = corner.Normal;
                uvs[at] = corner.Uv;
                colors[at] = corner.Color;
                triangles[at] = at;
            }
        }

        /// <summary>One round: each triangle split across those of its edges that are too long, its winding kept.</summary>
        private bool SplitLongEdges()
        {
            split.Clear();
            bool any = false;
            foreach (var (a, b, c) in pieces)
            {
                bool ab = TooLong(a, b), bc = TooLong(b, c), ca = TooLong(c, a);
                any |= ab || bc || ca;
                if (ab && bc && ca)
                {
                    Corner mab = Corner.Middle(a, b), mbc = Corner.Middle(b, c), mca = Corner.Middle(c, a);
                    split.Add(new Piece(a, mab, mca));
                    split.Add(new Piece(mab, b, mbc));
                    split.Add(new Piece(mca, mbc, c));
                    split.Add(new Piece(mab, mbc, mca));
                }
                else if (ab && bc) SplitTwo(a, b, c);
                else if (bc && ca) SplitTwo(b, c, a);
                else if (ca && ab) SplitTwo(c, a, b);
                else if (ab) SplitOne(a, b, c);
                else if (bc) SplitOne(b, c, a);
                else if (ca) SplitOne(c, a, b);
                else split.Add(new Piece(a, b, c));
            }
            (pieces, split) = (split, pieces);
            return any;
        }

        /// <summary>Splits a → b at its middle.</summary>
        private void SplitOne(Corner a, Corner b, Corner c)
        {
            var mab = Corner.Middle(a, b);
            split.Add(new Piece(a, mab, c));
            split.Add(new Piece(mab, b, c));
        }

        /// <summary>Splits a → b and b → c at their middles.</summary>
        private void SplitTwo(Corner a, Corner b, Corner c)
        {
            Corner mab = Corner.Middle(a, b), mbc = Corner.Middle(b, c);
            split.Add(new Piece(mab, b, mbc));
            split.Add(new Piece(a, mab, mbc));
            split.Add(new Piece(a, mbc, c));
        }

        private static bool TooLong(Corner a, Corner b) => Vector3.DistanceSquared(a.Position, b.Position) > LongestEdge * LongestEdge;
    }
}
