/*
 * Runs a test game frame by frame and checks how many physics steps a frame takes when more are
 * due than the cap allows. The tests read the clock before and after a frame and compare the
 * differences, because the helper has already run ten frames. Step counts come from the frame's
 * stats, from the clock and, where a recorder is in the scene, from its journal. The numbers below
 * rest on a step of 0.02 s, as the headless test shows: 2 s of game time give 100 steps.
 */
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Tests.Core;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Engine.Tests.Timing;

/// <summary>A frame takes at most the capped number of physics steps; a longer one is cut and the game says it runs slowly.</summary>
public sealed class StepCapTests
{
    private static (TestGame Host, List<string> Journal) Game(int cap)
    {
        var journal = new List<string>();
        var host = TestGame.Start(
            scene => scene.Create("recorder").AddComponent<Recorder>().Journal = journal,
            new RuntimeOptions { MaxPhysicsStepsPerFrame = cap });
        // Ten frames get start-up out of the way; clearing the journal afterwards leaves only
        // entries of the frames a test runs itself.
        host.RunFrames(10);
        journal.Clear();
        return (host, journal);
    }

    /// <summary>
    /// Each case has more steps due than its cap. In the last, 0.1 s at triple speed is 0.3 s of
    /// game time, or 15 steps, cut to 5.
    /// </summary>
    [Theory]
    [InlineData(5, 2f, 1f)]
    [InlineData(8, 2f, 1f)]
    [InlineData(1, 0.5f, 1f)]
    [InlineData(5, 0.1f, 3f)]
    public void LongFrame_TakesOnlyTheCappedSteps_AndCountsOnlyForThemOnEveryClock(int cap, float frameSeconds, float timeScale)
    {
        var (host, journal) = Game(cap);
        var time = host.Runtime.Time;
        time.TimeScale = timeScale;
        float gameBefore = time.Time, realBefore = time.RealTime;
        long stepsBefore = time.PhysicsStepCount;

        host.Runtime.RunFrame(frameSeconds);

        Assert.Equal(cap, host.Runtime.Stats.PhysicsSteps);
        Assert.Equal(cap, journal.Count(e => e == "r.physics"));
        Assert.Equal(cap, time.PhysicsStepCount - stepsBefore);
        Assert.True(time.RunningSlowly);
        // The frame lasted as long as its steps (less what earlier frames had left over), on both clocks.
        float gameElapsed = time.Time - gameBefore;
        // Time left over from earlier frames can pay for up to one step, so five steps may advance
        // the clock by 0.08 to 0.10 s.
        Assert.InRange(gameElapsed, (cap - 1) * GameClock.PhysicsStep, cap * GameClock.PhysicsStep + 1e-5f);
        // Real time is cut too: at triple speed, 0.1 s of game time must match about 0.033 s of
        // real time, not the 0.1 s passed in.
        Assert.Equal(gameElapsed, (time.RealTime - realBefore) * timeScale, 1e-4f);
        Assert.Equal(gameElapsed, time.FrameDeltaTime, 1e-5f);

        // What the long frame could not step is gone: the next frame is an ordinary one.
        host.Runtime.RunFrame(1f / 60f);
        // At triple speed a sixtieth of a second is 2.5 steps, so at most 3 are due; steps carried
        // over from the cut would exceed that.
        Assert.InRange(host.Runtime.Stats.PhysicsSteps, 0, (int)MathF.Ceiling(timeScale));
    }

    [Fact]
    public void RunningSlowly_StaysUpForASecondOfRealTimeAfterTheLastCutFrame()
    {
        var (host, _) = Game(5);
        var time = host.Runtime.Time;

        host.Runtime.RunFrame(2f);
        host.RunSeconds(GameClock.RunningSlowlyHoldSeconds - 0.2f);
        Assert.True(time.RunningSlowly);
        host.RunSeconds(0.3f);

        Assert.False(time.RunningSlowly);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(0.1f)]
    public void FramesWithinTheCap_NeverRunSlowly_AndTakeEveryStepDue(float frameSeconds)
    {
        var (host, _) = Game(5);
        var time = host.Runtime.Time;
        long stepsBefore = time.PhysicsStepCount;
        float gameBefore = time.Time;

        for (int i = 0; i < 120; i++)
        {
            host.Runtime.RunFrame(frameSeconds);
            Assert.False(time.RunningSlowly, $"frame {i}");
        }

        Assert.Equal(120 * frameSeconds, time.Time - gameBefore, 1e-3f);
        // Frames of 0.1 s need exactly the five steps allowed, and 120 of them make 600. One step
        // either way allows for leftover time and rounding.
        long due = (long)MathF.Round(120 * frameSeconds / GameClock.PhysicsStep);
        Assert.InRange(time.PhysicsStepCount - stepsBefore, due - 1, due + 1);
    }

    [Fact]
    public void ZeroTimeScale_TakesNoStepInALongFrame_NeitherThenNorAfter()
    {
        var (host, journal) = Game(5);
        var time = host.Runtime.Time;
        float gameBefore = time.Time, realBefore = time.RealTime;

        time.TimeScale = 0f;
        host.Runtime.RunFrame(2f);

        Assert.Equal(0, host.Runtime.Stats.PhysicsSteps);
        Assert.False(time.RunningSlowly);
        Assert.Equal(gameBefore, time.Time);
        // Nothing was cut, so real time takes the full two seconds while game time stands still.
        Assert.Equal(2f, time.RealTime - realBefore, 1e-4f);

        time.TimeScale = 1f;
        host.RunFrames(3);
        Assert.InRange(journal.Count(e => e == "r.physics"), 0, 3);
    }

    [Fact]
    public void HeadlessFrameTime_LongerThanTheCap_RaisesTheCapToFit()
    {
        // A 0.5 s frame needs 25 steps, so the configured 5 becomes 25 and four frames take 100.
        var host = TestGame.Start(_ => { }, new RuntimeOptions { MaxPhysicsStepsPerFrame = 5 }, frameTime: 0.5f);

        host.RunFrames(4);

        Assert.Equal(25, host.Runtime.Time.MaxPhysicsStepsPerFrame);
        Assert.Equal(100, host.Runtime.Time.PhysicsStepCount);
        Assert.Equal(2f, host.Runtime.Time.Time, 1e-4f);
        Assert.False(host.Runtime.Time.RunningSlowly);
    }

    [Fact]
    public void CapBelowOne_IsRefusedWithItsName()
    {
        var failure = Assert.Throws<ArgumentOutOfRangeException>(() => TestGame.Start(_ => { }, new RuntimeOptions { MaxPhysicsStepsPerFrame = 0 }));

        Assert.Contains(nameof(RuntimeOptions.MaxPhysicsStepsPerFrame), failure.Message);
    }
}
