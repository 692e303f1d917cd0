/*
 * Assembles a small run in code and gives tests the handles to steer it. Start registers Build as
 * the scene's builder, seeds level 1 and vehicle 1, starts the game, runs one frame and dismisses
 * the objective. Tests then move the car with Place and Leave, surround it with a trigger through
 * VolumeAtCar or strike it with Knock, and read the result through Outcome. Build assigns Hud,
 * Car, Force and the other handles, so they are unset before Start and point to new objects
 * whenever the scene is built again.
 */
using System.Numerics;
using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Progress.Checkpoints;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.Vehicle.Fuel;

namespace DeadlineDrive.Game.Tests;

/// <summary>
/// Selects the chain component Build puts on the car: PlayerTriger for Scoring,
/// PlayerTriggerController for Plain.
/// </summary>
public enum Chain
{
    Scoring,
    Plain,
}

/// <summary>
/// A small run, set up by the real run controller: a flat ground tagged "Ground", one box-shaped vehicle with
/// <see cref="Force"/> and a chain component, a fuel gauge, and a straight line of checkpoints 40 m apart ending at
/// the end point. The objective screen is dismissed, so the game runs. The vehicle is moved by placing it, as the
/// scenario scripts do.
/// </summary>
internal sealed class TestRun
{
    public const float LevelTime = 300f;

    /// <summary>
    /// Set only when TestGame.Start returns. Build can run inside that call, so it must use the
    /// scene it is handed and not the Scene property, which goes through this field.
    /// </summary>
    private TestGame game = null!;

    public HeadlessHost Host => game.Host;

    public RecordingAudioDevice Audio => game.Audio;

    public DebugLog Log => game.Log;

    public Scene Scene => Host.Scene;

    /// <summary>
    /// Holds only the runtime and reads the preferences at each access, so it shows the values of
    /// the moment.
    /// </summary>
    public Outcome Outcome => new(Host.Runtime);

    public HudCameraScript Hud { get; private set; } = null!;

    public SceneObject Car { get; private set; } = null!;

    public Force Force { get; private set; } = null!;

    public Image Gauge { get; private set; } = null!;

    public ChaseCamera Chase { get; private set; } = null!;

    /// <summary>
    /// Build adds exactly one level, the one the seeded level number 1 stands for.
    /// </summary>
    public LevelInfo Level => Hud.levels[0];

    private SceneObject Parking { get; set; } = null!;

    public SceneObject CheckPoint(int index) => Level.checkPoints[index].SceneObject;

    public SceneObject EndPoint => Level.EndPoint.SceneObject;

    /// <summary>A run of <paramref name="checkpoints"/> checkpoints; <paramref name="beforeStart"/> sees the scene before its first frame.</summary>
    public static TestRun Start(Chain chain = Chain.Scoring, int checkpoints = 3, int levelscore = 30, Action<TestRun>? beforeStart = null)
    {
        var run = new TestRun();
        var builds = new BuildList()
            .Add(scene => run.Build(scene, chain, checkpoints, levelscore), "Run", SceneNames.GameplayHazardRestart)
            .Add(static _ => { }, SceneNames.Results);
        var prefs = new PreferencesStore();
        prefs.SetInt(PrefKeys.Level, 1);
        prefs.SetInt(PrefKeys.Vehicle, 1);
        run.game = TestGame.Start(builds, new RuntimeOptions { Prefs = prefs }, firstScene: "Run");
        // Runs after the scene is built but before its first frame, the last chance to change
        // fields the components read when they start.
        beforeStart?.Invoke(run);
        run.Host.RunFrame();
        // The first frame may already have led to another scene, for example through what
        // beforeStart changed; there is then no objective to dismiss.
        if (run.Host.Scene.Name == "Run") run.Hud.ObjectiveOK();
        return run;
    }

    /// <summary>Puts the vehicle, at rest and upright, on <paramref name="target"/> and runs a few frames.</summary>
    public void Place(SceneObject target)
    {
        // Half the height of the car's box, which is 1 high, so its underside comes level with the
        // target.
        Car.Transform.SetPositionAndRotation(target.Transform.Position + new Vector3(0f, 0.5f, 0f), Quaternion.Identity);
        Host.RunFrames(5);
    }

    /// <summary>Drives the vehicle away from every goal, so that the next placement enters afresh.</summary>
    public void Leave() => Place(Parking);

    /// <summary>A trigger volume with <paramref name="tag"/> where the vehicle stands, entered in the next physics step.</summary>
    public SceneObject VolumeAtCar(string tag, string name = "Volume")
    {
        var volume = Scene.Create(name);
        volume.Tag = tag;
        volume.Transform.Position = Car.Transform.Position;
        var box = volume.AddComponent<BoxCollider>();
        // Larger than the car's box of 1.8 by 1 by 4 on each axis, so the car stands wholly
        // inside.
        box.Size = new Vector3(4f, 3f, 6f);
        box.IsTrigger = true;
        return volume;
    }

    /// <summary>Drops a box with <paramref name="tag"/> onto the roof, lets it strike once and takes it away again.</summary>
    public void Knock(string tag = SceneObject.DefaultTag)
    {
        var rock = Scene.Create("Rock");
        rock.Tag = tag;
        rock.Transform.Position = Car.Transform.Position + new Vector3(0f, 2f, 0f);
        rock.AddComponent<BoxCollider>().Size = new Vector3(0.6f);
        var body = rock.AddComponent<RigidBody>();
        body.Mass = 20f;
        // Without gravity the box keeps its 6 m/s until it strikes.
        body.UseGravity = false;
        body.Velocity = new Vector3(0f, -6f, 0f);
        // The box starts with its underside 1.7 above the car's centre and the roof is at 0.5, so
        // it falls 1.2 in 0.2 s; 0.3 s covers the strike.
        Host.RunSeconds(0.3f);
        rock.Destroy();
        Host.RunFrames(2);
    }

    private void Build(Scene scene, Chain chain, int checkpoints, int levelscore)
    {
        FlatGround.Slab(scene, 600f, LevelTags.Ground);

        var controller = scene.Create("HudCamera");
        controller.AddComponent<AudioSource>();
        Hud = controller.AddComponent<HudCameraScript>();
        Hud.controls = scene.Create("controls");
        Hud.controls.SetActive(false);
        Hud.CheckPointSound = Source(scene, "CheckPointSound", "chime");
        Hud.EndPointSound = Source(scene, "EndPointSound", "fanfare");

        var camera = scene.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        Chase = camera.AddComponent<ChaseCamera>();

        Car = scene.Create("Car");
        Car.Tag = "Player";
        // Inactive while its components are added and their fields filled; it is handed to the run
        // controller in this state through Hud.Cars.
        Car.SetActive(false);
        Car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1f, 4f);
        Car.AddComponent<RigidBody>().Mass = 1000f;
        Car.AddComponent<AudioSource>();
        var gauge = scene.Create("fuelimage");
        Gauge = gauge.AddComponent<Image>();
        Force = Car.AddComponent<Force>();
        Force.fuelimage = Gauge;
        Force.ForcePulse = 30f;
        Force.BlastCar = new AudioClip("blast", new float[441], 44100);
        Force.CarBody = new Material("CarBody", Color.FromHex(0x808080));
        Force.CarBody1 = new Material("CarBody1", Color.FromHex(0x808080));
        Force.Tyres1 = new Material("Tyres1", Color.FromHex(0x808080));
        Force.Tyres2 = new Material("Tyres2", Color.FromHex(0x808080));
        Force.FireParticle = Effect(Car, "FireParticle");
        Force.FuelParticle = Effect(Car, "FuelParticle");
        Force.FuelParticle1 = Effect(Car, "FuelParticle1");
        Force.CompleteParticle = Effect(Car, "CompleteParticle");
        if (chain == Chain.Scoring) Car.AddComponent<PlayerTriger>();
        else Car.AddComponent<PlayerTriggerController>();
        Hud.Cars.Add(Car);
        Chase.Target = Car.Transform;

        var spawns = scene.Create("loaderspawnobj");
        var start = spawns.CreateChild("Spawn1").CreateChild("Start");
        start.Transform.Position = new Vector3(0f, 0.5f, 0f);
        Hud.loaderspawnobj = spawns;
        Hud.LevelParent = scene.Create("LevelParent").Transform;
        Parking = scene.Create("Parking");
        // Well clear of the goals, which reach only 6 m to either side of the line and start 40 m
        // ahead.
        Parking.Transform.Position = new Vector3(-40f, 0f, 0f);

        var goals = scene.Create("Goals");
        goals.Tag = GoalTags.Circle;
        // Keeps the whole group off, the first checkpoint included, until the level's LevelNo
        // object is switched on.
        goals.SetActive(false);
        var level = new LevelInfo { startPoint = start.Transform, LevelNo = goals, levelTime = LevelTime, levelscore = levelscore };
        for (int i = 0; i < checkpoints; i++)
        {
            var checkpoint = Goal(goals, "CheckPoint" + (i + 1), GoalTags.CheckPoint, 40f * (i + 1));
            // Only the first checkpoint starts active, so the goals are taken in order. With
            // three, they stand at 40, 80 and 120 m and the end point at 160 m.
            checkpoint.SetActive(i == 0);
            level.checkPoints.Add(checkpoint.Transform);
        }
        var end = Goal(goals, "EndPoint", GoalTags.EndPoint, 40f * (checkpoints + 1));
        // With no checkpoints the end point is the first goal and has to be active from the start.
        end.SetActive(checkpoints == 0);
        level.EndPoint = end.Transform;
        Hud.levels.Add(level);
    }

    private static SceneObject Goal(SceneObject goals, string name, string tag, float z)
    {
        var goal = goals.CreateChild(name);
        goal.Tag = tag;
        goal.Transform.Position = new Vector3(0f, 0f, z);
        var volume = goal.AddComponent<BoxCollider>();
        // Only 4 m deep, which leaves 36 m between neighbours: the 4 m long car can touch just one
        // goal at a time.
        volume.Size = new Vector3(12f, 6f, 4f);
        volume.IsTrigger = true;
        return goal;
    }

    private static AudioSource Source(Scene scene, string name, string clip)
    {
        var source = scene.Create(name).AddComponent<AudioSource>();
        // 441 samples at 44100 Hz are 10 ms of silence; the name is what tells one clip from
        // another.
        source.Clip = new AudioClip(clip, new float[441], 44100);
        return source;
    }

    /// <summary>
    /// A bare, inactive child without particles: its active state alone shows whether the effect
    /// was switched on.
    /// </summary>
    private static SceneObject Effect(SceneObject car, string name)
    {
        var effect = car.CreateChild(name);
        effect.SetActive(false);
        return effect;
    }
}

/// <summary>The outcome keys as the results screen reads them.</summary>
internal readonly record struct Outcome(Runtime Runtime)
{
    public int Earning => Runtime.Prefs.GetInt(PrefKeys.Earning);

    public int Time => Runtime.Prefs.GetInt(PrefKeys.Time);

    public string GameOver => Runtime.Prefs.GetString(PrefKeys.GameOver);
}
