/*
 * Checks the dent meshes of the vehicles in a running gameplay scene. One test walks the HUD's
 * cars and compares each one's split panels, colliders and lamps with a freshly built undivided
 * body; the other batters the first car's nose and then marks it wrecked. Both read the car's
 * DeformationMeshesPack, whose meshes, colliders and rest vertices share one index per panel, so
 * the order of those lists matters.
 */
using System.Numerics;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Vehicle.Catalog;
using DeadlineDrive.Game.Vehicle.Dents;
using DeadlineDrive.Game.Vehicle.Fuel;

namespace DeadlineDrive.Game.Tests.Vehicle.Dents;

public sealed class VehiclePanelTests
{
    /// <summary>The split panels' budget: the bus, the largest body, needs about 33 000.</summary>
    private const int MaxVertices = 40000;

    [Fact]
    public void EveryVehicle_DentsItsOwnFivePanels_EachWithABodyPanelCollider_ThatTogetherCoverItsBody_InShortEdges_AndItsLamps()
    {
        var game = GameplayHost.Start(level: 1, vehicle: 1);
        foreach (var car in GameplayHost.Hud.Cars)
        {
            var dents = car.GetComponent<DeformationMeshesPack>();
            Assert.NotNull(dents);
            int panels = VehiclePanels.PanelNames.Length;
            // The lamps' mesh sits right behind the panels, at index panels. It is listed with
            // them, but its collider entry is null, which keeps the two lists equally long.
            Assert.Equal(panels + 1, dents.meshFilters.Count);
            Assert.Equal(dents.meshFilters.Count, dents.colliders.Count);
            Assert.Equal(DeadlineDrive.Game.Vehicle.Models.VehicleModel.LampsName, dents.meshFilters[panels].SceneObject.Name);
            Assert.Null(dents.colliders[panels]);
            double area = 0;
            int vertexCount = 0;
            float longest = 0f;
            for (int i = 0; i < panels; i++)
            {
                Assert.True(dents.colliders[i]!.IsBodyPanel);
                // A vehicle that is not driven keeps its panels' copies and shapes unmade until it first runs.
                if (car.ActiveInHierarchy) Assert.Same(dents.meshFilters[i].Mesh, dents.colliders[i]!.Mesh);
                else Assert.Null(dents.colliders[i]!.Mesh);
                var mesh = dents.meshFilters[i].Mesh!;
                vertexCount += mesh.VertexCount;
                area += Area(mesh, ref longest);
                // Split pieces of one flat face keep its normal: the body still looks faceted, not smoothed.
                var normals = mesh.NormalSpan;
                var vertices = mesh.VertexSpan;
                var triangles = mesh.TriangleSpan;
                for (int t = 0; t < triangles.Length; t += 3)
                {
                    // The cross product of two edges follows the winding, so it also catches a
                    // triangle turned inside out. Slivers whose cross product is 0.0001 long or
                    // less are skipped, as their direction is mostly rounding; 0.999 allows about
                    // 2.6° between face and normal.
                    var face = Vector3.Cross(vertices[triangles[t + 1]] - vertices[triangles[t]], vertices[triangles[t + 2]] - vertices[triangles[t]]);
                    if (face.LengthSquared() > 1e-8f) Assert.True(Vector3.Dot(Vector3.Normalize(face), normals[triangles[t]]) > 0.999f);
                }
            }
            // The catalogue entry is looked up by the car's place in the HUD's list, so both must
            // keep the same order.
            var whole = DeadlineDrive.Game.Vehicle.Models.VehicleModel.Build(game.Scene, VehicleCatalog.All[GameplayHost.Hud.Cars.IndexOf(car)], "Whole");
            float unused = 0f;
            double bodyArea = Area(whole.Transform.Find("Body")!.SceneObject.GetComponent<MeshRenderer>()!.SharedMesh!, ref unused);
            // The tolerance is relative: a body of 40 m² may differ by 0.004 m². A lost or doubled
            // piece larger than that fails.
            Assert.Equal(bodyArea, area, bodyArea * 1e-4);
            Assert.True(longest <= VehiclePanels.LongestEdge + 1e-4f, $"{car.Name} keeps an edge {longest:0.00} m long");
            Assert.True(vertexCount < MaxVertices, $"{car.Name} has {vertexCount} vertices");
            // The car's own Body must hold no mesh, or the undented body would be drawn over the
            // panels.
            Assert.Null(car.Transform.Find("Body")!.SceneObject.GetComponent<MeshRenderer>()!.SharedMesh);
        }
        game.Shutdown();
    }

    /// <summary>
    /// Sums half the cross product of each triangle's edges. The caller's longest is only ever
    /// raised, so one variable can be carried across several meshes. A triangle with sides 3, 4 and
    /// 5 adds 6 to the area and lifts longest to 5.
    /// </summary>
    private static double Area(Mesh mesh, ref float longest)
    {
        var vertices = mesh.VertexSpan;
        var triangles = mesh.TriangleSpan;
        double area = 0;
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            Vector3 a = vertices[triangles[t]], b = vertices[triangles[t + 1]], c = vertices[triangles[t + 2]];
            area += Vector3.Cross(b - a, c - a).Length() * 0.5;
            longest = Math.Max(longest, Math.Max(Vector3.Distance(a, b), Math.Max(Vector3.Distance(b, c), Vector3.Distance(c, a))));
        }
        return area;
    }

    [Fact]
    public void WreckedVehicle_ShowsItsDentsUnderTheBlackLook()
    {
        var game = GameplayHost.Start(level: 1, vehicle: 1);
        GameplayHost.Hud.ObjectiveOK();
        game.RunFrames(2);
        var car = GameplayHost.Hud.Cars[0];
        var dents = car.GetComponent<DeformationMeshesPack>()!;
        var force = car.GetComponent<Force>()!;
        var front = dents.meshFilters[0];
        var rest = dents.originalVertices[0];
        // Taken once in world space from the front panel's foremost z, so all nine hits land on
        // the same point.
        var nose = car.Transform.TransformPoint(new Vector3(0f, 0.8f, front.Mesh!.Bounds.Max.Z));
        for (int hit = 0; hit < 9; hit++)
        {
            dents.RecordImpact(-car.Transform.Forward * 9f, [new ContactPoint(nose, car.Transform.Forward, 0f)]);
            game.RunSeconds(0.35f);
        }
        // Setting the flag directly brings on the wrecked look without counted knocks; the frames
        // after it let the look be applied.
        force.damaged = true;
        game.RunFrames(2);

        Assert.Equal(Color.Black, front.SharedMaterial!.Color);
        int moved = 0;
        var at = front.Mesh.VertexSpan;
        for (int i = 0; i < at.Length; i++)
        {
            float off = Vector3.Distance(at[i], rest[i]);
            // No vertex may lie farther from rest than maxDeformation, however many hits pile up;
            // the small extra covers rounding.
            Assert.True(off <= dents.maxDeformation + 1e-5f);
            if (off > 0.1f) moved++;
        }
        Assert.True(moved > 0, "the nose is dented");
        Assert.Same(front.Mesh, front.SharedMesh);
    }
}
