using DeadlineDrive.Engine.Core;
using DeadlineDrive.Game.Menus.Main;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.Vehicle.Driving;

namespace DeadlineDrive.Game.Menus.Attract;

/// <summary>
/// The attract mode's run: the autopilot drives the level and vehicle picked for it, and the first key, mouse button or
/// gamepad button goes back to the home screen at once. The pick lives on the run controller only, never in the
/// store, so the player's choices and progress stay as they were.
/// </summary>
public sealed class AttractRun : Component
{
    public HudCameraScript Hud = null!;

    public Autopilot? Pilot { get; private set; }

    /// <summary>
    /// Picks a playable level with the game's random numbers, so that every idle spell shows something new; 0 when no
    /// level can be played. It is picked before the scene is built, so that the level's world is made alongside.
    /// </summary>
    public static int PickLevel(IReadOnlyList<LevelData?> levels, Engine.Diagnostics.RandomSource random)
    {
        int playable = 0;
        foreach (var level in levels) if (level is not null) playable++;
        if (playable == 0) return 0;
        int pick = random.Range(0, playable);
        for (int number = 1; number <= levels.Count; number++)
        {
            if (levels[number - 1] is null) continue;
            if (pick-- == 0) return number;
        }
        return 0;
    }

    /// <summary>Picks the vehicle for the picked level, after it, with the same random numbers.</summary>
    public static int PickVehicle(HudCameraScript hud, Engine.Diagnostics.RandomSource random) => random.Range(1, hud.Cars.Count + 1);

    protected override void OnFrame()
    {
        if (Runtime.Input.AnyPressed)
        {
            Leave();
            return;
        }
        // The run controller puts the vehicle on the road in its first frame; only then is there one to drive.
        if (Pilot is null && Hud.Loader is not null) Pilot = Autopilot.TakeOver(Hud);
    }

    private void Leave()
    {
        // The run starts frozen behind its objective screen and may have been paused: the menu must come back live and audible.
        Time.TimeScale = 1f;
        Runtime.MasterVolume = 1f;
        Runtime.Scenes.Load(SceneNames.MainMenu);
    }
}
