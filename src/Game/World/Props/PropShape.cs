using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.World.Props;

/// <summary>Shorthands for placing the solids of a low-poly model, and the one material that shows their colours.</summary>
internal static class PropShape
{
    public static readonly Material Painted = new("prop", Color.White);

    public static readonly Material Glowing = new("glow", Color.White) { Emission = new Color(0.6f, 0.6f, 0.6f), Unlit = true };

    public static Mesh Build(string name, Action<FlatMeshBuilder> shape)
    {
        var builder = new FlatMeshBuilder();
        shape(builder);
        return builder.Build(name);
    }

    /// <summary>A box of <paramref name="size"/> whose centre is at <paramref name="centre"/>.</summary>
    public static Matrix4x4 At(Vector3 size, Vector3 centre) => Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre);

    public static Matrix4x4 At(Vector3 size, Vector3 centre, Vector3 turnDegrees) =>
        Matrix4x4.CreateScale(size)
        * Matrix4x4.CreateFromYawPitchRoll(turnDegrees.Y * MathF.PI / 180f, turnDegrees.X * MathF.PI / 180f, turnDegrees.Z * MathF.PI / 180f)
        * Matrix4x4.CreateTranslation(centre);

    /// <summary>A post standing on the ground from y = 0 to <paramref name="height"/>.</summary>
    public static void Post(FlatMeshBuilder b, float x, float z, float height, float thickness, Color colour) =>
        b.Cylinder(Matrix4x4.CreateScale(thickness, height, thickness) * Matrix4x4.CreateTranslation(x, 0f, z), 6, colour);

    /// <summary>
    /// A digit 0 to 9 drawn with seven bars on the face of a sign that faces −z, centred on <paramref name="centre"/>,
    /// <paramref name="height"/> tall.
    /// </summary>
    public static void Digit(FlatMeshBuilder b, int digit, Vector3 centre, float height, Color colour)
    {
        // Segments a (top) to g (middle), clockwise from the top, as on a calculator.
        ReadOnlySpan<byte> lit = [0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F];
        float w = height * 0.55f, h = height * 0.5f, bar = height * 0.14f;
        (float X, float Y, bool Across)[] segments =
        [
            (0f, h, true), (w * 0.5f, h * 0.5f, false), (w * 0.5f, -h * 0.5f, false), (0f, -h, true),
            (-w * 0.5f, -h * 0.5f, false), (-w * 0.5f, h * 0.5f, false), (0f, 0f, true),
        ];
        for (int s = 0; s < 7; s++)
        {
            if ((lit[digit] & (1 << s)) == 0) continue;
            var (x, y, across) = segments[s];
            var size = across ? new Vector3(w, bar, 0.02f) : new Vector3(bar, h, 0.02f);
            b.Box(At(size, centre + new Vector3(x, y, 0f)), colour);
        }
    }
}
