/*
 * Runs the Demo scene headless and checks its contents and two of its controls. The tests start a
 * fresh game, find objects by name and act on them through the UI system or a component's
 * property, then let game time pass where the effect needs it. Looking up by name is dependable
 * only because the names are unique, which the first test checks.
 */
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Samples.Showcase;

namespace DeadlineDrive.Game.Tests.Samples.Showcase;

public sealed class DemoSceneTests
{
    private static TestGame Start() => TestGame.Start(GameBuild.CreateBuildList(), firstScene: "Demo");

    [Fact]
    public void DemoScene_HasAMainCameraASunAndUniqueNames()
    {
        var scene = Start().Scene;
        var objects = new List<SceneObject>();
        scene.GetAllObjects(objects);

        Assert.NotNull(Camera.Main(scene));
        Assert.Contains(objects, o => o.GetComponent<Light>() is not null);
        Assert.Equal(objects.Count, objects.Select(o => o.Name).Distinct().Count());
    }

    [Fact]
    public void DropBoxes_RaisesTheBoxes_WhichFallBackOntoTheGround_WhileTheBarFills()
    {
        var host = Start();
        var scene = host.Scene;
        var ui = scene.GetSystem<UiSystem>();

        Assert.True(ui.Click(scene.Find("DropBoxes")!.GetComponent<Button>()!));

        var box = scene.Find("Box3")!.Transform;
        Assert.True(box.Position.Y > 6f);
        Assert.Equal("Dropping 5 boxes", scene.Find("StatusText")!.GetComponent<Text>()!.Value);
        host.RunSeconds(1f);
        // Half full after one second means that the bar takes two seconds; the further 1.1 s below
        // brings the total to 2.1 s, just past the end, when the text changes.
        Assert.Equal(0.5f, scene.Find("DropFill")!.GetComponent<Image>()!.FillAmount, 0.02f);
        host.RunSeconds(1.1f);
        Assert.Equal("Boxes dropped", scene.Find("StatusText")!.GetComponent<Text>()!.Value);
        host.RunSeconds(2f);
        // The box has had about four seconds to fall from above 6 and settle. The range leaves
        // room for it to rest at any tilt.
        Assert.InRange(box.Position.Y, 0.4f, 1.2f);
    }

    [Fact]
    public void VolumeSlider_SetsTheMasterVolume()
    {
        var host = Start();

        host.Scene.Find("VolumeSlider")!.GetComponent<Slider>()!.Value = 0.3f;

        Assert.Equal(0.3f, host.Runtime.MasterVolume, 0.001f);
    }
}
