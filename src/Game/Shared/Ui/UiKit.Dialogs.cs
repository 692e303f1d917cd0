using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Game.Shared.Ui;

public static partial class UiKit
{
    private static readonly Vector2 DialogSize = new(720f, 300f);

    /// <summary>
    /// A modal dialog, inactive: a scrim over the screen and a card with a title and a message. The caller adds the
    /// buttons to the returned card, along its bottom edge.
    /// </summary>
    public static SceneObject Dialog(SceneObject parent, string name, string title, string message, out SceneObject card)
    {
        var dialog = Overlay(parent, name, UiStyle.Scrim);
        card = Panel(dialog, name + " card", Centre, Vector2.Zero, DialogSize, UiStyle.PanelRaised);
        Panel(card, name + " accent", Top, Vector2.Zero, new Vector2(DialogSize.X, 8f), UiStyle.Accent, 4f);
        Label(card, name + " title", Top, new Vector2(0f, 34f), new Vector2(DialogSize.X - 60f, 52f), title, UiStyle.HeadingSize);
        Label(card, name + " message", Top, new Vector2(0f, 98f), new Vector2(DialogSize.X - 60f, 96f), message, UiStyle.BodySize, TextAlignment.Center, UiStyle.MutedText);
        dialog.SetActive(false);
        return dialog;
    }

    /// <summary>Two buttons side by side along a dialog card's bottom edge: the confirming one on the right.</summary>
    public static void DialogButtons(SceneObject card, string yesName, string yesCaption, Action yes, string noName, string noCaption, Action no)
    {
        var size = new Vector2(220f, UiStyle.ButtonHeight);
        Button(card, noName, Bottom, new Vector2(-125f, -30f), size, noCaption, no);
        Button(card, yesName, Bottom, new Vector2(125f, -30f), size, yesCaption, yes, primary: true);
    }

    public static void DialogButton(SceneObject card, string name, string caption, Action handler) =>
        Button(card, name, Bottom, new Vector2(0f, -30f), new Vector2(240f, UiStyle.ButtonHeight), caption, handler, primary: true);
}
