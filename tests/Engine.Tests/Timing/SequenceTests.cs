/*
 * Checks sequences and delayed calls, the two ways a component spreads work over frames. Waiter
 * supplies iterators that note their progress in Steps and a method that counts its calls. Start
 * builds a game with one Waiter and frames of 0.1 seconds, so the tests turn seconds into exact
 * frame counts: ten frames make one second. TimeScale, SetActive and Destroy are then changed
 * between frames to see what stops, what goes on and what ends.
 */
using System.Collections;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Engine.Tests.Timing;

public sealed class SequenceTests
{
    private sealed class Waiter : Component
    {
        public readonly List<string> Steps = [];
        public int Calls;

        /// <summary>
        /// Called by name through CallLater and CallRepeating, which is why the tests pass nameof
        /// instead of a delegate.
        /// </summary>
        public void Count() => Calls++;

        public IEnumerator GameSeconds(float seconds)
        {
            Steps.Add("start");
            yield return Wait.Seconds(seconds);
            Steps.Add("done");
        }

        public IEnumerator RealSeconds(float seconds)
        {
            yield return Wait.RealSeconds(seconds);
            Steps.Add("real done");
        }

        public IEnumerator Outer()
        {
            Steps.Add("outer");
            // Yielding an iterator hands control to it; "outer again" is added only once Inner has
            // ended.
            yield return Inner();
            Steps.Add("outer again");
        }

        private IEnumerator Inner()
        {
            Steps.Add("inner");
            // Yielding null waits for the next frame.
            yield return null;
            Steps.Add("inner again");
        }

        public IEnumerator UntilFlag(Func<bool> flag)
        {
            yield return Wait.Until(flag);
            Steps.Add("flag");
        }
    }

    /// <summary>
    /// Returns the host and its Waiter after one frame has run, so each test starts from a scene
    /// that is already going. The variable is null only until the scene's build callback fills it.
    /// </summary>
    private static (TestGame Host, Waiter Waiter) Start()
    {
        Waiter waiter = null!;
        var host = TestGame.Start(scene => waiter = scene.Create("waiter").AddComponent<Waiter>(), frameTime: 0.1f);
        host.RunFrame();
        return (host, waiter);
    }

    [Fact]
    public void GameSecondsWait_StandsStillAtTimeScaleZero_AndResumesAfterwards()
    {
        var (host, waiter) = Start();
        waiter.StartSequence(waiter.GameSeconds(1f));
        // Five frames use up 0.5 of the 1 second. The 100 paused frames add nothing, four more
        // reach 0.9, and the fifth after the pause completes the wait.
        host.RunFrames(5);

        host.Runtime.Time.TimeScale = 0f;
        host.RunFrames(100);
        Assert.Equal(["start"], waiter.Steps);

        host.Runtime.Time.TimeScale = 1f;
        host.RunFrames(4);
        Assert.Equal(["start"], waiter.Steps);
        host.RunFrame();
        Assert.Equal(["start", "done"], waiter.Steps);
    }

    [Fact]
    public void RealSecondsWait_RunsOnAtTimeScaleZero()
    {
        var (host, waiter) = Start();
        host.Runtime.Time.TimeScale = 0f;
        waiter.StartSequence(waiter.RealSeconds(0.5f));

        // Five frames of 0.1 seconds make up the 0.5 real seconds, although game time does not
        // move at all.
        host.RunFrames(5);

        Assert.Equal(["real done"], waiter.Steps);
    }

    [Fact]
    public void DelayedCalls_StandStillAtTimeScaleZero_AndRepeatingCallsKeepTheirRhythm()
    {
        var (host, waiter) = Start();
        waiter.CallLater(nameof(Waiter.Count), 0.5f);
        waiter.CallRepeating(nameof(Waiter.Count), 1f, 1f);
        host.Runtime.Time.TimeScale = 0f;
        host.RunFrames(50);
        Assert.Equal(0, waiter.Calls);

        host.Runtime.Time.TimeScale = 1f;
        host.RunFrames(30);

        // The one-off call at 0.5 s and the repeating one at 1, 2 and 3 s.
        Assert.Equal(4, waiter.Calls);
    }

    [Fact]
    public void CancelledCalls_NeverRun()
    {
        var (host, waiter) = Start();
        waiter.CallLater(nameof(Waiter.Count), 0.2f);
        Assert.True(waiter.IsCallPending(nameof(Waiter.Count)));

        waiter.CancelCalls(nameof(Waiter.Count));
        // The call was due after two frames; ten leave ample room for one that was not truly
        // cancelled.
        host.RunFrames(10);

        Assert.Equal(0, waiter.Calls);
        Assert.False(waiter.IsCallPending(nameof(Waiter.Count)));
    }

    [Fact]
    public void CallLater_OfAnUnknownOperation_FailsWithItsName()
    {
        var (_, waiter) = Start();

        // The unknown name must fail where it is scheduled, not a second later when the call falls
        // due and its caller is hard to find.
        var failure = Assert.Throws<ArgumentException>(() => waiter.CallLater("Missing", 1f));

        Assert.Contains("Missing", failure.Message);
    }

    [Fact]
    public void NestedIterator_RunsToItsEndBeforeTheOuterGoesOn()
    {
        var (host, waiter) = Start();

        waiter.StartSequence(waiter.Outer());
        // StartSequence runs the iterator at once up to its first wait, nested ones included, so
        // both steps are there before any frame.
        Assert.Equal(["outer", "inner"], waiter.Steps);
        host.RunFrame();

        // One frame ends Inner and carries on with Outer; returning from a nested iterator costs
        // no extra frame.
        Assert.Equal(["outer", "inner", "inner again", "outer again"], waiter.Steps);
    }

    [Fact]
    public void Sequences_EndWhenTheirObjectIsDeactivated()
    {
        var (host, waiter) = Start();
        bool flag = false;
        waiter.StartSequence(waiter.UntilFlag(() => flag));

        waiter.SceneObject.SetActive(false);
        // The condition comes true while the object is inactive. A sequence that was only paused
        // would add "flag" after the reactivation, so the empty Steps and the count of 0 show that
        // it was ended.
        flag = true;
        waiter.SceneObject.SetActive(true);
        host.RunFrames(3);

        Assert.Empty(waiter.Steps);
        Assert.Equal(0, host.Runtime.Sequences.Count);
    }

    [Fact]
    public void WaitUntil_ResumesInTheFirstFrameItsConditionHolds()
    {
        var (host, waiter) = Start();
        bool flag = false;
        waiter.StartSequence(waiter.UntilFlag(() => flag));
        host.RunFrames(3);
        Assert.Empty(waiter.Steps);

        flag = true;
        // One frame is enough: the condition is checked again in each, and the sequence goes on in
        // the same frame.
        host.RunFrame();

        Assert.Equal(["flag"], waiter.Steps);
    }

    [Fact]
    public void DelayedCalls_RunWhileTheObjectIsInactive_AndEndWithItsDestruction()
    {
        var (host, waiter) = Start();
        waiter.CallRepeating(nameof(Waiter.Count), 0.1f, 0.1f);
        waiter.SceneObject.SetActive(false);
        // Unlike a sequence, a repeating call outlives SetActive(false): three frames at a rhythm
        // of 0.1 seconds give three calls.
        host.RunFrames(3);
        Assert.Equal(3, waiter.Calls);

        // Destruction happens at the end of the frame, after that frame's calls.
        waiter.SceneObject.Destroy();
        // Only the first of these three frames still makes a call, which brings the count from 3
        // to 4.
        host.RunFrames(3);

        Assert.Equal(4, waiter.Calls);
    }
}
