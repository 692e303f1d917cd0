using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Progress.Checkpoints;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Vehicle.Driving;
using DeadlineDrive.Game.World.Zombies;

namespace DeadlineDrive.Game.Tests.Vehicle.Driving;

/// <summary>How an autopilot run of one level went: won or not, the seconds left on the clock, and how far it got.</summary>
internal sealed record AutopilotOutcome(bool Won, float SecondsLeft, float Progress, int CheckpointsPassed, string Ending, float WidestOffset);

/// <summary>
/// Drives one level with the autopilot through the gameplay scene until the level is won or lost. Where the vehicle
/// carries no checkpoint chain, the run keeps the chain's books itself (the chain's time bonus per checkpoint, the
/// next one revealed) and counts the end point's volume as the win; where it carries one, the chain's own ending decides.
/// </summary>
internal static class AutopilotRun
{
    public const float FrameTime = 1f / 30f;

    public static AutopilotOutcome Drive(int level, int vehicle, IReadOnlyList<LevelData>? levels = null)
    {
        var data = (levels ?? ShippedLevelData.All)[level - 1];
        var host = GameplayHost.Start(level, vehicle, levels, FrameTime);
        var hud = GameplayHost.Hud;
        var info = hud.levels[level - 1];
        var pilot = Autopilot.TakeOver(hud, data);
        // The route, the clock and the fuel are what these runs prove. The horde has a benchmark of its own; left to
        // grow for minutes on every level it would make the fifteen runs take many minutes.
        var everything = new List<SceneObject>();
        host.Scene.GetAllObjects(everything);
        foreach (var item in everything) item.GetComponent<EnemyManager>()?.Destroy();
        int passed = 0;
        bool chain = false;
        float widest = 0f;
        float limit = data.LevelTime + CheckpointChain.TimeBonus * data.Checkpoints.Count + 30f;
        for (float elapsed = 0f; elapsed < limit; elapsed += FrameTime)
        {
            float left = hud.mytime;
            host.RunFrame();
            widest = MathF.Max(widest, MathF.Abs(pilot.Offset));
            string ending = host.Runtime.Prefs.GetString(PrefKeys.GameOver);
            if (ending.Length > 0) return new(ending == Outcomes.LevelComplete, left, pilot.Progress, passed, ending, widest);

            while (passed < data.Checkpoints.Count && pilot.Progress > data.Checkpoints[passed] + 3f)
            {
                var checkpoint = info.checkPoints[passed].SceneObject;
                chain |= !checkpoint.ActiveSelf;
                if (!chain)
                {
                    checkpoint.SetActive(false);
                    hud.mytime += CheckpointChain.TimeBonus;
                    (passed + 1 < info.checkPoints.Count ? info.checkPoints[passed + 1].SceneObject : info.EndPoint.SceneObject).SetActive(true);
                }
                passed++;
            }
            if (passed == data.Checkpoints.Count && pilot.Progress > data.EndPoint - 2f && !chain)
            {
                return new(hud.mytime > 0f, hud.mytime, pilot.Progress, passed, "end point reached", widest);
            }
        }
        return new(false, hud.mytime, pilot.Progress, passed, "still driving", widest);
    }
}
