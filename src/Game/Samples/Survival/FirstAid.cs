using DeadlineDrive.Engine.Packages.Inventory;

namespace DeadlineDrive.Game.Samples.Survival;

/// <summary>A first-aid kit: used, it heals the character and is gone.</summary>
public sealed class FirstAid : InventoryItemBase
{
    public int HealthPoints = 20;

    public override void OnUse()
    {
        var player = GameManager.Instance!.Player!;
        player.Rehab(HealthPoints);
        player.Inventory.RemoveItem(this);
        SceneObject.Destroy();
    }
}
