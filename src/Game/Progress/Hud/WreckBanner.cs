using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.Progress.Hud;

/// <summary>Shows the "vehicle destroyed" banner when its animation says so.</summary>
public sealed class WreckBanner : Component
{
    public SceneObject? Banner;

    public void ShowBanner() => Banner?.SetActive(true);
}
