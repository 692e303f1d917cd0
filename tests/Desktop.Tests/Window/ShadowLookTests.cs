using System.Numerics;
using DeadlineDrive.Desktop.Raylib.Rendering;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using EngineCamera = DeadlineDrive.Engine.Rendering.Camera;

namespace DeadlineDrive.Desktop.Tests.Window;

/// <summary>
/// Where a shadow lies: a low plate a hand's breadth over a white floor (a vehicle's body over the road, as the sun
/// sees it), the sun's rays at 45° toward +x, seen from straight above. A depth bias of tens of centimetres once lost
/// the shadow of whatever sat that close to the ground, and left the rest lying apart from its caster.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ShadowLookTests
{
    private const float CameraHeight = 14f;
    private const float FieldOfView = 50f;

    [WindowFact]
    public void Shadow_StartsAtTheFootOfItsCaster_AndEndsWhereTheSunSays()
    {
        using var game = new WindowedGame(scene =>
        {
            var camera = scene.Create("Camera");
            camera.Tag = EngineCamera.MainCameraTag;
            camera.AddComponent<EngineCamera>().FieldOfView = FieldOfView;
            camera.Transform.Position = new Vector3(0f, CameraHeight, 0f);
            camera.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
            var sun = scene.Create("Sun");
            sun.AddComponent<Light>();
            sun.Transform.EulerAngles = new Vector3(45f, 90f, 0f);
            scene.GetSystem<RenderSettings>().FogEnd = 0f;
            Solid(scene, "Floor", new Vector3(0f, -0.05f, 0f), new Vector3(30f, 0.1f, 30f));
            Solid(scene, "Plate", new Vector3(0f, 0.2f, 0f), new Vector3(1f, 0.2f, 1f));
        });
        game.RunFrames(3);

        var picture = game.Screenshot("shadow.png");
        var camera = EngineCamera.Main(game.Game.Runtime.ActiveScene)!;
        float Floor(float x) => Brightness(picture, camera, new Vector3(x, 0f, 0f));

        float lit = Floor(-3f);
        // The plate spans x -0.5 to 0.5 from 0.1 m to 0.3 m up: its shadow shows past its edge from 0.5 to 0.8.
        Assert.True(Floor(0.62f) < lit * 0.8f, $"the floor beside the plate is lit ({Floor(0.62f):0.00} against {lit:0.00}): the shadow is lost");
        Assert.True(Floor(1.3f) > lit * 0.9f, $"the floor past the shadow is dark ({Floor(1.3f):0.00} against {lit:0.00})");
    }

    private static void Solid(Scene scene, string name, Vector3 centre, Vector3 size)
    {
        var builder = new FlatMeshBuilder();
        builder.Box(Matrix4x4.CreateScale(size), Color.White);
        var item = scene.Create(name);
        item.Transform.Position = centre;
        var renderer = item.AddComponent<MeshRenderer>();
        renderer.SharedMesh = builder.Build(name);
        renderer.SharedMaterial = new Material(name, Color.White);
    }

    /// <summary>The picture's brightness where a world point lands.</summary>
    private static float Brightness(Picture picture, EngineCamera camera, Vector3 world)
    {
        var pose = camera.Transform;
        var view = ViewMath.View(pose.Position, pose.Rotation);
        var projection = ViewMath.Perspective(camera.FieldOfView, picture.Width / (float)picture.Height, camera.NearClip, camera.FarClip);
        var ndc = ViewMath.Project(world, view, projection)!.Value;
        var p = picture.At(ndc.X * 0.5f + 0.5f, 0.5f - ndc.Y * 0.5f);
        return (p.X + p.Y + p.Z) / 3f;
    }
}
