using System.Numerics;
using DeadlineDrive.Desktop.Raylib.Rendering;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Desktop.Tests.Backend;

/// <summary>Which local lights a frame shades with: a camera at the origin looking along +Z, as in the frustum tests.</summary>
public sealed class LightPickerTests
{
    private static readonly Frustum Camera = new(ViewMath.View(Vector3.Zero, Quaternion.Identity) * ViewMath.Perspective(60f, 16f / 9f, 0.1f, 300f));

    private static Scene EmptyScene() => new HeadlessHost(new BuildList().Add(_ => { }, "Empty")).Start().Scene;

    private static List<Light> Lamps(Scene scene, params Vector3[] positions)
    {
        var lights = new List<Light>();
        foreach (var position in positions)
        {
            var lamp = scene.Create("Lamp");
            lamp.Transform.Position = position;
            var light = lamp.AddComponent<Light>();
            light.Kind = LightKind.Point;
            light.Range = 5f;
            lights.Add(light);
        }
        return lights;
    }

    [Fact]
    public void Picker_KeepsTheNearestLightsInView_AndLeavesOutTheRest()
    {
        var scene = EmptyScene();
        // A street of lamps ahead, one behind the camera, one far to the side and a sun that is no local light.
        var positions = new List<Vector3>();
        for (int i = 0; i < 30; i++) positions.Add(new Vector3(i % 2 == 0 ? -6f : 6f, 5f, 200f - i * 6f));
        positions.Add(new Vector3(0f, 5f, -20f));
        positions.Add(new Vector3(400f, 5f, 50f));
        var lights = Lamps(scene, [.. positions]);
        var sun = scene.Create("Sun").AddComponent<Light>();
        lights.Add(sun);
        var picker = new LightPicker(16);

        picker.Pick(lights, Camera, Vector3.Zero);

        Assert.Equal(16, picker.Count);
        Assert.Equal(14, picker.LeftOut);
        float last = 0f;
        for (int i = 0; i < picker.Count; i++)
        {
            var position = picker.Light(i).Transform.Position;
            Assert.True(position.Z > 0f && position.X is > -10f and < 10f, $"light {i} at {position} is out of view");
            Assert.True(position.Length() >= last, "nearest first");
            last = position.Length();
        }
        // The sixteen nearest of the street are the last sixteen placed: from z = 116 m down to 26 m.
        Assert.True(picker.Light(picker.Count - 1).Transform.Position.Z <= 116.1f);
    }

    [Fact]
    public void Picker_SkipsLightsTurnedDown()
    {
        var scene = EmptyScene();
        var lights = Lamps(scene, new Vector3(0f, 2f, 10f), new Vector3(0f, 2f, 20f));
        lights[0].Intensity = 0f;
        var picker = new LightPicker(4);

        picker.Pick(lights, Camera, Vector3.Zero);

        Assert.Equal(1, picker.Count);
        Assert.Same(lights[1], picker.Light(0));
    }
}
