/*
 * Checks the small scenery components one at a time in a minimal game. One creates a scene with a
 * single object, lets the test set it up, and returns the running game with the component under
 * test. Each test then advances frames and compares the object's transform, texture offset or
 * lifetime with a value worked out from speed and time. Frames last 0.02 s here, and several
 * expected numbers depend on that.
 */
using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.World.Animated;

namespace DeadlineDrive.Game.Tests.World.Animated;

public sealed class AnimatedSceneryTests
{
    /// <summary>
    /// A test may add the component itself in setUp to fill its fields before the game runs; that
    /// instance is then returned, and a new one is added only if setUp left none. The frame time is
    /// a parameter because it scales every per-frame result.
    /// </summary>
    private static (TestGame Game, T Component) One<T>(Action<SceneObject>? setUp = null, float frameTime = 0.02f) where T : Component, new()
    {
        T component = null!;
        var game = TestGame.Start(scene =>
        {
            var item = scene.Create("Item");
            setUp?.Invoke(item);
            component = item.GetComponent<T>() ?? item.AddComponent<T>();
        }, frameTime: frameTime);
        return (game, component);
    }

    /// <summary>
    /// The wave repeats every 2 × length. With length 2, a value of 5 is 1 into the second period
    /// and gives 1, while -1 wraps to 3, which is 1 on the way down. A zero length must give 0 and
    /// not NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(1f, 2f, 1f)]
    [InlineData(2f, 2f, 2f)]
    [InlineData(3f, 2f, 1f)]
    [InlineData(4f, 2f, 0f)]
    [InlineData(5f, 2f, 1f)]
    [InlineData(-1f, 2f, 1f)]
    [InlineData(7f, 0f, 0f)]
    public void PingPong_RisesToTheLengthAndFallsBack(float value, float length, float expected) =>
        Assert.Equal(expected, Rulemovement.PingPong(value, length), 4);

    [Fact]
    public void Rulemovement_SwingsAboutItsStart_OnTheGameClock()
    {
        var (game, swing) = One<Rulemovement>(item =>
        {
            item.Transform.Position = new Vector3(10f, 5f, 3f);
            var rule = item.AddComponent<Rulemovement>();
            rule.x_length = 2f;
            rule.x_speed = 1f;
            rule.y_length = 0.5f;
            rule.y_speed = 0.25f;
        });

        game.RunFrames(10);
        // Taken from the game's own clock instead of 10 × 0.02, so the expectation follows the
        // time the component sees.
        float t = game.Runtime.Time.Time;
        var expected = new Vector3(10f + Rulemovement.PingPong(t, 2f), 5f + Rulemovement.PingPong(t * 0.25f, 0.5f), 3f);

        Assert.Equal(expected.X, swing.Transform.Position.X, 3);
        Assert.Equal(expected.Y, swing.Transform.Position.Y, 3);
        Assert.Equal(3f, swing.Transform.Position.Z, 4);
    }

    [Fact]
    public void AutoRotary_TurnsAboutItsOwnAxes_ByDegreesPerSecond()
    {
        var (game, rotary) = One<AutoRotary>(item =>
        {
            item.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
            item.AddComponent<AutoRotary>().vector = new Vector3(0f, 0f, 45f);
        });

        game.RunSeconds(1f);

        // Its own z axis is the world's x after the quarter turn: the sails turn in their own plane.
        Assert.Equal(1f, Vector3.Dot(rotary.Transform.Forward, Vector3.UnitX), 3);
        // The arccosine of the dot product gives the angle between the object's up and the world's
        // up, in degrees: 45 degrees a second for one second. The pattern "is var c" always
        // matches and serves to name the dot product.
        Assert.Equal(45f, Vector3.Dot(Vector3.Normalize(rotary.Transform.Up), Vector3.UnitY) is var c ? MathF.Acos(c) * 180f / MathF.PI : 0f, 0);
    }

    [Fact]
    public void Rotator_WithAFlatZeroCurve_KeepsTheHeading_AndLevelsTheObject()
    {
        var (game, rotator) = One<Rotator>(item =>
        {
            item.Transform.EulerAngles = new Vector3(20f, 130f, -15f);
            var r = item.AddComponent<Rotator>();
            // A zero curve adds no turn whatever the speed, so the yaw of 130 must survive while
            // the pitch of 20 and the roll of -15 are cleared.
            r.curve = FloatCurve.Constant(0f);
            r.speed = 7f;
        });

        game.RunFrames(5);

        var euler = rotator.Transform.EulerAngles;
        Assert.Equal(0f, Angle(euler.X), 2);
        Assert.Equal(0f, Angle(euler.Z), 2);
        Assert.Equal(130f, euler.Y, 1);
    }

    [Fact]
    public void Rotator_AddsTheCurveTimesSpeed_EveryFrame()
    {
        var (game, rotator) = One<Rotator>(item =>
        {
            var r = item.AddComponent<Rotator>();
            r.curve = new FloatCurve((0f, 0.5f), (10f, 0.5f));
            r.speed = 4f;
        });

        game.RunFrames(10);

        // Each frame adds 0.5 × 4 = 2 degrees, so ten frames give 20. Frame time plays no part:
        // scaled by 0.02 s the total would be only 0.4.
        Assert.Equal(20f, rotator.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void Parallax_ScrollsAlongXOnly_FromItsStart()
    {
        var (game, parallax) = One<Parallax>(item =>
        {
            item.AddComponent<Image>();
            var p = item.AddComponent<Parallax>();
            p.start = 0.25f;
        });

        game.RunFrames(50);

        var offset = parallax.GetComponent<Image>()!.TextureOffset;
        // The scroll runs at 0.5 per second of game time on top of the start value, so about one
        // second takes 0.25 to roughly 0.75.
        Assert.Equal(0.25f + game.Runtime.Time.Time * 0.5f, offset.X, 4);
        Assert.Equal(0f, offset.Y);
    }

    [Fact]
    public void LookAtCamera_FacesTheCameraThatDraws_EvenAfterTheCamerasChange()
    {
        SceneObject first = null!, second = null!;
        var (game, billboard) = One<LookAtCamera>(item =>
        {
            var scene = item.Scene;
            first = scene.Create("First");
            first.Tag = Camera.MainCameraTag;
            first.Transform.Position = new Vector3(0f, 0f, 20f);
            second = scene.Create("Second");
            second.Tag = Camera.MainCameraTag;
            second.Transform.Position = new Vector3(20f, 0f, 0f);
        });
        game.RunFrame();
        // The billboard stands at the origin, so looking at the first camera object at (0, 0, 20)
        // means a forward of +z, and looking at the second at (20, 0, 0) means +x.
        Assert.Same(first, billboard.lookAtCamera);
        Assert.Equal(1f, Vector3.Dot(billboard.Transform.Forward, Vector3.UnitZ), 3);

        first.SetActive(false);
        game.RunFrame();

        Assert.Same(second, billboard.lookAtCamera);
        Assert.Equal(1f, Vector3.Dot(billboard.Transform.Forward, Vector3.UnitX), 3);
    }

    [Fact]
    public void AutoDestroy_RemovesItsObject_AfterItsTime_InGameTime()
    {
        var (game, timer) = One<AutoDestroy>(item => item.AddComponent<AutoDestroy>().time = 1f);
        var item = timer.SceneObject;

        game.RunSeconds(0.9f);
        Assert.False(item.IsDestroyed);
        // With the time scale at zero, these two seconds must not count. The timer resumes from
        // 0.9 s, and the last 0.2 s takes it past its limit of 1 s.
        game.Runtime.Time.TimeScale = 0f;
        game.RunSeconds(2f);
        Assert.False(item.IsDestroyed);
        game.Runtime.Time.TimeScale = 1f;
        game.RunSeconds(0.2f);

        Assert.True(item.IsDestroyed);
    }

    [Fact]
    public void GunControl_LaunchesTheGunForward_AtTenMetresASecond()
    {
        var (game, gun) = One<GunControl>(item =>
        {
            item.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
            item.AddComponent<BoxCollider>().Size = new Vector3(0.4f);
            var body = item.AddComponent<RigidBody>();
            body.UseGravity = false;
            item.AddComponent<GunControl>().GunRB = body;
        });

        game.RunFrames(2);

        Assert.Equal(GunControl.LaunchSpeed, gun.GunRB!.Velocity.X, 1);
        // At ten units a second, two frames of 0.02 s cover at most 0.4, so 0.1 leaves room for a
        // launch that takes effect a frame late.
        Assert.True(gun.Transform.Position.X > 0.1f);
    }

    [Fact]
    public void CameraFollow_KeepsItsOffset_AndClosesInSmoothly()
    {
        SceneObject target = null!;
        var (game, follow) = One<CameraFollow>(item =>
        {
            target = item.Scene.Create("Target");
            item.Transform.Position = new Vector3(0f, 4f, -8f);
            item.AddComponent<CameraFollow>().target = target.Transform;
        });
        // This frame runs while the target is still at the origin, so the follower can take its
        // offset of (0, 4, -8) before the target jumps.
        game.RunFrame();

        target.Transform.Position = new Vector3(10f, 0f, 0f);
        game.RunFrame();
        float firstStep = follow.Transform.Position.X;
        game.RunSeconds(5f);

        // One frame closes 5 × 0.02 = a tenth of the gap of 10, so the first step is 1.
        Assert.Equal(10f * 5f * 0.02f, firstStep, 3);
        Assert.Equal(new Vector3(10f, 4f, -8f).X, follow.Transform.Position.X, 2);
        Assert.Equal(4f, follow.Transform.Position.Y, 3);
        Assert.Equal(-8f, follow.Transform.Position.Z, 3);
    }

    [Theory]
    [InlineData(typeof(PEDestoryTimed))]
    [InlineData(typeof(ObjectSpawner))]
    [InlineData(typeof(TestCompression))]
    [InlineData(typeof(qb_Object))]
    [InlineData(typeof(qb_ObjectContainer))]
    public void Placeholder_HasNoFields_AndSitsOnItsObjectHarmlessly(Type kind)
    {
        // DeclaredOnly leaves out what Component itself declares. The backing field of an
        // auto-property would count, as it is a non-public instance field.
        Assert.Empty(kind.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.DeclaredOnly));
        Assert.True(typeof(Component).IsAssignableFrom(kind));
    }

    /// <summary>
    /// Brings angles above 180 into the negative range, so a tilt read as 359.99 compares as -0.01
    /// and passes as level.
    /// </summary>
    private static float Angle(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
