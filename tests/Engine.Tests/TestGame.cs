using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Hosting;

namespace DeadlineDrive.Engine.Tests;

/// <summary>A headless game of one or more scenes built by the test, started and ready to run frames.</summary>
internal static class TestGame
{
    public static HeadlessHost Start(Action<Scene> build, RuntimeOptions? options = null, float frameTime = HeadlessHost.DefaultFrameTime) =>
        new HeadlessHost(new BuildList().Add(build, "Test"), options, frameTime).Start();

    public static HeadlessHost Start(BuildList buildList, RuntimeOptions? options = null, float frameTime = HeadlessHost.DefaultFrameTime) =>
        new HeadlessHost(buildList, options, frameTime).Start();
}
