using DeadlineDrive.Engine.Core;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Menus.Attract;

/// <summary>
/// Starts the attract mode (a best run played back, or else the autopilot) when the home screen is left alone for
/// <see cref="IdleSeconds"/>: no input at all and none
/// of the <see cref="Blockers"/> (its dialogs and loading screen) up, since a question left open waits for its answer.
/// Counted on the real clock, so that a stood-still game clock cannot hold it off.
/// </summary>
public sealed class AttractTimer : Component
{
    public float IdleSeconds = 30f;

    public List<SceneObject> Blockers = [];

    /// <summary>Real seconds since the last input or open dialog.</summary>
    public float Idle { get; private set; }

    /// <summary>Back on the home screen, a demo that ended with its run is over: the next run is the player's own again.</summary>
    protected override void OnCreated()
    {
        if (Runtime.Replays.Player is { Finished: true }) Runtime.Replays.StopPlayback();
    }

    protected override void OnFrame()
    {
        if (Runtime.Input.AnyActivity || AnyBlockerUp())
        {
            Idle = 0f;
            return;
        }
        Idle += Time.UnscaledDeltaTime;
        if (Idle < IdleSeconds) return;
        AttractReplays.TryStart(Runtime);
        Runtime.Scenes.Load(SceneNames.Attract);
    }

    private bool AnyBlockerUp()
    {
        for (int i = 0; i < Blockers.Count; i++)
        {
            if (Blockers[i].ActiveInHierarchy) return true;
        }
        return false;
    }
}
