using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.TestSupport;

/// <summary>Level ground for test scenes, its top at y = 0 and centred on the origin.</summary>
public static class FlatGround
{
    /// <summary>A static box slab called "Ground".</summary>
    public static SceneObject Slab(Scene scene, float size = 200f, string tag = SceneObject.DefaultTag)
    {
        var ground = scene.Create("Ground");
        ground.Tag = tag;
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(size, 1f, size);
        return ground;
    }

    /// <summary>A static triangle-mesh road called "Road", as a level's road is made.</summary>
    public static SceneObject Road(Scene scene, float size = 1200f, int cells = 60)
    {
        var road = scene.Create("Road");
        road.AddComponent<MeshCollider>().Mesh = Grid(size, cells);
        return road;
    }

    /// <summary>A flat square grid of triangles facing up, <paramref name="cells"/> by <paramref name="cells"/>.</summary>
    public static Mesh Grid(float size, int cells)
    {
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
                int a = z * (cells + 1) + x, b = a + 1, c = a + cells + 1, d = c + 1;
                triangles[t++] = a; triangles[t++] = c; triangles[t++] = b;
                triangles[t++] = b; triangles[t++] = c; triangles[t++] = d;
            }
        }
        var mesh = new Mesh("grid");
        mesh.Set(vertices, triangles);
        return mesh;
    }
}
