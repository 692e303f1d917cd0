using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Game.Shared.Ui;

/// <summary>
/// Builds the menus' UI pieces in the house style. Every piece is pinned to an anchor of its parent with a fixed
/// size, so a screen laid out on the 1280 × 720 canvas keeps its corners and centre on any window.
/// </summary>
internal static class MenuKit
{
    private const float DialogWidth = 720f;

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    public static SceneObject Canvas(Scene scene, string name = "Canvas")
    {
        var canvas = scene.Create(name);
        canvas.AddComponent<Canvas>();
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

    /// <summary>A full-screen colour that also catches the pointer, so nothing behind it can be clicked.</summary>
    public static SceneObject Scrim(SceneObject parent, string name, Color colour)
    {
        var scrim = Stretch(parent, name);
        scrim.AddComponent<Image>().Color = colour;
        return scrim;
    }

    public static Image Panel(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color? colour = null, float radius = MenuStyle.PanelRadius)
    {
        var image = Rect(parent, name, anchor, offset, size).AddComponent<Image>();
        image.Color = colour ?? MenuStyle.Panel;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string text,
        float fontSize = MenuStyle.BodySize, TextAlignment alignment = TextAlignment.Center, Color? colour = null)
    {
        var label = Rect(parent, name, anchor, offset, size).AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = colour ?? MenuStyle.Text;
        return label;
    }

    /// <summary>A rounded button with a centred caption; primary buttons wear the accent colour.</summary>
    public static Button Button(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string caption, Action handler,
        bool primary = false, float fontSize = MenuStyle.ButtonSize)
    {
        var element = Rect(parent, name, anchor, offset, size);
        var image = element.AddComponent<Image>();
        image.Color = primary ? MenuStyle.Accent : MenuStyle.Button;
        image.CornerRadius = MenuStyle.ButtonRadius;
        var button = element.AddComponent<Button>();
        button.Bind(handler);
        if (caption.Length > 0) Label(element, name + " caption", Centre, Vector2.Zero, size, caption, fontSize);
        return button;
    }

    /// <summary>
    /// A modal dialog, inactive: a scrim over the screen and a card with a title and a message. The caller adds the
    /// buttons to the returned card, along its bottom edge.
    /// </summary>
    public static SceneObject Dialog(SceneObject parent, string name, string title, string message, out SceneObject card, float height = 300f)
    {
        var dialog = Scrim(parent, name, MenuStyle.Scrim);
        card = Panel(dialog, name + " card", Centre, Vector2.Zero, new Vector2(DialogWidth, height), MenuStyle.PanelRaised).SceneObject;
        Panel(card, name + " accent", Top, Vector2.Zero, new Vector2(DialogWidth, 8f), MenuStyle.Accent, 4f);
        Label(card, name + " title", Top, new Vector2(0f, 34f), new Vector2(DialogWidth - 60f, 52f), title, MenuStyle.HeadingSize);
        Label(card, name + " message", Top, new Vector2(0f, 98f), new Vector2(DialogWidth - 60f, 96f), message, MenuStyle.BodySize, TextAlignment.Center, MenuStyle.MutedText);
        dialog.SetActive(false);
        return dialog;
    }

    /// <summary>Two buttons side by side along a dialog card's bottom edge: the confirming one on the right.</summary>
    public static void DialogButtons(SceneObject card, string yesName, string yesCaption, Action yes, string noName, string noCaption, Action no)
    {
        var size = new Vector2(220f, MenuStyle.ButtonHeight);
        Button(card, noName, Bottom, new Vector2(-125f, -30f), size, noCaption, no);
        Button(card, yesName, Bottom, new Vector2(125f, -30f), size, yesCaption, yes, primary: true);
    }

    public static void DialogButton(SceneObject card, string name, string caption, Action handler) =>
        Button(card, name, Bottom, new Vector2(0f, -30f), new Vector2(240f, MenuStyle.ButtonHeight), caption, handler, primary: true);

    /// <summary>The loading panel, inactive: a dark screen with a caption and a bar that fills from the left.</summary>
    public static SceneObject LoadingPanel(SceneObject parent, string name, string barName, out Image bar)
    {
        var panel = Scrim(parent, name, Color.FromHex(0x0B0D10, 0.94f));
        Label(panel, name + " caption", Centre, new Vector2(0f, -40f), new Vector2(600f, 60f), "LOADING", MenuStyle.HeadingSize);
        var track = Panel(panel, name + " track", Centre, new Vector2(0f, 30f), new Vector2(640f, 22f), MenuStyle.Track, 11f).SceneObject;
        bar = Panel(track, barName, Left, Vector2.Zero, new Vector2(640f, 22f), MenuStyle.Accent, 11f);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        Label(panel, name + " hint", Centre, new Vector2(0f, 80f), new Vector2(700f, 36f), "Fuel up, buckle up - the clock starts soon.", MenuStyle.SmallSize, TextAlignment.Center, MenuStyle.MutedText);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A padlock drawn from rounded rectangles: a shackle of three bars over a body with a keyhole.</summary>
    public static SceneObject Padlock(SceneObject parent, string name, Vector2 anchor, Vector2 offset, float size, Color colour)
    {
        var icon = Rect(parent, name, anchor, offset, new Vector2(size, size));
        float bar = size * 0.12f, shackleWidth = size * 0.56f, shackleHeight = size * 0.5f;
        Panel(icon, name + " shackle left", Top, new Vector2(-shackleWidth / 2f + bar / 2f, 0f), new Vector2(bar, shackleHeight), colour, bar / 2f);
        Panel(icon, name + " shackle right", Top, new Vector2(shackleWidth / 2f - bar / 2f, 0f), new Vector2(bar, shackleHeight), colour, bar / 2f);
        Panel(icon, name + " shackle top", Top, Vector2.Zero, new Vector2(shackleWidth, bar), colour, bar / 2f);
        var body = Panel(icon, name + " body", Bottom, Vector2.Zero, new Vector2(size * 0.8f, size * 0.55f), colour, size * 0.1f).SceneObject;
        Panel(body, name + " keyhole", Centre, Vector2.Zero, new Vector2(size * 0.1f, size * 0.22f), Color.FromHex(0x12151A), size * 0.05f);
        return icon;
    }
}
