/*
 * Checks when a requested destruction takes effect and what goes with the object. Destroy only
 * files a request, so the tests run frames afterwards and then read IsDestroyed, the scene's
 * contents or a Recorder's journal. Delays are written against a frame time of 0.1 s, which turns
 * seconds into frame counts.
 */
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Tests.Core;

public sealed class DestroyTests
{
    /// <summary>
    /// With 0.1 s frames, a first delay of 1 s means 10 frames and 5 s means 50, even when the
    /// second request is shorter. A delay of 0 still needs one frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 5f, 10)]
    [InlineData(5f, 1f, 50)]
    [InlineData(0f, 3f, 1)]
    public void DestroyAfterDelay_TheFirstRequestDecides(float first, float second, int framesUntilGone)
    {
        SceneObject target = null!;
        var host = TestGame.Start(scene => target = scene.Create("target"), frameTime: 0.1f);

        target.Destroy(first);
        target.Destroy(second);
        // Stops one frame short, so that the object is seen alive just before the frame that
        // removes it.
        host.RunFrames(framesUntilGone - 1);
        Assert.False(target.IsDestroyed);
        host.RunFrame();

        Assert.True(target.IsDestroyed);
        Assert.Null(host.Scene.Find("target", includeInactive: true));
    }

    [Fact]
    public void DestroyedObject_TakesItsChildren_AndReportsTheirDestructionOnce()
    {
        var journal = new List<string>();
        SceneObject parent = null!;
        var host = TestGame.Start(scene =>
        {
            parent = scene.Create("parent");
            var child = parent.CreateChild("child");
            var recorder = child.AddComponent<Recorder>();
            recorder.Journal = journal;
        });
        host.RunFrame();
        journal.Clear();

        parent.Destroy();
        parent.Destroy();
        Assert.False(parent.IsDestroyed);
        host.RunFrames(2);

        // The frame of the request still runs its hooks; destruction comes at its end.
        Assert.Equal(["r.deactivated", "r.destroyed"], journal.TakeLast(2));
        Assert.Single(journal, e => e == "r.destroyed");
        // Nothing may run on the child once it has been deactivated.
        Assert.DoesNotContain("r.frame", journal.SkipWhile(e => e != "r.deactivated"));
        Assert.False(SceneObject.Exists(parent));
        Assert.Equal(0, host.Scene.ObjectCount);
    }

    [Fact]
    public void DelayedDestruction_WaitsForGameTime_NotFrames()
    {
        SceneObject target = null!;
        var host = TestGame.Start(scene => target = scene.Create("target"), frameTime: 0.1f);
        target.Destroy(0.5f);

        // These 100 frames would add up to 10 s at normal speed, but none of it counts towards the
        // 0.5 s delay. The five frames afterwards do.
        host.Runtime.Time.TimeScale = 0f;
        host.RunFrames(100);
        Assert.False(target.IsDestroyed);
        host.Runtime.Time.TimeScale = 1f;
        host.RunFrames(5);

        Assert.True(target.IsDestroyed);
    }
}
