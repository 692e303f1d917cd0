using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.World.Animated;

/// <summary>A wrecked turret beside the road: a sandbagged mount whose gun is thrown off towards the road as the level starts.</summary>
public static class TurretTemplates
{
    public static readonly Vector3 Footprint = new(3f, 2f, 3f);

    private static readonly Material Paint = new("turret", Color.White);
    private static readonly Mesh Mount = Shape(b =>
    {
        b.Cylinder(Matrix4x4.CreateScale(3f, 0.9f, 3f) * Matrix4x4.CreateTranslation(0f, 0.45f, 0f), 10, Color.FromHex(0xB59B6A));
        b.Cylinder(Matrix4x4.CreateScale(1.2f, 0.5f, 1.2f) * Matrix4x4.CreateTranslation(0f, 1.15f, 0f), 8, Color.FromHex(0x4B5320));
    });
    private static readonly Mesh Gun = Shape(b =>
    {
        b.Box(Matrix4x4.CreateScale(0.7f, 0.5f, 1.2f), Color.FromHex(0x4B5320));
        b.Box(Matrix4x4.CreateScale(0.18f, 0.18f, 1.8f) * Matrix4x4.CreateTranslation(0f, 0.05f, 1.4f), Color.FromHex(0x2A2D33));
    });

    /// <summary>The turret at <paramref name="foot"/>, its gun facing along <paramref name="yaw"/>.</summary>
    public static SceneObject Build(SceneObject parent, Vector3 foot, float yaw)
    {
        var turret = parent.CreateChild("Turret");
        turret.Transform.Position = foot;
        turret.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        Model(turret, "Mount", Mount);
        var solid = turret.AddComponent<BoxCollider>();
        solid.Size = new Vector3(2.6f, 1.4f, 2.6f);
        solid.Center = new Vector3(0f, 0.7f, 0f);

        var gun = Model(turret, "Gun", Gun);
        gun.Transform.LocalPosition = new Vector3(0f, 1.9f, 0f);
        // Tipped up a little, so that it is thrown in an arc rather than along the sandbags.
        gun.Transform.LocalEulerAngles = new Vector3(-25f, 0f, 0f);
        var box = gun.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.7f, 0.5f, 1.2f);
        var body = gun.AddComponent<RigidBody>();
        body.Mass = 60f;
        gun.AddComponent<GunControl>().GunRB = body;
        return turret;
    }

    private static SceneObject Model(SceneObject parent, string name, Mesh mesh)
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
        return builder.Build("turret");
    }
}
