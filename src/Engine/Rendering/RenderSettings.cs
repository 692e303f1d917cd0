using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Rendering;

/// <summary>The look of a scene as a whole: ambient light, fog and sky. Get it with <c>scene.GetSystem&lt;RenderSettings&gt;()</c>.</summary>
public sealed class RenderSettings : SceneSystem
{
    public Color Ambient { get; set; } = new(0.35f, 0.35f, 0.4f);

    public Color FogColor { get; set; } = new(0.75f, 0.62f, 0.55f);

    /// <summary>Fog starts at this distance from the camera and hides everything by <see cref="FogEnd"/>; 0 for no fog.</summary>
    public float FogStart { get; set; } = 60f;

    public float FogEnd { get; set; }

    public Color SkyTop { get; set; } = new(0.25f, 0.35f, 0.6f);

    public Color SkyHorizon { get; set; } = new(0.95f, 0.65f, 0.45f);

    /// <summary>The colour behind everything when there is no sky.</summary>
    public Color Background { get; set; } = new(0.1f, 0.1f, 0.12f);

    public bool DrawSky { get; set; } = true;

    /// <summary>A disc in the sky (a moon), drawn over the gradient; none while its size is 0.</summary>
    public Color MoonColor { get; set; } = Color.White;

    /// <summary>The disc's width across the sky, in degrees.</summary>
    public float MoonSize { get; set; }

    /// <summary>From the camera toward the disc, in world space.</summary>
    public System.Numerics.Vector3 MoonDirection { get; set; } = System.Numerics.Vector3.UnitY;
}
