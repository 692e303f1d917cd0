/*
 * Turns a level's placements into scene objects under one "Hazards" child of the root. Build walks
 * the drops, barriers, pushers and trees; their builders place an object by the road, add
 * colliders, bodies and the component that reacts to a touch, and hand a mesh to Draw. Nothing
 * here runs once Build has returned: the reactions belong to the added components, such as
 * TreeHealth and playertriggercontroller, which tell what touched them by its tag. The hazard
 * meshes are static, made once through Shape and shared, while a falling tree gets a mesh of its
 * own from LevelScenery.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.World.Scenery;

namespace DeadlineDrive.Game.Vehicle.Hazards;

/// <summary>
/// Builds a level's hazards from its data: the deadly drops, the closed barriers that restart the run, the crate
/// and pusher set-ups, and the roadside trees that go over when hit. Everything here stands still and asleep until
/// the vehicle touches it, so a hazard far away costs nothing per frame.
/// </summary>
public static class LevelHazards
{
    /// <summary>The closed barrier's solid box: across a side road, facing the main road.</summary>
    public static readonly Vector3 BarrierSize = new(6f, 1.4f, 0.5f);

    /// <summary>The side of the crate that the vehicle knocks into a pusher's volume.</summary>
    public const float CrateSize = 1.2f;

    /// <summary>How far (metres) beyond the crate, away from the road, the pusher's volume and its target stand.</summary>
    public const float PusherReach = 3f;

    /// <summary>
    /// Width along the road, height, and depth away from it. With PusherReach at 3 the volume spans
    /// 1.75 to 4.25 metres beyond the crate's centre, and the crate's own face is at 0.6, so the
    /// crate starts outside and has to travel 1.15 metres to enter.
    /// </summary>
    public static readonly Vector3 PusherVolume = new(3f, 2f, 2.5f);

    private const float TreeMass = 250f;
    private const float BoulderMass = 400f;
    /// <summary>
    /// Replaces the pusher's default of 500. It is given as an impulse, so on the boulder's mass of
    /// 400 each frame adds 30 / 400 = 0.075 m/s before friction.
    /// </summary>
    private const float PusherForce = 30f;

    private static readonly Material Look = new("hazard", Color.White);

    /// <summary>
    /// The footprint is one by one because DeadlyDrop stretches the mesh to the drop's own size.
    /// </summary>
    private static readonly Mesh Quarry = Shape(b =>
    {
        b.Box(Matrix4x4.CreateScale(1f, 0.1f, 1f) * Matrix4x4.CreateTranslation(0f, 0.05f, 0f), Color.FromHex(0x2B2622));
        b.Box(Matrix4x4.CreateScale(1f, 0.25f, 0.06f) * Matrix4x4.CreateTranslation(0f, 0.12f, -0.5f), Color.FromHex(0x8A7F70));
    });

    private static readonly Mesh Pier = Shape(b =>
    {
        b.Box(Matrix4x4.CreateScale(1f, 0.08f, 1f) * Matrix4x4.CreateTranslation(0f, 0.04f, 0f), Color.FromHex(0x1E4E73));
        b.Box(Matrix4x4.CreateScale(0.6f, 0.12f, 0.35f) * Matrix4x4.CreateTranslation(0f, 0.3f, -0.32f), Color.FromHex(0x8B6A45), Color.FromHex(0xA5835A));
    });

    /// <summary>
    /// Heights here are final: DeadlyDrop keeps the vertical scale of a rail at 1 and stretches its
    /// footprint alone.
    /// </summary>
    private static readonly Mesh Rail = Shape(b =>
    {
        // Seven sleepers, from -0.45 to 0.45. The limit is 0.46 so that rounding in the repeated
        // steps of 0.15 cannot drop the last one.
        for (float z = -0.45f; z <= 0.46f; z += 0.15f) b.Box(Matrix4x4.CreateScale(0.9f, 0.05f, 0.06f) * Matrix4x4.CreateTranslation(0f, 0.03f, z), Color.FromHex(0x5C4630));
        b.Box(Matrix4x4.CreateScale(0.03f, 0.08f, 1f) * Matrix4x4.CreateTranslation(-0.25f, 0.09f, 0f), Color.FromHex(0xB8BCC2));
        b.Box(Matrix4x4.CreateScale(0.03f, 0.08f, 1f) * Matrix4x4.CreateTranslation(0.25f, 0.09f, 0f), Color.FromHex(0xB8BCC2));
    });

    /// <summary>
    /// Reads BarrierSize while it is built, and static fields are set in the order they are
    /// written, so BarrierSize has to stay above this field.
    /// </summary>
    private static readonly Mesh Barrier = Shape(b =>
    {
        for (int i = 0; i < 6; i++)
        {
            // Centre of panel i: a width of 6 gives panels one metre wide at -2.5, -1.5 and so on
            // up to 2.5.
            float x = -BarrierSize.X * 0.5f + BarrierSize.X * (i + 0.5f) / 6f;
            b.Box(Matrix4x4.CreateScale(BarrierSize.X / 6f, 0.45f, 0.2f) * Matrix4x4.CreateTranslation(x, 1.1f, 0f), i % 2 == 0 ? Color.FromHex(0xD0342C) : Color.FromHex(0xF2F2F2));
        }
        b.Box(Matrix4x4.CreateScale(0.25f, 1.4f, 0.25f) * Matrix4x4.CreateTranslation(-BarrierSize.X * 0.5f, 0.7f, 0f), Color.FromHex(0x3A3D42));
        b.Box(Matrix4x4.CreateScale(0.25f, 1.4f, 0.25f) * Matrix4x4.CreateTranslation(BarrierSize.X * 0.5f, 0.7f, 0f), Color.FromHex(0x3A3D42));
    });

    private static readonly Mesh Crate = Shape(b => b.Box(Matrix4x4.CreateScale(CrateSize), Color.FromHex(0xB07A3E), Color.FromHex(0xC99455)));

    /// <summary>
    /// The 2.2 goes with the collider radius of 1.1 and the lift of 1.1 in PusherSetUp; change the
    /// three together.
    /// </summary>
    private static readonly Mesh Boulder = Shape(b => b.Ball(Matrix4x4.CreateScale(2.2f), Color.FromHex(0x8A8580)));

    /// <summary>
    /// Takes fallingTrees as given and does not apply Falls to it, so the list must already be
    /// narrowed to the trees that may go over. A level without FallingTrees data ignores the list.
    /// </summary>
    public static void Build(SceneObject root, LevelGeometrySet set, IReadOnlyList<SceneryPiece> fallingTrees)
    {
        var data = set.Data;
        var hazards = root.CreateChild("Hazards");
        foreach (var drop in data.Drops) DeadlyDrop(hazards, set, drop);
        foreach (var barrier in data.Barriers) RestartBarrier(hazards, set, barrier);
        foreach (var pusher in data.Pushers) PusherSetUp(hazards, set, pusher);
        if (data.FallingTrees is { } trees)
        {
            foreach (var piece in fallingTrees) Tree(hazards, set, piece, trees.Push, data.Theme);
        }
    }

    /// <summary>The trees of a level's plan whose trunks stand within the level's reach of the road's edge, where a vehicle can hit them.</summary>
    public static bool Falls(LevelData data, RoadPath road, SceneryPiece piece) =>
        data.FallingTrees is { } trees
        && piece.Kind is SceneryKind.Tree or SceneryKind.Pine
        && road.Nearest(piece.Position).Offset <= data.RoadWidth * 0.5f + trees.Reach;

    private static void DeadlyDrop(SceneObject parent, LevelGeometrySet set, DropPlacement drop)
    {
        var zone = Volume(parent, "DeadlyDrop", LevelTags.CrashVolume, set.GroundPoint(drop.At, drop.Side), set.Road.YawAt(drop.At), drop.Size, trigger: true);
        zone.AddComponent<FailLevel>();
        var look = zone.CreateChild("Look");
        // The scale sits on a child so that it stretches the mesh alone; the zone's trigger box
        // already has the drop's size.
        look.Transform.LocalScale = new Vector3(drop.Size.X, drop.Kind == DropKind.Rail ? 1f : drop.Size.Y, drop.Size.Z);
        Draw(look, drop.Kind switch { DropKind.Quarry => Quarry, DropKind.Pier => Pier, _ => Rail });
    }

    private static void RestartBarrier(SceneObject parent, LevelGeometrySet set, RoadPlacement placement)
    {
        // The quarter turn lays the six-metre side along the main road. Unlike a drop, the box is
        // solid, so the vehicle is stopped by it.
        var barrier = Volume(parent, "RestartBarrier", SceneObject.DefaultTag, set.GroundPoint(placement.At, placement.Side), set.Road.YawAt(placement.At) + 90f, BarrierSize, trigger: false);
        barrier.AddComponent<GameOver>();
        Draw(barrier, Barrier);
    }

    private static void PusherSetUp(SceneObject parent, LevelGeometrySet set, RoadPlacement placement)
    {
        // The sign mirrors the whole set-up. A Side of 8 puts the crate at 8, the volume at 11 and
        // the boulder at 15; a Side of -8 gives -8, -11 and -15, with the yaw turned the opposite
        // way. Zero counts as the positive side.
        float outward = placement.Side >= 0f ? 1f : -1f;
        float yaw = set.Road.YawAt(placement.At) + 90f * outward;
        var crateFoot = set.GroundPoint(placement.At, placement.Side);
        var crate = parent.CreateChild("PushCrate");
        crate.Tag = HazardTags.Cube;
        crate.Transform.Position = crateFoot + new Vector3(0f, CrateSize * 0.5f, 0f);
        crate.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        crate.AddComponent<BoxCollider>().Size = new Vector3(CrateSize);
        crate.AddComponent<RigidBody>().Mass = 40f;
        Draw(crate, Crate);

        var volume = Volume(parent, "Pusher", LevelTags.Pusher, set.GroundPoint(placement.At, placement.Side + outward * PusherReach), yaw, PusherVolume, trigger: true);
        var boulder = parent.CreateChild("PushedBoulder");
        boulder.Transform.Position = set.GroundPoint(placement.At, placement.Side + outward * (PusherReach * 2f + 1f)) + new Vector3(0f, 1.1f, 0f);
        boulder.AddComponent<SphereCollider>().Radius = 1.1f;
        boulder.AddComponent<RigidBody>().Mass = BoulderMass;
        Draw(boulder, Boulder);
        var pusher = volume.AddComponent<playertriggercontroller>();
        pusher.targert = boulder.Transform;
        pusher.force = PusherForce;
    }

    private static void Tree(SceneObject parent, LevelGeometrySet set, SceneryPiece piece, float push, LevelTheme theme)
    {
        var (nearest, _) = set.Road.Nearest(piece.Position);
        var away = piece.Position - set.Road.PositionAt(nearest);
        // With X first, a yaw of 0 faces +z: an offset of (3, 0, 0) from the road gives 90
        // degrees. TreeHealth pushes along this heading, so it decides which way the tree falls.
        float yaw = MathF.Atan2(away.X, away.Z) * 180f / MathF.PI;
        var tree = parent.CreateChild("Tree");
        tree.Transform.Position = piece.Position;
        tree.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var (centre, size) = LevelScenery.CollisionBox(piece);
        var box = tree.AddComponent<BoxCollider>();
        box.Size = size;
        // The collision box comes with its centre in the level's coordinates, and the collider
        // wants it relative to the tree.
        box.Center = centre - piece.Position;
        var body = tree.AddComponent<RigidBody>();
        body.Mass = TreeMass;
        body.IsKinematic = true;
        var health = tree.AddComponent<TreeHealth>();
        health.TreeBody = body;
        health.speed = push;
        // The piece is drawn at the origin and unturned because the tree object carries the
        // position and heading; keeping them would apply the position twice.
        Draw(tree, LevelScenery.Mesh([piece with { Position = Vector3.Zero, Yaw = 0f }], theme));
    }

    private static SceneObject Volume(SceneObject parent, string name, string tag, Vector3 foot, float yaw, Vector3 size, bool trigger)
    {
        var volume = parent.CreateChild(name);
        volume.Tag = tag;
        volume.Transform.Position = foot;
        volume.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var box = volume.AddComponent<BoxCollider>();
        box.Size = size;
        // Lifts the box by half its height so that it stands on the foot point: 0.7 for a barrier
        // 1.4 high.
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        box.IsTrigger = trigger;
        return volume;
    }

    private static void Draw(SceneObject target, Mesh mesh)
    {
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = Look;
    }

    private static Mesh Shape(Action<FlatMeshBuilder> shape)
    {
        var builder = new FlatMeshBuilder();
        shape(builder);
        return builder.Build("hazard");
    }
}
