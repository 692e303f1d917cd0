namespace DeadlineDrive.Engine.Hosting.Scripting.Commands;

/// <summary><c>axis NAME VALUE</c>: holds a named axis at VALUE from the next frame until it is set again.</summary>
internal sealed record AxisCommand(string Axis, float Value) : ScriptCommand
{
    public override void Run(ScriptContext context) => context.Input.SetAxis(Axis, Value);
}
