/*
 * Drives a chase camera through a running scene and measures where it stands, where it looks and
 * how wide its lens is. Start builds the rig the tests share in shape: optional scenery, a bare
 * target, the camera and a lens on a child object, snapped into place before the test takes over.
 * The tests then move the target by hand or through a rigid body, run frames, and read the
 * camera's transform or the lens. ViewLead turns the two headings into one signed angle for the
 * bend test.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Engine.Tests.Packages;

/// <summary>How the chase camera follows: into a bend, out of the scenery, wider with speed, back and far on request.</summary>
public sealed class ChaseCameraFollowTests
{
    private const float Frame = 1f / 60f;

    private sealed record Rig(TestGame Host, SceneObject Target, ChaseCamera Chase, Camera Lens);

    /// <summary>
    /// The scenery is created first, so it is there when the camera is set up. The target has no
    /// collider, so the overlap and ray checks can only meet scenery.
    /// </summary>
    private static Rig Start(Action<Scene>? scenery = null)
    {
        SceneObject target = null!;
        ChaseCamera chase = null!;
        Camera lens = null!;
        var host = TestGame.Start(scene =>
        {
            scenery?.Invoke(scene);
            target = scene.Create("Car");
            var rig = scene.Create("CameraRig");
            chase = rig.AddComponent<ChaseCamera>();
            chase.Target = target.Transform;
            chase.FrameFor(new Vector3(1.7f, 1.5f, 4f));
            lens = rig.CreateChild("Lens").AddComponent<Camera>();
        }, frameTime: Frame);
        // Snapping skips the swing in from wherever the rig was created, so measurements start
        // from the settled pose.
        chase.SnapToTarget();
        return new Rig(host, target, chase, lens);
    }

    /// <summary>Degrees from the target's heading to the camera's, positive the way the yaw grows.</summary>
    private static float ViewLead(Rig rig)
    {
        var view = rig.Chase.Transform.Forward;
        var heading = rig.Target.Transform.Forward;
        // Yaw is measured from +Z toward +X, the same sense as a positive turn about +Y.
        float lead = MathF.Atan2(view.X, view.Z) - MathF.Atan2(heading.X, heading.Z);
        // The difference of two yaws can pass half a turn. A view at -170° and a heading of 170°
        // give -340°, which becomes a lead of 20°.
        if (lead > MathF.PI) lead -= 2f * MathF.PI;
        if (lead < -MathF.PI) lead += 2f * MathF.PI;
        return lead * 180f / MathF.PI;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.8f)]
    public void InASteadyBend_TheViewLeadsIntoTheTurn_AndTheTargetStaysCentred(float turnLead)
    {
        var rig = Start();
        rig.Chase.TurnLead = turnLead;
        // 20 m/s round a circle of 50 m radius, the yaw growing.
        const float radius = 50f, speed = 20f;
        float angle = 0f;
        var lens = rig.Lens;
        float worstOffCentre = 0f;
        for (int frame = 0; frame < 360; frame++)
        {
            // 20 m/s on a 50 m radius is 0.4 rad/s, so 360 frames, or 6 s, turn the target by 2.4
            // rad, about 138°.
            angle += speed / radius * Frame;
            // The circle is centred at (50, 0, 0) and starts at the origin heading +Z. Its tangent
            // is (sin angle, 0, cos angle), which the rotation on the next line matches, so the
            // target points where it goes.
            rig.Target.Transform.Position = new Vector3(radius - radius * MathF.Cos(angle), 0f, radius * MathF.Sin(angle));
            rig.Target.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
            rig.Host.RunFrame();
            // The first two seconds are left out, while the camera goes from standing still to
            // following the bend. A viewport X of 0.5 is the middle of the picture.
            if (frame > 120) worstOffCentre = MathF.Max(worstOffCentre, MathF.Abs(lens.WorldToViewport(rig.Target.Transform.Position, 16f / 9f).X - 0.5f));
        }

        float lead = ViewLead(rig);
        // The yaw grows through the bend, so a negative lead means the camera's heading trails the
        // target's and a positive one means it looks ahead into the turn.
        if (turnLead == 0f) Assert.True(lead < -1f, $"a plain swing lags outward of the bend; lead {lead:0.0}°");
        else Assert.True(lead > 2f && lead <= ChaseCamera.MaxLeadDegrees, $"the view should look into the bend; lead {lead:0.0}°");
        Assert.True(worstOffCentre < 0.08f, $"the target strayed {worstOffCentre:0.00} of the view from its centre");
    }

    [Theory]
    [InlineData("wall")]
    [InlineData("hill")]
    public void Scenery_BetweenTargetAndCamera_PullsTheCameraInFrontOfIt(string kind)
    {
        var rig = Start(scene =>
        {
            var block = scene.Create("Block");
            // A wall 3 m behind the target, or ground rising behind it at 29°, above the camera's height 5 m back.
            block.Transform.Position = kind == "wall" ? new Vector3(0f, 2f, -3.5f) : new Vector3(0f, -2.63f, -2.44f);
            // For the hill, the tilt of 0.5 rad puts the middle of the box's top face at about (0,
            // 0, -1), rising toward -Z. Five metres behind the target it is 4 × tan 0.5, about 2.2
            // m, high.
            block.Transform.Rotation = kind == "wall" ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
            block.AddComponent<BoxCollider>().Size = kind == "wall" ? new Vector3(20f, 4f, 1f) : new Vector3(20f, 6f, 20f);
        });
        rig.Host.RunSeconds(1f);

        var physics = rig.Host.Scene.GetSystem<PhysicsWorld>();
        var camera = rig.Chase.Transform.Position;
        var found = new List<Collider>();
        // The sphere is a tenth smaller than the camera's clearance, so a camera resting just at
        // its clearance does not count as touching.
        Assert.Equal(0, physics.OverlapSphere(camera, ChaseCamera.Clearance * 0.9f, found));
        var pivot = rig.Target.Transform.Position + Vector3.UnitY * rig.Chase.LookHeight;
        // The ray stops at the pivot, so scenery beyond the target cannot fail the check.
        Assert.False(physics.Raycast(camera, pivot - camera, Vector3.Distance(camera, pivot), out _), "the view of the target is blocked");
        Assert.True(camera.Z < rig.Target.Transform.Position.Z, "the camera stays behind the target");
    }

    [Fact]
    public void APostBetweenTargetAndCamera_IsSeenPast_NotDodged()
    {
        var rig = Start(scene =>
        {
            var post = scene.Create("Post");
            post.Transform.Position = new Vector3(0f, 2f, -3f);
            post.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 4f, 0.3f);
        });
        rig.Host.RunSeconds(1f);

        // Height is dropped from the camera's position, and the target is at height 0, so this is
        // the distance along the ground. Coming in front of the post would leave less than 2.85 m,
        // the distance to its near face.
        float distance = Vector3.Distance(rig.Chase.Transform.Position with { Y = 0f }, rig.Target.Transform.Position);
        Assert.Equal(rig.Chase.Distance, distance, 0.05f);
    }

    [Fact]
    public void FieldOfView_WidensWithSpeed_AndNarrowsAgainAtRest()
    {
        var rig = Start();
        var body = rig.Target.AddComponent<RigidBody>();
        // There is no ground in this scene, so gravity would make the target fall and give it
        // speed while it should be at rest.
        body.UseGravity = false;
        rig.Host.RunSeconds(0.5f);
        float atRest = rig.Lens.FieldOfView;
        Assert.Equal(rig.Chase.FieldOfView, atRest, 0.01f);

        body.Velocity = new Vector3(0f, 0f, 45f);
        rig.Host.RunSeconds(4f);
        // Four seconds at 45 m/s, which is 162 km/h, have to bring in at least nine tenths of the
        // extra width.
        Assert.True(rig.Lens.FieldOfView > atRest + rig.Chase.SpeedWidening * 0.9f, $"fov at speed {rig.Lens.FieldOfView}");

        body.Velocity = Vector3.Zero;
        rig.Host.RunSeconds(4f);
        Assert.Equal(atRest, rig.Lens.FieldOfView, 0.5f);
    }

    [Fact]
    public void LookBack_CutsToInFrontLookingBack_AndTheFarViewStandsFurtherOff()
    {
        var rig = Start();
        rig.Host.RunSeconds(0.5f);
        float near = Vector3.Distance(rig.Chase.Transform.Position, rig.Target.Transform.Position);

        rig.Chase.LookBack = true;
        // A single frame is allowed, so the camera has to jump to the other side; a gradual swing
        // would still be behind the target.
        rig.Host.RunFrame();
        Assert.True(rig.Chase.Transform.Position.Z > rig.Target.Transform.Position.Z, "the camera is in front of the target");
        Assert.True(rig.Chase.Transform.Forward.Z < -0.8f, $"it looks back, forward {rig.Chase.Transform.Forward}");

        rig.Chase.LookBack = false;
        rig.Chase.SwitchView();
        rig.Host.RunFrame();
        Assert.Equal(ChaseView.Far, rig.Chase.View);
        Assert.True(rig.Chase.Transform.Position.Z < rig.Target.Transform.Position.Z);
        // The distance is compared with the one measured in the near view, so the scale is tested
        // without relying on the camera's own settings.
        Assert.Equal(near * ChaseCamera.FarScale, Vector3.Distance(rig.Chase.Transform.Position, rig.Target.Transform.Position), 0.1f);
        rig.Chase.SwitchView();
        Assert.Equal(ChaseView.Near, rig.Chase.View);
    }
}
