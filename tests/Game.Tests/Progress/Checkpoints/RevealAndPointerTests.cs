/*
 * Covers the helpers around the checkpoints: a trigger volume that reveals a hidden object, arrows
 * that turn towards goals, and a spinning marker. RevealScene and Enter set up the volume and
 * carry a tagged body into it, while PointsAt judges an arrow by its forward direction. Most tests
 * use a small bare scene; the last takes a full TestRun, because its pointer follows the HUD
 * score.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Progress.Checkpoints;

namespace DeadlineDrive.Game.Tests.Progress.Checkpoints;

public sealed class RevealAndPointerTests
{
    /// <summary>
    /// The dot product of two unit vectors is the cosine of the angle between them, so 0.999 allows
    /// about 2.6 degrees of error.
    /// </summary>
    private static bool PointsAt(Transform pointer, Vector3 target) =>
        Vector3.Dot(pointer.Forward, Vector3.Normalize(target - pointer.Position)) > 0.999f;

    /// <summary>A small kinematic body with <paramref name="tag"/>, carried into the volume at the origin.</summary>
    private static void Enter(TestGame host, string tag)
    {
        var body = host.Scene.Create("Visitor");
        body.Tag = tag;
        // The body must start outside to cause an entry. The volume reaches 2 units from the
        // origin and the body 0.5 from its own centre, so 10 units is well clear.
        body.Transform.Position = new Vector3(0f, 0f, 10f);
        body.AddComponent<BoxCollider>().Size = new Vector3(1f);
        // A kinematic body is not moved by gravity, so it stays where the test puts it.
        body.AddComponent<RigidBody>().IsKinematic = true;
        // Physics has to see the body outside first; the jump to the origin then counts as
        // entering.
        host.RunFrames(2);
        body.Transform.Position = Vector3.Zero;
        host.RunFrames(3);
        // Removing the visitor leaves the volume empty, so a second call makes a fresh entry.
        body.Destroy();
        host.RunFrames(2);
    }

    private static (TestGame Host, SceneObject Volume, SceneObject Hidden) RevealScene()
    {
        SceneObject volume = null!, hidden = null!;
        var host = TestGame.Start(scene =>
        {
            hidden = scene.Create("FinishFlags");
            hidden.SetActive(false);
            volume = scene.Create("RevealFinish");
            var box = volume.AddComponent<BoxCollider>();
            box.Size = new Vector3(4f);
            box.IsTrigger = true;
            volume.AddComponent<chkpointsenable>().chkpoint = hidden;
        });
        return (host, volume, hidden);
    }

    /// <summary>
    /// The lower-case "player" shows that the tag comparison is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("Untagged")]
    [InlineData("player")]
    [InlineData("CheckPoint")]
    public void Reveal_IgnoresEveryBodyButThePlayer(string tag)
    {
        var (host, volume, hidden) = RevealScene();
        Enter(host, tag);

        Assert.False(hidden.ActiveSelf);
        Assert.True(volume.ActiveSelf);
    }

    [Fact]
    public void Reveal_ShowsItsObjectOnce_AndGoesAway()
    {
        var (host, volume, hidden) = RevealScene();
        Enter(host, "Player");
        Assert.True(hidden.ActiveSelf);
        Assert.False(volume.ActiveSelf);

        // Hidden again by hand, the object would reappear if the used volume still reacted to a
        // second player.
        hidden.SetActive(false);
        Enter(host, "Player");
        Assert.False(hidden.ActiveSelf);
    }

    [Fact]
    public void CircleArrow_PointsAtTheLaterOfTwoActiveChildren()
    {
        SceneObject pointer = null!, second = null!;
        var host = TestGame.Start(scene =>
        {
            var group = scene.Create("Goals");
            group.Tag = GoalTags.Circle;
            // A and C are active with B switched off between them. Seen from the origin, A and C
            // lie about 31 degrees to either side, so an arrow aimed at the wrong one, or midway,
            // fails PointsAt.
            foreach (var (name, x, active) in new[] { ("A", -30f, true), ("B", 0f, false), ("C", 30f, true) })
            {
                var child = group.CreateChild(name);
                child.Transform.Position = new Vector3(x, 0f, 50f);
                child.SetActive(active);
            }
            second = group.Transform.Find("C")!.SceneObject;
            pointer = scene.Create("Pointer");
            pointer.AddComponent<arrow>();
        });
        host.RunFrames(2);

        Assert.True(PointsAt(pointer.Transform, second.Transform.Position));
    }

    [Fact]
    public void FinishArrow_KeepsItsPose_UntilAnEndPointIsActive()
    {
        SceneObject pointer = null!, end = null!;
        var host = TestGame.Start(scene =>
        {
            end = scene.Create("EndPoint");
            end.Tag = GoalTags.EndPoint;
            end.Transform.Position = new Vector3(40f, 0f, 0f);
            end.SetActive(false);
            pointer = scene.Create("Pointer");
            pointer.AddComponent<arrow1>();
        });
        host.RunFrames(3);
        // With the end point inactive there is no target, and the arrow has to keep the rotation
        // it was created with.
        Assert.Equal(Quaternion.Identity, pointer.Transform.Rotation);

        end.SetActive(true);
        host.RunFrame();
        Assert.True(PointsAt(pointer.Transform, end.Transform.Position));
    }

    [Fact]
    public void Marker_TurnsByItsSpeedEveryFrame_EvenWhileTheGameIsPaused()
    {
        Chkpoint marker = null!;
        var host = TestGame.Start(scene => marker = scene.Create("Marker").AddComponent<Chkpoint>());
        marker.speed = 2f;
        host.Runtime.Time.TimeScale = 0f;
        // The marker turns by its speed in degrees per frame, not per second: 45 frames at 2 give
        // 90, although game time stands still.
        host.RunFrames(45);

        Assert.Equal(90f, marker.Transform.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void GoalPointer_FollowsTheHudScore_ToTheEndPoint()
    {
        SceneObject pointer = null!;
        var run = TestRun.Start(checkpoints: 2, beforeStart: r =>
        {
            pointer = r.Scene.Create("Pointer");
            pointer.Transform.Position = new Vector3(30f, 2f, 0f);
            pointer.AddComponent<LookAt>();
        });
        // The pointer already faces the first checkpoint before the test has run any frames of its
        // own.
        Assert.True(PointsAt(pointer.Transform, run.CheckPoint(0).Transform.Position));

        run.Place(run.CheckPoint(0));
        // Checked before Leave, because the aim moves on as soon as the checkpoint is entered.
        Assert.True(PointsAt(pointer.Transform, run.CheckPoint(1).Transform.Position));
        run.Leave();
        run.Place(run.CheckPoint(1));
        // After two of two checkpoints none is left to aim at, so the end point becomes the
        // target.
        Assert.True(PointsAt(pointer.Transform, run.EndPoint.Transform.Position));
    }
}
