/*
 * Measures the managed memory that a game allocates while it records a replay and while another
 * game plays it back, and expects zero for both. The same build list serves both games: its scene
 * starts a recording only when no replay is being watched.
 */
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Replays;

namespace DeadlineDrive.Engine.Tests.Replays;

public sealed class ReplayAllocationTests
{
    private sealed class Keys : IInputDevice
    {
        private int frame;

        public void Poll(InputState state)
        {
            // Keys and axis change at different periods, so the recorder keeps getting new input
            // to write.
            frame++;
            state.SetKey(Key.W, frame % 30 < 20);
            state.SetKey(Key.A, frame % 50 < 10);
            state.HoldAxis("Horizontal", frame % 7 / 7f);
        }
    }

    private static long AllocatedOver(TestGame game, int frames)
    {
        // Counts the current thread only; allocations on other threads do not show.
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void RecordingAndPlayingBack_AllocateNothingPerFrame()
    {
        var recorded = new List<Replay>();
        var build = new BuildList()
            .Add(scene => { if (!scene.Runtime.Replays.Watching) scene.Runtime.Replays.StartRecording(scene, "v", [], recorded.Add); }, "Run")
            .Add(static _ => { }, "After");
        var game = TestGame.Start(build, new RuntimeOptions { InputDevices = [new Keys()] }, firstScene: "Run");
        // Warm-up, so that one-time allocations fall outside the measurement.
        game.RunFrames(30);
        Assert.Equal(0, AllocatedOver(game, 600));
        // Leaving the scene ends the recording and hands the replay to the list.
        game.Runtime.Scenes.Load("After");

        var watcher = TestGame.Start(build, firstScene: "After");
        watcher.Runtime.Replays.Play(recorded.Single());
        watcher.Runtime.Scenes.Load("Run");
        watcher.RunFrames(30);
        // 30 and 550 frames stay below the 630 recorded, so playback is still running throughout.
        Assert.Equal(0, AllocatedOver(watcher, 550));
        Assert.True(watcher.Runtime.Replays.Player!.HasFrames);
    }
}
