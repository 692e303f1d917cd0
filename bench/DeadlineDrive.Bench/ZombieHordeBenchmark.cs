using System.Numerics;
using BenchmarkDotNet.Attributes;
using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Shared;
using DeadlineDrive.Game.Vehicle.Catalog;
using DeadlineDrive.Game.Vehicle.Rig;
using DeadlineDrive.Game.World.Scenery;
using DeadlineDrive.Game.World.Zombies;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace DeadlineDrive.Bench;

/// <summary>
/// A frame of level 1 with a horde chasing the vehicle: the level's world with its props and pickups, a player vehicle
/// driving slow circles near the start (slow, so that it runs nobody over and the horde stays whole), and the given
/// number of zombies that walk to it, crowd it and strike. One frame is one physics step and every component hook.
/// Against it, raw Jitter2 steps the same bodies: the level's ground and scenery, the car's box, and per zombie a
/// kinematic capsule with its reach box and a kinematic hand, moved towards the car each step.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 10)]
public class ZombieHordeBenchmark
{
    private const float Walk = 1.7f;
    private HeadlessHost host = null!;
    private World raw = null!;
    private JBodyPair[] rawZombies = [];
    private JBody rawCar = null!;

    [Params(50, 200, 500)]
    public int Zombies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var data = LevelCatalog.Levels[0]!;
        var set = LevelGeometrySet.For(data);
        var start = set.GroundPoint(data.Start + 30f, 0f);
        int count = Zombies;
        host = new HeadlessHost(new BuildList().Add(scene => BuildScene(scene, data, start, count), "Horde"), frameTime: GameClock.PhysicsStep).Start();
        // The first frames build the navigation grid and bring the horde to the car.
        host.RunFrames(600);
        raw = BuildRawWorld(set, start, count);
        for (int i = 0; i < 50; i++) StepRaw();
    }

    [GlobalCleanup]
    public void Cleanup() => raw.Dispose();

    [Benchmark(Baseline = true, Description = "raw Jitter2, same bodies")]
    public void RawJitter() => StepRaw();

    [Benchmark(Description = "engine frame: components + physics")]
    public void EngineFrame() => host.RunFrame();

    private static void BuildScene(Scene scene, LevelData data, Vector3 start, int count)
    {
        GameLayers.Apply(scene.Runtime.CollisionMatrix);
        var level = scene.Instantiate(LevelTemplate.For(data, 1));
        // The horde is placed below; the level's own spawners would keep adding to it.
        var all = new List<SceneObject>();
        scene.GetAllObjects(all);
        foreach (var o in all) o.GetComponent<EnemyManager>()?.Destroy();

        var entry = VehicleCatalog.All[0];
        var physics = GameplayVehicles.Spec(entry);
        physics.Tuning.TopSpeed = 22f;
        var car = PlayerVehicleFactory.Build(scene, level.Transform, entry.Name, physics, new Circling(), v => GameplayVehicles.Model(v, entry));
        car.Transform.Position = start + new Vector3(0f, 0.6f, 0f);
        car.SetActive(true);
        for (int i = 0; i < count; i++) scene.Instantiate(ZombieTemplates.Zombie, ZombieStart(start, i), Quaternion.Identity);
    }

    /// <summary>Rings of zombies 15 to 60 m out.</summary>
    private static Vector3 ZombieStart(Vector3 centre, int index)
    {
        float turn = index * 2.39996323f;
        float distance = 15f + index % 10 * 5f;
        return centre + new Vector3(MathF.Cos(turn) * distance, 0f, MathF.Sin(turn) * distance);
    }

    private void StepRaw()
    {
        float dt = GameClock.PhysicsStep / PhysicsWorld.StepsPerFixedStep;
        var target = rawCar.Position;
        for (int z = 0; z < rawZombies.Length; z++)
        {
            ref var zombie = ref rawZombies[z];
            var to = target - zombie.Body.Position;
            to.Y = 0f;
            float distance = to.Length();
            if (distance > ZombieTemplates.StrikeDistance)
            {
                var step = to * (Walk * GameClock.PhysicsStep / distance);
                zombie.Body.Position += step;
                zombie.Hand.Position += step;
            }
        }
        for (int i = 0; i < PhysicsWorld.StepsPerFixedStep; i++) raw.Step(dt, multiThread: false);
    }

    private World BuildRawWorld(LevelGeometrySet set, Vector3 start, int count)
    {
        // Nothing may sleep: the engine keeps its walking zombies awake, so the baseline must step them too.
        var world = new World { SubstepCount = 2, AllowDeactivation = false };
        AddMesh(world, set.TerrainCollision);
        AddMesh(world, set.RoadCollision);
        var scenery = world.CreateRigidBody();
        for (int i = 0; i < set.Scenery.Count; i++)
        {
            var (centre, size) = LevelScenery.CollisionBox(set.Scenery[i]);
            var box = new TransformedShape(new BoxShape(size.X, size.Y, size.Z), new JVector(centre.X, centre.Y, centre.Z),
                JMatrix.CreateRotationY(set.Scenery[i].Yaw * MathF.PI / 180f));
            scenery.AddShape(box, MassInertiaUpdateMode.Preserve);
        }
        scenery.MotionType = MotionType.Static;

        rawCar = world.CreateRigidBody();
        rawCar.AddShape(new BoxShape(1.7f, 0.8f, 3.8f));
        rawCar.AddShape(new BoxShape(2.2f, 1.4f, 6.8f));
        rawCar.Position = new JVector(start.X, start.Y + 0.7f, start.Z);
        rawCar.SetMassInertia(1050f);

        rawZombies = new JBodyPair[count];
        for (int i = 0; i < count; i++)
        {
            var at = ZombieStart(start, i);
            var body = world.CreateRigidBody();
            body.AddShape(new TransformedShape(CapsuleShapesFor(), new JVector(0f, 0.95f, 0f)));
            body.AddShape(new TransformedShape(new BoxShape(1.8f, 1.2f, 2.2f), new JVector(0f, 1.15f, 0.9f)));
            body.MotionType = MotionType.Kinematic;
            body.AffectedByGravity = false;
            body.Position = new JVector(at.X, at.Y, at.Z);
            var hand = world.CreateRigidBody();
            hand.AddShape(new BoxShape(0.45f, 0.9f, 0.45f));
            hand.MotionType = MotionType.Kinematic;
            hand.AffectedByGravity = false;
            hand.Position = new JVector(at.X + 0.3f, at.Y + 1.2f, at.Z + 0.6f);
            rawZombies[i] = new JBodyPair(body, hand);
        }
        return world;
    }

    private static CapsuleShape CapsuleShapesFor() => new(0.3f, 1.1f);

    private static void AddMesh(World world, Engine.Rendering.Mesh mesh)
    {
        var vertices = new JVector[mesh.VertexCount];
        var source = mesh.VertexSpan;
        for (int i = 0; i < vertices.Length; i++) vertices[i] = new JVector(source[i].X, source[i].Y, source[i].Z);
        var body = world.CreateRigidBody();
        body.AddShapes(TriangleShape.CreateAllShapes(new TriangleMesh(vertices, mesh.TriangleSpan)), MassInertiaUpdateMode.Preserve);
        body.MotionType = MotionType.Static;
    }

    private record struct JBodyPair(JBody Body, JBody Hand);

    /// <summary>Drives slow circles for ever.</summary>
    private sealed class Circling : IDrivingInput
    {
        public DrivingCommand Read(Runtime runtime) => new(0.7f, 0.5f, false);
    }
}
