using System.Numerics;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Engine.Hosting.Scripting.Commands;

/// <summary>
/// <c>drag NAME to X Y [held]</c>: presses the pointer on the centre of the active UI element NAME, moves it in
/// <see cref="Steps"/> frames to X, Y (canvas units, origin top left) and lets go there, as a player's drag does. With
/// <c>held</c> the pointer stays down at X, Y (a drag in progress, for a screenshot); the next <c>drag</c> line then
/// goes on from there instead of pressing again.
/// </summary>
internal sealed record DragCommand(string Name, Vector2 Target, bool Held) : ScriptCommand
{
    public const int Steps = 8;

    public override void Run(ScriptContext context)
    {
        var input = context.Input;
        if (!input.PointerHeld)
        {
            var rect = context.Find<UiRect>(Name, "UI rectangle");
            if (!rect.IsActiveAndEnabled) throw ScriptException.Malformed(context.Line, $"the element \"{Name}\" is not active");
            var start = rect.Resolve(context.Runtime.ActiveScene.GetSystem<UiSystem>().CanvasSize).Center;
            input.SetPointer(start, held: false);
            context.RunFrames(1);
            input.SetPointer(start, held: true);
            context.RunFrames(1);
        }
        var from = input.PointerPosition;
        for (int i = 1; i <= Steps; i++)
        {
            input.SetPointer(Vector2.Lerp(from, Target, i / (float)Steps), held: true);
            context.RunFrames(1);
        }
        if (Held) return;
        input.SetPointer(Target, held: false);
        context.RunFrames(1);
    }
}
