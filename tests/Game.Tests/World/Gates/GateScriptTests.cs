/*
 * Checks when a gate opens, closes and plays its sound as bodies enter, stay in and leave its
 * trigger. Site starts a small game with a barrier gate at the origin and the given bodies, and
 * hands back a GateSite for moving the bodies and reading the gate and its animator. Each frame is
 * one physics step, so the tests count frames where the order of trigger calls matters and run
 * whole seconds where an animation has to finish. The barrel test builds a scene of its own, with
 * ground and a car.
 */
using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.World.Gates;

namespace DeadlineDrive.Game.Tests.World.Gates;

public sealed class GateScriptTests
{
    /// <summary>One physics step per frame, so that each frame is one step of trigger calls.</summary>
    private const float StepFrame = 0.02f;

    private static readonly Vector3 Inside = new(0f, 1f, -10f);
    private static readonly Vector3 Outside = new(0f, 1f, -80f);

    private sealed class GateSite
    {
        public required TestGame Game { get; init; }

        public required GateScript Gate { get; init; }

        public required Animator Animator { get; init; }

        public SceneObject Body(string name) => Game.Object(name);

        /// <summary>
        /// Moves the body at a stroke; the gate reacts at the next physics step, so run a frame
        /// before asserting.
        /// </summary>
        public void Move(string name, Vector3 to) => Game.Object(name).Transform.Position = to;
    }

    /// <summary>
    /// Creates the bodies while the scene is being built, so they are in place at the first step.
    /// Later lookups go by name, so give each body its own.
    /// </summary>
    private static GateSite Site(params (string Name, string Tag, Vector3 At)[] bodies)
    {
        var game = TestGame.Start(scene =>
        {
            GateTemplates.Build(scene.Create("Level"), GateKind.Barrier, Vector3.Zero, 0f, 10f);
            foreach (var (name, tag, at) in bodies)
            {
                var body = scene.Create(name);
                body.Tag = tag;
                body.Transform.Position = at;
                body.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.2f, 4f);
                // Kinematic bodies stay where they are put; the scene has no ground to hold a
                // falling one.
                body.AddComponent<RigidBody>().IsKinematic = true;
            }
        }, frameTime: StepFrame);
        var gate = game.Component<GateScript>("Gate");
        return new GateSite { Game = game, Gate = gate, Animator = game.Component<Animator>("Gate") };
    }

    [Fact]
    public void PlayerInside_OpensTheGate_WithOneSound_AndKeepsItOpenWhileItStays()
    {
        var site = Site(("Car", "Player", Inside));

        site.Game.RunFrames(2);
        Assert.True(site.Gate.IsOpen);
        Assert.Equal("Open", site.Animator.CurrentStateName);
        // Gives the arm time to finish its lift, and many more steps with the car inside that must
        // not add a second sound.
        site.Game.RunSeconds(3f);

        Assert.True(site.Gate.IsOpen);
        Assert.Equal("Open", site.Animator.CurrentStateName);
        Assert.Equal(1, site.Game.Audio.PlaysOf(GateSounds.Opening));
        var arm = site.Game.Object(GateAnimations.LeafPath).Transform.LocalEulerAngles;
        Assert.Equal(GateAnimations.BarrierLift, arm.Z, 1);
    }

    /// <summary>
    /// The lower-case "player" shows that the tag must match in case too.
    /// </summary>
    [Theory]
    [InlineData("Untagged")]
    [InlineData("EnemyCol")]
    [InlineData("player")]
    public void AnyOtherBodyInside_LeavesTheGateShut(string tag)
    {
        var site = Site(("Zombie", tag, Inside));

        site.Game.RunSeconds(1f);

        Assert.False(site.Gate.IsOpen);
        Assert.Equal("Shut", site.Animator.CurrentStateName);
        Assert.Equal(0, site.Game.Audio.PlaysOf(GateSounds.Opening));
    }

    [Fact]
    public void AnotherBodyLeaving_ClosesTheGate_AndTheVehiclesNextStepInsideOpensItAgain()
    {
        // The boxes are 1.8 wide and 3 apart, so they leave a gap of 1.2 and do not touch.
        var site = Site(("Car", "Player", Inside), ("Zombie", "Untagged", Inside + new Vector3(3f, 0f, 0f)));
        site.Game.RunSeconds(2f);
        Assert.True(site.Gate.IsOpen);

        // The gate ends this step closed although the car is still inside: another body's exit has
        // the last word, whatever its tag.
        site.Move("Zombie", Outside);
        site.Game.RunFrame();
        Assert.False(site.Gate.IsOpen);
        Assert.Equal("Closed", site.Animator.CurrentStateName);

        site.Game.RunFrame();
        Assert.True(site.Gate.IsOpen);
        Assert.Equal("Open", site.Animator.CurrentStateName);
        // Reopening one frame after closing adds no second play, whereas a car that stays away for
        // two seconds gets one.
        Assert.Equal(1, site.Game.Audio.PlaysOf(GateSounds.Opening));
    }

    [Fact]
    public void VehicleLeaving_ClosesTheGateBehindIt_AndItStaysShutThoughTheVehicleAskedToOpenItEveryStep()
    {
        var site = Site(("Car", "Player", Inside));
        site.Game.RunSeconds(0.5f);

        site.Move("Car", new Vector3(0f, 1f, 30f));
        site.Game.RunSeconds(3f);

        Assert.False(site.Gate.IsOpen);
        Assert.Equal("Closed", site.Animator.CurrentStateName);
        Assert.Equal(0f, site.Game.Object(GateAnimations.LeafPath).Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void VehicleComingBack_ReopensTheGate_WithTheSoundAgain()
    {
        var site = Site(("Car", "Player", Inside));
        site.Game.RunSeconds(0.5f);
        site.Move("Car", Outside);
        site.Game.RunSeconds(2f);

        site.Move("Car", Inside);
        site.Game.RunSeconds(2f);

        Assert.True(site.Gate.IsOpen);
        Assert.Equal("Open", site.Animator.CurrentStateName);
        Assert.Equal(2, site.Game.Audio.PlaysOf(GateSounds.Opening));
    }

    [Fact]
    public void LooseBarrel_IsLetGo_WhenTheVehicleTouchesIt()
    {
        var game = TestGame.Start(scene =>
        {
            FlatGround.Slab(scene, 100f, "Ground");
            GateTemplates.Build(scene.Create("Level"), GateKind.Sliding, Vector3.Zero, 0f, 10f);
            // Half of the 10 given to Build is 5; less the inset, this puts the car at one barrel
            // and leaves the other untouched.
            WorldScenes.StandingCar(scene, new Vector3(5f - GateTemplates.BarrelInset, 0.8f, -2f));
        }, frameTime: StepFrame);

        game.RunFrames(3);

        var barrels = game.Scene.FindAllWithTag(GateTemplates.LooseTag);
        Assert.Equal(2, barrels.Count);
        // Both barrels keep their tag, but only the touched one stops being kinematic.
        Assert.Single(barrels, b => !b.GetComponent<RigidBody>()!.IsKinematic);
    }
}
