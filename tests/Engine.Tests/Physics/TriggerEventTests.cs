/*
 * Moves boxes and trigger volumes through a running test scene and counts the enter, stay and exit
 * calls that probe components receive on both sides. Each scenario builds its objects in the
 * callback of TestGame.Start, keeps references to them through captured locals, and then
 * alternates between writing transforms and running frames. The frame time is
 * GameClock.PhysicsStep throughout, so stay counts can be compared directly with frame counts.
 * PassThrough supplies the shared set-up of a kinematic mover and a still volume; the other scenes
 * are built where they are used.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Engine.Tests.Physics;

public sealed class TriggerEventTests
{
    /// <summary>A kinematic box carried through a trigger at 1 m per step: 0.5 m wide box, 2 m wide trigger.</summary>
    private static (TestGame Host, ContactProbe Mover, ContactProbe Volume) PassThrough()
    {
        // Filled in by the scene callback, which has to run before Start returns because the tuple
        // below reads both.
        ContactProbe mover = null!, volume = null!;
        var host = TestGame.Start(scene =>
        {
            var box = PhysicsScenes.Box(scene, "Mover", new Vector3(-5f, 0f, 0f), new Vector3(0.5f));
            // Kinematic, so gravity leaves the box alone and only the writes to its transform move
            // it.
            box.GetComponent<RigidBody>()!.IsKinematic = true;
            box.Tag = "Player";
            mover = box.AddComponent<ContactProbe>();
            volume = PhysicsScenes.Trigger(scene, "Volume", Vector3.Zero, new Vector3(2f)).AddComponent<ContactProbe>();
        }, frameTime: GameClock.PhysicsStep);
        return (host, mover, volume);
    }

    [Fact]
    public void Trigger_ReportsEnterStayExitOnBothSides_WhenABodyPassesThrough()
    {
        var (host, mover, volume) = PassThrough();
        var box = mover.SceneObject;
        // Eleven positions, one frame each. At x = 2 the box spans 1.75 to 2.25 m, past the
        // trigger's edge at 1 m, so the exit falls well before the loop ends.
        for (int x = -5; x <= 5; x++)
        {
            box.Transform.Position = new Vector3(x, 0f, 0f);
            host.RunFrame();
        }

        // Overlapping at x = -1, 0, 1 (the box reaches 0.25 m past its centre, the trigger 1 m): one enter, two stays.
        foreach (var probe in new[] { mover, volume })
        {
            Assert.Equal(1, probe.TriggerEnters);
            Assert.Equal(2, probe.TriggerStays);
            Assert.Equal(1, probe.TriggerExits);
            Assert.Equal(0, probe.CollisionEnters);
        }
        // Each side has to be told about the other one, not about itself: the volume sees the
        // mover's tag, the mover sees the volume's name.
        Assert.Equal("Player", volume.LastTag);
        Assert.Equal("Volume", mover.LastOther!.Name);
    }

    [Fact]
    public void BodyWithASensorBesidesItsSolidShape_EntersATriggerOnce_AndTriggersIgnoreEachOther()
    {
        var (host, mover, volume) = PassThrough();
        // The mover now has two shapes, the solid 0.5 m box and this 1.5 m sensor on a child, and
        // both will lie inside the volumes.
        var sensor = mover.SceneObject.CreateChild("Sensor").AddComponent<BoxCollider>();
        sensor.Size = new Vector3(1.5f);
        sensor.IsTrigger = true;
        // Created 20 m up and moved to the origin before the next frame, so it coincides with the
        // first volume when the steps run.
        var lone = PhysicsScenes.Trigger(host.Scene, "Lone", new Vector3(0f, 20f, 0f), new Vector3(2f)).AddComponent<ContactProbe>();
        lone.Transform.Position = Vector3.Zero;

        mover.SceneObject.Transform.Position = Vector3.Zero;
        host.RunFrames(3);

        // Counts are per pair of owners, not per shape: the mover enters two volumes and gets 2,
        // although two shapes in two volumes make four overlaps. Each volume gets 1 for the mover;
        // a second one would mean that the volumes had reported each other.
        Assert.Equal(1, volume.TriggerEnters);
        Assert.Equal(1, lone.TriggerEnters);
        Assert.Equal(2, mover.TriggerEnters);
    }

    [Theory]
    [InlineData("deactivate the body")]
    [InlineData("destroy the body")]
    [InlineData("deactivate the trigger")]
    [InlineData("remove the trigger's collider")]
    public void Trigger_ReportsExit_WhenASideGoesAwayWhileInside(string how)
    {
        var (host, mover, volume) = PassThrough();
        mover.SceneObject.Transform.Position = Vector3.Zero;
        host.RunFrames(3);
        Assert.Equal(1, volume.TriggerEnters);

        // Picks the side that is left to observe the exit. Only the two body cases contain this
        // word, so a new case needs its text worded to match.
        bool moverGoes = how.Contains("body");
        switch (how)
        {
            case "deactivate the body": mover.SceneObject.SetActive(false); break;
            case "destroy the body": mover.SceneObject.Destroy(); break;
            case "deactivate the trigger": volume.SceneObject.SetActive(false); break;
            // Takes away only the collider; the volume's object and its probe stay in the scene.
            default: volume.SceneObject.GetComponent<BoxCollider>()!.Destroy(); break;
        }
        host.RunFrames(3);

        var stayer = moverGoes ? volume : mover;
        Assert.Equal(1, stayer.TriggerExits);
        Assert.Equal(1, stayer.TriggerEnters);
        // Taken after the exit, so the two further frames show that no stay follows for a pair
        // that has ended.
        int staysAtExit = stayer.TriggerStays;
        host.RunFrames(2);
        Assert.Equal(staysAtExit, stayer.TriggerStays);
    }

    [Fact]
    public void Stays_AreQueuedOnlyForPairsWithAStayHook_AndAHookAddedLaterGetsThem()
    {
        EntryProbe entries = null!;
        SceneObject box = null!;
        var host = TestGame.Start(scene =>
        {
            box = PhysicsScenes.Box(scene, "Mover", Vector3.Zero, new Vector3(0.5f));
            box.GetComponent<RigidBody>()!.IsKinematic = true;
            entries = PhysicsScenes.Trigger(scene, "Volume", Vector3.Zero, new Vector3(2f)).AddComponent<EntryProbe>();
        }, frameTime: GameClock.PhysicsStep);
        var world = host.Scene.GetSystem<PhysicsWorld>();
        // The pair overlaps for all ten frames, but neither side has a stay hook yet, so the entry
        // is reported while the stay counter remains at 0.
        host.RunFrames(10);
        Assert.Equal(1, entries.Enters);
        Assert.Equal(0, world.TriggerStaysQueued);

        // Added while the pair already overlaps. The next five frames must give five stays, and
        // five queued in total, so the hook is noticed without a new entry and the ten earlier
        // frames are not made up for.
        var stays = box.AddComponent<ContactProbe>();
        host.RunFrames(5);
        Assert.Equal(5, stays.TriggerStays);
        Assert.Equal(5, world.TriggerStaysQueued);

        // At x = 5 the box starts at 4.75 m, clear of the trigger's edge at 1 m. The late probe is
        // told of the exit too, although the overlap began before it existed.
        box.Transform.Position = new Vector3(5f, 0f, 0f);
        host.RunFrames(2);
        Assert.Equal((1, 1), (entries.Exits, stays.TriggerExits));
    }

    [Fact]
    public void BodyThatFallsAsleepInsideATrigger_StaysInside_WakingItIsNoNewEntry_AndMovingTheTriggerOffItExits()
    {
        ContactProbe probe = null!;
        RigidBody body = null!;
        SceneObject volume = null!;
        var host = TestGame.Start(scene =>
        {
            FlatGround.Slab(scene);
            // Spans y = -1 to 3 m, so the crate is inside from the start and remains so while it
            // settles on the ground.
            volume = PhysicsScenes.Trigger(scene, "Volume", new Vector3(0f, 1f, 0f), new Vector3(4f));
            var box = PhysicsScenes.Box(scene, "Crate", new Vector3(0f, 0.6f, 0f), new Vector3(1f));
            probe = box.AddComponent<ContactProbe>();
            body = box.GetComponent<RigidBody>()!;
        }, frameTime: GameClock.PhysicsStep);
        // Bounded at 300 frames, so a body that never sleeps fails the assertion below instead of
        // hanging the run.
        for (int frame = 0; frame < 300 && !body.IsSleeping; frame++) host.RunFrame();
        Assert.True(body.IsSleeping);
        int stays = probe.TriggerStays;
        // Long enough for Jitter2 to drop the pair of two resting bodies from its broad phase.
        host.RunFrames(200);
        // One stay per frame even while asleep: an overlap must outlive the loss of its broad
        // phase pair.
        Assert.Equal(stays + 200, probe.TriggerStays);

        body.WakeUp();
        host.RunFrames(5);
        // Waking may bring the pair back to the broad phase, which must not count as an exit and a
        // second entry. The stays go on without a gap: 200 asleep and 5 awake make 205.
        Assert.Equal((1, 0), (probe.TriggerEnters, probe.TriggerExits));
        Assert.Equal(stays + 205, probe.TriggerStays);

        // Lets the crate sleep again, so that the exit has to come from the trigger's move alone.
        // The sleep check after the move also catches a crate that never settled here.
        for (int frame = 0; frame < 300 && !body.IsSleeping; frame++) host.RunFrame();
        volume.Transform.Position = new Vector3(10f, 1f, 0f);
        host.RunFrames(2);
        Assert.True(body.IsSleeping);
        Assert.Equal((1, 1), (probe.TriggerEnters, probe.TriggerExits));
    }

    [Fact]
    public void Trigger_DoesNotPushOrStopABody_ThatFallsThroughIt()
    {
        SceneObject falling = null!;
        var host = TestGame.Start(scene =>
        {
            PhysicsScenes.Trigger(scene, "Volume", Vector3.Zero, new Vector3(4f, 1f, 4f));
            falling = PhysicsScenes.Box(scene, "Falling", new Vector3(0f, 3f, 0f), new Vector3(0.5f));
        }, frameTime: GameClock.PhysicsStep);
        host.RunSeconds(2f);
        // Free fall at about 9.8 m/s² covers some 19 m in two seconds, from y = 3 to about -16. A
        // trigger that held the box would keep it near y = 0.75, so -10 separates the two outcomes
        // clearly.
        Assert.True(falling.Transform.Position.Y < -10f, $"the box should fall through, it is at {falling.Transform.Position.Y}");
    }

    [Fact]
    public void Trigger_ReportsToTheBodyOwner_WhenItsChildColliderEnters()
    {
        ContactProbe owner = null!;
        var host = TestGame.Start(scene =>
        {
            var car = scene.Create("Car");
            car.Transform.Position = new Vector3(0f, 10f, 0f);
            var body = car.AddComponent<RigidBody>();
            body.IsKinematic = true;
            owner = car.AddComponent<ContactProbe>();
            var child = car.CreateChild("Bumper");
            // The only collider sits 2 m ahead of the body's object, at world (0, 10, 2), right
            // where the trigger is. The car's own origin is outside the trigger, so the event can
            // reach the owner only by way of the child's shape.
            child.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
            child.AddComponent<BoxCollider>().Size = new Vector3(1f);
            PhysicsScenes.Trigger(scene, "Pickup", new Vector3(0f, 10f, 2f), new Vector3(1f));
        }, frameTime: GameClock.PhysicsStep);
        host.RunFrames(2);
        Assert.Equal(1, owner.TriggerEnters);
        Assert.Equal("Pickup", owner.LastOther!.Name);
    }

    /// <summary>Listens for entries and exits only.</summary>
    private sealed class EntryProbe : Component
    {
        public int Enters;
        public int Exits;

        /// <summary>
        /// This class must stay without a stay hook: the expected queue count of 0 depends on it.
        /// </summary>
        protected override void OnTriggerEntered(Collider other) => Enters++;

        protected override void OnTriggerExited(Collider other) => Exits++;
    }
}
