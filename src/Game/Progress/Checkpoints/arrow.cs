using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.Progress.Checkpoints;

#pragma warning disable CS8981 // The level designer's name for this component is kept as it is.
/// <summary>
/// A pointer that turns to the active goal of a group tagged "circle". With several active children the last in
/// child order wins; until a group is found, nothing turns.
/// </summary>
public sealed class arrow : Component
#pragma warning restore CS8981
{
    public SceneObject? circle;

    protected override void OnFrame()
    {
        if (!SceneObject.Exists(circle))
        {
            circle = Scene.FindWithTag(GoalTags.Circle);
            return;
        }
        var children = circle!.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.ActiveInHierarchy) Transform.LookAt(children[i].Position);
        }
    }
}
