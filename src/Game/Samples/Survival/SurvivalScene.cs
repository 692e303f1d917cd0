/*
 * Assembles the whole sample in code: Build lays out the world, then creates the castaway, the
 * session with its HUD, the game manager and the camera, and last the camp. The objects are wired
 * together by direct references, so each must exist before the one that takes it. Positions are in
 * world space with the island's centre at the origin and the ground's surface at height 0.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Inventory;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using static DeadlineDrive.Game.Samples.Survival.SurvivalShapes;

namespace DeadlineDrive.Game.Samples.Survival;

/// <summary>
/// "Survival", the walking sample: a castaway's camp on a small island, with an axe, gems, food and a first-aid kit to
/// pick up, a crate that bursts open, a campfire that burns, and the HUD with its bars, messages and inventory bar.
/// </summary>
public static class SurvivalScene
{
    public const string Name = "Survival";

    /// <summary>The radius of the island's walkable ground; an unseen fence keeps the castaway on it.</summary>
    public const float IslandRadius = 22f;

    /// <summary>
    /// Slightly above the ground's surface at height 0, so the castaway does not begin inside the
    /// ground collider.
    /// </summary>
    public static readonly Vector3 Start = new(0f, 0.05f, 0f);

    public static void Build(Scene scene)
    {
        BuildWorld(scene);
        var player = CastawayBuilder.Build(scene, Start);
        var inventory = player.AddComponent<Inventory>();
        var controller = player.AddComponent<PlayerController>();
        controller.Inventory = inventory;
        controller.Hand = CastawayBuilder.HandOf(player);

        // The exit and the hotkeys live on an object of their own, apart from the player. The exit
        // has to be made before the HUD, which takes it as an argument.
        var session = scene.Create("SurvivalSession");
        var exit = session.AddComponent<SurvivalExit>();
        var hotkeys = session.AddComponent<InventoryHotkeys>();
        hotkeys.Inventory = inventory;
        hotkeys.Player = controller;
        // The HUD and the controller need each other: the HUD is built from the inventory and
        // handed to the controller, and only then does its death part receive the controller.
        controller.Hud = SurvivalHud.Build(scene, inventory, exit, out _, out var death);
        death.Player = controller;

        scene.Create("GameManager").AddComponent<GameManager>().Player = controller;

        var camera = scene.Create("MainCamera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>().FieldOfView = 55f;
        camera.Transform.Position = Start + new Vector3(0f, 3.2f, -5.5f);
        // LookAt works from the camera's current position, so it must come after the position is
        // set. It aims one unit above the start point, from 5.5 behind and 3.2 up.
        camera.Transform.LookAt(Start + Vector3.UnitY);
        camera.AddComponent<PlayerFollow>().PlayerTransform = player.Transform;

        BuildCamp(scene);
    }

    private static void BuildCamp(Scene scene)
    {
        SurvivalProps.Axe(scene, "Axe", new Vector3(1.5f, 0.05f, 3f));
        SurvivalProps.Gem(scene, "Gem", new Vector3(6f, 0f, 7f));
        SurvivalProps.Gem(scene, "Gem 2", new Vector3(-7f, 0f, -4f));
        SurvivalProps.Food(scene, "Food", new Vector3(-4f, 0f, 2.5f));
        SurvivalProps.FirstAid(scene, "FirstAid", new Vector3(4f, 0f, -3f));
        // The crate takes scene objects, not item components, hence SceneObject. Both are created
        // active like the other items, and it is the call to Crate that hides them.
        var crateGem = SurvivalProps.Gem(scene, "Crate gem", new Vector3(-3.2f, 0f, 9.6f)).SceneObject;
        var crateFood = SurvivalProps.Food(scene, "Crate food", new Vector3(-4.6f, 0f, 9.4f)).SceneObject;
        SurvivalProps.Crate(scene, new Vector3(-4f, 0f, 8f), 180f, crateGem, crateFood);
        SurvivalProps.Campfire(scene, new Vector3(2f, 0f, 12f));
        SurvivalProps.Scenery(scene, "Tent", SurvivalModels.Tent, new Vector3(6f, 0f, 13f), -20f, new Vector3(2.4f, 1.6f, 2.8f));
        SurvivalProps.Scenery(scene, "Rock", SurvivalModels.Rock, new Vector3(9f, 0f, 2f), 30f, new Vector3(1.2f, 0.8f, 1f));
        SurvivalProps.Scenery(scene, "Rock 2", SurvivalModels.Rock, new Vector3(-10f, 0f, 9f), 100f, new Vector3(1.2f, 0.8f, 1f));
        float[] palms = [20f, 75f, 130f, 170f, 215f, 260f, 300f, 340f];
        for (int i = 0; i < palms.Length; i++)
        {
            float angle = palms[i] * MathF.PI / 180f;
            // The remainder staggers the palms over three rings at 19, 18 and 17 from the centre,
            // so they do not form an exact circle.
            float distance = IslandRadius - 3f - (i % 3);
            // Angles run from +Z towards +X, so sine gives X and cosine gives Z. The first palm,
            // at 20 degrees and distance 19, stands near (6.5, 0, 17.9). The same angle in degrees
            // serves as its yaw.
            SurvivalProps.Palm(scene, $"Palm {i + 1}", new Vector3(MathF.Sin(angle) * distance, 0f, MathF.Cos(angle) * distance), palms[i]);
        }
    }

    private static void BuildWorld(Scene scene)
    {
        var settings = scene.GetSystem<RenderSettings>();
        settings.FogColor = Color.FromHex(0xBFE3EC);
        settings.FogStart = 40f;
        settings.FogEnd = 140f;
        settings.SkyTop = Color.FromHex(0x3C82C8);
        settings.SkyHorizon = Color.FromHex(0xCDEBF2);

        var sun = scene.Create("Sun");
        sun.AddComponent<Light>().Intensity = 1.15f;
        sun.Transform.EulerAngles = new Vector3(48f, -35f, 0f);

        var sea = scene.Create("Sea");
        sea.Transform.Position = new Vector3(0f, -0.35f, 0f);
        var seaRenderer = sea.AddComponent<MeshRenderer>();
        // The plane reaches 200 from the centre, beyond the fog's end at 140, so the fog covers
        // its edge for a camera on the island.
        seaRenderer.SharedMesh = MeshBuilder.Plane(new Vector2(400f, 400f), cells: 4);
        seaRenderer.SharedMaterial = new Material("sea", Color.FromHex(0x2A8CB8));
        seaRenderer.IsStatic = true;

        var island = scene.Create("Island");
        var islandRenderer = island.AddComponent<MeshRenderer>();
        islandRenderer.SharedMesh = SurvivalShapes.Build("island", b =>
        {
            b.Cylinder(At(V(2f * (IslandRadius + 4f), 0.5f, 2f * (IslandRadius + 4f)), V(0f, -0.5f, 0f)), 20, Color.FromHex(0xE8D49A));
            // The grass disc has the same centre as the sand but is 0.02 thicker. With equal
            // heights the two top faces would lie in one plane and flicker.
            b.Cylinder(At(V(2f * (IslandRadius - 1f), 0.52f, 2f * (IslandRadius - 1f)), V(0f, -0.5f, 0f), V(0f, 9f, 0f)), 18, Color.FromHex(0x6FA94A));
        });
        islandRenderer.SharedMaterial = Painted;
        islandRenderer.IsStatic = true;
        var ground = island.AddComponent<BoxCollider>();
        // A box 56 wide covers the whole sand disc, 52 across. It is 1 thick with its centre at
        // -0.5, which puts its top at height 0, where the camp's objects stand.
        ground.Size = new Vector3(2f * (IslandRadius + 6f), 1f, 2f * (IslandRadius + 6f));
        ground.Center = new Vector3(0f, -0.5f, 0f);

        // An unseen fence on the sand keeps the castaway out of the sea.
        const int Posts = 16;
        for (int i = 0; i < Posts; i++)
        {
            float angle = i * 2f * MathF.PI / Posts;
            var post = scene.Create($"Fence {i + 1}");
            post.Transform.Position = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (IslandRadius + 2f);
            // The yaw matches the post's bearing, so the wall's thin side points at the centre.
            // Post 5 has i = 4: it stands at (24, 0, 0), turned by 90 degrees.
            post.Transform.EulerAngles = new Vector3(0f, i * 360f / Posts, 0f);
            var wall = post.AddComponent<BoxCollider>();
            // Sixteen walls at radius 24 need a width of about 9.75 to meet at their outer faces,
            // so 10 makes neighbours overlap without gaps. Check this again when Posts or the
            // radius changes.
            wall.Size = new Vector3(10f, 4f, 1f);
            wall.Center = new Vector3(0f, 2f, 0f);
        }
    }
}
