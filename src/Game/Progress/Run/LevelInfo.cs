using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.Progress.Run;

/// <summary>One level's record in the run controller's list: where it starts, its checkpoints in order, its end point and its numbers.</summary>
public sealed class LevelInfo
{
    /// <summary>A label for the level designer; nothing reads it.</summary>
    public string levelno = "";

    /// <summary>The start marker; its parent object is activated when the level is set up.</summary>
    public Transform startPoint = null!;

    /// <summary>The level's own objects, activated when the level is set up.</summary>
    public SceneObject LevelNo = null!;

    public List<Transform> checkPoints = [];

    public Transform EndPoint = null!;

    /// <summary>Seconds on the countdown at the start of the run.</summary>
    public float levelTime;

    /// <summary>The checkpoint score the end point asks for.</summary>
    public int levelscore;

    /// <summary>The level's file could not be read: the run controller sends the player back to the level board.</summary>
    public bool Unavailable;
}
