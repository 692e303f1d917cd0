using System.Globalization;
using System.Numerics;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Menus.Settings;
using DeadlineDrive.Game.Progress.Checkpoints;
using DeadlineDrive.Game.Progress.Hud;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Progress.Replays;
using DeadlineDrive.Game.Shared;
using DeadlineDrive.Game.Shared.Sound;
using DeadlineDrive.Game.Vehicle.Catalog;
using DeadlineDrive.Game.Vehicle.Hazards;
using DeadlineDrive.Game.Vehicle.Health;
using DeadlineDrive.Game.Vehicle.Models;
using DeadlineDrive.Game.Vehicle.Rig;
using DeadlineDrive.Game.Vehicle.Sounds;
using DeadlineDrive.Game.World.Scenery;

namespace DeadlineDrive.Game.Progress.Run;

/// <summary>
/// The scene of a run: the run controller, the vehicles in garage order (all inactive), one start pose and one group
/// of goals per level, the parent the level's world is cloned under, the cameras and the HUD.
/// </summary>
public static class GameplayScene
{
    private static readonly Material GoalMaterial = new("goal", Color.White) { Emission = new Color(0.35f, 0.25f, 0.1f) };
    private static readonly Mesh CheckpointArch = Arch(Color.FromHex(0xF2B134), Color.FromHex(0xE0523C));
    private static readonly Mesh FinishArch = Arch(Color.FromHex(0xF4F4F4), Color.FromHex(0x2E8B57));
    private static readonly Material MarkerMaterial = new("marker", Color.White) { Unlit = true };
    private static readonly Mesh CheckpointStar = GoalStar.Mesh(Color.FromHex(0xFFC93C), Color.FromHex(0xE0523C));
    private static readonly Mesh FinishStar = GoalStar.Mesh(Color.FromHex(0xF4F4F4), Color.FromHex(0x2E8B57));

    /// <summary>
    /// How high above the road a goal's origin stands, as the start pose does: a vehicle put on a goal (as scenario
    /// scripts do) rests there on its wheels instead of being thrown up by fully squeezed springs.
    /// </summary>
    public const float RestHeight = 0.6f;

    /// <summary>The trigger volume of a checkpoint or the end point: across the road and a little beyond its edges.</summary>
    public static Vector3 GoalVolume(float roadWidth) => new(roadWidth + 4f, 6f, 4f);

    /// <summary>A run of the player's chosen level and vehicle, recorded; or, in a playback, the recorded run's.</summary>
    public static void Build(Scene scene)
    {
        var runtime = scene.Runtime;
        bool snow = scene.Name == SceneNames.GameplaySnow;
        if (runtime.Replays.Player?.Replay is { } replay)
        {
            Build(scene, replay.Parameters[RunReplays.LevelParameter]);
            Hud(scene).VehicleOverride = replay.Parameters[RunReplays.VehicleParameter];
            return;
        }
        RunReplays.Begin(scene, runtime.Prefs.GetInt(PrefKeys.Level), runtime.Prefs.GetInt(PrefKeys.Vehicle), snow);
        Build(scene, levelOverride: 0);
        GhostCar.Attach(scene, snow);
    }

    /// <summary>The scene for the shipped levels; above 0, <paramref name="levelOverride"/> is played instead of the stored choice.</summary>
    public static void Build(Scene scene, int levelOverride)
    {
        LevelCatalog.ReportProblems(scene.Runtime.Log);
        Build(scene, LevelCatalog.Levels, levelOverride);
    }

    private static HudCameraScript Hud(Scene scene) => scene.Find("HudCamera")!.GetComponent<HudCameraScript>()!;

    /// <summary>The scene for these levels, numbered from 1; a null entry is a level that cannot be played.</summary>
    public static void Build(Scene scene, IReadOnlyList<LevelData?> levelData, int levelOverride = 0)
    {
        GameLayers.Apply(scene.Runtime.CollisionMatrix);
        PrepareLevel(levelOverride > 0 ? levelOverride : scene.Runtime.Prefs.GetInt(PrefKeys.Level), levelData);
        for (int i = 0; i < levelData.Count; i++)
        {
            if (levelData[i] is { } data) scene.Runtime.Resources.Add(LevelTemplate.For(data, i + 1));
        }

        var controller = scene.Create("HudCamera");
        var clickSource = controller.AddComponent<AudioSource>();
        var hud = controller.AddComponent<HudCameraScript>();
        hud.LevelOverride = levelOverride;
        hud.click = UiSounds.Click;
        hud.CheckPointSound = SoundObject(scene, "CheckPointSound", UiSounds.Chime);
        hud.EndPointSound = SoundObject(scene, "EndPointSound", UiSounds.Fanfare);
        clickSource.Volume = 0.8f;
        controller.AddComponent<RunClock>().Hud = hud;
        scene.Create("RunTally").AddComponent<RunTally>();

        var sun = scene.Create("Sun");
        sun.Tag = LevelAtmosphere.SunTag;
        sun.AddComponent<Light>().Intensity = 1.15f;
        sun.Transform.EulerAngles = new Vector3(38f, -35f, 0f);

        // The chase moves the rig; the camera sits at the rig's origin, where a shake can move it and put it back.
        var rig = scene.Create("CameraRig");
        var chase = rig.AddComponent<ChaseCamera>();
        rig.AddComponent<ChaseChosenVehicle>().Chase = chase;
        var opening = rig.AddComponent<OpeningShot>();
        opening.Chase = chase;
        opening.Levels = levelData;
        var camera = rig.CreateChild("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>().FarClip = 900f;
        camera.AddComponent<CameShake>();
        rig.AddComponent<ChaseCameraSettings>().Chase = chase;

        var parts = GameplayHud.Build(scene, hud, Objectives(levelData), levelData);
        GameplayHud.KeepMarkerClear(parts.Canvas);
        hud.settings = SettingsScreenBuilder.AddTo(parts.Canvas);
        scene.Create("HudHotkeys").AddComponent<HudHotkeys>();

        var cars = scene.Create("Cars");
        var controls = hud.controls!.GetComponent<DrivingControls>()!;
        foreach (var entry in VehicleCatalog.All)
        {
            VehicleMaterials look = null!;
            var car = PlayerVehicleFactory.Build(scene, cars.Transform, entry.Name, GameplayVehicles.Spec(entry), controls, v => look = GameplayVehicles.Model(v, entry));
            // One vehicle runs the plain chain; the others count their checkpoints on the HUD.
            var chain = entry.Number == GameplayVehicles.PlainChainVehicle ? ChainKind.Plain : ChainKind.Scoring;
            VehicleRunKit.Fit(car, VehicleModel.Size(entry), look, parts.FuelGauge, chain);
            VehicleSounds.Attach(car, car.GetComponent<VehicleController>()!);
            var health = car.GetComponent<PlayerHealth>()!;
            health.DamageImage = parts.DamageOverlay;
            health.DamageEffect = parts.LowHealth;
            health.deathClip = UiSounds.Blast;
            car.GetComponent<AudioSource>()!.Clip = UiSounds.Hit;
            hud.Cars.Add(car);
        }

        var follow = scene.Create("FollowCamera");
        follow.AddComponent<Camera>();
        var smooth = follow.AddComponent<SmoothFollowCSharp>();
        foreach (var car in hud.Cars) smooth.vehicles.Add(car.Transform);

        var spawns = scene.Create("loaderspawnobj");
        var levelParent = scene.Create("LevelParent");
        hud.loaderspawnobj = spawns;
        hud.LevelParent = levelParent.Transform;
        for (int i = 0; i < levelData.Count; i++) hud.levels.Add(Level(scene, spawns, levelData[i], i + 1));
    }

    /// <summary>
    /// The level to be played has its meshes made on a worker thread while the rest of the scene is built; the other
    /// levels need their road only, for their goals.
    /// </summary>
    private static void PrepareLevel(int number, IReadOnlyList<LevelData?> levelData)
    {
        if (number >= 1 && number <= levelData.Count && levelData[number - 1] is { } data) LevelGeometrySet.For(data).Prepare();
    }

    private static LevelInfo Level(Scene scene, SceneObject spawns, LevelData? data, int number)
    {
        string n = number.ToString(CultureInfo.InvariantCulture);
        // Every level has its spawn, so that the spawns stay in level order.
        var spawn = spawns.CreateChild("Spawn" + n);
        spawn.SetActive(false);
        var start = spawn.CreateChild("StartPose");
        if (data is null) return new LevelInfo { startPoint = start.Transform, Unavailable = true };

        var set = LevelGeometrySet.For(data);
        start.Transform.Position = set.GroundPoint(data.Start, 0f) + new Vector3(0f, RestHeight, 0f);
        start.Transform.EulerAngles = new Vector3(0f, set.Road.YawAt(data.Start), 0f);

        // The goals are the group's only children, so that a pointer can follow whichever of them is active.
        var goals = scene.Create("LevelGoals" + n);
        goals.Tag = GoalTags.Circle;
        goals.SetActive(false);
        var info = new LevelInfo
        {
            levelno = data.Title,
            startPoint = start.Transform,
            LevelNo = goals,
            levelTime = data.LevelTime,
            levelscore = data.LevelScore,
        };
        for (int i = 0; i < data.Checkpoints.Count; i++)
        {
            var checkpoint = Goal(goals, GoalName(number, "CheckPoint" + (i + 1).ToString(CultureInfo.InvariantCulture)), LevelTags.CheckPoint, set, data.Checkpoints[i], CheckpointArch, CheckpointStar);
            checkpoint.SetActive(i == 0);
            info.checkPoints.Add(checkpoint.Transform);
        }
        var end = Goal(goals, GoalName(number, "EndPoint"), LevelTags.EndPoint, set, data.EndPoint, FinishArch, FinishStar);
        end.SetActive(data.Checkpoints.Count == 0);
        info.EndPoint = end.Transform;
        return info;
    }

    /// <summary>"L2CheckPoint3": every level has its goals in the scene, so the level number keeps their names apart.</summary>
    public static string GoalName(int level, string goal) => "L" + level.ToString(CultureInfo.InvariantCulture) + goal;

    private static SceneObject Goal(SceneObject goals, string name, string tag, LevelGeometrySet set, float along, Mesh look, Mesh star)
    {
        var goal = goals.CreateChild(name);
        goal.Tag = tag;
        goal.Transform.Position = set.GroundPoint(along, 0f) + new Vector3(0f, RestHeight, 0f);
        goal.Transform.EulerAngles = new Vector3(0f, set.Road.YawAt(along), 0f);
        var volume = goal.AddComponent<BoxCollider>();
        volume.Size = GoalVolume(set.Data.RoadWidth);
        volume.Center = new Vector3(0f, volume.Size.Y * 0.5f - RestHeight, 0f);
        volume.IsTrigger = true;
        var arch = goal.CreateChild("Arch");
        arch.Transform.LocalPosition = new Vector3(0f, -RestHeight, 0f);
        arch.Transform.LocalScale = new Vector3(set.Data.RoadWidth + 2f, 1f, 1f);
        var renderer = arch.AddComponent<MeshRenderer>();
        renderer.SharedMesh = look;
        renderer.SharedMaterial = GoalMaterial;

        var marker = goal.CreateChild(name + "Marker");
        marker.Transform.LocalPosition = new Vector3(0f, 9f - RestHeight, 0f);
        marker.Transform.LocalScale = new Vector3(1.6f);
        var markerLook = marker.AddComponent<MeshRenderer>();
        markerLook.SharedMesh = star;
        markerLook.SharedMaterial = MarkerMaterial;
        markerLook.CastShadows = false;
        marker.AddComponent<Chkpoint>().speed = 1.5f;
        return goal;
    }

    private static AudioSource SoundObject(Scene scene, string name, AudioClip clip)
    {
        var source = scene.Create(name).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    private static List<string> Objectives(IReadOnlyList<LevelData?> levels)
    {
        var texts = new List<string>();
        foreach (var level in levels)
        {
            if (level is null)
            {
                texts.Add("");
                continue;
            }
            texts.Add($"{level.Title}\n\nPass {level.Checkpoints.Count} checkpoints and reach the finish\nbefore the clock runs out. Every checkpoint adds {CheckpointChain.TimeBonus:0} s.\nWatch your fuel, and keep clear of the zombies.");
        }
        return texts;
    }

    /// <summary>An arch one unit wide across the road: two posts and a banner, scaled to the road's width.</summary>
    private static Mesh Arch(Color posts, Color banner)
    {
        var builder = new FlatMeshBuilder();
        builder.Box(Matrix4x4.CreateScale(0.04f, 5.5f, 0.5f) * Matrix4x4.CreateTranslation(-0.5f, 2.75f, 0f), posts);
        builder.Box(Matrix4x4.CreateScale(0.04f, 5.5f, 0.5f) * Matrix4x4.CreateTranslation(0.5f, 2.75f, 0f), posts);
        builder.Box(Matrix4x4.CreateScale(1.04f, 1.1f, 0.35f) * Matrix4x4.CreateTranslation(0f, 5.6f, 0f), banner);
        return builder.Build("arch");
    }
}
