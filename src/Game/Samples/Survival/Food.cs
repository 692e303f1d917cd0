using DeadlineDrive.Engine.Packages.Inventory;

namespace DeadlineDrive.Game.Samples.Survival;

/// <summary>Something to eat: used, it feeds the character and is gone.</summary>
public sealed class Food : InventoryItemBase
{
    public int FoodPoints = 20;

    public override void OnUse()
    {
        var player = GameManager.Instance!.Player!;
        player.Eat(FoodPoints);
        player.Inventory.RemoveItem(this);
        SceneObject.Destroy();
    }
}
