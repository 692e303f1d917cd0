using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Progress.Run;

namespace DeadlineDrive.Game.Tests;

/// <summary>The gameplay scene in a <see cref="TestGame"/>, with stand-ins for the scenes a run leads to.</summary>
internal static class GameplayHost
{
    /// <summary>Runs the scene's first frame; <paramref name="beforeFirstFrame"/> sees the run controller as the scene was built.</summary>
    public static TestGame Start(int level, int vehicle, IReadOnlyList<LevelData?>? levels = null, float frameTime = HeadlessHost.DefaultFrameTime, Action<HudCameraScript>? beforeFirstFrame = null)
    {
        IReadOnlyList<LevelData?> data = levels ?? ShippedLevelData.All;
        var build = new BuildList()
            .Add(_ => { }, "Start")
            .Add(scene =>
            {
                GameplayScene.Build(scene, data);
                beforeFirstFrame?.Invoke(scene.Find("HudCamera")!.GetComponent<HudCameraScript>()!);
            }, SceneNames.Gameplay, SceneNames.GameplayRestart)
            .Add(_ => { }, SceneNames.Results)
            .Add(_ => { }, SceneNames.Menus);
        var game = TestGame.Start(build, frameTime: frameTime);
        game.Prefs.SetInt(PrefKeys.Level, level);
        game.Prefs.SetInt(PrefKeys.Vehicle, vehicle);
        game.Runtime.Scenes.Load(SceneNames.Gameplay);
        game.RunFrame();
        return game;
    }

    public static HudCameraScript Hud => HudCameraScript.instance!;
}
