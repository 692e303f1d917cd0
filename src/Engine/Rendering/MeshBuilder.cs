using System.Numerics;

namespace DeadlineDrive.Engine.Rendering;

/// <summary>
/// Low-poly primitives, centred on the origin and flat-shaded: every face has vertices of its own with the face's
/// normal, so edges stay crisp. Triangles wind so that cross(b − a, c − a) points out of the shape, as
/// <see cref="Mesh.RecalculateNormals"/> assumes.
/// </summary>
public static class MeshBuilder
{
    /// <summary>A box of the given full size.</summary>
    public static Mesh Box(Vector3 size)
    {
        var h = size * 0.5f;
        var writer = new FlatMeshWriter("box");
        Span<Vector3> c =
        [
            new(-h.X, -h.Y, -h.Z), new(h.X, -h.Y, -h.Z), new(h.X, h.Y, -h.Z), new(-h.X, h.Y, -h.Z),
            new(-h.X, -h.Y, h.Z), new(h.X, -h.Y, h.Z), new(h.X, h.Y, h.Z), new(-h.X, h.Y, h.Z),
        ];
        writer.Quad(c[0], c[1], c[2], c[3], -Vector3.UnitZ);
        writer.Quad(c[5], c[4], c[7], c[6], Vector3.UnitZ);
        writer.Quad(c[4], c[0], c[3], c[7], -Vector3.UnitX);
        writer.Quad(c[1], c[5], c[6], c[2], Vector3.UnitX);
        writer.Quad(c[3], c[2], c[6], c[7], Vector3.UnitY);
        writer.Quad(c[4], c[5], c[1], c[0], -Vector3.UnitY);
        return writer.Build();
    }

    /// <summary>A flat rectangle in the XZ plane facing up, split into <paramref name="cells"/> × <paramref name="cells"/> squares.</summary>
    public static Mesh Plane(Vector2 size, int cells = 1)
    {
        if (cells < 1) throw new ArgumentOutOfRangeException(nameof(cells), cells, "A plane needs at least one cell.");
        var writer = new FlatMeshWriter("plane");
        var cell = size / cells;
        var origin = -size * 0.5f;
        for (int x = 0; x < cells; x++)
        {
            for (int z = 0; z < cells; z++)
            {
                float x0 = origin.X + x * cell.X, z0 = origin.Y + z * cell.Y;
                writer.Quad(new(x0, 0f, z0), new(x0 + cell.X, 0f, z0), new(x0 + cell.X, 0f, z0 + cell.Y), new(x0, 0f, z0 + cell.Y), Vector3.UnitY);
            }
        }
        return writer.Build();
    }

    /// <summary>An upright cylinder (axis Y) with <paramref name="sides"/> flat sides and closed caps.</summary>
    public static Mesh Cylinder(float radius, float height, int sides = 12)
    {
        if (sides < 3) throw new ArgumentOutOfRangeException(nameof(sides), sides, "A cylinder needs at least three sides.");
        var writer = new FlatMeshWriter("cylinder");
        float h = height * 0.5f;
        var top = new Vector3(0f, h, 0f);
        var bottom = new Vector3(0f, -h, 0f);
        for (int i = 0; i < sides; i++)
        {
            var a = Around(radius, i, sides);
            var b = Around(radius, i + 1, sides);
            var outward = Vector3.Normalize(a + b);
            writer.Quad(a + bottom, b + bottom, b + top, a + top, outward);
            writer.Triangle(top, a + top, b + top, Vector3.UnitY);
            writer.Triangle(bottom, b + bottom, a + bottom, -Vector3.UnitY);
        }
        return writer.Build();
    }

    /// <summary>A faceted sphere of <paramref name="segments"/> slices around and <paramref name="rings"/> bands from pole to pole.</summary>
    public static Mesh Sphere(float radius, int segments = 12, int rings = 8)
    {
        if (segments < 3 || rings < 2) throw new ArgumentOutOfRangeException(nameof(segments), "A sphere needs at least three segments and two rings.");
        var writer = new FlatMeshWriter("sphere");
        for (int ring = 0; ring < rings; ring++)
        {
            for (int segment = 0; segment < segments; segment++)
            {
                var a = OnSphere(radius, ring, segment, rings, segments);
                var b = OnSphere(radius, ring, segment + 1, rings, segments);
                var c = OnSphere(radius, ring + 1, segment + 1, rings, segments);
                var d = OnSphere(radius, ring + 1, segment, rings, segments);
                var outward = Vector3.Normalize(a + b + c + d);
                // The bands at the poles have one corner where two meet: a triangle there, quads elsewhere.
                if (ring == 0) writer.Triangle(a, c, d, outward);
                else if (ring == rings - 1) writer.Triangle(a, b, c, outward);
                else writer.Quad(a, b, c, d, outward);
            }
        }
        return writer.Build();
    }

    private static Vector3 Around(float radius, int step, int steps)
    {
        float angle = MathF.Tau * step / steps;
        return new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
    }

    private static Vector3 OnSphere(float radius, int ring, int segment, int rings, int segments)
    {
        float polar = MathF.PI * ring / rings;
        float around = MathF.Tau * segment / segments;
        return new Vector3(MathF.Sin(polar) * MathF.Cos(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(around)) * radius;
    }
}
