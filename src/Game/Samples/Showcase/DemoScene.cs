/*
 * Builds the whole demo scene in code when Build is called with an empty or existing scene. The
 * world comes first (fog, sky, camera, sun and ground), then an object with the controller and its
 * audio source, then the boxes, and last the panel. The builder keeps no state of its own: it
 * hands the boxes, texts, slider and fill bar to the DemoController, which runs the scene from
 * then on.
 */
using System.Numerics;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Shared.Sound;
using DeadlineDrive.Game.Shared.Ui;

namespace DeadlineDrive.Game.Samples.Showcase;

/// <summary>
/// A small scene that shows each service at work: a lit ground under fog and sky, a few boxes on physics, and a panel with a
/// button ("DropBoxes"), a status text ("StatusText"), a volume slider ("VolumeSlider") and a fill bar ("DropFill").
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    private static readonly Color[] BoxColors =
    [
        Color.FromHex(0xE0523C), Color.FromHex(0xF2B134), Color.FromHex(0x4F9DDE), Color.FromHex(0x6CC551), Color.FromHex(0xB46BD6),
    ];

    public static void Build(Scene scene)
    {
        BuildWorld(scene);
        var controllerObject = scene.Create("DemoController");
        // DropBoxes looks for the audio source on the controller's own object, so the click is
        // heard only if both sit here together.
        controllerObject.AddComponent<AudioSource>();
        var controller = controllerObject.AddComponent<DemoController>();
        controller.Click = UiSounds.Click;
        controller.Boxes = BuildBoxes(scene);
        // Fills the controller's text, slider and bar fields, which its OnCreated and OnFrame use
        // without null checks.
        BuildPanel(scene, controller);
    }

    private static void BuildWorld(Scene scene)
    {
        var settings = scene.GetSystem<RenderSettings>();
        settings.FogColor = new Color(0.78f, 0.66f, 0.58f);
        settings.FogStart = 35f;
        settings.FogEnd = 110f;
        settings.SkyTop = new Color(0.22f, 0.36f, 0.64f);
        settings.SkyHorizon = new Color(0.96f, 0.7f, 0.5f);

        var camera = scene.Create("MainCamera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 6f, -14f);
        camera.Transform.LookAt(new Vector3(0f, 1f, 0f));

        var sun = scene.Create("Sun");
        sun.AddComponent<Light>().Intensity = 1.1f;
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);

        var ground = scene.Create("Ground");
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.SharedMesh = MeshBuilder.Plane(new Vector2(80f, 80f), cells: 8);
        renderer.SharedMaterial = new Material("ground", Color.FromHex(0x7A8B5A));
        renderer.IsStatic = true;
        var floor = ground.AddComponent<BoxCollider>();
        floor.Size = new Vector3(80f, 1f, 80f);
        // With a height of 1 and its centre at -0.5, the collider's top lies at y = 0, level with
        // the ground object's origin.
        floor.Center = new Vector3(0f, -0.5f, 0f);
    }

    private static List<SceneObject> BuildBoxes(Scene scene)
    {
        var mesh = MeshBuilder.Box(Vector3.One);
        var boxes = new List<SceneObject>();
        // The palette sets the number of boxes, so adding a colour adds a box, placed 2 further
        // along x.
        for (int i = 0; i < BoxColors.Length; i++)
        {
            var box = scene.Create($"Box{i + 1}");
            var renderer = box.AddComponent<MeshRenderer>();
            renderer.SharedMesh = mesh;
            renderer.SharedMaterial = new Material($"box{i + 1}", BoxColors[i]);
            // Five boxes stand at x = -4, -2, 0, 2 and 4, with z alternating between 0 and 1.5. A
            // height of 0.5 is half a box, which rests it on the ground.
            box.Transform.Position = new Vector3(-4f + 2f * i, 0.5f, (i % 2) * 1.5f);
            box.Transform.EulerAngles = new Vector3(0f, 17f * i, 0f);
            box.AddComponent<BoxCollider>().Size = Vector3.One;
            box.AddComponent<RigidBody>().Mass = 20f;
            boxes.Add(box);
        }
        return boxes;
    }

    private static void BuildPanel(Scene scene, DemoController controller)
    {
        var canvas = UiKit.Canvas(scene, "DemoCanvas");
        var panel = UiKit.Panel(canvas, "DemoPanel", UiKit.TopLeft, new Vector2(24f, 24f), new Vector2(380f, 330f), new Color(0.08f, 0.08f, 0.1f, 0.78f), 12f, catchesPointer: true);

        // Offsets are measured from the panel's top, and each row must clear the one before. The
        // title starts at 16 and is 30 + 8 high, so it ends at 54, before the status text at 60.
        Label(panel, "Title", 16f, "Deadline Drive demo", 30f);
        controller.StatusText = Label(panel, "StatusText", 60f, "Ready", 24f);

        var drop = UiKit.Button(panel, "DropBoxes", UiKit.Top, new Vector2(0f, 100f), new Vector2(300f, 56f), "Drop boxes", controller.DropBoxes,
            primary: true, fontSize: 26f, radius: 8f, captionName: "DropBoxesLabel");

        controller.DropFill = UiKit.Panel(panel, "DropFill", UiKit.Top, new Vector2(0f, 168f), new Vector2(300f, 10f), UiStyle.Warning, 0f).GetComponent<Image>()!;
        controller.DropFill.FillMethod = FillMethod.Horizontal;
        // The bar starts empty, and the controller adds to this amount each frame after a drop
        // until it reaches 1.
        controller.DropFill.FillAmount = 0f;

        Label(panel, "VolumeLabel", 196f, "Volume", 22f);
        controller.VolumeSlider = UiKit.Rect(panel, "VolumeSlider", UiKit.Top, new Vector2(0f, 232f), new Vector2(300f, 24f)).AddComponent<Slider>();
        controller.VolumeSlider.ShowHandle = true;

        controller.InputText = Label(panel, "InputText", 280f, "", 20f);

        // The drop button is the selected control when the scene opens.
        scene.GetSystem<UiSystem>().SelectedObject = drop.SceneObject;
    }

    /// <summary>A line across the panel, its top edge <paramref name="top"/> down from the panel's, as tall as its font.</summary>
    private static Text Label(SceneObject panel, string name, float top, string value, float fontSize) =>
        UiKit.Label(panel, name, UiKit.Top, new Vector2(0f, top), new Vector2(340f, fontSize + 8f), value, fontSize);
}
