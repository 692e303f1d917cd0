/*
 * Drives a CharacterController through falling, sliding along a wall, jumping and climbing a kerb.
 * Yard builds the scene with a Walker on the character, and the Walker turns its public fields
 * into one Move call per frame. Tests first run 1.5 s so that the character lands from height 3,
 * then set Walk or JumpHeld and read the controller's position and flags. The landing has to come
 * first, because the Walker takes up a new walk or jump only while grounded.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Engine.Tests.Physics;

public sealed class CharacterControllerTests
{
    /// <summary>Moves like a walking character: a kept velocity, gravity each frame, a jump while grounded.</summary>
    private sealed class Walker : Component
    {
        public Vector3 Walk;
        public bool JumpHeld;
        public float HighestY = float.MinValue;
        public bool LeftGround;
        private Vector3 velocity;
        private CharacterController controller = null!;

        /// <summary>
        /// Fetched once before the first OnFrame, which uses it without a null check.
        /// </summary>
        protected override void OnFirstFrame() => controller = GetComponent<CharacterController>()!;

        protected override void OnFrame()
        {
            float dt = Time.DeltaTime;
            // Landing replaces the kept velocity, which drops the fall speed built up so far. In
            // the air Walk is not read, so the sideways speed from take-off carries on.
            if (controller.IsGrounded)
            {
                velocity = Walk;
                if (JumpHeld) velocity.Y = 7f;
            }
            // Gravity is taken off before the move, so a jump's first frame rises at 7 − 20/60 ≈
            // 6.67 m/s and the whole jump reaches about 1.17 m, a little under the ideal 1.225 m.
            // On the ground it keeps pressing the character down, by about 5.6 mm a frame.
            velocity.Y -= 20f * dt;
            controller.Move(velocity * dt);
            if (!controller.IsGrounded) LeftGround = true;
            HighestY = Math.Max(HighestY, Transform.Position.Y);
        }
    }

    /// <summary>Ground at y = 0, a wall along x = 3 (facing −X), a 0.25 m kerb at z from 4 to 6, a character at height 3.</summary>
    private static (TestGame Host, Walker Walker, CharacterController Controller) Yard()
    {
        Walker walker = null!;
        CharacterController controller = null!;
        var host = TestGame.Start(scene =>
        {
            FlatGround.Slab(scene, 60f);
            var wall = scene.Create("Wall");
            wall.Transform.Position = new Vector3(3.5f, 1.5f, 0f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(1f, 3f, 40f);
            var kerb = scene.Create("Kerb");
            kerb.Transform.Position = new Vector3(-5f, 0.125f, 5f);
            kerb.AddComponent<BoxCollider>().Size = new Vector3(6f, 0.25f, 2f);
            var character = scene.Create("Player");
            character.Transform.Position = new Vector3(0f, 3f, 0f);
            controller = character.AddComponent<CharacterController>();
            controller.Height = 1.8f;
            controller.Radius = 0.4f;
            walker = character.AddComponent<Walker>();
        }, frameTime: 1f / 60f);
        return (host, walker, controller);
    }

    [Fact]
    public void Move_LandsOnTheGroundAndReportsGrounded_AfterAFall()
    {
        var (host, _, controller) = Yard();
        host.RunFrame();
        Assert.False(controller.IsGrounded);
        host.RunSeconds(1.5f);
        Assert.True(controller.IsGrounded);
        // The position is the capsule's centre: half of 1.8 m, with up to 5 cm of clearance.
        Assert.InRange(controller.Transform.Position.Y, 0.9f, 0.95f);
    }

    [Fact]
    public void Move_SlidesAlongAWall_InsteadOfStoppingOrPassingThrough()
    {
        var (host, walker, controller) = Yard();
        host.RunSeconds(1.5f);
        // Into the wall at 45°: the part along it carries on.
        walker.Walk = new Vector3(3f, 0f, 3f);
        host.RunSeconds(2f);
        var at = controller.Transform.Position;
        // The wall's face at x = 3 less the radius of 0.4 stops the centre at about 2.6.
        Assert.InRange(at.X, 2.5f, 2.62f);
        Assert.True(at.Z > 5f, $"the character should slide along the wall, it is at {at}");
        Assert.True((controller.Flags & CollisionFlags.Sides) != 0);
    }

    [Fact]
    public void Move_JumpsToTheHeightOfItsTakeOffSpeed_AndLandsAgain()
    {
        var (host, walker, controller) = Yard();
        host.RunSeconds(1.5f);
        float standing = controller.Transform.Position.Y;
        // Forgets the height of the opening fall from y = 3, which would otherwise hide the jump's
        // peak.
        walker.HighestY = float.MinValue;
        walker.JumpHeld = true;
        host.RunFrame();
        // Released after one frame, so that landing does not start a second jump.
        walker.JumpHeld = false;
        host.RunSeconds(1.5f);
        // v² / 2g = 49 / 40.
        Assert.InRange(walker.HighestY - standing, 1.1f, 1.3f);
        Assert.True(controller.IsGrounded);
        Assert.InRange(controller.Transform.Position.Y, standing - 0.05f, standing + 0.05f);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.1f, false)]
    public void Move_ClimbsAKerbOnlyWithinItsStepOffset(float stepOffset, bool climbs)
    {
        var (host, walker, controller) = Yard();
        controller.StepOffset = stepOffset;
        controller.Transform.Position = new Vector3(-5f, 3f, 1f);
        host.RunSeconds(1.5f);
        walker.Walk = new Vector3(0f, 0f, 2f);
        // At 2 m/s the walk covers up to 5 m, from z = 1 to about 6, the kerb's far edge. A
        // blocked character stops near 4 − 0.4 = 3.6.
        host.RunSeconds(2.5f);
        var at = controller.Transform.Position;
        Assert.Equal(climbs, at.Z > 4.5f);
        if (climbs) Assert.InRange(at.Y, 1.1f, 1.2f);
    }
}
