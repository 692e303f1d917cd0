/*
 * Checks left, right and up on real rendered pixels, which catches a mirrored or flipped picture
 * that the view mathematics alone might not reveal. A red box to the right and a green box above
 * are drawn in a real window, a screenshot is taken, and Picture.Find gives the centre of each
 * colour as fractions from the top left.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Desktop.Tests.Window;

/// <summary>The world as the player sees it: +X on the right, +Y up, +Z away from a camera that looks along +Z.</summary>
[Collection(WindowCollection.Name)]
public sealed class OrientationTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Green = new(0f, 1f, 0f);

    [WindowFact]
    public void Camera_ShowsPlusXOnTheRight_AndPlusYAbove_WhenLookingAlongPlusZ()
    {
        using var game = new WindowedGame(scene =>
        {
            var camera = scene.Create("MainCamera");
            camera.Tag = Camera.MainCameraTag;
            camera.AddComponent<Camera>();
            // Without the sky, its colours cannot be mistaken for a box or pull the centre that
            // Find computes.
            scene.GetSystem<RenderSettings>().DrawSky = false;
            Box(scene, new Vector3(3f, 0f, 10f), Red);
            Box(scene, new Vector3(0f, 3f, 10f), Green);
        });
        game.RunFrames(2);

        var picture = game.Screenshot("orientation.png");

        var red = picture.Find(new Vector3(1f, 0f, 0f)) ?? throw new Xunit.Sdk.XunitException("the red box is not in the picture");
        var green = picture.Find(new Vector3(0f, 1f, 0f)) ?? throw new Xunit.Sdk.XunitException("the green box is not in the picture");
        Assert.InRange(red.X, 0.55f, 1f);
        Assert.InRange(red.Y, 0.4f, 0.6f);
        Assert.InRange(green.X, 0.4f, 0.6f);
        // Y grows downwards in the picture, so a box above the middle must have a value below 0.5.
        Assert.InRange(green.Y, 0f, 0.45f);
    }

    private static void Box(Scene scene, Vector3 position, Color color)
    {
        var box = scene.Create("Box");
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.SharedMesh = MeshBuilder.Box(Vector3.One);
        // Unlit keeps the drawn colour close to the material's; shading could push it beyond the
        // 0.12 tolerance that Find allows.
        renderer.SharedMaterial = new Material("flat", color) { Unlit = true };
        box.Transform.Position = position;
    }
}
