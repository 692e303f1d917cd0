/*
 * Pins down the conventions of Transform: which way the axes and angles turn, how a child's pose
 * follows from its parent's, and what reparenting keeps. Each test gets transforms from a scene of
 * its own through NewScene and compares vectors with Near, which allows for rounding. World poses
 * are read again after an ancestor moves or changes, so a pose kept from an earlier read must not
 * be returned as current.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Tests.Core;

public sealed class TransformTests
{
    private static Scene NewScene() => TestGame.Start(_ => { }).Scene;

    /// <summary>
    /// Passes when the distance between the two points is below the tolerance, so the error of all
    /// three axes counts together.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// With no rotation forward is +Z. A yaw of 90 turns it to +X, -90 to -X and 180 to -Z, while a
    /// pitch of 90 tips it to -Y.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void Forward_FollowsYawAndPitch_RightForPositiveYaw_DownForPositivePitch(float pitch, float yaw, float roll, float x, float y, float z)
    {
        var t = NewScene().Create("t").Transform;

        t.EulerAngles = new Vector3(pitch, yaw, roll);

        Near(new Vector3(x, y, z), t.Forward);
    }

    /// <summary>
    /// Angles are compared as plain numbers, so 270 has to come back as 270 and not as the
    /// equivalent -90; likewise 350 and not -10.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(45f, 135f, 350f)]
    public void EulerAngles_RoundTrip(float pitch, float yaw, float roll)
    {
        var t = NewScene().Create("t").Transform;

        t.EulerAngles = new Vector3(pitch, yaw, roll);

        // Looser than the default, as the angles are in degrees and pass through a rotation and
        // back.
        Near(new Vector3(pitch, yaw, roll), t.EulerAngles, 1e-2f);
    }

    [Fact]
    public void ChildPose_ComposesWithItsParent_AndConvertsPointsBothWays()
    {
        var scene = NewScene();
        var parent = scene.Create("parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.EulerAngles = new Vector3(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var child = scene.Create("child", parent).Transform;

        child.LocalPosition = new Vector3(0f, 0f, 1f);

        // Scale comes first, then rotation, then translation: (0, 0, 1) is doubled to (0, 0, 2),
        // the yaw of 90 turns it to (2, 0, 0), and the parent's position brings it to (12, 0, 0).
        Near(new Vector3(12f, 0f, 0f), child.Position);
        Near(new Vector3(0f, 0f, 1f), parent.InverseTransformPoint(child.Position));
        // Directions take the rotation but not the scale of 2 or the offset, so the result keeps
        // length 1.
        Near(Vector3.UnitX, parent.TransformDirection(Vector3.UnitZ));
        Near(Vector3.UnitZ, parent.InverseTransformDirection(Vector3.UnitX));
    }

    [Fact]
    public void SetParent_KeepsTheWorldPose_UnlessToldOtherwise()
    {
        var scene = NewScene();
        var parent = scene.Create("parent").Transform;
        parent.Position = new Vector3(5f, 1f, 0f);
        parent.EulerAngles = new Vector3(0f, 45f, 0f);
        var moved = scene.Create("moved").Transform;
        moved.Position = new Vector3(1f, 2f, 3f);

        // The parent is both shifted and turned, so the local position has to be recomputed for
        // the world position to stay at (1, 2, 3).
        moved.SetParent(parent);
        Near(new Vector3(1f, 2f, 3f), moved.Position);

        moved.SetParent(null, keepWorldPose: false);
        Assert.Null(moved.Parent);
        Assert.Contains(moved.SceneObject, scene.Roots);
    }

    [Fact]
    public void MovingAParent_MovesItsDescendants()
    {
        var scene = NewScene();
        var root = scene.Create("root").Transform;
        var leaf = scene.Create("mid", root).CreateChild("leaf").Transform;
        leaf.LocalPosition = Vector3.UnitY;
        // Reads the pose before the move on purpose: a value remembered from this read would give
        // a height of 1 below, where 11 is right.
        _ = leaf.Position;

        root.Position = new Vector3(0f, 10f, 0f);

        Near(new Vector3(0f, 11f, 0f), leaf.Position);
    }

    [Fact]
    public void PoseVersion_MovesOnWheneverTheWorldPoseMay_AndNeverComesBackToAValueItHad()
    {
        var scene = NewScene();
        var busy = scene.Create("busy").Transform;
        // Drives this branch's versions well above those of the quiet one, so that a version made
        // by adding up the ancestors' counts would drop when the leaf changes branch.
        for (int i = 0; i < 50; i++) busy.LocalPosition = new Vector3(i, 0f, 0f);
        var quiet = scene.Create("quiet").Transform;
        var leaf = scene.Create("mid", busy).CreateChild("leaf").Transform;
        // Starts with the leaf's present version, so that returning to it counts as a repeat too.
        var seen = new HashSet<int> { leaf.PoseVersion };

        // Add returns false for a number already in the set, which catches both a version that
        // stood still and one that came back.
        void Moved()
        {
            Assert.True(seen.Add(leaf.PoseVersion), $"pose version {leaf.PoseVersion} came back");
        }

        busy.Position = Vector3.One;
        Moved();
        // Under a parent whose versions sum to far less than the old one's.
        leaf.Parent!.SetParent(quiet);
        Moved();
        // A hundred small turns give a version that had fallen back after the reparenting time to
        // climb through its old values, where a repeat would show.
        for (int i = 1; i <= 100; i++)
        {
            quiet.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.01f);
            Moved();
        }
        leaf.SetParent(null);
        Moved();
        // Keeping the local pose means the world pose jumps with the new parent, so the version
        // must change, and the last check derives the position from that parent.
        leaf.SetParent(busy, keepWorldPose: false);
        Moved();
        Near(busy.TransformPoint(leaf.LocalPosition), leaf.Position);
    }

    [Fact]
    public void LookAt_TurnsTheForwardAxisToTheTarget_AndIgnoresItsOwnPosition()
    {
        var t = NewScene().Create("t").Transform;
        t.Position = new Vector3(1f, 0f, 1f);

        t.LookAt(new Vector3(1f, 0f, 5f));
        Near(Vector3.UnitZ, t.Forward);
        t.LookAt(new Vector3(-3f, 0f, 1f));
        Near(-Vector3.UnitX, t.Forward);
        // The direction to its own position has no length and so no heading; the transform must
        // keep facing -X, with its up axis intact.
        t.LookAt(t.Position);
        Near(-Vector3.UnitX, t.Forward);
        Near(Vector3.UnitY, t.Up);
    }

    [Fact]
    public void Rotate_InSelfOrWorldSpace_TurnsAboutTheRightAxis()
    {
        var scene = NewScene();
        var self = scene.Create("self").Transform;
        self.EulerAngles = new Vector3(0f, 90f, 0f);
        var world = scene.Create("world").Transform;
        world.EulerAngles = new Vector3(0f, 90f, 0f);

        // Pitching about the object's own x axis (world -z after the yaw) versus the world's x axis.
        self.Rotate(new Vector3(90f, 0f, 0f));
        world.Rotate(new Vector3(90f, 0f, 0f), Space.World);

        // After the yaw both face +X. Turning about the object's own x axis tips that to straight
        // down, while turning about the world x axis leaves it alone, since forward lies along
        // that axis.
        Near(new Vector3(0f, -1f, 0f), self.Forward);
        Near(Vector3.UnitX, world.Forward);
    }

    [Fact]
    public void Find_FollowsAPathOfChildNames_InactiveOnesIncluded()
    {
        var scene = NewScene();
        var hud = scene.Create("Hud");
        var basePanel = hud.CreateChild("Base");
        basePanel.SetActive(false);
        var score = basePanel.CreateChild("TextScore");

        // The slash separates levels: Base is looked up under Hud, then TextScore under Base, and
        // the inactive Base does not stop the search. A missing step gives null, not an exception.
        Assert.Same(score.Transform, hud.Transform.Find("Base/TextScore"));
        Assert.Null(hud.Transform.Find("Base/Missing"));
    }

    [Fact]
    public void SetParent_UnderItsOwnDescendant_FailsAndNamesBoth()
    {
        var scene = NewScene();
        var a = scene.Create("a");
        var b = a.CreateChild("b");

        // Allowing this would make a and b each other's ancestor, a loop that no walk up to a root
        // could leave.
        var failure = Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));

        Assert.Contains("'a'", failure.Message);
        Assert.Contains("'b'", failure.Message);
    }
}
