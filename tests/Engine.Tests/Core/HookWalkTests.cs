/*
 * Exercises hierarchy and component walks while lifecycle hooks change what is being walked. Small
 * components move, add, remove, destroy or create something from one of their hooks, and recorders
 * note which hooks ran and in what order. A test builds its scene inside TestGame.Start, changes
 * the active state or asks for destruction, runs a frame, then compares the journals with the
 * final hierarchy. Where activation is under test, the objects start inactive, so that the hooks
 * run in the walk the test sets off and not while the scene is being built.
 */
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Hosting;

namespace DeadlineDrive.Engine.Tests.Core;

/// <summary>
/// Hooks that change the hierarchy or the component list while the engine walks it: the walk still reaches everything
/// it owes a hook, and a change that cannot be made safely fails with an error that names what was refused.
/// </summary>
public sealed class HookWalkTests
{
    public enum Moment { Activated, Deactivated, Destroyed }

    /// <summary>Moves a transform (its own unless told) under a new parent, or to the roots, once, from one hook.</summary>
    private sealed class Mover : Component
    {
        public Moment When;
        public Transform? Moved;
        /// <summary>
        /// Null means the roots, so a mover left without a new parent lifts the transform to the
        /// top level.
        /// </summary>
        public Transform? NewParent;
        /// <summary>
        /// Keeps the move to a single time: a child that leaves a deactivating parent for an active
        /// place becomes active again, and its hooks may run again later.
        /// </summary>
        private bool moved;

        protected override void OnActivated() => MoveAt(Moment.Activated);

        protected override void OnDeactivated() => MoveAt(Moment.Deactivated);

        protected override void OnDestroyed() => MoveAt(Moment.Destroyed);

        /// <summary>
        /// The flag is set before SetParent, because the move can itself change the active state
        /// and re-enter a hook; set afterwards, a nested call would move the transform a second
        /// time.
        /// </summary>
        private void MoveAt(Moment moment)
        {
            if (moment != When || moved) return;
            moved = true;
            (Moved ?? Transform).SetParent(NewParent);
        }
    }

    private sealed class Adder : Component
    {
        public Recorder? Added;

        /// <summary>
        /// The null check keeps a later activation from adding a second recorder, and the reference
        /// is kept so that the test can read the added component's own journal.
        /// </summary>
        protected override void OnActivated() => Added ??= SceneObject.AddComponent<Recorder>();
    }

    private sealed class Remover : Component
    {
        /// <summary>
        /// Assigned after both components exist, which is in time because the holder is still
        /// inactive then; with no target the hook does nothing.
        /// </summary>
        public Component? Target;

        protected override void OnActivated() => Target?.Destroy();
    }

    private sealed class DestroysParent : Component
    {
        /// <summary>
        /// Needs a parent: on a root object the null-forgiving access would fail before anything
        /// was destroyed.
        /// </summary>
        protected override void OnActivated() => Transform.Parent!.SceneObject.Destroy();
    }

    private sealed class MakesChildWhenDestroyed : Component
    {
        /// <summary>
        /// Asks for a child at a moment when its owner is already going away, which the scene has
        /// to refuse.
        /// </summary>
        protected override void OnDestroyed() => SceneObject.CreateChild("debris");
    }

    /// <summary>
    /// A parent with three children, the first of which is moved away by a hook of its own or of the second; the
    /// second and the third record their hooks. The first leaving the list in the middle of a walk must not make the
    /// walk skip the child after it.
    /// </summary>
    private sealed class Family
    {
        /// <summary>
        /// Builds five objects. The name elsewhere is created first and stays an active root, so it
        /// can take in the moved child and comes before it in the order of the roots. The mover
        /// sits on the first child or on the second, but what it moves is the first child in both
        /// cases.
        /// </summary>
        public Family(Moment when, bool movedByItself, bool ontoAnotherParent, bool startActive)
        {
            Host = TestGame.Start(scene =>
            {
                var elsewhere = scene.Create("elsewhere");
                Parent = scene.Create("parent");
                // Set before the children exist, so with startActive false they are created under
                // an inactive parent and their activation hooks wait for the test.
                Parent.SetActive(startActive);
                First = Parent.CreateChild("first");
                var second = Parent.CreateChild("second");
                var third = Parent.CreateChild("third");
                // On the second child the mover is added ahead of the recorder, so the list of
                // siblings changes while that child still has a hook to come.
                var mover = (movedByItself ? First : second).AddComponent<Mover>();
                mover.When = when;
                mover.Moved = First.Transform;
                mover.NewParent = ontoAnotherParent ? elsewhere.Transform : null;
                Others = [second.AddComponent<Recorder>(), third.AddComponent<Recorder>()];
            });
        }

        public TestGame Host { get; }

        /// <summary>
        /// Filled in by the scene callback, which has run by the time TestGame.Start returns; the
        /// tests read these properties right after construction.
        /// </summary>
        public SceneObject Parent { get; private set; } = null!;

        public SceneObject First { get; private set; } = null!;

        public Recorder[] Others { get; private set; } = [];

        /// <summary>
        /// Called after a warm-up frame, so that the journals hold only what the step under test
        /// causes and not the hooks of the first activation.
        /// </summary>
        public void ForgetHooks()
        {
            foreach (var other in Others) other.Journal.Clear();
        }
    }

    /// <summary>
    /// The rows cross who makes the move (the first child or its sibling) with where the child goes
    /// (another parent or the roots). Removing index 0 shifts the second child into its place, so a
    /// walk that simply went on to index 1 would pass over it.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void ChildMovedAwayWhileItsParentActivates_LeavesEveryOtherChildActive(bool movedByItself, bool ontoAnotherParent)
    {
        var family = new Family(Moment.Activated, movedByItself, ontoAnotherParent, startActive: false);

        family.Parent.SetActive(true);
        family.Host.RunFrame();

        foreach (var other in family.Others)
        {
            Assert.True(other.SceneObject.ActiveInHierarchy, other.Name);
            // Only the first three entries are pinned, since the frame may add more after them; a
            // skipped child would lack them.
            Assert.Equal(["r.created", "r.activated", "r.first"], other.Journal.Take(3));
        }
        Assert.True(family.First.ActiveInHierarchy);
        Assert.NotSame(family.Parent.Transform, family.First.Transform.Parent);
        // Three children less the one that left.
        Assert.Equal(2, family.Parent.Transform.ChildCount);
    }

    /// <summary>
    /// The same four combinations for the way down. The parent starts active and runs one frame, so
    /// that the children have been activated before they are switched off.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void ChildMovedAwayWhileItsParentDeactivates_LeavesEveryOtherChildInactive(bool movedByItself, bool ontoAnotherParent)
    {
        var family = new Family(Moment.Deactivated, movedByItself, ontoAnotherParent, startActive: true);
        family.Host.RunFrame();
        family.ForgetHooks();

        family.Parent.SetActive(false);
        family.Host.RunFrame();

        foreach (var other in family.Others)
        {
            Assert.False(other.SceneObject.ActiveInHierarchy, other.Name);
            // Compared whole, not as a prefix: the frame that follows must add nothing for an
            // inactive child, and the hook must not run twice.
            Assert.Equal(["r.deactivated"], other.Journal);
        }
        // It left for an active place, so it lives on there.
        Assert.True(family.First.ActiveInHierarchy);
    }

    /// <summary>
    /// Either child may make the move during deactivation; in the Destroyed row it is the second
    /// child that pulls the first one out. The moved child must escape the destruction of the
    /// parent it had when Destroy was called.
    /// </summary>
    [Theory]
    [InlineData(Moment.Deactivated, true)]
    [InlineData(Moment.Deactivated, false)]
    [InlineData(Moment.Destroyed, false)]
    public void ChildMovedAwayWhileItsParentIsDestroyed_Survives_AndTheOthersAreDestroyedOnce(Moment when, bool movedByItself)
    {
        var family = new Family(when, movedByItself, ontoAnotherParent: false, startActive: true);
        family.Host.RunFrame();
        family.ForgetHooks();

        family.Parent.Destroy();
        family.Host.RunFrame();

        foreach (var other in family.Others)
        {
            Assert.True(other.SceneObject.IsDestroyed, other.Name);
            // Entries from before the deactivation are dropped, because the frame may still record
            // ordinary work ahead of the destruction. From there on the match is exact, so a hook
            // that ran twice would fail it.
            Assert.Equal(["r.deactivated", "r.destroyed"], other.Journal.SkipWhile(e => e != "r.deactivated"));
        }
        Assert.True(family.Parent.IsDestroyed);
        Assert.True(SceneObject.Exists(family.First));
        Assert.True(family.First.ActiveInHierarchy);
        // Of the five objects, the parent and its second and third children are gone, which leaves
        // two, both of them roots.
        Assert.Equal(["elsewhere", "first"], family.Host.Scene.Roots.Select(root => root.Name));
        Assert.Equal(2, family.Host.Scene.ObjectCount);
    }

    [Fact]
    public void ComponentAddedByAnActivationHook_IsCreatedAndActivatedOnce_AndTheRestStillActivate()
    {
        var journal = new List<string>();
        SceneObject holder = null!;
        Adder adder = null!;
        var host = TestGame.Start(scene =>
        {
            holder = scene.Create("holder");
            // Switched off before any component is added, so creation and activation both happen
            // in the SetActive call or the frame below, after the shared journal is in place.
            holder.SetActive(false);
            adder = holder.AddComponent<Adder>();
            holder.AddComponent<Recorder>().Journal = journal;
        });

        holder.SetActive(true);
        host.RunFrame();

        Assert.Equal(["r.created", "r.activated", "r.first"], journal.Take(3));
        Assert.Equal(["r.created", "r.activated", "r.first"], adder.Added!.Journal.Take(3));
        // The adder, the recorder from the setup and the one the hook added; a fourth would mean
        // that the hook's addition was repeated.
        Assert.Equal(3, holder.Components.Count);
    }

    [Fact]
    public void ComponentRemovedByAnEarlierActivationHook_GetsNoHook_AndLeaves()
    {
        var journal = new List<string>();
        SceneObject holder = null!;
        var host = TestGame.Start(scene =>
        {
            holder = scene.Create("holder");
            holder.SetActive(false);
            var remover = holder.AddComponent<Remover>();
            var target = holder.AddComponent<Recorder>();
            target.Journal = journal;
            remover.Target = target;
        });

        holder.SetActive(true);
        host.RunFrame();

        // Not even creation is recorded: a component destroyed before its turn in the walk gets
        // neither its first hooks nor the closing ones.
        Assert.Empty(journal);
        Assert.Null(holder.GetComponent<Recorder>());
        Assert.Single(holder.Components);
    }

    /// <summary>
    /// Destroying the parent from within the walk does not cut the walk short. The last child gets
    /// its opening hooks, then its closing ones, so hooks stay paired.
    /// </summary>
    [Fact]
    public void ParentDestroyedByAChildsActivationHook_StillActivatesTheOtherChildren_ThenDestroysThem()
    {
        var journal = new List<string>();
        SceneObject parent = null!;
        var host = TestGame.Start(scene =>
        {
            parent = scene.Create("parent");
            parent.SetActive(false);
            parent.CreateChild("first").AddComponent<DestroysParent>();
            parent.CreateChild("last").AddComponent<Recorder>().Journal = journal;
        });

        parent.SetActive(true);
        host.RunFrame();

        // The start and the end of the journal are checked separately, which leaves open what the
        // frame records in between.
        Assert.Equal(["r.created", "r.activated", "r.first"], journal.Take(3));
        Assert.Equal(["r.deactivated", "r.destroyed"], journal.TakeLast(2));
        Assert.Equal(0, host.Scene.ObjectCount);
    }

    [Fact]
    public void ChildMadeForAnObjectBeingDestroyed_FailsAndNamesBoth_WithoutLeavingAnObjectBehind()
    {
        SceneObject parent = null!;
        var host = TestGame.Start(scene =>
        {
            parent = scene.Create("parent");
            parent.AddComponent<MakesChildWhenDestroyed>();
        });
        // Lets the parent live through a frame first, so that what follows is the destruction of
        // an object already in use.
        host.RunFrame();

        parent.Destroy();
        // Destroy itself returns normally; the hook runs during the frame, so that is where its
        // exception comes out.
        var failure = Assert.Throws<InvalidOperationException>(host.RunFrame);

        Assert.Contains("'debris'", failure.Message);
        Assert.Contains("'parent'", failure.Message);
        // Inactive objects are searched too, since a half-made child could otherwise be left
        // behind unnoticed.
        Assert.Null(host.Scene.Find("debris", includeInactive: true));
    }

    [Fact]
    public void DestroyedObject_TakesNoChild_AndCannotBeMoved()
    {
        SceneObject gone = null!, other = null!;
        var host = TestGame.Start(scene =>
        {
            gone = scene.Create("gone");
            other = scene.Create("other");
        });
        gone.Destroy();
        host.RunFrame();

        // Three ways to tie a destroyed object into the hierarchy again: as a new parent, as the
        // parent of a new object, and as the object being moved. Each must throw before it changes
        // anything, which the roots and the object count confirm afterwards.
        var adopt = Assert.Throws<InvalidOperationException>(() => other.Transform.SetParent(gone.Transform));
        var create = Assert.Throws<InvalidOperationException>(() => host.Scene.Create("late", gone.Transform));
        var move = Assert.Throws<InvalidOperationException>(() => gone.Transform.SetParent(other.Transform));

        Assert.Contains("'other'", adopt.Message);
        Assert.Contains("'gone'", adopt.Message);
        Assert.Contains("'late'", create.Message);
        Assert.Contains("'gone'", move.Message);
        Assert.Equal(["other"], host.Scene.Roots.Select(root => root.Name));
        Assert.Equal(1, host.Scene.ObjectCount);
    }
}
