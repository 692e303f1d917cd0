using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.World.Scenery;

namespace DeadlineDrive.Game.World.Snow;

/// <summary>
/// A level's palette under snow: the same hills, under a pale overcast sky with a cold haze that closes in sooner,
/// a white sun and a bright blue-grey light from everywhere. The night stays a night, only colder.
/// </summary>
public static class SnowPalette
{
    public static readonly Color Snow = Color.FromHex(0xF2F5FA);
    public static readonly Color SnowShade = Color.FromHex(0xC9D3E3);

    public static LevelPalette For(LevelPalette warm)
    {
        bool night = Luminance(warm.SkyTop) < 0.1f;
        return warm with
        {
            Asphalt = Color.Lerp(warm.Asphalt, Color.FromHex(0x8C929C), 0.35f),
            GroundLow = SnowShade,
            GroundHigh = Snow,
            SkyTop = night ? Color.FromHex(0x141C30) : Color.FromHex(0x8C9CB4),
            SkyHorizon = night ? Color.FromHex(0x3A4660) : Color.FromHex(0xDCE2EA),
            Fog = night ? Color.FromHex(0x2A3348) : Color.FromHex(0xD3DAE4),
            Sun = night ? Color.FromHex(0x9FB4FF) : Color.FromHex(0xF4F6FF),
            Ambient = night ? Color.FromHex(0x3A4460) : Color.FromHex(0x8A93A6),
            FogEnd = warm.FogEnd * 0.7f,
        };
    }

    public static float Luminance(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
}
