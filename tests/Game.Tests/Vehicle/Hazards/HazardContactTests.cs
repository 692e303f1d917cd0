/*
 * Exercises the hazards a vehicle can meet: deadly zones, restart barriers, trees, water, pushers
 * and camera shake. The tests build the hazard by hand in a TestRun scene, bring a body or the car
 * into contact with it and run frames, because contacts and timed endings only take effect as the
 * host advances. Results are read from the component's state, the log, the sounds played and the
 * stored outcome. Crate supplies the floating boxes for the pusher test.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Vehicle;
using DeadlineDrive.Game.Vehicle.Hazards;

namespace DeadlineDrive.Game.Tests.Vehicle.Hazards;

public sealed class HazardContactTests
{
    [Fact]
    public void DeadlyZone_EnteredByTwoColliders_BlastsTwice_StopsTheDrain_AndEndsAsOneCrash()
    {
        var run = TestRun.Start();
        // Gives the car a second collider, so that the zone is entered twice by the same vehicle.
        var bumper = run.Car.CreateChild("Bumper");
        bumper.Transform.LocalPosition = new Vector3(0f, 0f, 2.2f);
        bumper.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 0.4f, 0.4f);
        run.VolumeAtCar(VehicleTags.FuelCheck);
        run.Host.RunFrames(2);
        // At 40 s per tank, 0.02 lasts 0.8 s. With the drain still on, the run would end for lack
        // of fuel before the crash is recorded.
        run.Gauge.FillAmount = 0.02f;

        var zone = run.VolumeAtCar("Untagged", "DeadlyZone");
        zone.AddComponent<FailLevel>();
        run.Host.RunFrames(2);

        Assert.Equal(2, run.Audio.PlaysOf("blast"));
        Assert.False(run.Force.CheckSpeed);
        Assert.False(run.Force.damaged);
        // The zone blackens the car and lights the fire without going through the knock count, so
        // neither damagecount nor damaged changes.
        Assert.Equal(0, run.Force.damagecount);
        foreach (var material in new[] { run.Force.CarBody!, run.Force.CarBody1!, run.Force.Tyres1!, run.Force.Tyres2! }) Assert.Equal(Color.Black, material.Color);
        Assert.True(run.Force.FireParticle!.ActiveSelf);
        Assert.False(run.Hud.controls!.ActiveSelf);

        // The drain is off, so the nearly empty tank cannot overtake the crash.
        run.Host.RunSeconds(1.9f);
        Assert.Equal("", run.Outcome.GameOver);
        int loads = run.Host.Runtime.Scenes.LoadCount;
        // The crash is stored between about 1.9 s and 2.4 s after entry. Although two colliders
        // entered, the results scene may load only once.
        run.Host.RunSeconds(0.5f);
        Assert.Equal(Outcomes.Crash, run.Outcome.GameOver);
        run.Host.RunFrames(10);
        Assert.Equal(SceneNames.Results, run.Scene.Name);
        Assert.Equal(loads + 1, run.Host.Runtime.Scenes.LoadCount);
    }

    [Fact]
    public void DeadlyZone_IgnoresBodiesThatAreNotThePlayer()
    {
        var run = TestRun.Start();
        // Only the car's tag differs from a normal run. The 2.5 s that follow outlast the delay
        // after which a crash would have been stored.
        run.Car.Tag = "Untagged";
        run.VolumeAtCar("Untagged", "DeadlyZone").AddComponent<FailLevel>();
        run.Host.RunSeconds(2.5f);

        Assert.Equal(0, run.Audio.PlaysOf("blast"));
        Assert.Equal("", run.Outcome.GameOver);
    }

    [Fact]
    public void RestartBody_ReloadsTheGameplaySceneAtOnce_AndWritesNoOutcome()
    {
        var run = TestRun.Start();
        int loads = run.Host.Runtime.Scenes.LoadCount;
        var before = run.Scene;
        var barrier = run.Scene.Create("Barrier");
        barrier.Transform.Position = run.Car.Transform.Position + new Vector3(0f, 0f, 4f);
        // The barrier's near face is 3.5 m ahead of the car's centre; at 12 m/s the car covers up
        // to 6 m in the half second, enough to hit it.
        barrier.AddComponent<BoxCollider>().Size = new Vector3(6f, 2f, 1f);
        barrier.AddComponent<GameOver>();
        run.Force.rb!.Velocity = new Vector3(0f, 0f, 12f);
        run.Host.RunSeconds(0.5f);

        // The test's run scene answers to the restart name as the gameplay scene does.
        Assert.NotSame(before, run.Scene);
        Assert.Equal(loads + 1, run.Host.Runtime.Scenes.LoadCount);
        Assert.Contains("game Over", run.Log.Lines);
        // The keys must be missing altogether, not merely empty: a restart is no ending and leaves
        // nothing for the results.
        Assert.False(run.Host.Runtime.Prefs.HasKey(PrefKeys.GameOver));
        Assert.False(run.Host.Runtime.Prefs.HasKey(PrefKeys.Earning));
        Assert.False(run.Host.Runtime.Prefs.HasKey(PrefKeys.Time));
    }

    /// <summary>
    /// The last case shows that the tag is compared with regard to case: "player" does not fell the
    /// tree.
    /// </summary>
    [Theory]
    [InlineData("Player", true)]
    [InlineData("Untagged", false)]
    [InlineData("player", false)]
    public void Tree_StandsFirmUntilThePlayerHitsIt_ThenIsPushedAlongItsForward(string tag, bool falls)
    {
        var run = TestRun.Start();
        var tree = run.Scene.Create("Tree");
        tree.Transform.Position = new Vector3(0f, 2f, 20f);
        // Turning the tree by 90° points its forward along +x while the rock flies along +z.
        // Movement in x therefore comes from the tree's own push and not from the rock's momentum.
        tree.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        tree.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 4f, 0.5f);
        var body = tree.AddComponent<RigidBody>();
        body.Mass = 80f;
        var health = tree.AddComponent<TreeHealth>();
        health.TreeBody = body;
        health.speed = 40000f;
        run.Host.RunFrames(2);
        // The test never makes the body kinematic itself; TreeHealth holds it so until the right
        // hit comes.
        Assert.True(body.IsKinematic);

        var rock = run.Scene.Create("Rock");
        rock.Tag = tag;
        // The faces are 2.25 m apart, so at 8 m/s the rock arrives after about 0.28 s, well inside
        // the second that is run. Without gravity it keeps its height on the way.
        rock.Transform.Position = new Vector3(0f, 2f, 17f);
        rock.AddComponent<BoxCollider>().Size = new Vector3(1f);
        var rockBody = rock.AddComponent<RigidBody>();
        rockBody.Mass = 500f;
        rockBody.UseGravity = false;
        rockBody.Velocity = new Vector3(0f, 0f, 8f);
        run.Host.RunSeconds(1f);

        Assert.Equal(!falls, body.IsKinematic);
        if (falls) Assert.True(tree.Transform.Position.X > 0.5f, "the push goes along the tree's forward, +x");
        else Assert.True(Vector3.Distance(new Vector3(0f, 2f, 20f), tree.Transform.Position) < 0.01f, "a tree hit by anything else stays put");
    }

    [Fact]
    public void TyreWater_ShowsOnEntering_AndHidesOnTheFirstExitEvenInsideAnotherVolume()
    {
        var run = TestRun.Start();
        var splash = run.Car.AddComponent<TyreParticle>();
        for (int i = 0; i < TyreParticle.SplashCount; i++)
        {
            var effect = run.Car.CreateChild("TyreWater" + i);
            effect.SetActive(false);
            splash.TyreWater.Add(effect);
        }
        var wide = run.VolumeAtCar(HazardTags.BlueWater, "Lake");
        // Wide enough that the car is still inside the lake when the pond goes away.
        wide.GetComponent<BoxCollider>()!.Size = new Vector3(30f, 3f, 30f);
        var narrow = run.VolumeAtCar(HazardTags.BlueWater, "Pond");
        run.Host.RunFrames(2);
        foreach (var effect in splash.TyreWater) Assert.True(effect.ActiveSelf);

        // Removing the pond counts as leaving it. The splashes go out although the car is still in
        // the lake, so volumes are not counted: the latest enter or exit decides.
        narrow.Destroy();
        run.Host.RunFrames(2);
        foreach (var effect in splash.TyreWater) Assert.False(effect.ActiveSelf);

        // The plain "Water" tag is not the one the splashes answer to, so they stay hidden.
        run.VolumeAtCar("Water", "Puddle");
        run.Host.RunFrames(2);
        foreach (var effect in splash.TyreWater) Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void Pusher_WakesOnACube_AndKeepsPushingAfterTheCubeLeaves()
    {
        var run = TestRun.Start();
        var target = run.Scene.Create("Barrel");
        // The barrel stands 40 m from the pusher, so it can only be moved through the targert
        // reference and not by touch.
        target.Transform.Position = new Vector3(20f, 0.5f, 0f);
        target.AddComponent<BoxCollider>().Size = new Vector3(1f);
        var targetBody = target.AddComponent<RigidBody>();
        targetBody.Mass = 2000f;

        var pusherObject = run.Scene.Create("Pusher");
        pusherObject.Transform.Position = new Vector3(-20f, 1f, 0f);
        pusherObject.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var volume = pusherObject.AddComponent<BoxCollider>();
        volume.Size = new Vector3(3f);
        volume.IsTrigger = true;
        var pusher = pusherObject.AddComponent<playertriggercontroller>();
        pusher.targert = target.Transform;
        Assert.Equal(500f, pusher.force);

        // The stray sits exactly where the crate will, so the tag alone decides whether the pusher
        // wakes. It is removed first to keep the two from colliding.
        var stray = Crate(run, "Stray", "Untagged", new Vector3(-20f, 1f, 0f));
        run.Host.RunFrames(3);
        Assert.False(pusher.check);
        stray.Destroy();

        var crate = Crate(run, "Crate", HazardTags.Cube, new Vector3(-20f, 1f, 0f));
        run.Host.RunFrames(3);
        Assert.True(pusher.check);
        Assert.Contains("enter", run.Log.Lines);
        crate.Destroy();
        run.Host.RunFrames(3);
        Assert.Contains("exit", run.Log.Lines);
        // The exit is logged but does not clear check: once woken, the pusher stays on.
        Assert.True(pusher.check);
        // Measured after the crate has gone, so the movement below comes from pushing that
        // continued without it.
        float x = target.Transform.Position.X;
        run.Host.RunSeconds(0.5f);
        Assert.True(target.Transform.Position.X > x + 0.5f, "the target is pushed along the pusher's forward, +x");
        Assert.Contains("Adding Force", run.Log.Lines);
    }

    [Theory]
    [InlineData(0.5f, 0.3f, true)]
    [InlineData(0.01f, 0.3f, false)]
    public void Shake_MovesXAndYWithinTheMagnitude_KeepsZ_AndReturnsToRest(float duration, float magnitude, bool moves)
    {
        var run = TestRun.Start();
        var rig = run.Scene.Create("Rig");
        var held = rig.CreateChild("Held");
        held.Transform.LocalPosition = new Vector3(0.05f, 0.05f, 1.5f);
        var shake = held.AddComponent<CameShake>();
        shake.StartSequence(shake.shaker(duration, magnitude));
        bool moved = false;
        // Stopping two frames short keeps the checks inside the shake, before the return to rest.
        // For 0.01 s no frames are left, so the loop is skipped and moved stays false, as that
        // case expects.
        for (int i = 0; i < run.Host.FramesFor(duration) - 2; i++)
        {
            run.Host.RunFrame();
            var at = held.Transform.LocalPosition;
            // The bounds lie round zero and not round the rest value: a shake of 0.3 added to 0.05
            // could reach 0.35 and fail.
            Assert.InRange(at.X, -magnitude, magnitude);
            Assert.InRange(at.Y, -magnitude, magnitude);
            Assert.Equal(1.5f, at.Z);
            moved |= at != new Vector3(0.05f, 0.05f, 1.5f);
        }
        Assert.Equal(moves, moved);
        run.Host.RunSeconds(0.2f);
        // The rest position must come back exactly, without drift, for the short shake as well as
        // the long one.
        Assert.Equal(new Vector3(0.05f, 0.05f, 1.5f), held.Transform.LocalPosition);
    }

    /// <summary>
    /// Makes a box with a body but no gravity, so it hangs inside the pusher's 3 m volume until the
    /// test destroys it.
    /// </summary>
    private static SceneObject Crate(TestRun run, string name, string tag, Vector3 at)
    {
        var crate = run.Scene.Create(name);
        crate.Tag = tag;
        crate.Transform.Position = at;
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.8f);
        crate.AddComponent<RigidBody>().UseGravity = false;
        return crate;
    }
}
