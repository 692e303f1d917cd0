using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Desktop.Raylib.Rendering;

/// <summary>
/// The colour of the sky by elevation: the horizon colour at and below the horizon, blending to the top colour as the
/// view rises to <see cref="FullTopElevation"/>, with a curve that keeps a wide band of warm light near the horizon.
/// </summary>
internal static class SkyGradient
{
    public const float FullTopElevation = 1.1f;

    /// <summary>The sky's colour in a direction that rises <paramref name="elevation"/> radians above the horizon.</summary>
    public static Color At(float elevation, Color horizon, Color top)
    {
        float t = Math.Clamp(elevation / FullTopElevation, 0f, 1f);
        return Color.Lerp(horizon, top, MathF.Sqrt(t));
    }

    /// <summary>
    /// The elevation seen at a window row (0 at the top, 1 at the bottom) by a camera pitched up by
    /// <paramref name="pitch"/> radians with a vertical field of view in degrees.
    /// </summary>
    public static float ElevationAtRow(float row, float pitch, float fieldOfViewDegrees)
    {
        float halfHeight = MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return pitch + MathF.Atan((1f - 2f * row) * halfHeight);
    }

    /// <summary>How far above the horizon a camera looking along <paramref name="forward"/> points, in radians.</summary>
    public static float Pitch(Vector3 forward) => MathF.Asin(Math.Clamp(Vector3.Normalize(forward).Y, -1f, 1f));
}
