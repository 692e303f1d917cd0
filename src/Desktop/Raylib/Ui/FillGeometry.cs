using System.Numerics;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Desktop.Raylib.Ui;

/// <summary>The part of an image's rectangle that its fill amount shows.</summary>
internal static class FillGeometry
{
    /// <summary>Enough room for a full radial fill: the centre, the start, five corners and the end.</summary>
    public const int MaxRadialPoints = 8;

    /// <summary>
    /// The shown part of a rectangle for a linear fill: from the left edge for horizontal fills, from the bottom edge
    /// for vertical ones. <paramref name="shownFraction"/> gives the part of the rectangle kept on each axis (x, y),
    /// counted from where the fill starts, so a texture can be cut to match.
    /// </summary>
    public static UiRectangle Linear(UiRectangle rect, FillMethod method, float amount, out Vector2 shownFraction)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        switch (method)
        {
            case FillMethod.Horizontal:
                shownFraction = new Vector2(amount, 1f);
                return rect with { Size = new Vector2(rect.Size.X * amount, rect.Size.Y) };
            case FillMethod.Vertical:
                shownFraction = new Vector2(1f, amount);
                float height = rect.Size.Y * amount;
                return new UiRectangle(new Vector2(rect.Position.X, rect.Position.Y + rect.Size.Y - height), new Vector2(rect.Size.X, height));
            default:
                shownFraction = Vector2.One;
                return rect;
        }
    }

    /// <summary>
    /// A fan for a radial fill, clockwise from the top as the player sees it (y grows down): the centre first, then the
    /// points along the border from the top middle to where the fill ends. Consecutive border points with the centre
    /// make the fan's triangles. Returns how many points were written.
    /// </summary>
    public static int Radial(UiRectangle rect, float amount, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        var centre = rect.Center;
        var half = rect.Size * 0.5f;
        int count = 0;
        points[count++] = centre;
        if (amount <= 0f) return count;
        points[count++] = centre + new Vector2(0f, -half.Y);
        float end = amount * 2f * MathF.PI;
        // Corners at the angles where the border turns, clockwise from the top: top right, bottom right, bottom left, top left.
        float cornerAngle = MathF.Atan2(half.X, half.Y);
        Span<float> corners = [cornerAngle, MathF.PI - cornerAngle, MathF.PI + cornerAngle, 2f * MathF.PI - cornerAngle];
        Span<Vector2> cornerPoints = [new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y), new(-half.X, -half.Y)];
        for (int i = 0; i < corners.Length && corners[i] < end; i++) points[count++] = centre + cornerPoints[i];
        points[count++] = centre + BorderPoint(end, half);
        return count;
    }

    /// <summary>Where a ray from the centre at a clockwise angle from straight up leaves the rectangle.</summary>
    private static Vector2 BorderPoint(float angle, Vector2 half)
    {
        var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        float scaleX = MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.PositiveInfinity;
        float scaleY = MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.PositiveInfinity;
        return direction * Math.Min(scaleX, scaleY);
    }
}
