using System.Numerics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Shared.Ui;

namespace DeadlineDrive.Game.Shared.Branding;

/// <summary>
/// The game's icon, drawn from shapes at any size so that every size is sharp: a dark rounded tile holding a stopwatch
/// in the accent colour whose hand is about to reach the top, with the time already gone shaded in. Kept to a few bold
/// shapes, since at 16 pixels only they still read.
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes a desktop looks for in an icon theme, in pixels.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>Samples per pixel along each axis: 4 × 4 smooth the edges at every size.</summary>
    private const int Samples = 4;

    private static readonly Vector2 Centre = new(0.5f, 0.56f);
    private const float RingRadius = 0.29f;
    private const float RingWidth = 0.075f;
    private const float HubRadius = 0.06f;

    /// <summary>The angle of the hand, clockwise from the top: a few minutes short of the deadline.</summary>
    private const float HandAngle = -0.55f;

    private static readonly Color TileTop = Color.FromHex(0x2C323C);
    private static readonly Color TileBottom = UiStyle.Backdrop;
    private static readonly Color Spent = UiStyle.Accent with { A = 0.35f };

    /// <summary>The icon as rows of straight (not premultiplied) RGBA bytes, top row first.</summary>
    public static byte[] Draw(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        var pixels = new byte[size * size * 4];
        float step = 1f / (size * Samples);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var sum = Vector4.Zero;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        var point = new Vector2((x * Samples + sx + 0.5f) * step, (y * Samples + sy + 0.5f) * step);
                        sum += Premultiplied(Sample(point));
                    }
                }
                Store(pixels, (y * size + x) * 4, sum / (Samples * Samples));
            }
        }
        return pixels;
    }

    /// <summary>The colour at a point of the unit square, the shapes painted back to front.</summary>
    private static Color Sample(Vector2 p)
    {
        if (RoundedBox(p, new Vector2(0.5f, 0.5f), new Vector2(0.46f, 0.46f), 0.2f) > 0f) return Color.Clear;
        var colour = Color.Lerp(TileTop, TileBottom, p.Y);

        var fromCentre = p - Centre;
        float distance = fromCentre.Length();
        if (distance < RingRadius && InSpentTime(fromCentre)) colour = Over(colour, Spent);
        bool ring = MathF.Abs(distance - RingRadius) < RingWidth * 0.5f;
        bool crown = RoundedBox(p, new Vector2(0.5f, 0.175f), new Vector2(0.085f, 0.04f), 0.02f) < 0f
            || RoundedBox(p, new Vector2(0.5f, 0.235f), new Vector2(0.03f, 0.04f), 0f) < 0f;
        var button = Centre + Direction(0.8f) * (RingRadius + 0.05f);
        bool sideButton = Segment(p, Centre + Direction(0.8f) * RingRadius, button) < 0.035f;
        if (ring || crown || sideButton) colour = UiStyle.Accent;

        bool hand = Segment(p, Centre, Centre + Direction(HandAngle) * (RingRadius - 0.07f)) < 0.028f;
        if (hand || distance < HubRadius) colour = Color.White;
        return colour;
    }

    /// <summary>Between the top and the hand, clockwise: the minutes that have run out.</summary>
    private static bool InSpentTime(Vector2 fromCentre)
    {
        float angle = MathF.Atan2(fromCentre.X, -fromCentre.Y);
        return angle < HandAngle || angle > 0f;
    }

    /// <summary>The unit direction at <paramref name="angle"/> radians clockwise from the top, y pointing down.</summary>
    private static Vector2 Direction(float angle) => new(MathF.Sin(angle), -MathF.Cos(angle));

    private static float RoundedBox(Vector2 p, Vector2 centre, Vector2 halfSize, float radius)
    {
        var q = Vector2.Abs(p - centre) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static Color Over(Color below, Color above) => Color.Lerp(below, above with { A = 1f }, above.A);

    private static Vector4 Premultiplied(Color c) => new(c.R * c.A, c.G * c.A, c.B * c.A, c.A);

    private static void Store(byte[] pixels, int at, Vector4 premultiplied)
    {
        float alpha = premultiplied.W;
        var straight = alpha > 0f ? premultiplied / alpha : Vector4.Zero;
        pixels[at] = ToByte(straight.X);
        pixels[at + 1] = ToByte(straight.Y);
        pixels[at + 2] = ToByte(straight.Z);
        pixels[at + 3] = ToByte(alpha);
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
