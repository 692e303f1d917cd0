/*
 * Pins down the order of the stages within a frame and how physics steps relate to game time. A
 * renderer, an input device, a scene system and a Recorder write into one shared journal, so its
 * order is the order in which the engine called them. The tests compare that journal, or the step
 * count, after running a known number of frames.
 */
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Input;

namespace DeadlineDrive.Engine.Tests.Core;

public sealed class FrameOrderTests
{
    private sealed class JournalRenderer(List<string> journal) : IRenderer
    {
        public void Render(Runtime runtime) => journal.Add("draw");
    }

    private sealed class JournalDevice(List<string> journal) : IInputDevice
    {
        public void Poll(InputState state) => journal.Add("input");
    }

    private sealed class JournalSystem : SceneSystem
    {
        /// <summary>
        /// Begins as a list of its own, and the test swaps in the shared journal while the scene is
        /// built.
        /// </summary>
        public List<string> Journal = [];

        protected override void AfterInput() => Journal.Add("system.input");

        protected override void PhysicsStep(float stepSeconds) => Journal.Add("system.step");
    }

    [Fact]
    public void Frame_RunsItsStagesInTheDocumentedOrder()
    {
        var journal = new List<string>();
        Recorder recorder = null!;
        var options = new RuntimeOptions { Renderer = new JournalRenderer(journal), InputDevices = [new JournalDevice(journal)] };
        // A frame of exactly one physics step, so that every stage shows once.
        var host = TestGame.Start(scene =>
        {
            scene.GetSystem<JournalSystem>().Journal = journal;
            recorder = scene.Create("recorder").AddComponent<Recorder>();
            recorder.Journal = journal;
        }, options, frameTime: 0.02f);
        // The interval equals the frame time, so one ping falls in the measured frame.
        recorder.CallRepeating(nameof(Recorder.Ping), 0f, 0.02f);

        // A warm-up frame uses up the one-time hooks, which would otherwise appear in the measured
        // frame.
        host.RunFrame();
        journal.Clear();
        recorder.StartSequence(recorder.EveryFrame());
        recorder.StartSequence(recorder.AtEndOfFrame());
        recorder.StartSequence(recorder.AfterPhysicsStep());
        // Cleared again so that anything the sequences write while being started does not count as
        // part of the frame.
        journal.Clear();
        host.RunFrame();

        // Physics comes before the frame hook, with the component's own hook ahead of the
        // system's. Sequences resume after the hook of their stage, and the end-of-frame wait ends
        // only after drawing.
        Assert.Equal(
            ["input", "system.input", "r.physics", "system.step", "r.afterstep", "r.frame", "r.sequence", "r.ping", "r.after", "draw", "r.endofframe"],
            journal);
    }

    [Fact]
    public void FirstFrame_RunsOnceBeforeTheFirstEveryFrameHook_AfterTheBuildIsComplete()
    {
        var journal = new List<string>();
        var host = TestGame.Start(scene =>
        {
            var recorder = scene.Create("recorder").AddComponent<Recorder>();
            // Set after AddComponent, as a builder does: creation must already see it.
            recorder.Journal = journal;
        });

        host.RunFrames(2);

        // The recorder gets no physics hook in its first frame. In the second one the physics hook
        // precedes the frame hook.
        Assert.Equal(["r.created", "r.activated", "r.first", "r.frame", "r.after", "r.physics", "r.frame", "r.after"], journal);
    }

    [Fact]
    public void ZeroTimeScale_TakesNoPhysicsStep_ButStillRunsFrames()
    {
        var journal = new List<string>();
        var host = TestGame.Start(scene =>
        {
            var recorder = scene.Create("recorder").AddComponent<Recorder>();
            recorder.Journal = journal;
        });
        host.Runtime.Time.TimeScale = 0f;

        host.RunFrames(10);

        Assert.DoesNotContain("r.physics", journal);
        Assert.Equal(10, journal.Count(e => e == "r.frame"));
        Assert.Equal(0f, host.Runtime.Time.Time);
    }

    /// <summary>
    /// Each case covers one second of game time, such as 20 * 0.05, which holds 50 steps of 0.02 s.
    /// A 0.05 s frame is worth 2.5 steps, so the remainder has to carry over to the next frame.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 50, 50)]
    [InlineData(1f / 60f, 60, 50)]
    [InlineData(0.05f, 20, 50)]
    public void PhysicsSteps_FollowGameTime_WhateverTheFrameTime(float frameTime, int frames, int expectedSteps)
    {
        var host = TestGame.Start(_ => { }, frameTime: frameTime);

        host.RunFrames(frames);

        Assert.Equal(expectedSteps, host.Runtime.Time.PhysicsStepCount);
    }
}
