using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.World.Animated;

namespace DeadlineDrive.Game.World.SetPieces;

/// <summary>
/// A low-poly news helicopter: fuselage, glass, tail boom, fin and skids, with a two-blade main rotor that spins about
/// its mast and a tail rotor that spins about its own z axis. The nose points along +z.
/// </summary>
public static class HelicopterModel
{
    /// <summary>The main rotor's turn, degrees per second.</summary>
    public const float MainRotorRate = 900f;

    /// <summary>The tail rotor's turn, degrees per frame.</summary>
    public const float TailRotorStep = 24f;

    private static readonly Material Paint = new("helicopter", Color.White);
    private static readonly Color Body = Color.FromHex(0x1F5FA8);
    private static readonly Color Trim = Color.FromHex(0xF2F2F2);
    private static readonly Color Dark = Color.FromHex(0x2A2D33);

    private static readonly Mesh Hull = Shape(b =>
    {
        b.Box(Matrix4x4.CreateScale(1.9f, 1.7f, 3.6f) * Matrix4x4.CreateTranslation(0f, 1.35f, 0.2f), Body, Trim);
        b.Box(Matrix4x4.CreateScale(1.7f, 1.2f, 1.2f) * Matrix4x4.CreateTranslation(0f, 1.45f, 2.4f), Color.FromHex(0x8FD3F4));
        b.Box(Matrix4x4.CreateScale(1.95f, 0.3f, 3.7f) * Matrix4x4.CreateTranslation(0f, 0.75f, 0.2f), Trim);
        b.Box(Matrix4x4.CreateScale(0.45f, 0.5f, 4.6f) * Matrix4x4.CreateTranslation(0f, 1.75f, -3.7f), Body);
        b.Box(Matrix4x4.CreateScale(0.15f, 1.5f, 0.9f) * Matrix4x4.CreateTranslation(0f, 2.4f, -5.9f), Body, Trim);
        b.Box(Matrix4x4.CreateScale(1.6f, 0.1f, 0.6f) * Matrix4x4.CreateTranslation(0f, 1.8f, -5.2f), Trim);
        b.Box(Matrix4x4.CreateScale(0.6f, 0.5f, 1.2f) * Matrix4x4.CreateTranslation(0f, 2.35f, 0f), Dark);
        b.Cylinder(Matrix4x4.CreateScale(0.25f, 0.5f, 0.25f) * Matrix4x4.CreateTranslation(0f, 2.8f, 0f), 8, Dark);
        foreach (float side in new[] { -0.9f, 0.9f })
        {
            b.Box(Matrix4x4.CreateScale(0.12f, 0.12f, 3.6f) * Matrix4x4.CreateTranslation(side, 0.06f, 0.3f), Dark);
            b.Box(Matrix4x4.CreateScale(0.1f, 0.6f, 0.1f) * Matrix4x4.CreateTranslation(side * 0.85f, 0.35f, 1.2f), Dark);
            b.Box(Matrix4x4.CreateScale(0.1f, 0.6f, 0.1f) * Matrix4x4.CreateTranslation(side * 0.85f, 0.35f, -0.6f), Dark);
        }
    });

    private static readonly Mesh MainBlades = Shape(b =>
    {
        b.Box(Matrix4x4.CreateScale(11f, 0.06f, 0.4f), Dark);
        b.Box(Matrix4x4.CreateScale(0.4f, 0.06f, 11f), Dark);
        b.Cylinder(Matrix4x4.CreateScale(0.5f, 0.25f, 0.5f), 8, Trim);
    });

    private static readonly Mesh TailBlades = Shape(b =>
    {
        b.Box(Matrix4x4.CreateScale(0.1f, 1.8f, 0.05f), Dark);
        b.Box(Matrix4x4.CreateScale(1.8f, 0.1f, 0.05f), Dark);
    });

    /// <summary>Builds the helicopter under <paramref name="parent"/>; its children "MainRotor" and "TailRotor" spin.</summary>
    public static SceneObject Build(SceneObject parent, string name)
    {
        var helicopter = parent.CreateChild(name);
        Part(helicopter, "Hull", Hull);
        var main = Part(helicopter, "MainRotor", MainBlades);
        main.Transform.LocalPosition = new Vector3(0f, 3.1f, 0f);
        main.AddComponent<AutoRotary>().vector = new Vector3(0f, MainRotorRate, 0f);
        var tail = Part(helicopter, "TailRotor", TailBlades);
        // Its own z axis points to the side, across the tail, as the rotor's shaft does.
        tail.Transform.LocalPosition = new Vector3(0.2f, 2.5f, -5.9f);
        tail.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        tail.AddComponent<HeleSmallFan>().speed = TailRotorStep;
        return helicopter;
    }

    private static SceneObject Part(SceneObject parent, string name, Mesh mesh)
    {
        var part = parent.CreateChild(name);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = Paint;
        return part;
    }

    private static Mesh Shape(Action<FlatMeshBuilder> shape)
    {
        var builder = new FlatMeshBuilder();
        shape(builder);
        return builder.Build("helicopter");
    }
}
