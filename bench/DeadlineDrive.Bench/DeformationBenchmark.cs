using System.Numerics;
using BenchmarkDotNet.Attributes;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Vehicle.Catalog;
using DeadlineDrive.Game.Vehicle.Dents;
using DeadlineDrive.Game.Vehicle.Models;

namespace DeadlineDrive.Bench;

/// <summary>
/// The dents of the first catalogue vehicle's five panels and its lamps: one knock on every one of them, through the component's own dent
/// step (the vertex pass, normals, bounds), with and without the refresh of the panels' mesh colliders; against the
/// raw work of rebuilding the same panels' collision shapes alone.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 5, iterationCount: 15)]
public class DeformationBenchmark
{
    private HeadlessHost host = null!;
    private DeformationMeshesPack dents = null!;
    private SceneObject vehicle = null!;
    private readonly List<MeshCollider?> noColliders = [];
    private float sign = 1f;

    [GlobalSetup]
    public void Setup()
    {
        var build = new BuildList().Add(scene =>
        {
            var entry = VehicleCatalog.All[0];
            vehicle = scene.Create("Car");
            VehicleModel.BuildInto(vehicle, entry);
            vehicle.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1f, 4f);
            vehicle.AddComponent<RigidBody>().UseGravity = false;
            dents = VehiclePanels.Fit(vehicle, new Material("body", Color.White));
        }, "Bench");
        host = new HeadlessHost(build).Start();
        host.RunFrames(2);
        for (int i = 0; i < dents.meshFilters.Count; i++) noColliders.Add(null);
    }

    [Benchmark(Baseline = true, Description = "dent all panels + collider refresh")]
    public void DentWithColliders() => DentEveryPanel();

    [Benchmark(Description = "dent all panels, no collider refresh")]
    public void DentOnly()
    {
        var kept = dents.colliders;
        dents.colliders = noColliders;
        DentEveryPanel();
        dents.colliders = kept;
    }

    [Benchmark(Description = "raw: collider refresh of all panels")]
    public void RefreshOnly()
    {
        for (int i = 0; i < dents.colliders.Count; i++)
        {
            if (dents.colliders[i] is { } collider) collider.Mesh = dents.meshFilters[i].Mesh;
        }
    }

    private void DentEveryPanel()
    {
        sign = -sign;
        for (int i = 0; i < dents.meshFilters.Count; i++)
        {
            var mesh = dents.meshFilters[i].Mesh!;
            var centre = dents.meshFilters[i].Transform.TransformPoint(mesh.Bounds.Center);
            dents.DeformationMesh(mesh, dents.originalVertices[i], dents.meshFilters[i].Transform, centre, new Vector3(0f, sign, 0.5f) * 0.2f, i);
        }
    }
}
