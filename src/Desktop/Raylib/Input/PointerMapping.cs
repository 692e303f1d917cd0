using System.Numerics;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Desktop.Raylib.Input;

/// <summary>Window pixels to canvas units and back: the canvas is 720 units high whatever the window's size, fewer when the UI is scaled up.</summary>
internal static class PointerMapping
{
    /// <summary>Canvas units per window pixel.</summary>
    public static float UnitsPerPixel(float windowHeight, float uiScale = 1f) =>
        windowHeight <= 0f ? 1f : Canvas.SizeFor(1f, windowHeight, uiScale).Y / windowHeight;

    public static Vector2 ToCanvas(Vector2 windowPixels, float windowHeight, float uiScale = 1f) => windowPixels * UnitsPerPixel(windowHeight, uiScale);

    public static Vector2 ToWindow(Vector2 canvasUnits, float windowHeight, float uiScale = 1f) => canvasUnits / UnitsPerPixel(windowHeight, uiScale);
}
