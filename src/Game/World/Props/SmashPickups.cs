using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Progress.Levels;

namespace DeadlineDrive.Game.World.Props;

/// <summary>The things along the road that score when hit: footballs, bottles and point pickups.</summary>
public static class SmashPickups
{
    public const float BallRadius = 0.35f;

    /// <summary>The side of a point pickup's cubic volume.</summary>
    public const float PointVolumeSize = 3f;

    private static readonly Mesh Ball = PropShape.Build("football", b =>
    {
        b.Ball(Matrix4x4.CreateScale(BallRadius * 2f), Color.FromHex(0xF4F4F0));
        for (int patch = 0; patch < 6; patch++)
        {
            var direction = Vector3.Normalize(new Vector3(MathF.Cos(patch * 2.1f), patch % 2 == 0 ? 0.5f : -0.5f, MathF.Sin(patch * 2.1f)));
            b.Ball(Matrix4x4.CreateScale(0.16f) * Matrix4x4.CreateTranslation(direction * (BallRadius - 0.05f)), Color.FromHex(0x1C1C20));
        }
    });

    private static readonly Mesh BottleLook = PropShape.Build("bottle", b =>
    {
        var green = Color.FromHex(0x2F7D3A, 1f);
        b.Cylinder(Matrix4x4.CreateScale(0.2f, 0.32f, 0.2f), 8, green);
        b.Cylinder(Matrix4x4.CreateScale(0.08f, 0.16f, 0.08f) * Matrix4x4.CreateTranslation(0f, 0.32f, 0f), 6, green);
        b.Box(PropShape.At(new Vector3(0.21f, 0.1f, 0.21f), new Vector3(0f, 0.17f, 0f)), Color.FromHex(0xE8D9A8));
    });

    private static readonly Mesh Star = PropShape.Build("point", b =>
    {
        var gold = Color.FromHex(0xFFD34E);
        b.Cylinder(PropShape.At(new Vector3(0.9f, 0.14f, 0.9f), Vector3.Zero, new Vector3(90f, 0f, 0f)), 10, gold);
        b.Box(PropShape.At(new Vector3(0.16f, 0.5f, 0.18f), Vector3.Zero), Color.FromHex(0xFFF2B0));
    });

    /// <summary>A football resting on the ground, held still until the vehicle (or a moving football) touches it.</summary>
    public static SceneObject Football(SceneObject parent, Vector3 ground)
    {
        var ball = parent.CreateChild("Football");
        ball.Tag = LevelTags.Football;
        ball.Transform.Position = ground + new Vector3(0f, BallRadius, 0f);
        Look(ball, Ball, PropShape.Painted);
        ball.AddComponent<SphereCollider>().Radius = BallRadius;
        var body = ball.AddComponent<RigidBody>();
        body.Mass = 0.45f;
        body.IsKinematic = true;
        var reach = ball.CreateChild("Reach");
        var sense = reach.AddComponent<SphereCollider>();
        sense.Radius = BallRadius + 0.25f;
        sense.IsTrigger = true;
        ball.AddComponent<items>();
        return ball;
    }

    /// <summary>A bottle standing on the ground; it has no body of its own until the vehicle's reach gives it one.</summary>
    public static SceneObject Bottle(SceneObject parent, Vector3 ground)
    {
        var bottle = parent.CreateChild("Bottle");
        bottle.Tag = LevelTags.Bottle;
        bottle.Transform.Position = ground;
        Look(bottle, BottleLook, PropShape.Painted);
        var shape = bottle.AddComponent<CapsuleCollider>();
        shape.Radius = 0.11f;
        shape.Height = 0.5f;
        shape.Center = new Vector3(0f, 0.25f, 0f);
        return bottle;
    }

    /// <summary>A spinning star in a trigger volume tagged "point".</summary>
    public static SceneObject PointPickup(SceneObject parent, Vector3 ground)
    {
        var pickup = parent.CreateChild("PointPickup");
        pickup.Tag = LevelTags.PointPickup;
        pickup.Transform.Position = ground;
        var volume = pickup.AddComponent<BoxCollider>();
        volume.Size = new Vector3(PointVolumeSize);
        volume.Center = new Vector3(0f, PointVolumeSize * 0.5f, 0f);
        volume.IsTrigger = true;
        // A body of its own keeps the volume out of the static scenery, which navigation would rebuild for.
        pickup.AddComponent<RigidBody>().IsKinematic = true;
        var model = pickup.CreateChild("Model");
        model.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        Look(model, Star, PropShape.Glowing);
        model.AddComponent<Spin>();
        return pickup;
    }

    private static void Look(SceneObject target, Mesh mesh, Material material)
    {
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = material;
    }
}
