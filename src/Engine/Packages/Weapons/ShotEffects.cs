/*
 * Draws a shot's flash and tracer as scene objects that share one unit cube, stretched to size and
 * destroyed after a set life. Callers make a material once with Glow and pass it to Spawn for each
 * shot.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Engine.Packages.Weapons;

/// <summary>The muzzle flash and the tracer of a shot: short-lived glowing boxes that remove themselves.</summary>
internal static class ShotEffects
{
    private static readonly Mesh Cube = MakeCube();

    public static SceneObject Spawn(Scene scene, string name, Vector3 position, Quaternion rotation, Vector3 size, Material material, float life)
    {
        var effect = scene.Create(name);
        effect.Transform.SetPositionAndRotation(position, rotation);
        // The cube's edges are 1 long, so the scale is the size itself; a tracer's length goes in
        // Z.
        effect.Transform.LocalScale = size;
        var renderer = effect.AddComponent<MeshRenderer>();
        renderer.SharedMesh = Cube;
        renderer.SharedMaterial = material;
        renderer.CastShadows = false;
        effect.Destroy(life);
        return effect;
    }

    public static Material Glow(string name, Color color) => new(name, color) { Emission = color, Unlit = true };

    private static Mesh MakeCube()
    {
        var vertices = new Vector3[8];
        // Bits 0, 1 and 2 of the index choose the X, Y and Z side: corner 5 is (0.5, -0.5, 0.5).
        for (int i = 0; i < 8; i++) vertices[i] = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
        // Two triangles per face, each wound so that its right-hand normal points outward.
        int[] triangles =
        [
            0, 2, 1, 1, 2, 3, 4, 5, 6, 5, 7, 6, 0, 1, 4, 1, 5, 4,
            2, 6, 3, 3, 6, 7, 0, 4, 2, 2, 4, 6, 1, 3, 5, 3, 7, 5,
        ];
        var mesh = new Mesh("shot effect");
        mesh.Set(vertices, triangles);
        return mesh;
    }
}
