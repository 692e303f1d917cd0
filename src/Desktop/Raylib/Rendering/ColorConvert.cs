/*
 * Converts the engine's float colours to raylib's byte colours and tints them in float, before any
 * rounding.
 */
using RlColor = Raylib_cs.Color;
using EngineColor = DeadlineDrive.Engine.Rendering.Color;

namespace DeadlineDrive.Desktop.Raylib.Rendering;

internal static class ColorConvert
{
    public static RlColor ToRaylib(EngineColor color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    /// <summary>Each component multiplied, as a tint multiplies a colour.</summary>
    public static EngineColor Multiply(EngineColor a, EngineColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Rounds, then clamps, so out-of-range input saturates instead of wrapping: 0.5 gives 128, and
    /// 1.2 gives 306, held to 255.
    /// </summary>
    private static byte Byte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
