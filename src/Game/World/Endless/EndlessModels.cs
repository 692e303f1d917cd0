/*
 * Describes the street's scenery and objects as boxes and other simple shapes in code. Each mesh
 * sits in a Lazy, so its shape is built when Value is first read and the same mesh is returned
 * afterwards; Show then puts a mesh on an object with a renderer. Shapes are placed by size and
 * centre, with the road surface at y = 0, so a part standing on the ground has its centre at half
 * its height. StreetTile calls Houses once for each side.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.World.Props;

namespace DeadlineDrive.Game.World.Endless;

/// <summary>
/// The low-poly meshes of the endless street: a tile of road with kerbs, pavements and rails, a roadblock, a fuel can,
/// a first-aid box and the pieces a burst throws. Built once and shared by every copy.
/// </summary>
internal static class EndlessModels
{
    /// <summary>The street is drawn a little wider than the rails are apart, so the vehicle bounces at the barrier's face.</summary>
    public const float RailX = 2.45f;

    private static readonly Color Asphalt = Color.FromHex(0x3A3D44);
    private static readonly Color Line = Color.FromHex(0xE8E2C8);
    private static readonly Color Kerb = Color.FromHex(0x8A8E96);
    private static readonly Color Pavement = Color.FromHex(0x6C6A66);
    private static readonly Color Grass = Color.FromHex(0x3F5A34);
    private static readonly Color RailSteel = Color.FromHex(0xB8BEC8);
    private static readonly Color RailRed = Color.FromHex(0xC8322A);

    public static readonly Lazy<Mesh> StreetTile = new(() => PropShape.Build("endless street", b =>
    {
        // Has to equal EndlessStreet.TileLength, the distance between tiles: a shorter tile leaves
        // gaps in the road and a longer one overlaps its neighbour.
        float length = 20f;
        b.Box(PropShape.At(new Vector3(5f, 0.1f, length), new Vector3(0f, -0.05f, 0f)), Asphalt);
        for (int dash = 0; dash < 5; dash++)
        {
            // Dashes lie at z = -8, -4, 0, 4 and 8. The next tile's first is at 20 - 8 = 12, so
            // the spacing of 4 carries on across the seam. Their tops are 0.015 above the road,
            // which keeps the two surfaces from flickering.
            b.Box(PropShape.At(new Vector3(0.08f, 0.02f, 1.6f), new Vector3(0f, 0.005f, -8f + dash * 4f)), Line);
        }
        foreach (float side in new[] { -1f, 1f })
        {
            // From here the strips run outward edge to edge: road to 2.5, kerb to 2.745, pavement
            // from 2.75 to 4.95, grass from 4.9 to 18.9. Moving one means moving its neighbours.
            b.Box(PropShape.At(new Vector3(0.25f, 0.18f, length), new Vector3(side * 2.62f, 0.04f, 0f)), Kerb);
            b.Box(PropShape.At(new Vector3(2.2f, 0.16f, length), new Vector3(side * 3.85f, 0.03f, 0f)), Pavement);
            b.Box(PropShape.At(new Vector3(14f, 0.1f, length), new Vector3(side * 11.9f, -0.02f, 0f)), Grass);
            for (int post = 0; post < 5; post++)
            {
                // Posts stand at -10, -5, 0, 5 and 10, so the end ones fall on the seams and
                // coincide with those of the next tile.
                float z = -10f + post * 5f;
                b.Box(PropShape.At(new Vector3(0.1f, 0.55f, 0.1f), new Vector3(side * RailX, 0.28f, z)), RailSteel);
            }
            b.Box(PropShape.At(new Vector3(0.06f, 0.16f, length), new Vector3(side * RailX, 0.46f, 0f)), RailSteel, RailRed);
            Houses(b, side, length);
        }
    }));

    public static readonly Lazy<Mesh> Roadblock = new(() => PropShape.Build("endless roadblock", b =>
    {
        var white = Color.FromHex(0xF2F2EE);
        var red = Color.FromHex(0xD8342C);
        b.Box(PropShape.At(new Vector3(1.1f, 0.14f, 0.1f), new Vector3(0f, 0.62f, 0f)), white);
        for (int stripe = 0; stripe < 3; stripe++)
        {
            // Slightly taller and deeper than the white board, so each stripe stands 0.0025 proud
            // of its faces instead of sharing their plane.
            b.Box(PropShape.At(new Vector3(0.18f, 0.145f, 0.105f), new Vector3(-0.36f + stripe * 0.36f, 0.62f, 0f)), red);
        }
        foreach (float x in new[] { -0.45f, 0.45f })
        {
            b.Box(PropShape.At(new Vector3(0.07f, 0.62f, 0.07f), new Vector3(x, 0.31f, 0f)), Color.FromHex(0x404448));
            b.Box(PropShape.At(new Vector3(0.3f, 0.05f, 0.3f), new Vector3(x, 0.025f, 0f)), Color.FromHex(0x26282C));
        }
        b.Ball(PropShape.At(new Vector3(0.12f, 0.12f, 0.12f), new Vector3(-0.45f, 0.74f, 0f)), Color.FromHex(0xFFB030));
    }));

    public static readonly Lazy<Mesh> FuelCan = new(() => PropShape.Build("endless fuel can", b =>
    {
        var red = Color.FromHex(0xD62F24);
        b.Box(PropShape.At(new Vector3(0.4f, 0.5f, 0.18f), new Vector3(0f, 0.25f, 0f)), red);
        b.Box(PropShape.At(new Vector3(0.1f, 0.12f, 0.08f), new Vector3(0.12f, 0.56f, 0f)), Color.FromHex(0xF0C040));
        b.Box(PropShape.At(new Vector3(0.26f, 0.06f, 0.06f), new Vector3(-0.05f, 0.53f, 0f)), Color.FromHex(0x2A2A2A));
    }));

    public static readonly Lazy<Mesh> HealthKit = new(() => PropShape.Build("endless health kit", b =>
    {
        var white = Color.FromHex(0xF4F4F0);
        var green = Color.FromHex(0x2EB85C);
        b.Box(PropShape.At(new Vector3(0.5f, 0.34f, 0.24f), new Vector3(0f, 0.2f, 0f)), white);
        // The cross is 0.25 deep against the box's 0.24, so it shows 0.005 proud on both the front
        // and the back.
        b.Box(PropShape.At(new Vector3(0.3f, 0.08f, 0.25f), new Vector3(0f, 0.2f, 0f)), green);
        b.Box(PropShape.At(new Vector3(0.08f, 0.26f, 0.25f), new Vector3(0f, 0.2f, 0f)), green);
    }));

    /// <summary>A small cube that a burst throws; its colour comes from the material of each burst.</summary>
    public static readonly Lazy<Mesh> Chunk = new(() => PropShape.Build("endless chunk", b => b.Box(Matrix4x4.Identity, Color.White)));

    public static MeshRenderer Show(SceneObject target, Mesh mesh, Material? material = null)
    {
        // Adds a new renderer on each call, so call it once per object. Without a material it uses
        // PropShape.Painted; the white Chunk is given a material for its colour.
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = material ?? PropShape.Painted;
        return renderer;
    }

    /// <summary>A row of low houses along each pavement, different every few metres so the repeat is not obvious.</summary>
    private static void Houses(FlatMeshBuilder b, float side, float length)
    {
        Color[] walls = [Color.FromHex(0xB88C6A), Color.FromHex(0x8F9FAE), Color.FromHex(0xC9B98E), Color.FromHex(0x9A6E5C)];
        for (int house = 0; house < 4; house++)
        {
            float z = -length / 2f + 2.5f + house * 5f;
            // The remainder gives 0, 1, 2, 0 for the four houses, so heights run 2.2, 2.9, 3.6,
            // 2.2.
            float height = 2.2f + (house * 7 % 3) * 0.7f;
            // The right side starts at colour 1 and the left at colour 3. With four colours they
            // stay two apart, so facing houses never match.
            var wall = walls[(house + (side > 0f ? 1 : 3)) % walls.Length];
            var centre = new Vector3(side * 6.8f, height / 2f, z);
            b.Box(PropShape.At(new Vector3(3f, height, 4.2f), centre), wall);
            b.Roof(PropShape.At(new Vector3(3.3f, 1.1f, 4.4f), new Vector3(side * 6.8f, height, z)), Color.FromHex(0x5A3A32));
            // The house front is at 5.3 from the middle of the street. Door and window are centred
            // at 5.28 and 0.05 thick, so they reach 0.045 out of the wall and their backs are sunk
            // in it.
            b.Box(PropShape.At(new Vector3(0.05f, 0.9f, 0.7f), new Vector3(side * 5.28f, 0.8f, z + 0.9f)), Color.FromHex(0x3C2A20));
            b.Box(PropShape.At(new Vector3(0.05f, 0.6f, 0.8f), new Vector3(side * 5.28f, height * 0.6f, z - 1f)), Color.FromHex(0xF6E3A0));
        }
    }
}
