/*
 * Drives a car into pickups and props and checks what each hit does to the score, the struck
 * object and the effects around it. DriveThrough lays the ground, puts the car at z = -10 and lets
 * the test place its target, mostly at z = 5. The test then runs the game long enough for the car
 * to arrive and reads the result from GetPoints and from the target. The last test needs no game:
 * it compares the prop tables with each other.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.World.Props;

namespace DeadlineDrive.Game.Tests.World.Props;

public sealed class SmashScoringTests
{
    private static (TestGame Host, GetPoints Points) DriveThrough(Action<Scene, SceneObject> place, float speed = 10f)
    {
        // Filled by the scene callback, so it may be read only after TestGame.Start has run that
        // callback.
        GetPoints points = null!;
        var host = TestGame.Start(scene =>
        {
            FlatGround.Slab(scene, tag: LevelTags.Ground);
            var car = WorldScenes.SmashingCar(scene, new Vector3(0f, 0.5f, -10f), speed);
            points = car.GetComponent<GetPoints>()!;
            place(scene, scene.Create("Level"));
        });
        return (host, points);
    }

    [Fact]
    public void Football_ScoresOnlyOnce_WhenStruckTwice()
    {
        SceneObject ball = null!;
        // At speed 6 the gap of 15 takes about 2.5 seconds, which the 3 seconds below cover; at
        // the default 10 it takes about 1.5.
        var (host, points) = DriveThrough((_, level) => ball = SmashPickups.Football(level, new Vector3(0f, 0f, 5f)), speed: 6f);
        host.RunSeconds(3f);
        Assert.Equal(10, points.score);
        Assert.Equal(LevelTags.Struck, ball.Tag);
        Assert.False(ball.GetComponent<RigidBody>()!.IsKinematic);

        // Put it in the car's way again: the second contact is with an untagged ball.
        var car = points.Transform.Position;
        ball.Transform.Position = car + new Vector3(0f, 0f, 4f);
        // The ball is 4 ahead and comes back at 8, so it meets even a standing car in half a
        // second, well within the second that follows.
        ball.GetComponent<RigidBody>()!.Velocity = new Vector3(0f, 0f, -8f);
        host.RunSeconds(1f);
        Assert.Equal(10, points.score);
    }

    [Fact]
    public void Bottle_GetsOneBodyOfThreeKilograms_AndScoresTwenty()
    {
        SceneObject bottle = null!;
        var (host, points) = DriveThrough((_, level) => bottle = SmashPickups.Bottle(level, new Vector3(0f, 0f, 5f)));
        host.RunSeconds(2f);

        var bodies = new List<RigidBody>();
        // Collects all bodies, because fetching a single one would hide a second body added by the
        // hit.
        bottle.GetComponents(bodies);
        Assert.Single(bodies);
        Assert.Equal(bottlle.BottleMass, bodies[0].Mass);
        Assert.Equal(20, points.score);
        Assert.Equal(LevelTags.Struck, bottle.Tag);
    }

    [Fact]
    public void PointPickup_IsDeactivatedNotDestroyed_AndLeavesASparkleWhereItStood()
    {
        SceneObject pickup = null!;
        var (host, points) = DriveThrough((_, level) => pickup = SmashPickups.PointPickup(level, new Vector3(0f, 0f, 5f)));
        host.RunSeconds(2f);

        Assert.False(pickup.ActiveSelf);
        Assert.False(pickup.IsDestroyRequested);
        Assert.Equal(20, points.score);
        var sparkle = host.Scene.Find("PointSparkle");
        Assert.NotNull(sparkle);
        // Without a parent, the sparkle is not hidden along with the deactivated pickup.
        Assert.Null(sparkle.Transform.Parent);
        Assert.Equal(new Vector3(0f, 0f, 5f), sparkle.Transform.Position);
    }

    [Fact]
    public void Prop_BurstsIntoOneHeapOfFlyingDebris_AndScoresNothing()
    {
        SceneObject prop = null!;
        var (host, points) = DriveThrough((_, level) => prop = PropTemplates.Build(level, "booth1", new Vector3(0f, 0f, 5f), 0f));
        // Stops in the frame in which the prop goes, so the debris is measured at a known age; the
        // limit of 120 frames ends the loop if the car misses.
        for (int frame = 0; frame < 120 && !prop.IsDestroyed; frame++) host.RunFrame();
        Assert.True(prop.IsDestroyed);
        // Gives the pieces time to fly apart. The heap carries DestroyTag, so a much longer run
        // would let the sweep remove it.
        host.RunFrames(20);

        var heaps = host.Scene.FindAllWithTag(GetPoints.DestroyTag).FindAll(o => o.Name == "booth1 debris");
        var heap = Assert.Single(heaps);
        Assert.Equal(0, points.score);
        var pieces = heap.Transform.Children;
        Assert.All(pieces, p => Assert.NotNull(p.SceneObject.GetComponent<RigidBody>()));
        float spread = 0f;
        // Keeps the farthest piece's distance, so one piece beyond 2 m satisfies the check.
        foreach (var piece in pieces) spread = Math.Max(spread, Vector3.Distance(piece.Position, heap.Transform.Position));
        Assert.True(spread > 2f, $"the debris only spread {spread} m");
        Assert.True(points.itemparticles[points.i].ActiveSelf);
    }

    [Fact]
    public void EffectObjects_AreHidden_OneSecondAfterTheHit()
    {
        var (host, points) = DriveThrough((_, level) => PropTemplates.Build(level, "warning", new Vector3(0f, 0f, 5f), 0f));
        var effect = points.itemparticles[points.i];
        for (int frame = 0; frame < 120 && !effect.ActiveSelf; frame++) host.RunFrame();
        Assert.True(effect.ActiveSelf);
        Assert.Equal(0.2f, effect.Transform.Position.Y, 3);
        // The loop above ended in the frame the effect appeared, so 1.1 seconds is just past its
        // one second of showing.
        host.RunSeconds(1.1f);
        Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void DestroySweep_RemovesTaggedObjects_OneAfterAnother_TwoSecondsEach()
    {
        // The car stands still and has nothing to hit, so only the sweep can remove the two
        // objects.
        var (host, _) = DriveThrough((scene, _) =>
        {
            scene.Create("First").Tag = GetPoints.DestroyTag;
            scene.Create("Second").Tag = GetPoints.DestroyTag;
        }, speed: 0f);
        // The sweep takes two seconds for one object before it turns to the next: at 2.1 seconds
        // only the first is gone, at 4.2 both are.
        host.RunSeconds(2.1f);
        Assert.Null(host.Scene.Find("First"));
        Assert.NotNull(host.Scene.Find("Second"));
        host.RunSeconds(2.1f);
        Assert.Null(host.Scene.Find("Second"));
    }

    [Theory]
    [InlineData("Untagged")]
    [InlineData("Player")]
    [InlineData("Football")]
    [InlineData("Speed10")]
    public void OtherTags_AreIgnored(string tag)
    {
        SceneObject thing = null!;
        var (host, points) = DriveThrough((_, level) =>
        {
            thing = PropTemplates.Build(level, "speed10", new Vector3(0f, 0f, 5f), 0f);
            // Replaces the tag after building, so the object is a real prop in everything else and
            // the tag alone decides. "Speed10" differs from the kind "speed10" only in case.
            thing.Tag = tag;
        });
        host.RunSeconds(2f);
        Assert.False(thing.IsDestroyRequested);
        Assert.True(thing.ActiveSelf);
        Assert.Equal(0, points.score);
    }

    [Fact]
    public void DebrisTemplates_FollowThePropTagTable()
    {
        Assert.Equal(PropKinds.Tags.Count, PropDebris.Templates.Count);
        // The three tables are matched by index, so a new kind must go in at the same place in
        // each.
        for (int k = 0; k < PropKinds.Tags.Count; k++)
        {
            Assert.Equal(PropKinds.Tags[k], PropModels.All[k].Kind);
            Assert.Equal(PropKinds.Tags[k] + " debris", PropDebris.Templates[k].Name);
        }
    }
}
