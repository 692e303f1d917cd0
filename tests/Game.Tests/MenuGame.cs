using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Game.Menus.Attract;
using DeadlineDrive.Game.Menus.Compact;
using DeadlineDrive.Game.Menus.Garage;
using DeadlineDrive.Game.Menus.Main;
using DeadlineDrive.Game.Menus.Splash;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Progress.Results;

namespace DeadlineDrive.Game.Tests;

/// <summary>
/// The front end's scenes and the attract mode in a <see cref="TestGame"/> at 50 frames a second, with every gameplay
/// scene name leading to an empty stand-in scene (its one object is tagged with the name it was requested by, so a
/// test can tell them apart).
/// </summary>
internal static class MenuGame
{
    public const float FrameTime = 0.02f;
    public const string GameplayMarker = "Gameplay stand-in";

    public static BuildList BuildList()
    {
        var list = new BuildList()
            .Add(SplashScene.Build, SplashScene.Name)
            .Add(MainMenuScene.Build, SceneNames.MainMenu)
            .Add(MenusScene.Build, SceneNames.Menus)
            .Add(CompactMenuScene.Build, SceneNames.CompactMenu)
            .Add(ResultsScene.Build, SceneNames.Results)
            .Add(AttractScene.Build, SceneNames.Attract);
        foreach (var name in (string[])[SceneNames.Gameplay, SceneNames.GameplayRestart, SceneNames.GameplayFromSelection, SceneNames.GameplaySnow, SceneNames.GameplayHazardRestart])
        {
            list.Add(scene => scene.Create(GameplayMarker).Tag = name, name);
        }
        return list;
    }

    /// <summary>Starts at <paramref name="scene"/> with a store (and settings) the caller may fill first.</summary>
    public static TestGame Start(string scene, Action<PreferencesStore>? seed = null, PreferencesStore? settings = null)
    {
        var prefs = new PreferencesStore();
        seed?.Invoke(prefs);
        return TestGame.Start(BuildList(), new RuntimeOptions { Prefs = prefs, Settings = settings }, FrameTime, scene);
    }

    extension(TestGame game)
    {
        /// <summary>The tag of the gameplay stand-in: the name under which the gameplay scene was requested, or null elsewhere.</summary>
        public string? GameplayRequestedAs => game.Scene.Find(GameplayMarker)?.Tag;
    }
}
