using System.Numerics;

namespace DeadlineDrive.Game.World.Scenery;

/// <summary>
/// A box standing upright and turned only about the vertical axis, the way every volume and scenery piece of a
/// level stands: its rectangle on the ground (x, z) and its height range.
/// </summary>
public readonly record struct Footprint(Vector2 Centre, float Yaw, float HalfWidth, float HalfLength, float Bottom, float Top)
{
    /// <summary>A box of <paramref name="size"/> (x across, z along its yaw) whose centre is <paramref name="centre"/>.</summary>
    public static Footprint Around(Vector3 centre, float yaw, Vector3 size) =>
        new(new Vector2(centre.X, centre.Z), yaw, size.X * 0.5f, size.Z * 0.5f, centre.Y - size.Y * 0.5f, centre.Y + size.Y * 0.5f);

    public Vector2 Forward
    {
        get
        {
            float radians = Yaw * MathF.PI / 180f;
            return new Vector2(MathF.Sin(radians), MathF.Cos(radians));
        }
    }

    public Vector2 Right => new(Forward.Y, -Forward.X);

    public bool Overlaps(Footprint other)
    {
        if (Top <= other.Bottom || other.Top <= Bottom) return false;
        return !Separates(Right, other) && !Separates(Forward, other) && !Separates(other.Right, other) && !Separates(other.Forward, other);
    }

    /// <summary>How far a ground point lies from the rectangle; 0 inside it.</summary>
    public float DistanceTo(Vector2 point)
    {
        var offset = point - Centre;
        float across = MathF.Max(MathF.Abs(Vector2.Dot(offset, Right)) - HalfWidth, 0f);
        float along = MathF.Max(MathF.Abs(Vector2.Dot(offset, Forward)) - HalfLength, 0f);
        return MathF.Sqrt(across * across + along * along);
    }

    private bool Separates(Vector2 axis, Footprint other)
    {
        float distance = MathF.Abs(Vector2.Dot(other.Centre - Centre, axis));
        return distance >= Reach(axis) + other.Reach(axis);
    }

    private float Reach(Vector2 axis) => HalfWidth * MathF.Abs(Vector2.Dot(Right, axis)) + HalfLength * MathF.Abs(Vector2.Dot(Forward, axis));
}
