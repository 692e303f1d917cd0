using DeadlineDrive.Engine.Input;

namespace DeadlineDrive.Engine.Hosting.Scripting.Commands;

internal enum KeyAction
{
    Press,
    Hold,
    Release,
}

/// <summary><c>press KEY</c>, <c>hold KEY</c>, <c>release KEY</c>: keys change at the next frame the script runs.</summary>
internal sealed record KeyCommand(KeyAction Action, Key Key) : ScriptCommand
{
    public override void Run(ScriptContext context)
    {
        switch (Action)
        {
            case KeyAction.Press: context.Input.Press(Key); break;
            case KeyAction.Hold: context.Input.Hold(Key); break;
            default: context.Input.Release(Key); break;
        }
    }
}
