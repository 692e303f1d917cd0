/*
 * Lists the looks and hands out their limb meshes by index; the first PartsOf call builds the
 * meshes of all the looks, and later calls share them.
 */
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.World.Zombies;

/// <summary>The kinds of zombie that walk the levels, with their meshes made once.</summary>
public static class ZombieLooks
{
    /// <summary>
    /// A look's position here is its index in PartsOf; ZombieEffects takes entry 0 for the thrown
    /// body, so reordering changes that body too.
    /// </summary>
    public static readonly IReadOnlyList<ZombieLook> All =
    [
        new("office", Color.FromHex(0x8FA68A), Color.FromHex(0xC9C2B0), Color.FromHex(0x2F3440), 1f, 1.6f),
        new("worker", Color.FromHex(0x7E9A7A), Color.FromHex(0xD07A2A), Color.FromHex(0x3A4A6A), 1.07f, 1.4f),
        new("jogger", Color.FromHex(0xA3B49A), Color.FromHex(0x7A2030), Color.FromHex(0x2A2A2E), 0.94f, 2.1f),
        new("farmer", Color.FromHex(0x8A9A8E), Color.FromHex(0x5A6E3A), Color.FromHex(0x6A4A30), 1.02f, 1.5f),
        new("kid", Color.FromHex(0x9EB2A0), Color.FromHex(0x3E7CB1), Color.FromHex(0x4A4A52), 0.78f, 1.9f),
    ];

    private static readonly Lazy<ZombieParts[]> Parts = new(() =>
    {
        var parts = new ZombieParts[All.Count];
        for (int i = 0; i < parts.Length; i++) parts[i] = new ZombieParts(All[i]);
        return parts;
    });

    public static ZombieParts PartsOf(int look) => Parts.Value[look];
}
