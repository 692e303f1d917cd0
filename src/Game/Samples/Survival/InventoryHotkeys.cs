using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Packages.Inventory;

namespace DeadlineDrive.Game.Samples.Survival;

/// <summary>The number keys 1 to 9 use the items of the inventory's first nine slots, while the character lives.</summary>
public sealed class InventoryHotkeys : Component
{
    public Inventory Inventory = null!;
    public PlayerController Player = null!;

    [HotPath]
    protected override void OnFrame()
    {
        if (Player.IsDead || !Player.IsControlEnabled) return;
        var input = Runtime.Input;
        for (int i = 0; i < 9; i++)
        {
            if (input.GetKeyDown(Key.Digit1 + i)) Inventory.UseSlot(i);
        }
    }
}
