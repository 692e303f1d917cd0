using DeadlineDrive.Engine.Packages.Inventory;

namespace DeadlineDrive.Game.Samples.Survival;

/// <summary>A gem: held in the hand to be admired.</summary>
public sealed class Gem : InventoryItemBase
{
    public override void OnUse() => base.OnUse();
}
