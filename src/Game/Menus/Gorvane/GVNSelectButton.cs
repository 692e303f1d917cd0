using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Game.Menus.Gorvane;

/// <summary>Gives a control the keyboard and gamepad focus whenever its panel opens.</summary>
public sealed class GVNSelectButton : Component
{
    public SceneObject? selectedButton;

    protected override void OnActivated()
    {
        if (selectedButton is not null && Scene.FindSystem<UiSystem>() is { } ui) ui.SelectedObject = selectedButton;
    }
}
