using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Vehicle.Models;

/// <summary>
/// The few solids vehicles are made of, on top of a <see cref="FlatMeshBuilder"/>: boxes by centre and size, side
/// outlines pushed out across the width, and thin panels (windows, lights) that face a given way. Every face is
/// turned to look away from its solid's centre, so callers need not mind the winding.
/// </summary>
internal sealed class SolidKit(FlatMeshBuilder builder)
{
    public FlatMeshBuilder Builder { get; } = builder;

    /// <summary>The lamps alone, each a hair larger than in the body so that its glow covers the body's copy.</summary>
    public FlatMeshBuilder Lamps { get; } = new();

    public void Lamp(Vector3 centre, Vector3 size, Color colour)
    {
        Box(centre, size, colour);
        Lamps.Box(Matrix4x4.CreateScale(size + new Vector3(0.012f)) * Matrix4x4.CreateTranslation(centre), colour);
    }

    public void Box(Vector3 centre, Vector3 size, Color colour) =>
        Builder.Box(Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre), colour);

    public void Box(Vector3 centre, Vector3 size, Color sides, Color top) =>
        Builder.Box(Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre), sides, top);

    /// <summary>A prism of <paramref name="sides"/> faces lying along the x axis (a wheel, an axle, a tank on its side).</summary>
    public void CylinderX(Vector3 centre, float radius, float length, int sides, Color colour) =>
        Builder.Cylinder(
            Matrix4x4.CreateTranslation(0f, -0.5f, 0f) * Matrix4x4.CreateScale(radius * 2f, length, radius * 2f)
            * Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(centre),
            sides, colour);

    /// <summary>A prism lying along the z axis (a spare wheel on a tailgate, a fuel tank).</summary>
    public void CylinderZ(Vector3 centre, float radius, float length, int sides, Color colour) =>
        Builder.Cylinder(
            Matrix4x4.CreateTranslation(0f, -0.5f, 0f) * Matrix4x4.CreateScale(radius * 2f, length, radius * 2f)
            * Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(centre),
            sides, colour);

    /// <summary>An upright prism (exhaust stacks, beacons).</summary>
    public void CylinderY(Vector3 bottomCentre, float radius, float height, int sides, Color colour) =>
        Builder.Cylinder(Matrix4x4.CreateScale(radius * 2f, height, radius * 2f) * Matrix4x4.CreateTranslation(bottomCentre), sides, colour);

    /// <summary>
    /// A convex side outline (z forward, y up) pushed out to both sides, each corner to its own half width, so
    /// that roofs can lean in. <paramref name="edgeColours"/> colours the face that leaves each corner toward
    /// the next (glass on a windscreen edge, paint elsewhere); the two flat sides take <paramref name="sides"/>.
    /// </summary>
    public void Extrude(Vector2[] outline, float[] halfWidths, Color sides, Color[] edgeColours)
    {
        int n = outline.Length;
        var left = new Vector3[n];
        var right = new Vector3[n];
        var centre = Vector3.Zero;
        for (int i = 0; i < n; i++)
        {
            left[i] = new Vector3(-halfWidths[i], outline[i].Y, outline[i].X);
            right[i] = new Vector3(halfWidths[i], outline[i].Y, outline[i].X);
            centre += left[i] + right[i];
        }
        centre /= 2 * n;
        var leftSide = FlatMeshBuilder.Shade(sides, 0.85f);
        for (int i = 1; i + 1 < n; i++)
        {
            Facing(left[0], left[i], left[i + 1], leftSide, centre);
            Facing(right[0], right[i], right[i + 1], sides, centre);
        }
        for (int i = 0; i < n; i++)
        {
            int next = (i + 1) % n;
            Facing(left[i], left[next], right[next], edgeColours[i], centre);
            Facing(left[i], right[next], right[i], edgeColours[i], centre);
        }
    }

    /// <summary>A flat four-cornered panel seen from <paramref name="outward"/>.</summary>
    public void Panel(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color colour, Vector3 outward)
    {
        var inside = (a + b + c + d) * 0.25f - outward;
        Facing(a, b, c, colour, inside);
        Facing(a, c, d, colour, inside);
    }

    private void Facing(Vector3 a, Vector3 b, Vector3 c, Color colour, Vector3 solidCentre)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (Vector3.Dot(normal, (a + b + c) / 3f - solidCentre) < 0f) Builder.Triangle(a, c, b, colour);
        else Builder.Triangle(a, b, c, colour);
    }
}
