namespace DeadlineDrive.Engine.Hosting.Scripting;

/// <summary>Runs scripts on a <see cref="HeadlessHost"/>: fixed frame time, nothing drawn, no screenshots.</summary>
public sealed class HeadlessScriptDriver(HeadlessHost host) : IScriptDriver
{
    public Runtime Runtime => host.Runtime;

    public float FrameTime => host.FrameTime;

    public bool CanScreenshot => false;

    public void RunFrame() => host.RunFrame();

    public void SaveScreenshot(string path) => throw new NotSupportedException("A headless run draws nothing to capture.");
}
