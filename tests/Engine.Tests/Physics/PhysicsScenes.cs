/*
 * Provides the building blocks of the physics tests: a way to start a headless scene, simple box
 * objects and a flat triangle mesh. Run takes a callback that fills the scene and returns the
 * started host, which the test then advances frame by frame. The other methods are used mostly
 * inside that callback, though Box also works on a running scene.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Engine.Tests.Physics;

/// <summary>Small scenes for physics tests: one physics step per frame, so that frames count steps.</summary>
internal static class PhysicsScenes
{
    public const float StepFrame = 0.02f;

    /// <summary>
    /// Callers assign their variables inside build and use them as soon as this returns, so build
    /// must have run by then. A frameTime other than StepFrame gives up the match between frames
    /// and steps.
    /// </summary>
    public static HeadlessHost Run(Action<Scene> build, float frameTime = StepFrame) =>
        new HeadlessHost(new BuildList().Add(build, "Test"), frameTime: frameTime).Start();

    /// <summary>A static slab whose top face is at y = 0.</summary>
    public static SceneObject Ground(Scene scene, float size = 200f)
    {
        var ground = scene.Create("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(size, 1f, size);
        return ground;
    }

    /// <summary>
    /// The body makes it dynamic and subject to gravity. Tests that need it to float turn
    /// UseGravity off.
    /// </summary>
    public static SceneObject Box(Scene scene, string name, Vector3 position, Vector3 size, float mass = 1f)
    {
        var box = scene.Create(name);
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>().Size = size;
        box.AddComponent<RigidBody>().Mass = mass;
        return box;
    }

    public static SceneObject Trigger(Scene scene, string name, Vector3 position, Vector3 size)
    {
        var volume = scene.Create(name);
        volume.Transform.Position = position;
        var collider = volume.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.IsTrigger = true;
        return volume;
    }

    /// <summary>A flat square grid of triangles (a road or a floor) centred on the origin, facing up.</summary>
    public static Mesh Grid(float size, int cells)
    {
        // Neighbouring cells share their corners, so a side needs one vertex more than it has
        // cells. cells must be at least 1.
        var vertices = new Vector3[(cells + 1) * (cells + 1)];
        var triangles = new int[cells * cells * 6];
        float cell = size / cells;
        for (int z = 0; z <= cells; z++)
        {
            for (int x = 0; x <= cells; x++) vertices[z * (cells + 1) + x] = new Vector3(-size / 2 + x * cell, 0f, -size / 2 + z * cell);
        }
        int t = 0;
        for (int z = 0; z < cells; z++)
        {
            for (int x = 0; x < cells; x++)
            {
                // Corners of one cell: a and b on the near row, c and d one row further along z.
                // With cells = 2 the first cell has a = 0, b = 1, c = 3, d = 4.
                int a = z * (cells + 1) + x, b = a + 1, c = a + cells + 1, d = c + 1;
                // The order a, c, b goes along +Z and then to +X, which makes the normal +Y.
                // Swapping two indices would turn the triangle to face down.
                triangles[t++] = a; triangles[t++] = c; triangles[t++] = b;
                triangles[t++] = b; triangles[t++] = c; triangles[t++] = d;
            }
        }
        var mesh = new Mesh("grid");
        mesh.Set(vertices, triangles);
        return mesh;
    }
}
