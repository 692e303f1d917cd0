using System.Numerics;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Engine.Tests.Physics;

public sealed class CollisionEventTests
{
    /// <summary>A box sent straight down onto the ground at <paramref name="speed"/>, without gravity.</summary>
    private static (TestGame Host, ContactProbe Box, ContactProbe Ground) Drop(float speed)
    {
        ContactProbe box = null!, ground = null!;
        var host = TestGame.Start(scene =>
        {
            var groundObject = FlatGround.Slab(scene);
            groundObject.Tag = "Road";
            ground = groundObject.AddComponent<ContactProbe>();
            var boxObject = PhysicsScenes.Box(scene, "Crate", new Vector3(2f, 0.5f + speed * 0.03f, 3f), new Vector3(1f), mass: 5f);
            boxObject.Tag = "Crate";
            var body = boxObject.GetComponent<RigidBody>()!;
            body.UseGravity = false;
            body.Velocity = new Vector3(0f, -speed, 0f);
            box = boxObject.AddComponent<ContactProbe>();
        }, frameTime: GameClock.PhysicsStep);
        return (host, box, ground);
    }

    [Fact]
    public void CollisionEnter_GivesBothSidesTheContactPointsAndTheOtherSide_WhenABoxLands()
    {
        var (host, box, ground) = Drop(3f);
        host.RunFrames(10);

        // The box stays on the ground for the remaining frames, so a count of one also shows that
        // lasting contact is not reported as a new entry.
        Assert.Equal(1, box.CollisionEnters);
        Assert.Equal(1, ground.CollisionEnters);
        Assert.Equal("Road", box.LastTag);
        Assert.Equal("Crate", ground.LastTag);
        Assert.NotEmpty(box.LastContacts);
        foreach (var contact in box.LastContacts)
        {
            Assert.InRange(contact.Point.Y, -0.05f, 0.05f);
            // The box covers x from 1.5 to 2.5 and z from 2.5 to 3.5. Placing it off the origin
            // shows that the points are in world space.
            Assert.InRange(contact.Point.X, 1.45f, 2.55f);
            Assert.InRange(contact.Point.Z, 2.45f, 3.55f);
            // Each side's normal points away from the other side.
            Assert.True(contact.Normal.Y > 0.99f, $"box normal {contact.Normal}");
        }
        Assert.All(ground.LastContacts, contact => Assert.True(contact.Normal.Y < -0.99f, $"ground normal {contact.Normal}"));
    }

    [Theory]
    [InlineData(4f, false)]
    [InlineData(6f, true)]
    [InlineData(12f, true)]
    public void CollisionEnter_ReportsTheImpactSpeed_AboveOrBelowAThreshold(float speed, bool hard)
    {
        var (host, box, ground) = Drop(speed);
        host.RunFrames(10);

        // The other side's velocity relative to the receiver: the ground comes up at the box.
        Assert.InRange(box.LastRelativeVelocity.Y, speed - 0.3f, speed + 0.3f);
        Assert.InRange(ground.LastRelativeVelocity.Y, -speed - 0.3f, -speed + 0.3f);
        // Uses 5 m/s as a game's threshold for a hard impact. The 4 m/s case stays below it even
        // with the tolerance of 0.3.
        Assert.Equal(hard, box.LastRelativeVelocity.Length() > 5f);
    }

    [Fact]
    public void CollisionExit_IsReported_WhenTheBodyLeavesAndWhenItIsDestroyedWhileTouching()
    {
        var (host, box, ground) = Drop(2f);
        host.RunFrames(10);
        var body = box.GetComponent<RigidBody>()!;
        body.Velocity = new Vector3(0f, 3f, 0f);
        host.RunFrames(10);
        Assert.Equal(1, ground.CollisionExits);

        body.Velocity = new Vector3(0f, -3f, 0f);
        host.RunFrames(20);
        Assert.Equal(2, ground.CollisionEnters);
        box.SceneObject.Destroy();
        host.RunFrames(2);
        Assert.Equal(2, ground.CollisionExits);
    }
    /// <summary>
    /// A box on the ground lifts off at 1 m/s for some steps and comes back as fast: a gap shorter than the grace is
    /// the same touch going on, as a body scraping along a wall bounces off it for a step now and then; a longer one
    /// lands as a new touch.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0)]
    [InlineData(8, 2, 1)]
    public void ShortGap_IsOneTouch_ALongerOneANewTouch(int stepsUp, int enters, int exits)
    {
        var (host, box, ground) = Drop(1f);
        host.RunFrames(10);
        Assert.Equal(1, ground.CollisionEnters);

        var body = box.GetComponent<RigidBody>()!;
        body.Velocity = new Vector3(0f, 1f, 0f);
        host.RunFrames(stepsUp);
        body.Velocity = new Vector3(0f, -1f, 0f);
        host.RunFrames(stepsUp + 10);

        Assert.Equal(enters, ground.CollisionEnters);
        Assert.Equal(exits, ground.CollisionExits);
        Assert.Equal(enters, box.CollisionEnters);
    }
}
