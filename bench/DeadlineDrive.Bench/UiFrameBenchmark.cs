/*
 * Measures one UI frame per call on a canvas that Setup fills with a grid of buttons. The pointer
 * position carries over between calls, so successive frames see it at different places.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Bench;

/// <summary>The cost of the UI system's frame: a menu of many buttons with the pointer sweeping across it.</summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    private HeadlessHost host = null!;
    private float x;

    [Params(50, 500)]
    public int Buttons { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new BuildList().Add(Build, "Menu")).Start();
    }

    [Benchmark]
    public void Frame()
    {
        // The remainder wraps the pointer back to the left edge, keeping x below the reference
        // width.
        x = (x + 7f) % Canvas.ReferenceWidth;
        host.Runtime.Input.PointerPosition = new Vector2(x, 360f);
        host.RunFrame();
    }

    private void Build(Scene scene)
    {
        var canvas = scene.Create("Canvas");
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < Buttons; i++)
        {
            var button = canvas.CreateChild($"Button{i}");
            // Rows of 25: button 60 is column 10, row 2, offset (500, 60). The 48 × 28 size leaves
            // gaps of 2.
            button.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(i % 25 * 50f, i / 25 * 30f), new Vector2(48f, 28f));
            button.AddComponent<Image>();
            button.AddComponent<Button>();
        }
        scene.Runtime.Input.SetPointerButton(PointerButton.Left, false);
    }
}
