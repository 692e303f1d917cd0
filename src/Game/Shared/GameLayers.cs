using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Game.Shared;

/// <summary>
/// The game's collision layers and which of them meet. A zombie's body meets only the vehicle and loose things, and
/// its reach and hand sense only the vehicle: a horde tests neither itself nor the ground it walks on. The level's
/// volumes wait for the vehicle alone. Ground and scenery never move, so they need not meet each other.
/// </summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int Player = 1;
    public const int Zombie = 2;
    public const int ZombieSense = 3;
    public const int Pickup = 4;
    public const int Scenery = 5;
    public const int Ground = 6;

    private const int Count = 7;

    /// <summary>Sets the runtime's matrix to the game's; the scenes of play call it as they are built.</summary>
    public static void Apply(CollisionMatrix matrix)
    {
        for (int a = 0; a < Count; a++)
        {
            for (int b = a; b < Count; b++) matrix.Set(a, b, Meet(a, b));
        }
    }

    public static bool Meet(int a, int b) => Allows(a, b) && Allows(b, a);

    private static bool Allows(int layer, int other) => layer switch
    {
        ZombieSense or Pickup => other == Player,
        Zombie => other is Player or Default,
        Scenery or Ground => other is not (Scenery or Ground),
        _ => true,
    };
}
