using System.Numerics;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Desktop.Raylib.Input;

/// <summary>Window pixels to canvas units and back: the canvas is 720 units high whatever the window's size.</summary>
internal static class PointerMapping
{
    /// <summary>Canvas units per window pixel.</summary>
    public static float UnitsPerPixel(float windowHeight) => windowHeight <= 0f ? 1f : Canvas.ReferenceHeight / windowHeight;

    public static Vector2 ToCanvas(Vector2 windowPixels, float windowHeight) => windowPixels * UnitsPerPixel(windowHeight);

    public static Vector2 ToWindow(Vector2 canvasUnits, float windowHeight) => canvasUnits / UnitsPerPixel(windowHeight);
}
