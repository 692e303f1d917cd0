using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.World.Props;

/// <summary>
/// What a struck prop leaves: chunks in the prop's colours on rigid bodies of their own, thrown apart and up as they
/// appear. The root carries the sweep's "destroy" tag, so the whole heap goes at once; the chunks carry a tag of their
/// own so that bumping into them does not count as a crash.
/// </summary>
public static class PropDebris
{
    public const string PieceTag = "debris";

    private const int Pieces = 8;
    private static readonly Dictionary<Color, Mesh> Chunks = [];

    private static readonly Lazy<IReadOnlyList<Template>> Shipped = new(() =>
    {
        var templates = new List<Template>();
        foreach (var model in PropModels.All) templates.Add(For(model));
        return templates;
    });

    /// <summary>One debris template per prop kind, indexed as the prop tags are.</summary>
    public static IReadOnlyList<Template> Templates => Shipped.Value;

    public static Template For(PropModel model) => new(model.Kind + " debris", scene => Build(scene, model));

    private static SceneObject Build(Scene scene, PropModel model)
    {
        var root = scene.Create(model.Kind + " debris");
        root.Tag = GetPoints.DestroyTag;
        var size = model.Size;
        for (int p = 0; p < Pieces; p++)
        {
            // Chunks fill the prop's box in two layers of four, so that none starts inside another.
            float fx = p % 2 == 0 ? -0.25f : 0.25f, fz = p / 2 % 2 == 0 ? -0.25f : 0.25f, fy = p < 4 ? 0.25f : 0.75f;
            var piece = root.CreateChild("Chunk");
            piece.Tag = PieceTag;
            var chunkSize = Vector3.Max(size * new Vector3(0.42f, 0.4f, 0.42f), new Vector3(0.08f));
            piece.Transform.LocalPosition = new Vector3(fx * size.X, fy * size.Y, fz * size.Z);
            piece.Transform.LocalScale = chunkSize;
            piece.Transform.LocalEulerAngles = new Vector3(p * 23f, p * 41f, p * 17f);
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.SharedMesh = Chunk(model.Palette[p % model.Palette.Count]);
            renderer.SharedMaterial = PropShape.Painted;
            piece.AddComponent<BoxCollider>();
            var body = piece.AddComponent<RigidBody>();
            body.Mass = Math.Clamp(chunkSize.X * chunkSize.Y * chunkSize.Z * 120f, 2f, 40f);
            var outward = new Vector3(fx, 0f, fz) * 2f;
            body.Velocity = new Vector3(outward.X * 4f, 3f + fy * 3f, outward.Z * 4f);
            body.AngularVelocity = new Vector3(fz * 12f, fx * 9f, fy * 6f);
        }
        return root;
    }

    private static Mesh Chunk(Color colour)
    {
        lock (Chunks)
        {
            if (!Chunks.TryGetValue(colour, out var mesh))
            {
                mesh = PropShape.Build("chunk", b => b.Box(Matrix4x4.Identity, colour));
                Chunks[colour] = mesh;
            }
            return mesh;
        }
    }
}
