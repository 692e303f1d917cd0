using DeadlineDrive.Engine.Core;
using DeadlineDrive.Game.Content.Levels;
using DeadlineDrive.Game.Content.Scenes;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Content;

/// <summary>The scenes of the game, in build order; the first is where the game starts. Every name a path of the game loads resolves here.</summary>
public static class GameBuild
{
    public static BuildList CreateBuildList() => new BuildList()
        .Add(SplashScene.Build, SplashScene.Name)
        .Add(MainMenuScene.Build, SceneNames.MainMenu)
        .Add(MenusScene.Build, SceneNames.Menus)
        .Add(ResultsScene.Build, SceneNames.Results)
        .Add(DemoScene.Build, DemoScene.Name)
        .Add(GameplayScene.Build, SceneNames.Gameplay, SceneNames.GameplayRestart, SceneNames.GameplayFromSelection, SceneNames.GameplayHazardRestart)
        .Add(static scene => { GameplayScene.Build(scene); SnowVariant.Apply(scene); }, SceneNames.GameplaySnow)
        .Add(AttractScene.Build, SceneNames.Attract)
        .Add(static _ => { }, "Empty");
}
