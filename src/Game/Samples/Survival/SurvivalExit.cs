using DeadlineDrive.Engine.Core;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Samples.Survival;

/// <summary>Leaves the survival sample for the main menu: its "MainMenu" buttons, or Escape (which first closes an open weapon wheel).</summary>
public sealed class SurvivalExit : Component
{
    public WeaponWheel Wheel = null!;

    public void MainMenu()
    {
        Time.TimeScale = 1f;
        Runtime.Scenes.Load(SceneNames.MainMenu);
    }

    [HotPath]
    protected override void OnFrame()
    {
        if (!Runtime.Input.GetButtonDown("Cancel")) return;
        if (Wheel.SceneObject.ActiveSelf) Wheel.CloseWheel();
        else MainMenu();
    }
}
