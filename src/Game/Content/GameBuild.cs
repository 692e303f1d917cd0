using DeadlineDrive.Engine.Core;
using DeadlineDrive.Game.Content.Scenes;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Content;

/// <summary>The scenes of the game, in build order. Every name a path of the game loads resolves here.</summary>
public static class GameBuild
{
    public static BuildList CreateBuildList() => new BuildList()
        .Add(DemoScene.Build, DemoScene.Name)
        .Add(GameplayScene.Build, SceneNames.Gameplay, SceneNames.GameplayRestart, SceneNames.GameplayFromSelection, SceneNames.GameplayHazardRestart)
        .Add(GameplayScene.Build, SceneNames.GameplaySnow)
        .Add(PlainResultsScene.Build, SceneNames.Results)
        .Add(static _ => { }, "Empty");
}
