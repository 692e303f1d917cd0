/*
 * Assembles roadside scenery from primitive shapes. The meshes, colours and single material are
 * static, made once when the class initialises and shared by the pieces built afterwards. Build
 * creates a root at the given foot, adds the kind's parts, tunes the component that moves one of
 * them, and sizes a box collider on the root rather than on the moving part. Head places the parts
 * that must face traffic and goes through Model, which makes the child object and its renderer.
 * Once Build returns, the motion runs in the attached components.
 */
using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.World.Animated;

/// <summary>The moving roadside scenery of a level: each piece a solid footing and a part that one small component moves.</summary>
public static class DecorTemplates
{
    /// <summary>The ground each piece stands on, for the layout checks: width, height and depth in metres.</summary>
    public static Vector3 Footprint(DecorKind kind) => kind switch
    {
        DecorKind.Windmill => new Vector3(5f, 19f, 5f),
        DecorKind.Fan => new Vector3(2f, 18f, 2f),
        DecorKind.Sign => new Vector3(7f, 7f, 1.2f),
        DecorKind.Billboard => new Vector3(7f, 9f, 2f),
        _ => new Vector3(2.4f, 5f, 2.4f),
    };

    /// <summary>The turntable's rate over its 12 s cycle: still, a quick spin, a slow drift.</summary>
    public static readonly FloatCurve TurntableCurve = new((0f, 0f), (2f, 1f), (6f, 1f), (8f, 0.2f), (12f, 0f)) { Loop = true };

    private static readonly Material Paint = new("decor", Color.White);
    /// <summary>
    /// The colours must stay above the meshes: static initialisers run in textual order and Shape
    /// calls its lambda at once, so a colour declared further down would still be its default value
    /// when the mesh reads it.
    /// </summary>
    private static readonly Color Wood = Color.FromHex(0x8B5A2B);
    private static readonly Color White = Color.FromHex(0xF2F2F2);
    private static readonly Color Steel = Color.FromHex(0x8A949E);
    private static readonly Color Red = Color.FromHex(0xD0342C);
    private static readonly Color Yellow = Color.FromHex(0xF2C14E);
    private static readonly Color DarkWood = Color.FromHex(0x4A2F18);
    private static readonly Color Canvas = Color.FromHex(0xE2B457);

    /// <summary>How far the head of a windmill or a fan turns from the road towards the traffic coming up to it, so that its sails face the drivers.</summary>
    private const float HeadTurn = 50f;
    /// <summary>
    /// The sail arms end 7.8 m from the hub, so at this height they sweep down to 3 m above the
    /// foot. The reach exceeds half the roof's 5 m width, which keeps the sails in front of it.
    /// </summary>
    private const float WindmillHubHeight = 10.8f;
    private const float WindmillHubReach = 2.9f;
    private const float FanHubHeight = 16.2f;
    /// <summary>
    /// The nacelle's front is 0.7 m ahead of the mast's axis, so blades 0.1 m thick at 0.9 m turn
    /// clear of it.
    /// </summary>
    private const float FanHubReach = 0.9f;

    private static readonly Mesh WindmillTower = Shape(b =>
    {
        b.Cylinder(Matrix4x4.CreateScale(4.2f, 10f, 4.2f), 8, White);
        b.Cone(Matrix4x4.CreateScale(5f, 3.4f, 5f) * Matrix4x4.CreateTranslation(0f, 10f, 0f), 8, Red);
        b.Box(Matrix4x4.CreateScale(1.2f, 2f, 0.2f) * Matrix4x4.CreateTranslation(0f, 1f, 2.1f), Wood);
    });
    private static readonly Mesh WindmillSails = Shape(b =>
    {
        for (int i = 0; i < 4; i++)
        {
            // The turn is multiplied in last, after the offsets, so each sail swings about the hub
            // at the mesh's origin instead of about its own middle.
            var turn = Matrix4x4.CreateRotationZ(i * MathF.PI / 2f);
            b.Box(Matrix4x4.CreateScale(0.35f, 7.6f, 0.25f) * Matrix4x4.CreateTranslation(0f, 4f, 0f) * turn, DarkWood);
            b.Box(Matrix4x4.CreateScale(2f, 5.8f, 0.1f) * Matrix4x4.CreateTranslation(1.15f, 4.8f, 0f) * turn, Canvas);
            b.Box(Matrix4x4.CreateScale(0.15f, 5.8f, 0.14f) * Matrix4x4.CreateTranslation(2.1f, 4.8f, 0f) * turn, DarkWood);
        }
        // The quarter turn lays the shaft along z, its upper end pointing back towards the tower.
        b.Cylinder(Matrix4x4.CreateScale(1f, 3.2f, 1f) * Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0f, 0.4f), 8, Red);
    });
    private static readonly Mesh FanMast = Shape(b =>
    {
        b.Cylinder(Matrix4x4.CreateScale(0.7f, 16f, 0.7f), 8, White);
    });
    private static readonly Mesh FanNacelle = Shape(b => b.Box(Matrix4x4.CreateScale(0.9f, 0.9f, 2f) * Matrix4x4.CreateTranslation(0f, 0f, -0.3f), White));
    private static readonly Mesh FanBlades = Shape(b =>
    {
        for (int i = 0; i < 3; i++)
        {
            b.Box(Matrix4x4.CreateScale(0.5f, 6f, 0.1f) * Matrix4x4.CreateTranslation(0f, 3.1f, 0f) * Matrix4x4.CreateRotationZ(i * MathF.PI * 2f / 3f), White);
        }
        // Here the rotation precedes the scale, so the scale's z of 1 is the cone's length,
        // pointing forward.
        b.Cone(Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateScale(0.8f, 0.8f, 1f), 8, Red);
    });
    private static readonly Mesh Gantry = Shape(b =>
    {
        b.Box(Matrix4x4.CreateScale(0.3f, 6.5f, 0.3f) * Matrix4x4.CreateTranslation(-3.2f, 3.25f, 0f), Steel);
        b.Box(Matrix4x4.CreateScale(0.3f, 6.5f, 0.3f) * Matrix4x4.CreateTranslation(3.2f, 3.25f, 0f), Steel);
        b.Box(Matrix4x4.CreateScale(6.7f, 0.3f, 0.3f) * Matrix4x4.CreateTranslation(0f, 6.5f, 0f), Steel);
    });
    /// <summary>
    /// Modelled downwards from its origin, the point it hangs from: hangers from 0 to -1 m, then
    /// the board down to -2.6 m.
    /// </summary>
    private static readonly Mesh HangingSign = Shape(b =>
    {
        b.Box(Matrix4x4.CreateScale(0.05f, 1f, 0.05f) * Matrix4x4.CreateTranslation(-1.6f, -0.5f, 0f), Steel);
        b.Box(Matrix4x4.CreateScale(0.05f, 1f, 0.05f) * Matrix4x4.CreateTranslation(1.6f, -0.5f, 0f), Steel);
        b.Box(Matrix4x4.CreateScale(4f, 1.6f, 0.15f) * Matrix4x4.CreateTranslation(0f, -1.8f, 0f), Color.FromHex(0x2E8B57), Yellow);
        b.Box(Matrix4x4.CreateScale(3.4f, 0.3f, 0.17f) * Matrix4x4.CreateTranslation(0f, -1.6f, 0f), White);
    });
    private static readonly Mesh BillboardPole = Shape(b => b.Cylinder(Matrix4x4.CreateScale(0.5f, 5f, 0.5f) * Matrix4x4.CreateTranslation(0f, 2.5f, 0f), 8, Steel));
    private static readonly Mesh BillboardFace = Shape(b =>
    {
        // Centred on the origin so that it pivots about its middle. Each panel's front lies 0.05 m
        // ahead of the one behind it, so no two faces share a plane and flicker.
        b.Box(Matrix4x4.CreateScale(6.4f, 3.4f, 0.3f), Steel);
        b.Box(Matrix4x4.CreateScale(6f, 3f, 0.1f) * Matrix4x4.CreateTranslation(0f, 0f, 0.15f), Yellow);
        b.Box(Matrix4x4.CreateScale(4.4f, 0.6f, 0.1f) * Matrix4x4.CreateTranslation(0f, 0.6f, 0.2f), Red);
        b.Box(Matrix4x4.CreateScale(3.2f, 0.4f, 0.1f) * Matrix4x4.CreateTranslation(0f, -0.5f, 0.2f), Color.FromHex(0x1F5FA8));
    });
    private static readonly Mesh PillarBase = Shape(b => b.Cylinder(Matrix4x4.CreateScale(2.4f, 0.4f, 2.4f) * Matrix4x4.CreateTranslation(0f, 0.2f, 0f), 12, Steel));
    private static readonly Mesh Pillar = Shape(b =>
    {
        b.Box(Matrix4x4.CreateScale(1.6f, 4f, 1.6f) * Matrix4x4.CreateTranslation(0f, 2.4f, 0f), Red, Yellow);
        b.Box(Matrix4x4.CreateScale(1.7f, 0.8f, 1.7f) * Matrix4x4.CreateTranslation(0f, 3.2f, 0f), White);
    });

    /// <summary>Builds a piece at <paramref name="foot"/> whose front faces the road; <paramref name="side"/> is which side of the road it stands on (positive: the right).</summary>
    public static SceneObject Build(SceneObject parent, DecorKind kind, Vector3 foot, float yaw, float side)
    {
        var piece = parent.CreateChild(kind.ToString());
        piece.Transform.Position = foot;
        piece.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var solid = piece.AddComponent<BoxCollider>();
        switch (kind)
        {
            case DecorKind.Windmill:
                Model(piece, "Tower", WindmillTower, Vector3.Zero);
                // Spinning about local z keeps the sails in the plane that Head turned them to; 40
                // degrees per second is one turn in 9 s.
                Head(piece, "Sails", WindmillSails, side, WindmillHubHeight, WindmillHubReach).AddComponent<AutoRotary>().vector = new Vector3(0f, 0f, 40f);
                solid.Size = new Vector3(4f, 10f, 4f);
                break;
            case DecorKind.Fan:
                Model(piece, "Mast", FanMast, Vector3.Zero);
                // A separate object from the blades, so that it stays still while they spin; the
                // same side gives both the same heading.
                Head(piece, "Nacelle", FanNacelle, side, FanHubHeight, 0f);
                Head(piece, "Blades", FanBlades, side, FanHubHeight, FanHubReach).AddComponent<AutoRotary>().vector = new Vector3(0f, 0f, -110f);
                solid.Size = new Vector3(0.9f, 16f, 0.9f);
                break;
            case DecorKind.Sign:
                Model(piece, "Gantry", Gantry, Vector3.Zero);
                // Hung at the beam's underside, 6.5 - 0.15 = 6.35 m. PingPong only adds 0 to 0.12
                // m in height, so the hangers' tops slide into the 0.3 m beam and no gap opens.
                var swing = Model(piece, "SwingingSign", HangingSign, new Vector3(0f, 6.35f, 0f)).AddComponent<Rulemovement>();
                swing.x_length = 0.35f;
                swing.x_speed = 0.4f;
                swing.y_length = 0.12f;
                swing.y_speed = 0.25f;
                // Only the beam is solid, so vehicles can pass beneath the sign.
                solid.Size = new Vector3(7f, 0.5f, 0.5f);
                solid.Center = new Vector3(0f, 6.5f, 0f);
                // Returns before the shared centring below, which would drop this collider to the
                // ground as a bar across the whole gantry.
                return piece;
            case DecorKind.Billboard:
                Model(piece, "Pole", BillboardPole, Vector3.Zero);
                Model(piece, "Face", BillboardFace, new Vector3(0f, 6.2f, 0f)).AddComponent<LookAtCamera>();
                solid.Size = new Vector3(0.6f, 5f, 0.6f);
                break;
            default:
                Model(piece, "Base", PillarBase, Vector3.Zero);
                // The curve object is shared by all pillars, but each Rotator keeps its own time.
                // At speed 3 the pillar turns 3 degrees a frame at the curve's peak and 0.6 where
                // it reads 0.2.
                var rotator = Model(piece, "Pillar", Pillar, Vector3.Zero).AddComponent<Rotator>();
                rotator.curve = TurntableCurve;
                rotator.speed = 3f;
                solid.Size = new Vector3(1.6f, 4.4f, 1.6f);
                break;
        }
        // Raises the box by half its height so that its bottom rests at the foot.
        solid.Center = new Vector3(0f, solid.Size.Y * 0.5f, 0f);
        return piece;
    }

    /// <summary>A part of the head of a windmill or a fan, <paramref name="reach"/> out from the top of its tower, turned to the oncoming traffic.</summary>
    private static SceneObject Head(SceneObject piece, string name, Mesh mesh, float side, float height, float reach)
    {
        // A side of exactly 0 counts as left.
        float head = side > 0f ? -HeadTurn : HeadTurn;
        float radians = head * MathF.PI / 180f;
        // The offset follows the same angle as the part's heading, so the part sits straight ahead
        // of the tower's axis. For a windmill on the right, -50 degrees and 2.9 m give about x
        // -2.22, z 1.86.
        var part = Model(piece, name, mesh, new Vector3(MathF.Sin(radians) * reach, height, MathF.Cos(radians) * reach));
        part.Transform.LocalEulerAngles = new Vector3(0f, head, 0f);
        return part;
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
        return builder.Build("decor");
    }
}
