using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.World.Scenery;

/// <summary>Whether the scene is at night, set by the level's atmosphere; vehicles turn their beams on by it.</summary>
public sealed class NightTime : SceneSystem
{
    public bool LightsOn { get; set; }
}
