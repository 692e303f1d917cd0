/*
 * Builds a UI scene around one canvas and lets a test's callback place elements on it. Start wraps
 * the new scene before it calls the callback, so the canvas exists by the time the first element
 * is made. The builders stack: a button is a panel with a Button component, and a panel is an
 * element with an Image.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Engine.Tests.Ui;

/// <summary>A UI scene for a <see cref="TestGame"/>: one canvas, and builders for the elements a test puts on it.</summary>
internal sealed class UiTestScene
{
    private UiTestScene(Scene scene)
    {
        Scene = scene;
        Canvas = scene.Create("Canvas");
        Canvas.AddComponent<Canvas>();
    }

    public Scene Scene { get; }

    public SceneObject Canvas { get; }

    public static TestGame Start(Action<UiTestScene> build, FaultPolicy faultPolicy = FaultPolicy.Throw) =>
        TestGame.Start(scene => build(new UiTestScene(scene)), new RuntimeOptions { FaultPolicy = faultPolicy });

    /// <summary>An element pinned by its top-left corner at <paramref name="x"/>, <paramref name="y"/> (canvas units).</summary>
    public SceneObject Element(string name, float x, float y, float width = 100f, float height = 40f, SceneObject? parent = null)
    {
        // With no parent given the element becomes a child of the canvas; otherwise it nests, and
        // its position goes to a rect under that parent.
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
        // Each time the binding runs it appends the element's name, so the journal shows which
        // buttons fired and in what order.
        if (journal is not null) button.Bind(() => journal.Add(name));
        return button;
    }
}
