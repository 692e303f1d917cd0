using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.World.Endless.Types;

/// <summary>One kind of thing the endless drive puts on the street: what to clone, how often, and how much room it takes.</summary>
public sealed class Spawn
{
    public Template spawnObject = null!;

    /// <summary>The entry's weight in the draw: 3 is three times as likely as 1, and 0 is never drawn.</summary>
    public int spawnChance = 1;

    /// <summary>Extra distance after this object before the next spawn.</summary>
    public int spawnGap;
}
