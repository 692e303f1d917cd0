using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Inventory;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Game.Samples.Survival;

/// <summary>
/// The weapon wheel, opened by <see cref="MobileInputButton.MyWeaponWheel"/> in slow motion: each of its buttons takes
/// the item of one of the first slots in hand, and closing it brings time back to full speed.
/// </summary>
public sealed class WeaponWheel : Component
{
    public Inventory Inventory = null!;
    public List<Text> Captions = [];

    /// <summary>Bound to the wheel's buttons "Choose 1" … "Choose 4".</summary>
    public void Choose(int slot)
    {
        CloseWheel();
        Inventory.UseSlot(slot - 1);
    }

    /// <summary>Bound to "CloseWheel".</summary>
    public void CloseWheel()
    {
        SceneObject.SetActive(false);
        Time.TimeScale = 1f;
    }

    protected override void OnActivated()
    {
        for (int i = 0; i < Captions.Count; i++)
        {
            var item = i < Inventory.SlotCount ? Inventory.Slots[i].Item : null;
            Captions[i].Value = item is null ? "empty" : item.Name;
        }
    }
}
