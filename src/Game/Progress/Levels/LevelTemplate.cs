/*
 * Builds the scene objects of a level when the Template returned by For is run. Build first
 * derives a LevelGeometrySet from the level data, then hangs everything under one root object:
 * drawn land with its collision, trigger volumes, pickups, and the smashable things under a child
 * of their own. Positions given as a distance along the road and a side become world points
 * through the set's GroundPoint, and headings come from the road's yaw. Static, Trigger and Pickup
 * make the recurring kinds of object. The meshes and materials held in static fields are shared by
 * the levels built.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Navigation;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Progress.Checkpoints;
using DeadlineDrive.Game.Shared;
using DeadlineDrive.Game.Vehicle.Hazards;
using DeadlineDrive.Game.Vehicle.Recovery;
using DeadlineDrive.Game.World.Props;
using DeadlineDrive.Game.World.Scenery;
using DeadlineDrive.Game.World.SetPieces;
using DeadlineDrive.Game.World.Zombies;

namespace DeadlineDrive.Game.Progress.Levels;

/// <summary>
/// Builds the world of one level from its data: land, road, scenery with its solid parts, and the trigger volumes
/// and pickups along the route. The checkpoints and the end point are not here: the gameplay scene holds those, so
/// that its level records can point at them.
/// </summary>
public static class LevelTemplate
{
    /// <summary>The side of a fuel or ammunition pickup's cubic volume.</summary>
    public const float PickupSize = 3f;

    /// <summary>How high above the ground a fuel or ammunition pickup's volume starts.</summary>
    public const float PickupLift = 0.4f;

    /// <summary>
    /// White, because colours are given to the mesh builder box by box; one material can then serve
    /// the land, the scenery and the pickup models.
    /// </summary>
    private static readonly Material Land = new("land", Color.White);
    private static readonly Material Water = new("water", Color.FromHex(0x2E6F9E, 0.75f)) { Transparent = true };
    /// <summary>
    /// Each box is scaled, then moved up. The body is 1.1 high with its middle at 0.55, so it
    /// stands on 0; the cap is 0.3 high with its middle at 1.25, so it starts at 1.1, right on top.
    /// </summary>
    private static readonly Mesh FuelCan = Solid(b =>
    {
        b.Box(Matrix4x4.CreateScale(0.9f, 1.1f, 0.45f) * Matrix4x4.CreateTranslation(0f, 0.55f, 0f), Color.FromHex(0xD0342C));
        b.Box(Matrix4x4.CreateScale(0.25f, 0.3f, 0.25f) * Matrix4x4.CreateTranslation(0.25f, 1.25f, 0f), Color.FromHex(0xF2C14E));
    });
    private static readonly Mesh AmmoCrate = Solid(b =>
    {
        b.Box(Matrix4x4.CreateScale(1.1f, 0.7f, 0.7f) * Matrix4x4.CreateTranslation(0f, 0.35f, 0f), Color.FromHex(0x5E6B3A), Color.FromHex(0x76844A));
        // The band is 0.72 deep against the crate's 0.7, so it stands out 0.01 at front and back
        // instead of sharing a face with the crate, which would flicker.
        b.Box(Matrix4x4.CreateScale(0.5f, 0.08f, 0.72f) * Matrix4x4.CreateTranslation(0f, 0.5f, 0f), Color.FromHex(0xE8C547));
    });

    /// <summary>
    /// Nothing is built here: the work waits in the callback until the template is given a scene.
    /// The number names the template and the root alike, and is passed on to the set pieces.
    /// </summary>
    public static Template For(LevelData data, int number) => new($"Level{number}", scene => Build(scene, data, number));

    /// <summary>The trigger volume of the fuel check and of a finish line: across the road and well beyond its edges.</summary>
    public static Vector3 LineVolume(float roadWidth) => new(roadWidth + 8f, 6f, 3f);

    private static SceneObject Build(Scene scene, LevelData data, int number)
    {
        // Comes first, since the terrain, road, scenery, lights, pickups and hazards below all
        // take their shapes or places from this one set.
        var set = LevelGeometrySet.For(data);
        // Zombies walk this world: its navigation grid is sampled over the frames after the load, a slice a frame,
        // long before the first zombie spawns and asks for a path.
        scene.GetSystem<NavigationSystem>();
        var root = scene.Create($"Level{number}");
        var atmosphere = root.AddComponent<LevelAtmosphere>();
        atmosphere.Palette = set.Palette;
        // The heading of the road at the start distance, not at the beginning of the road.
        atmosphere.StartHeading = set.Road.YawAt(data.Start);
        root.AddComponent<RoadRecovery>().Geometry = set;

        Static(root, "Terrain", set.TerrainMesh, set.TerrainCollision, LevelTags.Ground, GameLayers.Ground);
        Static(root, "Road", set.RoadMesh, set.RoadCollision, LevelTags.Ground, GameLayers.Ground);
        // Drawn as one mesh with no mesh collider; its solid parts are the separate boxes made in
        // the loop below.
        var scenery = Static(root, "Scenery", set.SceneryMesh, null, SceneObject.DefaultTag, GameLayers.Scenery);
        for (int i = 0; i < set.Scenery.Count; i++)
        {
            // LevelValidator tests placements against the same CollisionBox, so changing these
            // boxes any other way would make its findings disagree with the world.
            var (centre, size) = LevelScenery.CollisionBox(set.Scenery[i]);
            var solid = scenery.CreateChild("Solid");
            solid.Layer = GameLayers.Scenery;
            // The centre is already the middle of the box, so the collider needs no offset, unlike
            // the volumes Trigger stands on their foot.
            solid.Transform.Position = centre;
            solid.Transform.EulerAngles = new Vector3(0f, set.Scenery[i].Yaw, 0f);
            solid.AddComponent<BoxCollider>().Size = size;
        }
        if (set.Palette.Night) NightLights.Add(root, set);
        if (data.Bridges.Count > 0) BridgeDecks.Add(root, set);

        var route = set.Road;
        // Side 0 centres the volume on the road. For a road 10 m wide it is 18 m across, 4 m past
        // each edge, so driving along the verge does not miss it.
        Trigger(root, "FuelCheck", LevelTags.FuelCheck, set.GroundPoint(data.FuelCheck, 0f), route.YawAt(data.FuelCheck), LineVolume(data.RoadWidth));
        if (data.Finish is { } finish)
        {
            Trigger(root, "complete", LevelTags.Finish, set.GroundPoint(finish, 0f), route.YawAt(finish), LineVolume(data.RoadWidth));
        }
        // Besides its tag, a crash volume carries a FailLevel component, added to the object that
        // Trigger returns.
        foreach (var crash in data.Crash) Trigger(root, "CrashZone", LevelTags.CrashVolume, set.GroundPoint(crash.At, crash.Side), route.YawAt(crash.At), crash.Size).AddComponent<FailLevel>();
        foreach (var water in data.Water)
        {
            var pool = Trigger(root, "BlueWater", LevelTags.Water, set.GroundPoint(water.At, water.Side), route.YawAt(water.At), water.Size);
            var surface = pool.CreateChild("WaterSurface");
            // The drawn surface lies at 0.4 of the volume's height: in a volume 2 m high it is 0.8
            // m above the foot, with the trigger reaching both below and above it.
            surface.Transform.LocalPosition = new Vector3(0f, water.Size.Y * 0.4f, 0f);
            // Stretches the shared unit box into a slab 0.05 thick that covers the volume's whole
            // width and depth.
            surface.Transform.LocalScale = new Vector3(water.Size.X, 0.05f, water.Size.Z);
            var renderer = surface.AddComponent<MeshRenderer>();
            renderer.SharedMesh = UnitBox;
            renderer.SharedMaterial = Water;
        }
        foreach (var fuel in data.Fuel) Pickup(root, "FuelPickup", LevelTags.FuelPickup, set.GroundPoint(fuel.At, fuel.Side), FuelCan);
        foreach (var ammo in data.Ammo) Pickup(root, "AmmoPickup", LevelTags.AmmoPickup, set.GroundPoint(ammo.At, ammo.Side), AmmoCrate);
        LevelGuides.Add(root, set);

        var smash = root.CreateChild("Smash");
        // The prop's own yaw is added to the road's, so the same value in the data turns with the
        // road around a bend.
        foreach (var prop in data.Props) PropTemplates.Build(smash, prop.Kind, set.GroundPoint(prop.At, prop.Side), route.YawAt(prop.At) + prop.Yaw);
        foreach (var ball in data.Footballs) SmashPickups.Football(smash, set.GroundPoint(ball.At, ball.Side));
        foreach (var bottle in data.Bottles) SmashPickups.Bottle(smash, set.GroundPoint(bottle.At, bottle.Side));
        foreach (var point in data.Points) SmashPickups.PointPickup(smash, set.GroundPoint(point.At, point.Side));
        foreach (var spawn in data.Zombies) ZombieSpawners.Build(root, set, spawn);
        LevelSetPieces.Add(scene, root, set, number);
        LevelHazards.Build(root, set, set.FallingTrees);
        return root;
    }

    private static readonly Mesh UnitBox = Solid(b => b.Box(Matrix4x4.Identity, Color.White));

    /// <summary>
    /// The drawn mesh and the collision mesh are separate arguments; with null for the second, the
    /// part is visible but gets no collider.
    /// </summary>
    private static SceneObject Static(SceneObject root, string name, Mesh drawn, Mesh? solid, string tag, int layer)
    {
        var part = root.CreateChild(name);
        part.Tag = tag;
        part.Layer = layer;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.SharedMesh = drawn;
        renderer.SharedMaterial = Land;
        renderer.IsStatic = true;
        if (solid is not null) part.AddComponent<MeshCollider>().Mesh = solid;
        return part;
    }

    /// <summary>
    /// The foot is the middle of the volume's underside, and the yaw turns it about the vertical.
    /// The object is returned so that callers can add components or children.
    /// </summary>
    private static SceneObject Trigger(SceneObject root, string name, string tag, Vector3 foot, float yaw, Vector3 size)
    {
        var volume = root.CreateChild(name);
        volume.Tag = tag;
        volume.Layer = GameLayers.Pickup;
        volume.Transform.Position = foot;
        volume.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var box = volume.AddComponent<BoxCollider>();
        box.Size = size;
        // Raises the box by half its height so that it stands on the foot: a volume 6 high has its
        // centre at 3 and spans 0 to 6.
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        box.IsTrigger = true;
        return volume;
    }

    private static void Pickup(SceneObject root, string name, string tag, Vector3 foot, Mesh look)
    {
        // The lifted foot makes the volume span 0.4 to 3.4 above the ground. The model, as a
        // child, is lifted with it.
        var pickup = Trigger(root, name, tag, foot + new Vector3(0f, PickupLift, 0f), 0f, new Vector3(PickupSize));
        var model = pickup.CreateChild("Model");
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.SharedMesh = look;
        renderer.SharedMaterial = Land;
        // The spin sits on the child, so the model turns while the trigger box keeps still.
        model.AddComponent<Spin>();
    }

    /// <summary>
    /// Runs a shape on a fresh builder. It is called from static field initializers, so each mesh
    /// is built once and then shared, and each bears the name "pickup", the water's unit box
    /// included.
    /// </summary>
    private static Mesh Solid(Action<FlatMeshBuilder> shape)
    {
        var builder = new FlatMeshBuilder();
        shape(builder);
        return builder.Build("pickup");
    }
}
