using DeadlineDrive.Engine.Core;
using DeadlineDrive.Game.Progress.Run;

namespace DeadlineDrive.Game.World.SetPieces;

/// <summary>
/// Gives the run back when the helicopter opening has given the normal camera back: the run controller then shows
/// its objective screen, and the countdown starts after it as in any run.
/// </summary>
public sealed class OpeningHandOver : Component
{
    public HelecopterLogic? Logic;
    public HudCameraScript? Hud;

    private bool viewTaken;

    protected override void OnFrame()
    {
        var view = Logic?.maincam;
        if (view is null || Hud is null) return;
        if (!viewTaken)
        {
            viewTaken = !view.ActiveSelf;
            return;
        }
        if (!view.ActiveSelf) return;
        Hud.OpeningOver();
        Enabled = false;
    }
}
