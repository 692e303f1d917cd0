using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Engine.Packages.Inventory;

/// <summary>
/// Something a character can reach and interact with. The character plays <see cref="OnInteractAnimation"/>, and the
/// animation (or the game) then calls <see cref="OnInteract"/>.
/// </summary>
public class InteractableItemBase : Component
{
    public const string PickupTrigger = "tr_pickup";

    /// <summary>The item's own name, as the player reads it; the object's name stays the scene's.</summary>
    public new string Name = "";

    /// <summary>The icon the inventory shows.</summary>
    public Texture? Image;

    public string InteractText = "Press F to pickup the item";

    public EItemType ItemType;

    /// <summary>Plays the character's interaction: by default the pick-up.</summary>
    public virtual void OnInteractAnimation(Animator animator) => animator.SetTrigger(PickupTrigger);

    public virtual void OnInteract() { }

    /// <summary>Whether the item may be taken by the owner of <paramref name="other"/>.</summary>
    public virtual bool CanInteract(Collider other) => true;
}
