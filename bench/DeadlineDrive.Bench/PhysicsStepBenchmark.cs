/*
 * Times one physics step through the engine and one through a bare Jitter2 world. Setup builds
 * both and advances each 50 steps before measuring, then every benchmark call moves its own world
 * one step further, so state carries over between calls. BuildScene and BuildRawWorld take the
 * road and crate positions from the same helpers, so a layout change there reaches both sides. The
 * raw world holds only road, crates and a car box; wheels, driving and walkers exist only in the
 * engine scene.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Navigation;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Timing;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace DeadlineDrive.Bench;

/// <summary>
/// One fixed physics step of a busy scene — 300 dynamic crates and a driven car on a triangle-mesh road, 100 walking
/// agents — through the engine's frame loop, against raw Jitter2 stepping the same bodies the same way. Sleeping is
/// off on both sides, so that every step does the same work.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 5, iterationCount: 15)]
public class PhysicsStepBenchmark
{
    private const float RoadSize = 160f;
    private const int RoadCells = 40;
    private HeadlessHost host = null!;
    private World raw = null!;

    [GlobalSetup]
    public void Setup()
    {
        // A frame time of exactly one physics step makes each RunFrame advance the clock by one
        // fixed step, which is what StepRaw covers.
        host = new HeadlessHost(new BuildList().Add(BuildScene, "Bench"), frameTime: GameClock.PhysicsStep).Start();
        host.RunFrames(50);
        raw = BuildRawWorld();
        for (int i = 0; i < 50; i++) StepRaw();
    }

    [GlobalCleanup]
    public void Cleanup() => raw.Dispose();

    [Benchmark(Baseline = true, Description = "raw Jitter2 step")]
    public void RawJitter() => StepRaw();

    [Benchmark(Description = "engine physics step")]
    public void EngineLayer() => host.RunFrame();

    private void StepRaw()
    {
        // The fixed step is split into equal parts, so the loop below adds up to one
        // GameClock.PhysicsStep whatever StepsPerFixedStep is.
        float dt = GameClock.PhysicsStep / PhysicsWorld.StepsPerFixedStep;
        for (int i = 0; i < PhysicsWorld.StepsPerFixedStep; i++) raw.Step(dt, multiThread: false);
    }

    /// <summary>
    /// Rows of 20, 3 apart both ways: index 45 is column 5, row 2, at (-15, 0.5, -14). A height of
    /// 0.5 rests a unit box on the road at y = 0.
    /// </summary>
    private static Vector3 CratePosition(int index) => new(-30f + index % 20 * 3f, 0.5f, -20f + index / 20 * 3f);

    private static Vector3 CarStart => new(0f, 0.9f, 40f);

    private static void BuildScene(Scene scene)
    {
        // Must agree with AllowDeactivation = false in BuildRawWorld, or one side would skip
        // resting bodies.
        scene.GetSystem<PhysicsWorld>().AllowSleeping = false;
        scene.Create("Road").AddComponent<MeshCollider>().Mesh = RoadMesh();
        for (int i = 0; i < 300; i++)
        {
            var crate = scene.Create("Crate");
            crate.Transform.Position = CratePosition(i);
            crate.AddComponent<BoxCollider>();
            // The full name is needed because Jitter2.Dynamics, also imported, has a RigidBody
            // too.
            crate.AddComponent<DeadlineDrive.Engine.Physics.RigidBody>().Mass = 20f;
        }
        BuildCar(scene);
        for (int i = 0; i < 100; i++)
        {
            var walker = scene.Create("Zombie");
            walker.Transform.Position = new Vector3(-60f + i % 10 * 12f, 0f, -60f + i / 10 * 2f);
            walker.AddComponent<PathAgent>();
            walker.AddComponent<Wanderer>();
        }
    }

    private static void BuildCar(Scene scene)
    {
        var car = scene.Create("Car");
        car.Transform.Position = CarStart;
        car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 0.6f, 4f);
        car.AddComponent<DeadlineDrive.Engine.Physics.RigidBody>();
        // The sign of z picks the role: the pair at 1.3 steers, the pair at -1.3 is driven.
        foreach (var (x, z) in new[] { (-0.8f, 1.3f), (0.8f, 1.3f), (-0.8f, -1.3f), (0.8f, -1.3f) })
        {
            var wheel = car.CreateChild("Wheel");
            wheel.Transform.LocalPosition = new Vector3(x, -0.45f, z);
            var data = wheel.AddComponent<VehicleWheel>();
            data.Steers = z > 0f;
            data.Driven = z < 0f;
        }
        var controller = car.AddComponent<VehicleController>();
        controller.Tuning.TopSpeed = 40f;
        controller.Input = new Circling();
    }

    private static World BuildRawWorld()
    {
        var world = new World { SubstepCount = 2, AllowDeactivation = false };
        var mesh = RoadMesh();
        var vertices = new JVector[mesh.VertexCount];
        var source = mesh.VertexSpan;
        for (int i = 0; i < vertices.Length; i++) vertices[i] = new JVector(source[i].X, source[i].Y, source[i].Z);
        var road = world.CreateRigidBody();
        // Preserve leaves the body's mass alone instead of deriving it from flat triangles, which
        // have no volume.
        road.AddShapes(TriangleShape.CreateAllShapes(new TriangleMesh(vertices, mesh.TriangleSpan)), MassInertiaUpdateMode.Preserve);
        road.MotionType = MotionType.Static;
        for (int i = 0; i < 300; i++)
        {
            var crate = world.CreateRigidBody();
            crate.AddShape(new BoxShape(1f));
            var p = CratePosition(i);
            crate.Position = new JVector(p.X, p.Y, p.Z);
            crate.SetMassInertia(20f);
        }
        var car = world.CreateRigidBody();
        car.AddShape(new BoxShape(1.8f, 0.6f, 4f));
        // Half the box height is 0.3, so this wheelless car starts 0.01 above the road instead of
        // at CarStart's 0.9.
        car.Position = new JVector(CarStart.X, 0.31f, CarStart.Z);
        car.SetMassInertia(1200f);
        car.EnableCcd = true;
        return world;
    }

    private static Mesh RoadMesh()
    {
        // With 40 cells a side this gives 41 × 41 = 1681 vertices and 9600 indices, which is 3200
        // triangles.
        var vertices = new Vector3[(RoadCells + 1) * (RoadCells + 1)];
        var triangles = new int[RoadCells * RoadCells * 6];
        float cell = RoadSize / RoadCells;
        for (int z = 0; z <= RoadCells; z++)
        {
            for (int x = 0; x <= RoadCells; x++) vertices[z * (RoadCells + 1) + x] = new Vector3(-RoadSize / 2 + x * cell, 0f, -RoadSize / 2 + z * cell);
        }
        int t = 0;
        for (int z = 0; z < RoadCells; z++)
        {
            for (int x = 0; x < RoadCells; x++)
            {
                // Corners of one cell, a and b on row z, c and d on the next. The first cell has
                // 0, 1, 41, 42 and yields (0, 41, 1) and (1, 41, 42), an order whose cross product
                // points up.
                int a = z * (RoadCells + 1) + x, b = a + 1, c = a + RoadCells + 1, d = c + 1;
                triangles[t++] = a; triangles[t++] = c; triangles[t++] = b;
                triangles[t++] = b; triangles[t++] = c; triangles[t++] = d;
            }
        }
        var mesh = new Mesh("road");
        mesh.Set(vertices, triangles);
        return mesh;
    }

    /// <summary>Drives in a wide circle for ever.</summary>
    private sealed class Circling : IDrivingInput
    {
        public DrivingCommand Read(Runtime runtime) => new(1f, 0.3f, false);
    }

    /// <summary>Sends its agent back and forth across the road, so that the agents never stand idle.</summary>
    private sealed class Wanderer : Component
    {
        private PathAgent agent = null!;
        private bool outward;

        protected override void OnFirstFrame()
        {
            // BuildScene gives every walker its PathAgent, so the lookup finds one; without it
            // Turn would fail on null.
            agent = GetComponent<PathAgent>()!;
            Turn();
        }

        protected override void OnFrame()
        {
            if (agent.RemainingDistance < 0.5f) Turn();
        }

        private void Turn()
        {
            // The flag starts false and flips before use, so the first trip goes to z = 60. X is
            // kept, so walkers stay in their own columns.
            outward = !outward;
            var at = Transform.Position;
            agent.SetDestination(new Vector3(at.X, 0f, outward ? 60f : -60f));
        }
    }
}
