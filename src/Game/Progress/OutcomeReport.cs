using DeadlineDrive.Engine;
using DeadlineDrive.Game.Menus.Main;
using DeadlineDrive.Game.Progress.Replays;
using DeadlineDrive.Game.Progress.Run;

namespace DeadlineDrive.Game.Progress;

/// <summary>
/// How a run hands its result to the results screen: "Earning", "Time" and "GameOver" are written in this order, then
/// the run's figures (checkpoints, zombies, props, metres and seconds, from <see cref="RunTally"/>), then the results
/// scene is requested. A background request repeated while the results scene is loading starts no
/// second load, so the endings that report every frame still lead to one results screen and one banking. An attract
/// run is nobody's run: however it ends, it writes nothing and goes straight back to the home screen.
/// </summary>
public static class OutcomeReport
{
    /// <summary>
    /// Writes the outcome; before the three keys of the protocol, the run's clock (stopped here) and its variant, which
    /// the results screen weighs against the level's best time.
    /// </summary>
    public static void Write(Runtime runtime, int earning, int time, string gameOver)
    {
        var clock = RunClock.instance;
        clock?.Stop(gameOver);
        runtime.Prefs.SetFloat(PrefKeys.RunTime, clock?.Seconds ?? 0f);
        runtime.Prefs.SetInt(PrefKeys.RunSnow, runtime.Scenes.ActiveScene?.Name == SceneNames.GameplaySnow ? 1 : 0);
        runtime.Prefs.SetInt(PrefKeys.Earning, earning);
        runtime.Prefs.SetInt(PrefKeys.Time, time);
        runtime.Prefs.SetString(PrefKeys.GameOver, gameOver);
        var tally = RunTally.instance;
        runtime.Prefs.SetInt(PrefKeys.RunCheckpoints, HudCameraScript.instance?.myscore ?? 0);
        runtime.Prefs.SetInt(PrefKeys.RunZombies, tally?.ZombiesKilled ?? 0);
        runtime.Prefs.SetInt(PrefKeys.RunProps, tally?.PropsSmashed ?? 0);
        runtime.Prefs.SetInt(PrefKeys.RunMetres, (int)(tally?.MetresDriven ?? 0f));
        runtime.Prefs.SetInt(PrefKeys.RunSeconds, (int)(tally?.SecondsDriven ?? 0f));
    }

    /// <summary>Writes the outcome and requests the results scene in the background.</summary>
    public static void End(Runtime runtime, int earning, int time, string gameOver)
    {
        if (IsAttractRun(runtime))
        {
            runtime.Scenes.LoadInBackground(SceneNames.MainMenu);
            return;
        }
        Write(runtime, earning, time, gameOver);
        runtime.Scenes.LoadInBackground(SceneNames.Results);
    }

    /// <summary>Writes the outcome and loads the results scene at once.</summary>
    public static void EndAtOnce(Runtime runtime, int earning, int time, string gameOver)
    {
        if (IsAttractRun(runtime))
        {
            runtime.Scenes.Load(SceneNames.MainMenu);
            return;
        }
        Write(runtime, earning, time, gameOver);
        runtime.Scenes.Load(SceneNames.Results);
    }

    private static bool IsAttractRun(Runtime runtime) => runtime.Scenes.ActiveScene?.Name == SceneNames.Attract;
}
