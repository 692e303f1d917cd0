using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.Progress.Checkpoints;

/// <summary>A pointer that turns to the end point once it is revealed; before that it keeps its pose.</summary>
public sealed class arrow1 : Component
{
    public SceneObject? finishpoint;

    protected override void OnFrame()
    {
        finishpoint = Scene.FindWithTag(GoalTags.EndPoint);
        if (finishpoint is not null) Transform.LookAt(finishpoint.Position);
    }
}
