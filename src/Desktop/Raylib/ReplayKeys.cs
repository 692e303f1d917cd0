using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Replays;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace DeadlineDrive.Desktop.Raylib;

/// <summary>
/// The keys of a watcher, read straight from the keyboard: while a replay plays, the game's own input comes from the
/// tape, so these keys cannot reach the run. Each change is shown for a moment as a notice.
/// </summary>
internal static class ReplayKeys
{
    private const float NoticeSeconds = 1.5f;

    public static void Handle(ReplayControls controls, Runtime runtime)
    {
        if (runtime.Replays.Player is not { Finished: false }) return;
        if (IsKeyPressed(KeyboardKey.Space))
        {
            controls.TogglePause();
            runtime.Notices.Show(controls.Paused ? "Replay paused" : "Replay playing", NoticeSeconds);
        }
        if (IsKeyPressed(KeyboardKey.Up)) Speed(controls, runtime, faster: true);
        if (IsKeyPressed(KeyboardKey.Down)) Speed(controls, runtime, faster: false);
        if (IsKeyPressed(KeyboardKey.Period)) controls.Step();
        if (IsKeyPressed(KeyboardKey.Left)) controls.Jump(-ReplayControls.JumpSeconds);
        if (IsKeyPressed(KeyboardKey.Right)) controls.Jump(ReplayControls.JumpSeconds);
    }

    private static void Speed(ReplayControls controls, Runtime runtime, bool faster)
    {
        if (faster) controls.Faster();
        else controls.Slower();
        runtime.Notices.Show(controls.Speed switch { 0.5f => "Replay at half speed", 2f => "Replay at double speed", _ => "Replay at normal speed" }, NoticeSeconds);
    }
}
