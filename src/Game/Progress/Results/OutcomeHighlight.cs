using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Shared.Ui;

namespace DeadlineDrive.Game.Progress.Results;

/// <summary>
/// Highlights the way on that the outcome suggests: the next level after a win, another try after a failure. The
/// highlighted button wears the accent colour and is the one the keyboard starts from. After a win of the level that
/// offers no next one, it is the way back to the menu.
/// </summary>
public sealed class OutcomeHighlight : Component
{
    public Button Retry = null!;
    public Button Next = null!;
    public Button Menu = null!;

    protected override void OnFirstFrame()
    {
        bool won = Runtime.Prefs.GetString(PrefKeys.GameOver) == Outcomes.LevelComplete;
        var chosen = !won ? Retry : Next.SceneObject.ActiveInHierarchy ? Next : Menu;
        Paint(Retry, chosen == Retry);
        Paint(Menu, chosen == Menu);
        Paint(Next, chosen == Next);
        Scene.GetSystem<UiSystem>().SelectedObject = chosen.SceneObject;
    }

    private static void Paint(Button button, bool highlighted) => button.GetComponent<Image>()!.Color = highlighted ? UiStyle.Accent : UiStyle.Button;
}
