/*
 * Checks which hooks a component gets, and when, as objects are activated, components are added,
 * disabled or removed, and frames run. A Recorder writes its hooks into a journal that most tests
 * compare in full, so an extra or missing hook fails them as well as a wrong order. Physics
 * entries are filtered out where their number is not the point. One test looks at the engine's
 * per-frame lists instead.
 */
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Tests.Core;

public sealed class LifecycleTests
{
    /// <summary>
    /// Overrides no hook, so it has no reason to be in a per-frame list.
    /// </summary>
    private sealed class Plain : Component;

    private sealed class ActivatesAnother : Component
    {
        public SceneObject? Target;

        /// <summary>
        /// Activates the target from inside the first-frame stage, while that stage is still under
        /// way.
        /// </summary>
        protected override void OnFirstFrame() => Target!.SetActive(true);
    }

    [Fact]
    public void ComponentOnInactiveObject_IsCreatedOnlyWhenTheObjectFirstBecomesActive()
    {
        var journal = new List<string>();
        SceneObject parent = null!;
        var host = TestGame.Start(scene =>
        {
            parent = scene.Create("parent");
            parent.SetActive(false);
            var child = parent.CreateChild("child");
            child.AddComponent<Recorder>().Journal = journal;
        });
        host.RunFrames(3);
        // The component's own object was never switched off. An inactive parent is enough to hold
        // back even its creation.
        Assert.Empty(journal);

        parent.SetActive(true);
        host.RunFrame();
        parent.SetActive(false);
        host.RunFrame();
        parent.SetActive(true);
        host.RunFrame();

        // Created and first appear once although the object is activated twice. The second
        // activation brings only the activated hook and the usual frame hooks.
        Assert.Equal(
            ["r.created", "r.activated", "r.first", "r.frame", "r.after", "r.deactivated", "r.activated", "r.frame", "r.after"],
            journal.Where(e => e != "r.physics"));
    }

    [Fact]
    public void ObjectActivatedByAFirstFrameHook_StartsInTheSameFrame()
    {
        var journal = new List<string>();
        var host = TestGame.Start(scene =>
        {
            var target = scene.Create("target");
            target.AddComponent<Recorder>().Journal = journal;
            // Switched off after the component was added but before the build ends, so creation
            // has not happened yet and waits for the activator.
            target.SetActive(false);
            scene.Create("activator").AddComponent<ActivatesAnother>().Target = target;
        });

        host.RunFrame();

        Assert.Equal(["r.created", "r.activated", "r.first", "r.frame", "r.after"], journal);
    }

    [Fact]
    public void ComponentAddedDuringAFrame_GetsItsFirstFrameInTheNextFrame()
    {
        var journal = new List<string>();
        SceneObject holder = null!;
        var host = TestGame.Start(scene => holder = scene.Create("holder"));
        host.RunFrame();

        // On a running game the component is created and activated before the shared journal is
        // assigned below. Those two entries go to the recorder's own list, and the shared one
        // begins with the first-frame hook.
        holder.AddComponent<Recorder>().Journal.Add("added");
        var recorder = holder.GetComponent<Recorder>()!;
        recorder.Journal = journal;
        host.RunFrame();

        Assert.Equal(["r.first", "r.frame", "r.after"], journal.Where(e => e != "r.physics"));
    }

    [Fact]
    public void DisabledComponent_GetsNoHooks_UntilEnabledAgain()
    {
        var journal = new List<string>();
        Recorder recorder = null!;
        var host = TestGame.Start(scene =>
        {
            recorder = scene.Create("holder").AddComponent<Recorder>();
            recorder.Journal = journal;
        });
        host.RunFrame();
        journal.Clear();

        recorder.Enabled = false;
        host.RunFrames(3);
        recorder.Enabled = true;
        host.RunFrame();

        // The three disabled frames leave no entry, and enabling does not repeat the created or
        // first-frame hook.
        Assert.Equal(["r.deactivated", "r.activated", "r.frame", "r.after"], journal.Where(e => e != "r.physics"));
    }

    [Fact]
    public void ComponentWithoutPerFrameHooks_IsInNoPerFrameList()
    {
        var host = TestGame.Start(scene =>
        {
            for (int i = 0; i < 100; i++) scene.Create($"plain {i}").AddComponent<Plain>();
            scene.Create("recorder").AddComponent<Recorder>();
        });
        host.RunFrames(2);

        // Of 101 components only the recorder overrides these hooks, so each list holds one entry
        // and the plain ones add no work per frame.
        var lifecycle = host.Runtime.Lifecycle;
        Assert.Equal(1, lifecycle.Frame.Count);
        Assert.Equal(1, lifecycle.Physics.Count);
        Assert.Equal(1, lifecycle.AfterFrame.Count);
    }

    [Fact]
    public void RemovedComponent_GetsNoMoreHooks_AndLeavesAtTheEndOfTheFrame()
    {
        var journal = new List<string>();
        Recorder recorder = null!;
        var host = TestGame.Start(scene =>
        {
            recorder = scene.Create("holder").AddComponent<Recorder>();
            recorder.Journal = journal;
        });
        host.RunFrame();
        journal.Clear();

        recorder.Destroy();
        // The lookup stops finding the component as soon as removal is requested, before a frame
        // has run.
        Assert.Null(recorder.SceneObject.GetComponent<Recorder>());
        host.RunFrames(2);

        // The journal is compared whole, so neither a frame nor a physics hook may follow the
        // request.
        Assert.Equal(["r.deactivated", "r.destroyed"], journal);
        Assert.Empty(recorder.SceneObject.Components);
    }
}
