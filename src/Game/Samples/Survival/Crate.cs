using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Packages.Inventory;

namespace DeadlineDrive.Game.Samples.Survival;

/// <summary>A crate that opens and closes at each interaction; its animator plays the bool "open".</summary>
public sealed class Crate : InteractableItemBase
{
    private bool mIsOpen;

    public bool IsOpen => mIsOpen;

    public override void OnInteract()
    {
        bool wasOpen = mIsOpen;
        InteractText = "Press F to ";
        mIsOpen = !mIsOpen;
        InteractText += wasOpen ? "to open" : "to close";
        GetComponent<Animator>()?.SetBool("open", mIsOpen);
    }
}
