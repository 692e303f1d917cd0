using System.Numerics;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Vehicle.Catalog;
using DeadlineDrive.Game.Vehicle.Dents;
using DeadlineDrive.Game.Vehicle.Fuel;

namespace DeadlineDrive.Game.Tests.Vehicle.Dents;

public sealed class VehiclePanelTests
{
    [Fact]
    public void EveryVehicle_DentsItsOwnFivePanels_EachWithABodyPanelCollider_ThatTogetherHoldEveryTriangleOfItsBody()
    {
        var game = GameplayHost.Start(level: 1, vehicle: 1);
        foreach (var car in GameplayHost.Hud.Cars)
        {
            var dents = car.GetComponent<DeformationMeshesPack>();
            Assert.NotNull(dents);
            Assert.Equal(VehiclePanels.PanelNames.Length, dents.meshFilters.Count);
            Assert.Equal(dents.meshFilters.Count, dents.colliders.Count);
            int triangles = 0;
            for (int i = 0; i < dents.meshFilters.Count; i++)
            {
                Assert.True(dents.colliders[i]!.IsBodyPanel);
                Assert.Same(dents.meshFilters[i].Mesh, dents.colliders[i]!.Mesh);
                triangles += dents.meshFilters[i].Mesh!.TriangleIndexCount;
            }
            var whole = DeadlineDrive.Game.Vehicle.Models.VehicleModel.Build(game.Scene, VehicleCatalog.All[GameplayHost.Hud.Cars.IndexOf(car)], "Whole");
            Assert.Equal(whole.Transform.Find("Body")!.SceneObject.GetComponent<MeshRenderer>()!.SharedMesh!.TriangleIndexCount, triangles);
            Assert.Null(car.Transform.Find("Body")!.SceneObject.GetComponent<MeshRenderer>()!.SharedMesh);
        }
        game.Shutdown();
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
        var nose = car.Transform.TransformPoint(new Vector3(0f, 0.8f, front.Mesh!.Bounds.Max.Z));
        for (int hit = 0; hit < 9; hit++)
        {
            dents.RecordImpact(-car.Transform.Forward * 9f, [new ContactPoint(nose, car.Transform.Forward, 0f)]);
            game.RunSeconds(0.35f);
        }
        force.damaged = true;
        game.RunFrames(2);

        Assert.Equal(Color.Black, front.SharedMaterial!.Color);
        int moved = 0;
        var at = front.Mesh.VertexSpan;
        for (int i = 0; i < at.Length; i++)
        {
            float off = Vector3.Distance(at[i], rest[i]);
            Assert.True(off <= dents.maxDeformation + 1e-5f);
            if (off > 0.1f) moved++;
        }
        Assert.True(moved > 0, "the nose is dented");
        Assert.Same(front.Mesh, front.SharedMesh);
    }
}
