/*
 * Times raw Jitter2 taking in one level's static bodies, without ever stepping the world. The
 * clock covers creating the world, both meshes through AddMesh, and one body that carries every
 * scenery box.
 */
using System.Diagnostics;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.World.Scenery;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace DeadlineDrive.Bench;

/// <summary>
/// The baseline of a level load: raw Jitter2 creates a world with the level's ground and road as triangle meshes and
/// its scenery as boxes, from geometry that is already made.
/// </summary>
public static class RawJitterLoad
{
    public static double Milliseconds(LevelData data)
    {
        var set = LevelGeometrySet.For(data);
        // Both meshes are fetched before the clock starts, so that making them is not counted.
        var terrain = set.TerrainCollision;
        var road = set.RoadCollision;
        long start = Stopwatch.GetTimestamp();
        using var world = new World();
        AddMesh(world, terrain);
        AddMesh(world, road);
        var scenery = world.CreateRigidBody();
        for (int i = 0; i < set.Scenery.Count; i++)
        {
            var (centre, size) = LevelScenery.CollisionBox(set.Scenery[i]);
            // The body stays at the origin, so each box carries its own place and turn. Yaw is in
            // degrees: 90 becomes about 1.571 radians.
            var box = new TransformedShape(new BoxShape(size.X, size.Y, size.Z), new JVector(centre.X, centre.Y, centre.Z),
                JMatrix.CreateRotationY(set.Scenery[i].Yaw * MathF.PI / 180f));
            scenery.AddShape(box, MassInertiaUpdateMode.Preserve);
        }
        scenery.MotionType = MotionType.Static;
        // The value is worked out before the using disposes the world, so teardown is not timed.
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static void AddMesh(World world, Engine.Rendering.Mesh mesh)
    {
        // This copy into Jitter2's vector type falls within the timed span.
        var vertices = new JVector[mesh.VertexCount];
        var source = mesh.VertexSpan;
        for (int i = 0; i < vertices.Length; i++) vertices[i] = new JVector(source[i].X, source[i].Y, source[i].Z);
        var body = world.CreateRigidBody();
        body.AddShapes(TriangleShape.CreateAllShapes(new TriangleMesh(vertices, mesh.TriangleSpan)), MassInertiaUpdateMode.Preserve);
        body.MotionType = MotionType.Static;
    }
}
