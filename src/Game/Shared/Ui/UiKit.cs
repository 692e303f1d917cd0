using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Game.Shared.Ui;

/// <summary>
/// Builds the game's UI in its one look, <see cref="UiStyle"/>: the menus, the screens around a run and the HUD.
/// Every piece takes its parent first, then its name, then where it sits, then what it shows, then how it looks.
/// A piece sits at an anchor of its parent (0..1 from the top left, which is also its own pivot), an offset and a
/// fixed size, so that a screen laid out on the 1280 × 720 canvas keeps its corners and centre on any window.
/// </summary>
public static partial class UiKit
{
    /// <summary>How far a button's caption keeps from either end, so that it never seems to run under the rounding.</summary>
    public const float CaptionInset = 14f;

    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    public static SceneObject Canvas(Scene scene, string name = "Canvas", int sortOrder = 0)
    {
        var canvas = scene.Create(name);
        canvas.AddComponent<Canvas>().SortOrder = sortOrder;
        return canvas;
    }

    public static SceneObject Rect(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var element = parent.CreateChild(name);
        element.AddComponent<UiRect>().Place(anchor, offset, size);
        return element;
    }

    public static SceneObject Stretch(SceneObject parent, string name, float inset = 0f)
    {
        var element = parent.CreateChild(name);
        element.AddComponent<UiRect>().Stretch(inset);
        return element;
    }

    /// <summary>A colour over the whole parent; unless told otherwise it catches the pointer, so nothing behind it can be clicked.</summary>
    public static SceneObject Overlay(SceneObject parent, string name, Color colour, bool catchesPointer = true)
    {
        var overlay = Stretch(parent, name);
        var image = overlay.AddComponent<Image>();
        image.Color = colour;
        image.RaycastTarget = catchesPointer;
        return overlay;
    }

    /// <summary>A rounded panel; it lets the pointer through unless <paramref name="catchesPointer"/> is set.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size,
        Color? colour = null, float radius = UiStyle.PanelRadius, bool catchesPointer = false)
    {
        var panel = Rect(parent, name, anchor, offset, size);
        var image = panel.AddComponent<Image>();
        image.Color = colour ?? UiStyle.Panel;
        image.CornerRadius = radius;
        image.RaycastTarget = catchesPointer;
        return panel;
    }

    public static Text Label(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string text,
        float fontSize = UiStyle.BodySize, TextAlignment alignment = TextAlignment.Center, Color? colour = null)
    {
        var label = Rect(parent, name, anchor, offset, size).AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = colour ?? UiStyle.Text;
        return label;
    }

    /// <summary>
    /// A rounded button with a centred caption on one line, named <paramref name="captionName"/> or else after the
    /// button, kept clear of the rounded ends and shrunk when it would not fit; primary buttons wear the accent
    /// colour. <paramref name="name"/> is the handler it calls, as scripts address it.
    /// </summary>
    public static Button Button(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string caption, Action handler,
        bool primary = false, float fontSize = UiStyle.ButtonSize, float radius = UiStyle.ButtonRadius, string? captionName = null)
    {
        var element = Rect(parent, name, anchor, offset, size);
        var image = element.AddComponent<Image>();
        image.Color = primary ? UiStyle.Accent : UiStyle.Button;
        image.CornerRadius = radius;
        var button = element.AddComponent<Button>();
        button.Bind(handler);
        if (caption.Length > 0)
        {
            var captionBox = new Vector2(Math.Max(0f, size.X - 2f * CaptionInset), size.Y);
            Label(element, captionName ?? name + " caption", Centre, Vector2.Zero, captionBox, caption, fontSize).Fit = TextFit.Shrink;
        }
        return button;
    }

    /// <summary>
    /// A bar that fills from the left inside a rounded track, <paramref name="inset"/> in from the track's edge: the
    /// returned image's fill amount is what it shows.
    /// </summary>
    public static Image Bar(SceneObject parent, string trackName, string name, Vector2 anchor, Vector2 offset, Vector2 size,
        Color fill, Color? track = null, float inset = 0f)
    {
        float radius = size.Y * 0.5f;
        var trackObject = Panel(parent, trackName, anchor, offset, size, track ?? UiStyle.Track, radius);
        var bar = Stretch(trackObject, name, inset).AddComponent<Image>();
        bar.Color = fill;
        bar.CornerRadius = radius - inset;
        bar.FillMethod = FillMethod.Horizontal;
        bar.RaycastTarget = false;
        return bar;
    }
}
