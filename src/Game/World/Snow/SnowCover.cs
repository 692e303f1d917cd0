using System.Numerics;
using System.Runtime.CompilerServices;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.World.Snow;

/// <summary>
/// Lays snow on a level's meshes by recolouring copies of them: every face that looks up turns white, as much as
/// it is level (flat land and roofs fully, a pine's steep cone only dusted, a wall not at all), and the road turns
/// to grey packed snow. The geometry stays the same; each snowy copy is made once per original mesh and shared.
/// </summary>
public static class SnowCover
{
    private static readonly ConditionalWeakTable<Mesh, Mesh> Land = [];
    private static readonly ConditionalWeakTable<Mesh, Mesh> Roads = [];

    private static readonly Vector4 Packed = Color.FromHex(0xB4BAC4).ToVector4();

    /// <summary>Land and scenery: snow on whatever faces up.</summary>
    public static Mesh OnSurfaces(Mesh original) => Land.GetValue(original, static m => Recolour(m, "snow " + m.Name, Settle));

    /// <summary>The road: its asphalt and lines under a thin grey layer of packed snow.</summary>
    public static Mesh OnRoad(Mesh original) => Roads.GetValue(original, static m => Recolour(m, "snow " + m.Name, static (colour, _, _) => Vector4.Lerp(colour, Packed, 0.4f)));

    /// <summary>How much of a face is covered, from its normal's upward part: none below 0.2, all from 0.75.</summary>
    public static float Cover(float up)
    {
        float t = Math.Clamp((up - 0.2f) / 0.55f, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static Vector4 Settle(Vector4 colour, Vector3 normal, int face)
    {
        // Shade the snow a little from quad to quad (two faces each), as drifts do, so the flat shading still shows the land's shape.
        float drift = (((uint)face / 2u * 2654435761u) >> 28) / 15f;
        var snow = Vector4.Lerp(SnowPalette.SnowShade.ToVector4(), SnowPalette.Snow.ToVector4(), 0.45f + 0.55f * drift);
        snow.W = colour.W;
        return Vector4.Lerp(colour, snow, Cover(normal.Y));
    }

    private static Mesh Recolour(Mesh original, string name, Func<Vector4, Vector3, int, Vector4> paint)
    {
        var colours = original.Colors;
        var normals = original.NormalSpan;
        var triangles = original.TriangleSpan;
        if (colours.Length != original.VertexCount) return original;
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                int v = triangles[t + k];
                var normal = v < normals.Length ? normals[v] : Vector3.UnitY;
                colours[v] = paint(colours[v], normal, t / 3);
            }
        }
        var snowy = original.Copy();
        snowy.Name = name;
        snowy.Colors = colours;
        return snowy;
    }
}
