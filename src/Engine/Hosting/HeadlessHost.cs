using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Engine.Hosting;

/// <summary>
/// Runs the game without a window: every frame advances by a fixed frame time, as fast as the machine allows. The
/// base of every test and of the command line's --headless. Its frames are chosen, never stalls, so a frame time longer
/// than the runtime's step cap allows raises the cap to fit it.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultFrameTime = 1f / 60f;

    public HeadlessHost(BuildList buildList, RuntimeOptions? options = null, float frameTime = DefaultFrameTime)
    {
        if (!(frameTime > 0f) || float.IsInfinity(frameTime)) throw new ArgumentOutOfRangeException(nameof(frameTime), frameTime, "The frame time must be above 0.");
        FrameTime = frameTime;
        Runtime = new Runtime(buildList, options);
        Runtime.Time.MaxPhysicsStepsPerFrame = Math.Max(Runtime.Time.MaxPhysicsStepsPerFrame, GameClock.StepsIn(frameTime));
    }

    public Runtime Runtime { get; }

    public float FrameTime { get; }

    public Scene Scene => Runtime.ActiveScene;

    /// <summary>Loads the first scene of the build, or the one named, and returns this host.</summary>
    public HeadlessHost Start(string? firstScene = null)
    {
        Runtime.Start(firstScene);
        return this;
    }

    public void RunFrame() => Runtime.RunFrame(FrameTime);

    public void RunFrames(int count)
    {
        for (int i = 0; i < count && !Runtime.QuitRequested; i++) Runtime.RunFrame(FrameTime);
    }

    /// <summary>Runs as many frames as make up <paramref name="seconds"/> of frame time (rounded to the nearest frame).</summary>
    public void RunSeconds(float seconds) => RunFrames(FramesFor(seconds));

    public int FramesFor(float seconds) => Math.Max(0, (int)Math.Round(seconds / FrameTime));

    public void Shutdown() => Runtime.Shutdown();
}
