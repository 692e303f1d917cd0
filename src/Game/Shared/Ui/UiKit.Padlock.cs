/*
 * Builds a padlock icon from flat panels under one square rect, each measure a fraction of the
 * given size, so that it keeps its proportions at any scale.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Shared.Ui;

public static partial class UiKit
{
    /// <summary>A padlock drawn from rounded rectangles: a shackle of three bars over a body with a keyhole.</summary>
    public static SceneObject Padlock(SceneObject parent, string name, Vector2 anchor, Vector2 offset, float size, Color colour)
    {
        var icon = Rect(parent, name, anchor, offset, new Vector2(size, size));
        float bar = size * 0.12f, shackleWidth = size * 0.56f, shackleHeight = size * 0.5f;
        // The offset sets the leg's outer edge flush with the top bar's end: at size 100 it is
        // centred on -22 and spans -28 to -16.
        Panel(icon, name + " shackle left", Top, new Vector2(-shackleWidth / 2f + bar / 2f, 0f), new Vector2(bar, shackleHeight), colour, bar / 2f);
        Panel(icon, name + " shackle right", Top, new Vector2(shackleWidth / 2f - bar / 2f, 0f), new Vector2(bar, shackleHeight), colour, bar / 2f);
        Panel(icon, name + " shackle top", Top, Vector2.Zero, new Vector2(shackleWidth, bar), colour, bar / 2f);
        // At size 100 the body is 55 tall and the legs 50, so they overlap by 5 and no gap shows.
        var body = Panel(icon, name + " body", Bottom, Vector2.Zero, new Vector2(size * 0.8f, size * 0.55f), colour, size * 0.1f);
        Panel(body, name + " keyhole", Centre, Vector2.Zero, new Vector2(size * 0.1f, size * 0.22f), Color.FromHex(0x12151A), size * 0.05f);
        return icon;
    }
}
