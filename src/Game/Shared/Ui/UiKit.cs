using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Game.Shared.Ui;

/// <summary>
/// The game's one visual style for screens and the HUD: dark translucent panels with rounded corners, a warm accent,
/// white text. Every element is placed by an anchor on its parent (0..1 from the top left), an offset and a size.
/// </summary>
public static class UiKit
{
    // The menus' palette, so that the HUD and the screens around it look like one game.
    public static readonly Color Accent = MenuStyle.Accent;
    public static readonly Color AccentLight = MenuStyle.Warning;
    public static readonly Color PanelColor = MenuStyle.Panel;
    public static readonly Color ButtonColor = MenuStyle.Button;
    public static readonly Color TextColor = MenuStyle.Text;
    public static readonly Color DimText = MenuStyle.MutedText;

    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    public static SceneObject Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var canvas = scene.Create(name);
        canvas.AddComponent<Canvas>().SortOrder = sortOrder;
        return canvas;
    }

    public static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var element = parent.CreateChild(name);
        element.AddComponent<UiRect>().Place(anchor, offset, size);
        return element;
    }

    /// <summary>A full-screen element, for overlays and the backdrops of dialogs.</summary>
    public static SceneObject Fullscreen(SceneObject parent, string name, Color colour, bool catchesPointer = true)
    {
        var element = parent.CreateChild(name);
        element.AddComponent<UiRect>().Stretch();
        var image = element.AddComponent<Image>();
        image.Color = colour;
        image.RaycastTarget = catchesPointer;
        return element;
    }

    public static SceneObject Panel(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color? colour = null, float radius = 14f)
    {
        var panel = Element(parent, name, anchor, offset, size);
        var image = panel.AddComponent<Image>();
        image.Color = colour ?? PanelColor;
        image.CornerRadius = radius;
        return panel;
    }

    public static Text Label(SceneObject parent, string name, string value, float fontSize, Vector2 anchor, Vector2 offset, Vector2 size, TextAlignment alignment = TextAlignment.Center, Color? colour = null)
    {
        var label = Element(parent, name, anchor, offset, size);
        var text = label.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = colour ?? TextColor;
        return text;
    }

    /// <summary>A rounded button with a centred caption; <paramref name="name"/> is the handler it calls, as scripts address it.</summary>
    public static Button Button(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 offset, Vector2 size, Action handler, Color? colour = null, float fontSize = 26f)
    {
        var element = Element(parent, name, anchor, offset, size);
        var look = element.AddComponent<Image>();
        look.Color = colour ?? ButtonColor;
        look.CornerRadius = Math.Min(12f, size.Y * 0.3f);
        var button = element.AddComponent<Button>();
        button.Bind(handler);
        var label = element.CreateChild(name + "Caption");
        label.AddComponent<UiRect>().Stretch();
        var text = label.AddComponent<Text>();
        text.Value = caption;
        text.FontSize = fontSize;
        return button;
    }

    /// <summary>A bar that fills from the left: its image's fill amount is what it shows.</summary>
    public static Image Bar(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color fill)
    {
        var track = Panel(parent, name + "Track", anchor, offset, size, new Color(0f, 0f, 0f, 0.55f), size.Y * 0.5f);
        var bar = track.CreateChild(name);
        bar.AddComponent<UiRect>().Stretch(2f);
        var image = bar.AddComponent<Image>();
        image.Color = fill;
        image.FillMethod = FillMethod.Horizontal;
        image.CornerRadius = size.Y * 0.5f - 2f;
        image.RaycastTarget = false;
        return image;
    }
}
