/*
 * Checks when the main camera leaves its resting place, and that it comes back to it. MainCamera
 * brings the level into play and records the camera's local position at rest; MovesWithin then
 * runs frames until that position changes or time runs out. One test knocks the car with a heavy
 * box at speeds scaled from ImpactShake.HardKnock, the other sets the wreck flag directly. Both
 * wait after the shake and compare with the recorded rest.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Vehicle.Fuel;
using DeadlineDrive.Game.Vehicle.Hazards;

namespace DeadlineDrive.Game.Tests.Vehicle.Hazards;

/// <summary>
/// The run's main camera shakes on every counted hit and on a hard knock to the vehicle, and once more on the wreck;
/// a gentle touch by something that does not count leaves it still.
/// </summary>
public sealed class ImpactShakeTests
{
    /// <summary>
    /// The three cases separate the two reasons to shake: speed alone with a tag that does not
    /// count, a counting tag at a quarter of the hard-knock speed, and neither.
    /// </summary>
    [Theory]
    [InlineData(ImpactShake.HardKnock * 2.5f, "Ground", true)]
    [InlineData(ImpactShake.HardKnock * 0.25f, SceneObject.DefaultTag, true)]
    [InlineData(ImpactShake.HardKnock * 0.25f, "Ground", false)]
    public void Knock_ShakesTheMainCamera_WhenHardOrCounted(float speed, string tag, bool shakes)
    {
        var host = GameplayHost.Start(1, 1);
        var (camera, rest) = MainCamera(host);
        var car = Force.instance!.SceneObject;

        var ram = host.Scene.Create("Ram");
        ram.Tag = tag;
        ram.Transform.Position = car.Transform.Position + car.Transform.Forward * 4f + new Vector3(0f, 0.6f, 0f);
        ram.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 1f);
        var body = ram.AddComponent<RigidBody>();
        body.Mass = 3000f;
        body.UseGravity = false;
        body.Velocity = -car.Transform.Forward * speed;

        Assert.Equal(shakes, MovesWithin(host, camera, rest, 1f));
        // MovesWithin returns at the first moved frame, so a shake is still under way here. The
        // wait lets it end before the exact comparison, which would catch any leftover offset.
        host.RunSeconds(0.5f);
        Assert.Equal(rest, camera.Transform.LocalPosition);
    }

    [Fact]
    public void Wreck_ShakesTheMainCamera_Once()
    {
        var host = GameplayHost.Start(1, 1);
        var (camera, rest) = MainCamera(host);

        Force.instance!.damaged = true;

        Assert.True(MovesWithin(host, camera, rest, 0.5f), "the wreck did not shake the camera");
        host.RunSeconds(1f);
        Assert.Equal(rest, camera.Transform.LocalPosition);
        // The camera is known to be at rest at this point, so movement here could only come from a
        // second shake.
        Assert.False(MovesWithin(host, camera, rest, 0.5f), "the wreck shook the camera a second time");
    }

    private static (SceneObject Camera, Vector3 RestPosition) MainCamera(TestGame host)
    {
        GameplayHost.Hud.ObjectiveOK();
        host.RunSeconds(0.5f);
        var camera = Camera.Main(host.Scene)!.SceneObject;
        Assert.NotNull(camera.GetComponent<CameShake>());
        return (camera, camera.Transform.LocalPosition);
    }

    private static bool MovesWithin(TestGame host, SceneObject camera, Vector3 rest, float seconds)
    {
        for (int i = 0; i < host.FramesFor(seconds); i++)
        {
            host.RunFrame();
            if (camera.Transform.LocalPosition != rest) return true;
        }
        return false;
    }
}
