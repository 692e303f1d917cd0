using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Rendering;

public enum LightKind
{
    /// <summary>The sun: parallel rays along the object's forward axis.</summary>
    Directional,

    /// <summary>A lamp at the object's position, fading out at its range.</summary>
    Point,

    /// <summary>A beam from the object's position along its forward axis, within <see cref="Light.SpotAngle"/>, fading out at its range.</summary>
    Spot,
}

/// <summary>A light source at its object's pose.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Directional;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public float Range { get; set; } = 10f;

    /// <summary>A spot's full cone angle in degrees; its edge softens over the outer third.</summary>
    public float SpotAngle { get; set; } = 60f;
}
