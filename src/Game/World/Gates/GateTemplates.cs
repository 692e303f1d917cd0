using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Progress.Levels;

namespace DeadlineDrive.Game.World.Gates;

/// <summary>
/// A gate across the road: posts beside it, a leaf that the animator swings or slides out of the way, a trigger volume
/// that reaches well ahead of the gate (so that it is open before the vehicle arrives) and a little past it (so that it
/// closes behind), and a pair of loose barrels tagged "GateEnter" at the road's edges that the vehicle knocks away.
/// </summary>
public static class GateTemplates
{
    public const string LooseTag = LevelTags.GatePart;

    /// <summary>How far before the gate its volume starts: at 150 km/h the leaf is nearly open when the vehicle arrives.</summary>
    public const float ReachBefore = 40f;

    /// <summary>How far past the gate its volume ends: the gate closes once the vehicle is this far beyond it.</summary>
    public const float ReachAfter = 8f;

    public const float VolumeHeight = 5f;

    /// <summary>How far in from the road's edge a loose barrel stands.</summary>
    public const float BarrelInset = 0.7f;

    public static readonly Vector3 BarrelSize = new(0.7f, 1f, 0.7f);

    private static readonly Material Paint = new("gate", Color.White);
    private static readonly Mesh Post = Shape(b =>
    {
        b.Box(Matrix4x4.CreateScale(0.5f, 1.4f, 0.5f) * Matrix4x4.CreateTranslation(0f, 0.7f, 0f), Color.FromHex(0x3D4248), Color.FromHex(0xF2C14E));
        b.Box(Matrix4x4.CreateScale(0.3f, 0.18f, 0.3f) * Matrix4x4.CreateTranslation(0f, 1.49f, 0f), Color.FromHex(0xE0523C));
    });
    private static readonly Mesh Barrel = Shape(b =>
    {
        b.Cylinder(Matrix4x4.CreateScale(0.62f, 1f, 0.62f) * Matrix4x4.CreateTranslation(0f, 0.5f, 0f), 10, Color.FromHex(0xE8702A));
        b.Cylinder(Matrix4x4.CreateScale(0.64f, 0.16f, 0.64f) * Matrix4x4.CreateTranslation(0f, 0.62f, 0f), 10, Color.FromHex(0xF4F4F4));
        b.Cylinder(Matrix4x4.CreateScale(0.64f, 0.16f, 0.64f) * Matrix4x4.CreateTranslation(0f, 0.3f, 0f), 10, Color.FromHex(0xF4F4F4));
    });

    /// <summary>The gate <paramref name="name"/>, with a marker "<paramref name="name"/>Approach" on the road inside its volume, where scripts put the vehicle.</summary>
    public static SceneObject Build(SceneObject parent, GateKind kind, Vector3 foot, float yaw, float roadWidth, string name = "Gate")
    {
        float half = roadWidth * 0.5f;
        var gate = parent.CreateChild(name);
        gate.Tag = LevelTags.Gate;
        gate.Transform.Position = foot;
        gate.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var volume = gate.AddComponent<BoxCollider>();
        volume.Size = new Vector3(roadWidth + 6f, VolumeHeight, ReachBefore + ReachAfter);
        volume.Center = new Vector3(0f, VolumeHeight * 0.5f, (ReachAfter - ReachBefore) * 0.5f);
        volume.IsTrigger = true;
        gate.AddComponent<AudioSource>().Volume = 0.7f;
        gate.AddComponent<Animator>().Controller = GateAnimations.For(kind, roadWidth);
        gate.AddComponent<GateScript>().GateSound = GateSounds.Opening;

        gate.CreateChild(name + "Approach").Transform.LocalPosition = new Vector3(0f, 0.6f, -ReachBefore * 0.75f);
        SolidPost(gate, new Vector3(-half - 0.9f, 0f, 0f));
        SolidPost(gate, new Vector3(half + 0.9f, 0f, 0f));
        var leaf = gate.CreateChild(GateAnimations.LeafPath);
        if (kind == GateKind.Barrier) BarrierArm(leaf, half);
        else SlidingPanel(leaf, half);

        LooseBarrel(gate, new Vector3(-half + BarrelInset, 0f, -2f));
        LooseBarrel(gate, new Vector3(half - BarrelInset, 0f, -2f));
        return gate;
    }

    private static void BarrierArm(SceneObject leaf, float half)
    {
        // The arm pivots at the top of the left post and reaches across the road to a rest on the right one.
        leaf.Transform.LocalPosition = new Vector3(-half - 0.9f, 1.15f, 0f);
        float length = 2f * half + 1.9f;
        var look = Shape(b =>
        {
            int stripes = Math.Max(4, (int)(length / 1.2f));
            float step = length / stripes;
            for (int i = 0; i < stripes; i++)
            {
                var colour = i % 2 == 0 ? Color.FromHex(0xE0523C) : Color.FromHex(0xF4F4F4);
                b.Box(Matrix4x4.CreateScale(step, 0.16f, 0.12f) * Matrix4x4.CreateTranslation(0.2f + step * (i + 0.5f), 0f, 0f), colour);
            }
            b.Box(Matrix4x4.CreateScale(0.55f, 0.5f, 0.4f) * Matrix4x4.CreateTranslation(-0.15f, 0f, 0f), Color.FromHex(0x3D4248));
        });
        Model(leaf, "Arm", look, Vector3.Zero);
    }

    private static void SlidingPanel(SceneObject leaf, float half)
    {
        float width = 2f * half + 1.2f;
        var look = Shape(b =>
        {
            var steel = Color.FromHex(0x8A949E);
            b.Box(Matrix4x4.CreateScale(width, 0.12f, 0.12f) * Matrix4x4.CreateTranslation(0f, 0.25f, 0f), steel);
            b.Box(Matrix4x4.CreateScale(width, 0.12f, 0.12f) * Matrix4x4.CreateTranslation(0f, 1.7f, 0f), steel);
            int bars = (int)(width / 0.6f);
            for (int i = 0; i <= bars; i++)
            {
                float x = -width * 0.5f + i * width / bars;
                b.Box(Matrix4x4.CreateScale(0.07f, 1.5f, 0.07f) * Matrix4x4.CreateTranslation(x, 0.97f, 0f), steel);
            }
            b.Box(Matrix4x4.CreateScale(width * 0.5f, 0.3f, 0.14f) * Matrix4x4.CreateTranslation(0f, 1f, 0f), Color.FromHex(0xF2C14E));
            b.Cylinder(Matrix4x4.CreateScale(0.22f, 0.22f, 0.22f) * Matrix4x4.CreateTranslation(-width * 0.45f, 0.11f, 0f), 8, Color.FromHex(0x222222));
            b.Cylinder(Matrix4x4.CreateScale(0.22f, 0.22f, 0.22f) * Matrix4x4.CreateTranslation(width * 0.45f, 0.11f, 0f), 8, Color.FromHex(0x222222));
        });
        Model(leaf, "Panel", look, Vector3.Zero);
    }

    private static void SolidPost(SceneObject gate, Vector3 at)
    {
        var post = Model(gate, "GatePost", Post, at);
        var solid = post.AddComponent<BoxCollider>();
        solid.Size = new Vector3(0.5f, 1.4f, 0.5f);
        solid.Center = new Vector3(0f, 0.7f, 0f);
    }

    private static void LooseBarrel(SceneObject gate, Vector3 at)
    {
        var barrel = Model(gate, "GateBarrel", Barrel, at);
        barrel.Tag = LooseTag;
        var solid = barrel.AddComponent<BoxCollider>();
        solid.Size = BarrelSize;
        solid.Center = new Vector3(0f, BarrelSize.Y * 0.5f, 0f);
        // A little larger than the barrel, so that the vehicle lets it go before it strikes it.
        var touch = barrel.AddComponent<BoxCollider>();
        touch.Size = BarrelSize + new Vector3(0.6f);
        touch.Center = solid.Center;
        touch.IsTrigger = true;
        var body = barrel.AddComponent<RigidBody>();
        body.Mass = 25f;
        body.IsKinematic = true;
    }

    private static SceneObject Model(SceneObject parent, string name, Mesh mesh, Vector3 at)
    {
        var part = parent.CreateChild(name);
        part.Transform.LocalPosition = at;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = Paint;
        return part;
    }

    private static Mesh Shape(Action<FlatMeshBuilder> shape)
    {
        var builder = new FlatMeshBuilder();
        shape(builder);
        return builder.Build("gate");
    }
}
