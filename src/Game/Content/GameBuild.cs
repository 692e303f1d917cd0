using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.Content;

/// <summary>The scenes of the game, in build order.</summary>
public static class GameBuild
{
    public static BuildList CreateBuildList() => new BuildList().Add(static _ => { }, "Empty");
}
