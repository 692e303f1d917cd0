using System.Collections;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Menus.Main;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Menus.Splash;

/// <summary>The title card: it stays up for a moment and then brings in the main menu, with no input needed.</summary>
// The component keeps the all-lower-case name the scenes know it by.
#pragma warning disable CS8981
public sealed class splash : Component
#pragma warning restore CS8981
{
    private static readonly Wait ShowTime = Wait.Seconds(4f);

    protected override void OnFirstFrame() => StartSequence(wait());

    private IEnumerator wait()
    {
        yield return ShowTime;
        Runtime.Scenes.LoadInBackground(SceneNames.MainMenu);
    }
}
