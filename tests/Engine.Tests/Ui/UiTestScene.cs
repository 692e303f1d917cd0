/*
 * Runs a headless game for UI tests and offers helpers to build elements and to send mouse and key
 * input. Start takes a callback that fills the canvas; afterwards the input helpers change a
 * device's state and run frames, because the game sees a change only when it polls its devices.
 * The builder helpers need Scene and Canvas, which are set just before the callback runs.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Hosting.Scripting;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Engine.Tests.Ui;

/// <summary>A headless game with one canvas, a mouse and a keyboard the test drives, frame by frame.</summary>
internal sealed class UiTestScene
{
    private UiTestScene(Action<UiTestScene> build, FaultPolicy faultPolicy)
    {
        // Pointer and Keys already exist here, since property initialisers run before the
        // constructor body.
        var options = new RuntimeOptions { InputDevices = [Pointer, Keys], FaultPolicy = faultPolicy };
        Host = TestGame.Start(scene =>
        {
            // Scene and Canvas must be set before build runs, as Element falls back on Canvas.
            // Host is still null at that point, because TestGame.Start has not returned, so a
            // build callback must not call MoveTo, Tap or other helpers that run frames.
            Scene = scene;
            Canvas = scene.Create("Canvas");
            Canvas.AddComponent<Canvas>();
            build(this);
        }, options);
    }

    public TestPointer Pointer { get; } = new();

    public ScriptedInput Keys { get; } = new();

    public HeadlessHost Host { get; }

    public Scene Scene { get; private set; } = null!;

    public SceneObject Canvas { get; private set; } = null!;

    public UiSystem Ui => Scene.GetSystem<UiSystem>();

    public InputState Input => Host.Runtime.Input;

    public static UiTestScene Start(Action<UiTestScene> build, FaultPolicy faultPolicy = FaultPolicy.Throw) => new(build, faultPolicy);

    /// <summary>An element pinned by its top-left corner at <paramref name="x"/>, <paramref name="y"/> (canvas units).</summary>
    public SceneObject Element(string name, float x, float y, float width = 100f, float height = 40f, SceneObject? parent = null)
    {
        var element = (parent ?? Canvas).CreateChild(name);
        element.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return element;
    }

    public SceneObject Panel(string name, float x, float y, float width = 100f, float height = 40f, SceneObject? parent = null)
    {
        var panel = Element(name, x, y, width, height, parent);
        panel.AddComponent<Image>();
        return panel;
    }

    public Button Button(string name, float x, float y, List<string>? journal = null, SceneObject? parent = null)
    {
        var element = Panel(name, x, y, parent: parent);
        var button = element.AddComponent<Button>();
        // Without a journal no handler is bound, and a press leaves no trace in the test.
        if (journal is not null) button.Bind(() => journal.Add(name));
        return button;
    }

    public void MoveTo(float x, float y)
    {
        Pointer.Position = new Vector2(x, y);
        Host.RunFrame();
    }

    public void Down()
    {
        Pointer.Held = true;
        Host.RunFrame();
    }

    public void Up()
    {
        Pointer.Held = false;
        Host.RunFrame();
    }

    public void ClickAt(float x, float y)
    {
        // The move gets its own frame before the press, and press and release get one each;
        // setting Held twice within one frame would hide the press from the poll.
        MoveTo(x, y);
        Down();
        Up();
    }

    public void Tap(Key key)
    {
        // Press needs no matching Release, unlike Hold. After the two frames another Tap of the
        // same key counts as a new push.
        Keys.Press(key);
        Host.RunFrames(2);
    }
}
