namespace DeadlineDrive.Engine.Hosting.Scripting.Commands;

/// <summary><c>frames N</c>: runs N frames.</summary>
internal sealed record FramesCommand(int Count) : ScriptCommand
{
    public override void Run(ScriptContext context) => context.RunFrames(Count);
}
