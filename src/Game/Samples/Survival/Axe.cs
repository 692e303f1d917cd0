using DeadlineDrive.Engine.Packages.Inventory;

namespace DeadlineDrive.Game.Samples.Survival;

/// <summary>The axe: a weapon held in the hand.</summary>
public sealed class Axe : InventoryItemBase
{
    public override void OnUse() => base.OnUse();
}
