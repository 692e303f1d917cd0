using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Hosting.Scripting;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.World.Scenery;
using DeadlineDrive.Game.World.Zombies;

namespace DeadlineDrive.Desktop.Tests.Window;

/// <summary>A level's run in the window, past its objective panel, with helpers to bring a horde and to drive.</summary>
internal static class LevelRun
{
    public static WindowedGame Start(int level)
    {
        var game = new WindowedGame(scene =>
        {
            scene.Runtime.Prefs.SetInt(PrefKeys.Level, level);
            scene.Runtime.Prefs.SetInt(PrefKeys.Vehicle, 1);
            GameplayScene.Build(scene);
        });
        game.RunFrames(3);
        HudCameraScript.instance!.ObjectiveOK();
        return game;
    }

    /// <summary>
    /// Zombies standing between <paramref name="nearest"/> and <paramref name="farthest"/> metres along the road from
    /// the start (negative: behind it), up to 30 m to either side, spread the same way every time.
    /// </summary>
    public static void AddZombies(WindowedGame game, int level, int count, float nearest, float farthest)
    {
        var data = LevelCatalog.Levels[level - 1]!;
        var set = LevelGeometrySet.For(data);
        var scene = game.Game.Runtime.ActiveScene;
        var spread = new Random(level);
        for (int i = 0; i < count; i++)
        {
            var foot = set.GroundPoint(data.Start + nearest + spread.NextSingle() * (farthest - nearest), spread.NextSingle() * 60f - 30f);
            scene.Instantiate(ZombieTemplates.Zombie, foot, System.Numerics.Quaternion.Identity);
        }
    }

    /// <summary>Ends the level's own spawning, so that no zombie is made while a test measures.</summary>
    public static void StopSpawners(WindowedGame game)
    {
        var all = new List<SceneObject>();
        game.Game.Runtime.ActiveScene.GetAllObjects(all);
        foreach (var sceneObject in all) sceneObject.GetComponent<EnemyManager>()?.Destroy();
    }

    public static void HoldThrottle(WindowedGame game)
    {
        foreach (var device in game.Game.Runtime.InputDevices)
        {
            if (device is ScriptedInput scripted) scripted.Hold(Key.W);
        }
    }
}
