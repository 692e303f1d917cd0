using DeadlineDrive.Engine.Core;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Menus.Attract;

/// <summary>
/// The attract mode's playback of a best run: the first key, mouse button or gamepad button of the watcher (the run
/// itself takes its input from the tape) goes back to the home screen at once, and so does the end of the run.
/// </summary>
public sealed class AttractReplayRun : Component
{
    protected override void OnFrame()
    {
        if (Runtime.Replays.WatcherInput.AnyPressed || Runtime.Replays.Player is not { Finished: false }) Leave();
    }

    private void Leave()
    {
        Runtime.Replays.StopPlayback();
        Time.TimeScale = 1f;
        Runtime.MasterVolume = 1f;
        Runtime.Scenes.Load(SceneNames.MainMenu);
    }
}
