using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Progress.Levels;

namespace DeadlineDrive.Game.World.Scenery;

/// <summary>
/// The colours and light of a level's theme: a warm dusk for most, a night for the night levels, which their sky
/// tells apart (a high white moon over a clear night, or a low copper moon in an orange haze).
/// </summary>
public sealed record LevelPalette(
    Color Asphalt,
    Color GroundLow,
    Color GroundHigh,
    Color SkyTop,
    Color SkyHorizon,
    Color Fog,
    Color Sun,
    Color Ambient,
    float HillHeight,
    float FogEnd)
{
    /// <summary>Whether lamps, windows and vehicle beams are lit.</summary>
    public bool Night { get; init; }

    /// <summary>The light of the street lamps.</summary>
    public Color Lamp { get; init; } = Color.FromHex(0xFFD9A0);

    public Color Moon { get; init; } = Color.Clear;

    /// <summary>The moon's width across the sky in degrees; 0 for no moon.</summary>
    public float MoonSize { get; init; }

    /// <summary>Where the moon stands: degrees to the right of the road's heading at the start, and above the horizon.</summary>
    public float MoonBearing { get; init; }

    public float MoonElevation { get; init; } = 30f;

    /// <summary>How strong the moon's light is beside the sun's 1: faint, so that the lamps and beams light the street.</summary>
    public float MoonLight { get; init; } = 0.4f;

    public static LevelPalette For(LevelTheme theme, LevelSky sky = LevelSky.Clear) => (theme, sky) switch
    {
        (LevelTheme.Night, LevelSky.Smog) => new LevelPalette(Color.FromHex(0x2E2A2C), Color.FromHex(0x3A3328), Color.FromHex(0x4E4430), Color.FromHex(0x1C1018), Color.FromHex(0x6A3A2C), Color.FromHex(0x3C2A2A), Color.FromHex(0xC89070), Color.FromHex(0x3A3034), 6f, 190f)
        {
            Night = true,
            Lamp = Color.FromHex(0xFF9A3C),
            Moon = Color.FromHex(0xE8965A),
            MoonSize = 5f,
            MoonBearing = -14f,
            MoonElevation = 8f,
            MoonLight = 0.3f,
        },
        (LevelTheme.Night, _) => new LevelPalette(Color.FromHex(0x2A2A30), Color.FromHex(0x2F4030), Color.FromHex(0x46553A), Color.FromHex(0x07102A), Color.FromHex(0x22386A), Color.FromHex(0x16203A), Color.FromHex(0x9FB4FF), Color.FromHex(0x2C3450), 8f, 320f)
        {
            Night = true,
            Lamp = Color.FromHex(0xD8E6FF),
            Moon = Color.FromHex(0xF6F3E4),
            MoonSize = 7f,
            MoonBearing = 16f,
            MoonElevation = 13f,
            MoonLight = 0.45f,
        },
        _ => Dusk(theme),
    };

    private static LevelPalette Dusk(LevelTheme theme) => theme switch
    {
        LevelTheme.Town => new(Color.FromHex(0x3A3A40), Color.FromHex(0x6E8B4E), Color.FromHex(0x9DA65A), Color.FromHex(0x3B4D7A), Color.FromHex(0xF2A65A), Color.FromHex(0xD9A37A), Color.FromHex(0xFFD2A0), Color.FromHex(0x6A6070), 6f, 420f),
        LevelTheme.Countryside => new(Color.FromHex(0x44434A), Color.FromHex(0x7FA34F), Color.FromHex(0xC9B25E), Color.FromHex(0x4A6BA8), Color.FromHex(0xF7B76B), Color.FromHex(0xE0B48A), Color.FromHex(0xFFE0B0), Color.FromHex(0x707080), 16f, 520f),
        LevelTheme.Industrial => new(Color.FromHex(0x333336), Color.FromHex(0x6F6A60), Color.FromHex(0x8F8672), Color.FromHex(0x4A4A60), Color.FromHex(0xD98C5F), Color.FromHex(0xB08870), Color.FromHex(0xFFC890), Color.FromHex(0x605A5A), 4f, 360f),
        LevelTheme.Bridge => new(Color.FromHex(0x3C3C42), Color.FromHex(0x5E7F4A), Color.FromHex(0x8FA066), Color.FromHex(0x3F5C96), Color.FromHex(0xF4A261), Color.FromHex(0xD8A88A), Color.FromHex(0xFFD8A8), Color.FromHex(0x6A6A80), 10f, 560f),
        LevelTheme.Forest => new(Color.FromHex(0x3A3A3E), Color.FromHex(0x3F6B3A), Color.FromHex(0x6B8A45), Color.FromHex(0x36507A), Color.FromHex(0xE9965A), Color.FromHex(0xA88A6A), Color.FromHex(0xFFC98F), Color.FromHex(0x556055), 20f, 300f),
        LevelTheme.Coast => new(Color.FromHex(0x404048), Color.FromHex(0xD9C38E), Color.FromHex(0x8CA85A), Color.FromHex(0x3E6FB0), Color.FromHex(0xFFB677), Color.FromHex(0xE8BE98), Color.FromHex(0xFFE3B8), Color.FromHex(0x7A7A8A), 12f, 600f),
        _ => new(Color.FromHex(0x3A3A40), Color.FromHex(0x6E8B4E), Color.FromHex(0x9DA65A), Color.FromHex(0x3B4D7A), Color.FromHex(0xF2A65A), Color.FromHex(0xD9A37A), Color.FromHex(0xFFD2A0), Color.FromHex(0x6A6070), 6f, 420f),
    };
}
