using DeadlineDrive.Engine.Core;
using DeadlineDrive.Game.Content.Scenes;

namespace DeadlineDrive.Game.Content;

/// <summary>The scenes of the game, in build order.</summary>
public static class GameBuild
{
    public static BuildList CreateBuildList() => new BuildList()
        .Add(DemoScene.Build, DemoScene.Name)
        .Add(static _ => { }, "Empty");
}
