using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Progress.Levels;

namespace DeadlineDrive.Game.World.Scenery;

/// <summary>Gives the scene the sky, fog and sunlight of the level's theme when the level is set up.</summary>
public sealed class LevelAtmosphere : Component
{
    public LevelPalette Palette = LevelPalette.For(LevelTheme.Town);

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
        var sun = Scene.FindWithTag(SunTag)?.GetComponent<Light>();
        if (sun is not null) sun.Color = Palette.Sun;
    }

    /// <summary>The tag of the scene's directional light, whose colour the theme sets.</summary>
    public const string SunTag = "Sun";
}
