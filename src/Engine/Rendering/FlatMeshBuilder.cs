using System.Numerics;

namespace DeadlineDrive.Engine.Rendering;

/// <summary>
/// Collects coloured triangles and simple solids into one flat-shaded mesh: every triangle has its own vertices and
/// normal, which gives the faceted low-poly look, and many solids in one mesh cost one draw call.
/// Solids are placed by a transform matrix (scale, rotation, translation) given with each.
/// </summary>
public sealed class FlatMeshBuilder
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector4> colors = [];

    public int TriangleCount => vertices.Count / 3;

    /// <summary>Adds a triangle; it faces the side from which a → b → c runs clockwise.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color colour)
    {
        var normal = Vector3.Cross(b - a, c - a);
        normal = normal.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(normal);
        var rgba = colour.ToVector4();
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        for (int i = 0; i < 3; i++)
        {
            normals.Add(normal);
            colors.Add(rgba);
        }
    }

    /// <summary>A four-cornered face a → b → c → d, clockwise as seen from the side it faces.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color colour)
    {
        Triangle(a, b, c, colour);
        Triangle(a, c, d, colour);
    }

    /// <summary>A unit cube (−0.5..0.5 on every axis) under <paramref name="place"/>.</summary>
    public void Box(Matrix4x4 place, Color colour) => Box(place, colour, colour);

    /// <summary>A unit cube whose top face has a colour of its own (roofs, table tops).</summary>
    public void Box(Matrix4x4 place, Color sides, Color top)
    {
        Vector3 P(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), place);
        var p000 = P(-0.5f, -0.5f, -0.5f); var p100 = P(0.5f, -0.5f, -0.5f);
        var p010 = P(-0.5f, 0.5f, -0.5f); var p110 = P(0.5f, 0.5f, -0.5f);
        var p001 = P(-0.5f, -0.5f, 0.5f); var p101 = P(0.5f, -0.5f, 0.5f);
        var p011 = P(-0.5f, 0.5f, 0.5f); var p111 = P(0.5f, 0.5f, 0.5f);
        Quad(p010, p011, p111, p110, top);
        Quad(p000, p100, p101, p001, Shade(sides, 0.6f));
        Quad(p000, p010, p110, p100, Shade(sides, 0.9f));
        Quad(p101, p111, p011, p001, Shade(sides, 0.85f));
        Quad(p001, p011, p010, p000, Shade(sides, 0.8f));
        Quad(p100, p110, p111, p101, sides);
    }

    /// <summary>A gable roof over a unit square footprint: ridge along z at height 1, eaves at 0.</summary>
    public void Roof(Matrix4x4 place, Color colour)
    {
        Vector3 P(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), place);
        var a = P(-0.5f, 0f, -0.5f); var b = P(0.5f, 0f, -0.5f);
        var c = P(-0.5f, 0f, 0.5f); var d = P(0.5f, 0f, 0.5f);
        var r0 = P(0f, 1f, -0.5f); var r1 = P(0f, 1f, 0.5f);
        Quad(a, c, r1, r0, Shade(colour, 0.85f));
        Quad(d, b, r0, r1, colour);
        Triangle(a, r0, b, Shade(colour, 0.7f));
        Triangle(d, r1, c, Shade(colour, 0.75f));
    }

    /// <summary>A prism of <paramref name="sides"/> faces around the y axis, radius 0.5, from y = 0 to 1, capped.</summary>
    public void Cylinder(Matrix4x4 place, int sides, Color colour) => Frustum(place, sides, 0.5f, 0.5f, colour);

    /// <summary>A cone of <paramref name="sides"/> faces, base radius 0.5 at y = 0, tip at y = 1.</summary>
    public void Cone(Matrix4x4 place, int sides, Color colour) => Frustum(place, sides, 0.5f, 0f, colour);

    /// <summary>A low-poly ball of radius 0.5 around the origin.</summary>
    public void Ball(Matrix4x4 place, Color colour)
    {
        // An octahedron split once: twenty-odd facets read as round from a few metres.
        Vector3[] corners = [Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitY];
        int[] faces = [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 1, 5, 2, 1, 5, 3, 2, 5, 4, 3, 5, 1, 4];
        for (int f = 0; f < faces.Length; f += 3)
        {
            var a = corners[faces[f]]; var b = corners[faces[f + 1]]; var c = corners[faces[f + 2]];
            var ab = Vector3.Normalize(a + b); var bc = Vector3.Normalize(b + c); var ca = Vector3.Normalize(c + a);
            BallFace(place, a, ca, ab, colour);
            BallFace(place, ab, bc, b, colour);
            BallFace(place, ca, c, bc, colour);
            BallFace(place, ab, ca, bc, colour);
        }
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name);
        var indices = new int[vertices.Count];
        for (int i = 0; i < indices.Length; i++) indices[i] = i;
        mesh.Set([.. vertices], indices, [.. normals], null, [.. colors]);
        return mesh;
    }

    /// <summary>A colour darkened (below 1) or lightened (above 1), keeping its alpha.</summary>
    public static Color Shade(Color colour, float factor) =>
        new(Math.Min(1f, colour.R * factor), Math.Min(1f, colour.G * factor), Math.Min(1f, colour.B * factor), colour.A);

    private void BallFace(Matrix4x4 place, Vector3 a, Vector3 b, Vector3 c, Color colour) =>
        Triangle(Vector3.Transform(a * 0.5f, place), Vector3.Transform(b * 0.5f, place), Vector3.Transform(c * 0.5f, place), colour);

    private void Frustum(Matrix4x4 place, int sides, float bottomRadius, float topRadius, Color colour)
    {
        sides = Math.Max(3, sides);
        var bottomCentre = Vector3.Transform(Vector3.Zero, place);
        var topCentre = Vector3.Transform(Vector3.UnitY, place);
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides;
            var b0 = Vector3.Transform(new Vector3(MathF.Sin(a0) * bottomRadius, 0f, MathF.Cos(a0) * bottomRadius), place);
            var b1 = Vector3.Transform(new Vector3(MathF.Sin(a1) * bottomRadius, 0f, MathF.Cos(a1) * bottomRadius), place);
            var t0 = Vector3.Transform(new Vector3(MathF.Sin(a0) * topRadius, 1f, MathF.Cos(a0) * topRadius), place);
            var t1 = Vector3.Transform(new Vector3(MathF.Sin(a1) * topRadius, 1f, MathF.Cos(a1) * topRadius), place);
            var side = Shade(colour, 0.75f + 0.25f * MathF.Cos(a0 - 0.8f));
            if (topRadius > 0f)
            {
                Quad(b0, b1, t1, t0, side);
                Triangle(topCentre, t0, t1, colour);
            }
            else
            {
                Triangle(b0, b1, t0, side);
            }
            Triangle(bottomCentre, b1, b0, Shade(colour, 0.5f));
        }
    }
}
