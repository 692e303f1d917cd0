using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Progress.Levels;

namespace DeadlineDrive.Game.World.Scenery;

/// <summary>The colours and light of a level's theme: a warm dusk for most, a cold blue for the night.</summary>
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
    public static LevelPalette For(LevelTheme theme) => theme switch
    {
        LevelTheme.Town => new(Color.FromHex(0x3A3A40), Color.FromHex(0x6E8B4E), Color.FromHex(0x9DA65A), Color.FromHex(0x3B4D7A), Color.FromHex(0xF2A65A), Color.FromHex(0xD9A37A), Color.FromHex(0xFFD2A0), Color.FromHex(0x6A6070), 6f, 420f),
        LevelTheme.Countryside => new(Color.FromHex(0x44434A), Color.FromHex(0x7FA34F), Color.FromHex(0xC9B25E), Color.FromHex(0x4A6BA8), Color.FromHex(0xF7B76B), Color.FromHex(0xE0B48A), Color.FromHex(0xFFE0B0), Color.FromHex(0x707080), 16f, 520f),
        LevelTheme.Industrial => new(Color.FromHex(0x333336), Color.FromHex(0x6F6A60), Color.FromHex(0x8F8672), Color.FromHex(0x4A4A60), Color.FromHex(0xD98C5F), Color.FromHex(0xB08870), Color.FromHex(0xFFC890), Color.FromHex(0x605A5A), 4f, 360f),
        LevelTheme.Bridge => new(Color.FromHex(0x3C3C42), Color.FromHex(0x5E7F4A), Color.FromHex(0x8FA066), Color.FromHex(0x3F5C96), Color.FromHex(0xF4A261), Color.FromHex(0xD8A88A), Color.FromHex(0xFFD8A8), Color.FromHex(0x6A6A80), 10f, 560f),
        LevelTheme.Forest => new(Color.FromHex(0x3A3A3E), Color.FromHex(0x3F6B3A), Color.FromHex(0x6B8A45), Color.FromHex(0x36507A), Color.FromHex(0xE9965A), Color.FromHex(0xA88A6A), Color.FromHex(0xFFC98F), Color.FromHex(0x556055), 20f, 300f),
        LevelTheme.Coast => new(Color.FromHex(0x404048), Color.FromHex(0xD9C38E), Color.FromHex(0x8CA85A), Color.FromHex(0x3E6FB0), Color.FromHex(0xFFB677), Color.FromHex(0xE8BE98), Color.FromHex(0xFFE3B8), Color.FromHex(0x7A7A8A), 12f, 600f),
        _ => new(Color.FromHex(0x2A2A30), Color.FromHex(0x2F4030), Color.FromHex(0x46553A), Color.FromHex(0x0B1026), Color.FromHex(0x2C3A66), Color.FromHex(0x1A2238), Color.FromHex(0x8FA8FF), Color.FromHex(0x303850), 8f, 260f),
    };
}
