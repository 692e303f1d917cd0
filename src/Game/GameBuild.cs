/*
 * Maps scene names to the functions that fill those scenes. Each Add pairs one build function with
 * one or more names, and code elsewhere, such as AttractTimer or CompactMenuEntry, loads a scene
 * by name only. A new scene therefore needs an entry here before anything can load it.
 */
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Game.Menus.Attract;
using DeadlineDrive.Game.Menus.Compact;
using DeadlineDrive.Game.Menus.EndlessMenu;
using DeadlineDrive.Game.Samples.Showcase;
using DeadlineDrive.Game.Samples.Survival;
using DeadlineDrive.Game.Menus.Garage;
using DeadlineDrive.Game.Menus.Main;
using DeadlineDrive.Game.Menus.Splash;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Progress.Results;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.World.Endless;
using DeadlineDrive.Game.World.Snow;

namespace DeadlineDrive.Game;

/// <summary>The scenes of the game, in build order; the first is where the game starts. Every name a path of the game loads resolves here.</summary>
public static class GameBuild
{
    /// <summary>
    /// Each call returns a new list. The four gameplay names share one build function. The snow
    /// entry builds the ordinary gameplay scene first, because SnowVariant.Apply works on the scene
    /// it is handed, and "Empty" adds no objects.
    /// </summary>
    public static BuildList CreateBuildList() => new BuildList()
        .Add(SplashScene.Build, SplashScene.Name)
        .Add(MainMenuScene.Build, SceneNames.MainMenu)
        .Add(MenusScene.Build, SceneNames.Menus)
        .Add(ResultsScene.Build, SceneNames.Results)
        .Add(DemoScene.Build, DemoScene.Name)
        .Add(GameplayScene.Build, SceneNames.Gameplay, SceneNames.GameplayRestart, SceneNames.GameplayFromSelection, SceneNames.GameplayHazardRestart)
        .Add(static scene => { GameplayScene.Build(scene); SnowVariant.Apply(scene); }, SceneNames.GameplaySnow)
        .Add(AttractScene.Build, SceneNames.Attract)
        .Add(SurvivalScene.Build, SurvivalScene.Name)
        .Add(StartMenuScene.Build, SceneNames.EndlessMenu)
        .Add(EndlessDriveScene.Build, SceneNames.EndlessDrive)
        .Add(CompactMenuScene.Build, SceneNames.CompactMenu)
        .Add(static _ => { }, "Empty");
}
