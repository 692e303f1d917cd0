/*
 * Runs the script's drag command from parsing to the user interface on a headless host. Run builds
 * a canvas with three elements, plays a script against it and returns the exit code, the printed
 * output, the drag events and the UI system. The elements write to one shared list, so the tests
 * can check the order of events across the dragged element and the one it is dropped on.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Hosting.Scripting;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Engine.Tests.Hosting.Scripting;

public sealed class DragCommandTests
{
    private sealed class DragJournal : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
    {
        /// <summary>
        /// Replaced by the list that Run passes in, which the elements share; with separate lists
        /// the order of drop and end could not be compared.
        /// </summary>
        public List<string> Events = [];

        public void OnBeginDrag(PointerEventData eventData) => Events.Add($"{Name} begin at {eventData.PressPosition}");

        public void OnDrag(PointerEventData eventData) => Events.Add($"{Name} drag");

        public void OnEndDrag(PointerEventData eventData) => Events.Add($"{Name} end at {eventData.Position}");

        public void OnDrop(PointerEventData eventData) => Events.Add($"{Name} drop of {eventData.Dragged}");
    }

    /// <summary>
    /// Bad script commands come back as an exit code and text in the output, so a test can look at
    /// both without catching anything.
    /// </summary>
    private static (int Exit, string Output, List<string> Events, UiSystem Ui) Run(string script)
    {
        var events = new List<string>();
        var input = new ScriptedInput();
        // The script is the only device here: a test player's pointer would otherwise stand where it was put.
        var host = new HeadlessHost(new BuildList().Add(scene =>
        {
            var canvas = scene.Create("Canvas");
            canvas.AddComponent<Canvas>();
            Element(canvas, "Icon", new Vector2(100f, 100f), events);
            Element(canvas, "Bin", new Vector2(600f, 400f), events);
            Element(canvas, "Hidden", new Vector2(300f, 300f), events).SetActive(false);
        }, "Drag"), new RuntimeOptions { InputDevices = [input], Log = new Engine.Diagnostics.DebugLog(TextWriter.Null) });
        host.Start();
        var output = new StringWriter();
        int exit = ScriptRunner.Run(Script.Parse(script, "drag.scenario"), new HeadlessScriptDriver(host), output);
        return (exit, output.ToString(), events, host.Scene.GetSystem<UiSystem>());
    }

    /// <summary>
    /// Place is given the centre less half the size of 80, so the icon around (100, 100) spans 60
    /// to 140 on both axes and a press on its centre lands inside.
    /// </summary>
    private static SceneObject Element(SceneObject canvas, string name, Vector2 centre, List<string> events)
    {
        var element = canvas.CreateChild(name);
        element.AddComponent<UiRect>().Place(Vector2.Zero, centre - new Vector2(40f, 40f), new Vector2(80f, 80f));
        element.AddComponent<Image>();
        element.AddComponent<DragJournal>().Events = events;
        return element;
    }

    [Fact]
    public void Drag_PressesOnTheElementsCentre_AndLetsGoAtThePoint()
    {
        var (exit, _, events, ui) = Run("drag Icon to 600 400");

        Assert.Equal(ScriptExit.Passed, exit);
        Assert.Equal("Icon begin at <100, 100>", events[0]);
        // The target hears of the drop before the dragged element hears of the end. Drag events in
        // between are not pinned, as their number depends on how the movement is split up.
        Assert.Equal(["Bin drop of Icon", "Icon end at <600, 400>"], events[^2..]);
        Assert.False(ui.IsDragging);
    }

    [Fact]
    public void HeldDrag_StaysInProgress_UntilTheNextDragLetsGo()
    {
        // The word held leaves the button down, so the frames and the expectation run in the
        // middle of a drag. The second command carries on from there: one begin in all, and the
        // end at its own point.
        var (exit, _, events, _) = Run("drag Icon to 300 120 held\nframes 2\nexpect active Icon true\ndrag Icon to 600 400");

        Assert.Equal(ScriptExit.Passed, exit);
        Assert.Single(events, e => e.StartsWith("Icon begin", StringComparison.Ordinal));
        Assert.Equal("Icon end at <600, 400>", events[^1]);
    }

    /// <summary>
    /// A name that matches nothing and an element that is there but inactive are told apart by
    /// their messages, though both end with the same exit code.
    /// </summary>
    [Theory]
    [InlineData("drag Nothing to 1 1", "no object is called \"Nothing\"")]
    [InlineData("drag Hidden to 1 1", "the element \"Hidden\" is not active")]
    public void Drag_OfAMissingOrHiddenElement_StopsTheRunWithExitCode2(string script, string message)
    {
        var (exit, output, _, _) = Run(script);

        Assert.Equal(ScriptExit.Malformed, exit);
        Assert.Contains(message, output, StringComparison.Ordinal);
    }
}
