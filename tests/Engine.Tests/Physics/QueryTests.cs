/*
 * Checks rays, sphere overlaps and mesh colliders against shapes at known places. Line sets up
 * three objects in a row and runs one frame before handing out the physics world to query. The
 * first two tests vary the filter to choose which of those objects count. The last builds its own
 * mesh floor, slides a box over it, then swaps the mesh and finds the new surface with a ray.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Engine.Tests.Physics;

public sealed class QueryTests
{
    /// <summary>Along +Z from the origin: a trigger at z = 3, a crate at z = 6 (front face at 5.5), a wall at z = 10.</summary>
    private static (TestGame Host, PhysicsWorld Physics) Line()
    {
        var host = TestGame.Start(scene =>
        {
            PhysicsScenes.Trigger(scene, "Zone", new Vector3(0f, 0f, 3f), new Vector3(1f));
            // Without gravity the crate stays on the ray's line.
            PhysicsScenes.Box(scene, "Crate", new Vector3(0f, 0f, 6f), new Vector3(1f)).GetComponent<RigidBody>()!.UseGravity = false;
            var wall = scene.Create("Wall");
            wall.Transform.Position = new Vector3(0f, 0f, 10f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 1f);
        }, frameTime: GameClock.PhysicsStep);
        host.RunFrame();
        return (host, host.Scene.GetSystem<PhysicsWorld>());
    }

    /// <summary>
    /// Front faces lie half a metre before the centres: 2.5 for the zone, 5.5 for the crate, 9.5
    /// for the wall.
    /// </summary>
    [Theory]
    [InlineData(false, false, "Crate", 5.5f)]
    [InlineData(true, false, "Zone", 2.5f)]
    [InlineData(false, true, "Wall", 9.5f)]
    public void Raycast_FindsTheNearestAcceptedCollider_WithPointNormalAndDistance(bool hitTriggers, bool ignoreCrate, string expected, float distance)
    {
        var (host, physics) = Line();
        var filter = new QueryFilter { HitTriggers = hitTriggers, Ignore = ignoreCrate ? host.Scene.Find("Crate") : null };

        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitZ, 50f, out var hit, filter));
        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(distance, hit.Point.Z, 3);
        Assert.True(hit.Normal.Z < -0.99f);
        // A ray 0.1 m shorter must find nothing. In the wall case it still passes through zone and
        // crate, so this also shows that both are skipped.
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitZ, distance - 0.1f, out _, filter));
    }

    [Fact]
    public void OverlapSphere_ListsEachTouchedColliderOnce_AndSkipsTriggersUnlessAsked()
    {
        var (_, physics) = Line();
        var found = new List<Collider>();
        // The sphere spans z from 3.3 to 5.7, so it reaches 0.2 m into both the zone, which ends
        // at 3.5, and the crate, which starts at 5.5.
        Assert.Equal(1, physics.OverlapSphere(new Vector3(0f, 0f, 4.5f), 1.2f, found));
        Assert.Equal("Crate", found[0].Name);

        found.Clear();
        physics.OverlapSphere(new Vector3(0f, 0f, 4.5f), 1.2f, found, new QueryFilter { HitTriggers = true });
        // Sorted by name, so the test does not depend on the order in which colliders are found.
        Assert.Equal(["Crate", "Zone"], found.Select(c => c.Name).Order());
    }

    [Fact]
    public void MeshCollider_LetsABoxSlideAcrossTriangleEdgesWithoutBumps_AndRebuildsWhenGivenANewMesh()
    {
        SceneObject sled = null!;
        MeshCollider floor = null!;
        var host = TestGame.Start(scene =>
        {
            floor = scene.Create("Floor").AddComponent<MeshCollider>();
            floor.Mesh = FlatGround.Grid(100f, 100);
            sled = PhysicsScenes.Box(scene, "Sled", new Vector3(0f, 0.26f, -40f), new Vector3(1f, 0.5f, 1f));
        }, frameTime: GameClock.PhysicsStep);
        // Lets the box settle from its 1 cm gap first, so that the landing is not mistaken for a
        // bump.
        host.RunSeconds(0.5f);
        var body = sled.GetComponent<RigidBody>()!;
        body.Velocity = new Vector3(0f, 0f, 6f);
        float highest = 0f, lowestUp = 1f;
        for (int frame = 0; frame < 100; frame++)
        {
            host.RunFrame();
            highest = Math.Max(highest, sled.Transform.Position.Y);
            lowestUp = Math.Min(lowestUp, sled.Transform.Up.Y);
        }
        // Across about 100 triangle edges it neither hops nor tips.
        Assert.True(sled.Transform.Position.Z > -37f);
        // At rest the centre is at 0.25, so this allows a hop of less than 5 cm. The limit on Up
        // below allows a tilt of about 2.5°.
        Assert.True(highest < 0.3f, $"the box hopped to {highest}");
        Assert.True(lowestUp > 0.999f);

        var raised = FlatGround.Grid(100f, 10);
        var vertices = raised.Vertices;
        for (int i = 0; i < vertices.Length; i++) vertices[i].Y = 2f;
        raised.Vertices = vertices;
        floor.Mesh = raised;
        var physics = host.Scene.GetSystem<PhysicsWorld>();
        // No frame runs after the swap, so the query itself has to see the new mesh. The ray is
        // long enough to reach the old floor at y = 0, which makes a height of 2 proof of the
        // rebuild.
        Assert.True(physics.Raycast(new Vector3(13f, 5f, 17f), -Vector3.UnitY, 10f, out var hit));
        Assert.Equal(2f, hit.Point.Y, 3);
    }
}
