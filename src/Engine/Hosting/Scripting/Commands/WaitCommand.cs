namespace DeadlineDrive.Engine.Hosting.Scripting.Commands;

/// <summary><c>wait S</c>: runs frames for S seconds of frame time, to the nearest whole frame.</summary>
internal sealed record WaitCommand(float Seconds) : ScriptCommand
{
    public override void Run(ScriptContext context) =>
        context.RunFrames((int)Math.Round(Seconds / context.Driver.FrameTime, MidpointRounding.AwayFromZero));
}
