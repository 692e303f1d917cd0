using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Engine.Hosting.Scripting.Commands;

/// <summary>
/// <c>click NAME</c>: presses the active button NAME as a pointer click would. A button that is there but not
/// interactable does nothing, as it would for the player, and the run says so.
/// </summary>
internal sealed record ClickCommand(string Name) : ScriptCommand
{
    public override void Run(ScriptContext context)
    {
        var button = context.Find<Button>(Name, "button");
        if (!button.IsActiveAndEnabled) throw ScriptException.Malformed(context.Line, $"the button \"{Name}\" is not active");
        if (!context.Runtime.ActiveScene.GetSystem<UiSystem>().Click(button))
        {
            context.Note($"the button \"{Name}\" is not interactable; the click did nothing");
        }
    }
}
