using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Progress.Levels;

namespace DeadlineDrive.Game.World.Scenery;

/// <summary>Gives the scene the sky, fog and sunlight of the level's theme when the level is set up.</summary>
public sealed class LevelAtmosphere : Component
{
    public LevelPalette Palette = LevelPalette.For(LevelTheme.Town);

    /// <summary>The road's heading at the start, in degrees, which the moon's bearing is taken from.</summary>
    public float StartHeading;

    protected override void OnCreated()
    {
        var settings = Scene.GetSystem<RenderSettings>();
        settings.SkyTop = Palette.SkyTop;
        settings.SkyHorizon = Palette.SkyHorizon;
        settings.FogColor = Palette.Fog;
        settings.FogStart = Palette.FogEnd * 0.35f;
        settings.FogEnd = Palette.FogEnd;
        settings.Ambient = Palette.Ambient;
        settings.DrawSky = true;
        settings.MoonSize = Palette.MoonSize;
        settings.MoonColor = Palette.Moon;
        settings.MoonDirection = MoonDirection(Palette, StartHeading);
        Scene.GetSystem<NightTime>().LightsOn = Palette.Night;
        var sun = Scene.FindWithTag(SunTag)?.GetComponent<Light>();
        if (sun is null) return;
        sun.Color = Palette.Sun;
        // At night the light comes from the moon the player sees.
        if (Palette.MoonSize <= 0f) return;
        sun.Transform.Rotation = Angles.LookRotation(-settings.MoonDirection, Vector3.UnitY);
        sun.Intensity = Palette.MoonLight;
    }

    /// <summary>From the ground toward the palette's moon, for a road heading <paramref name="heading"/> degrees.</summary>
    public static Vector3 MoonDirection(LevelPalette palette, float heading)
    {
        float yaw = (heading + palette.MoonBearing) * MathF.PI / 180f;
        float pitch = palette.MoonElevation * MathF.PI / 180f;
        return new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
    }

    /// <summary>The tag of the scene's directional light, whose colour the theme sets.</summary>
    public const string SunTag = "Sun";
}
