using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Progress.Run;

namespace DeadlineDrive.Game.Progress.Hud;

/// <summary>Writes the chosen level's objective on the objective screen once the run is set up.</summary>
public sealed class ObjectiveText : Component
{
    public Text? Label;

    /// <summary>One text per level, in level order.</summary>
    public List<string> Objectives = [];

    protected override void OnFirstFrame()
    {
        int level = HudCameraScript.instance?.levelpref ?? 0;
        if (Label is not null && level >= 1 && level <= Objectives.Count) Label.Value = Objectives[level - 1];
    }
}
