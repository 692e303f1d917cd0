/*
 * Follows a target with a chase camera built by hand, without a lens or a snap, and checks that it
 * works its way to the right place. The target is turned and moved directly through its transform,
 * then left still so the camera can settle before it is measured. The same camera then loses its
 * target and has to hold its position exactly.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;

namespace DeadlineDrive.Engine.Tests.Packages;

public sealed class ChaseCameraTests
{
    [Fact]
    public void ChaseCamera_SettlesBehindAndAboveItsTarget_AndStaysPutAfterRemoveTarget()
    {
        SceneObject target = null!;
        ChaseCamera camera = null!;
        var host = TestGame.Start(scene =>
        {
            target = scene.Create("Car");
            camera = scene.Create("Camera").AddComponent<ChaseCamera>();
            camera.Target = target.Transform;
            camera.Distance = 6f;
            camera.Height = 2f;
        }, frameTime: 1f / 60f);

        // The target turns to face +X and drives on: the camera swings round behind it.
        target.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        for (int frame = 0; frame < 200; frame++)
        {
            target.Transform.Position += new Vector3(0.05f, 0f, 0f);
            host.RunFrame();
        }
        // A moving target leaves the camera trailing, so the target stands still for two seconds
        // before the position is compared.
        host.RunSeconds(2f);
        // Facing +X, behind is 6 m toward -X; subtracting -2 on Y adds the height.
        var behind = target.Transform.Position - new Vector3(6f, -2f, 0f);
        Assert.True(Vector3.Distance(camera.Transform.Position, behind) < 0.6f, $"camera at {camera.Transform.Position}, wanted {behind}");
        // The limit leaves room for looking down: from 6 m back and 2 m up, a line to the target's
        // origin gives 6 / √40, about 0.95.
        Assert.True(Vector3.Dot(camera.Transform.Forward, Vector3.UnitX) > 0.9f);

        camera.RemoveTarget();
        var stayed = camera.Transform.Position;
        for (int frame = 0; frame < 60; frame++)
        {
            target.Transform.Position += new Vector3(0.5f, 0f, 0f);
            host.RunFrame();
        }
        Assert.Equal(stayed, camera.Transform.Position);
    }
}
