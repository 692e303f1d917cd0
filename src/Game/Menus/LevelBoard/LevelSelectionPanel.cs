using System.Globalization;
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Progress.Replays;
using DeadlineDrive.Game.Shared.Ui;

namespace DeadlineDrive.Game.Menus.LevelBoard;

/// <summary>
/// The level board in "Mainmenu": fifteen level buttons in three rows, each with its lock overlay, over a dimmed
/// stage. A level whose file cannot be read keeps its place, greyed out and saying why.
/// </summary>
internal static class LevelSelectionPanel
{
    public const int Levels = LevelCatalog.Count;
    private const int Columns = 5;
    private static readonly Vector2 TileSize = new(150f, 110f);
    private static readonly Vector2 TileStep = new(174f, 134f);

    public static SceneObject Build(SceneObject canvas, Levelselection board, IReadOnlyList<LevelEntry> entries)
    {
        var panel = UiKit.Overlay(canvas, "levelSelectionPanel", UiStyle.Scrim);
        board.levelSelectionPanel = panel;

        UiKit.Button(panel, "BackButton", UiKit.TopLeft, new Vector2(30f, 30f), new Vector2(150f, 56f), "BACK", board.BackButton);
        UiKit.Label(panel, "Level selection title", UiKit.Top, new Vector2(0f, 30f), new Vector2(600f, 60f), "SELECT LEVEL", UiStyle.HeadingSize);

        board.levelButton = new Button[Levels];
        for (int level = 1; level <= Levels; level++)
        {
            int column = (level - 1) % Columns, row = (level - 1) / Columns;
            var offset = new Vector2((column - (Columns - 1) / 2f) * TileStep.X, (row - 1) * TileStep.Y + 10f);
            board.levelButton[level - 1] = LevelTile(panel, board, level, offset, entries[level - 1].ShortReason);
        }

        UiKit.Button(panel, "unlocklevelbutton", UiKit.Bottom, new Vector2(-160f, -40f), new Vector2(300f, 64f), "UNLOCK NEXT LEVEL", board.unlocklevelbutton, fontSize: 24f);
        UiKit.Button(panel, "snow", UiKit.Bottom, new Vector2(160f, -40f), new Vector2(300f, 64f), "SNOW RUN", board.snow, primary: true, fontSize: 24f);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A level's button: the lock overlay as its first child (the board lifts it), then the number.</summary>
    private static Button LevelTile(SceneObject panel, Levelselection board, int level, Vector2 offset, string? unavailable)
    {
        string number = level.ToString(CultureInfo.InvariantCulture);
        var button = UiKit.Button(panel, "LoadLevel " + number, UiKit.Centre, offset, TileSize, "", () => board.LoadLevel(number));
        var tile = button.SceneObject;

        var overlay = UiKit.Stretch(tile, "Lock " + number);
        var shade = overlay.AddComponent<Image>();
        shade.Color = UiStyle.Scrim;
        shade.CornerRadius = UiStyle.ButtonRadius;
        shade.RaycastTarget = false;
        UiKit.Padlock(overlay, "Lock " + number + " padlock", UiKit.BottomRight, new Vector2(-12f, -12f), 30f, UiStyle.Warning);

        var numberLabel = UiKit.Label(tile, "LoadLevel " + number + " number", UiKit.Centre, new Vector2(0f, -10f), new Vector2(140f, 60f), number, 52f);
        BestTimeTag.Attach(tile, level);
        var caption = UiKit.Label(tile, "LoadLevel " + number + " caption", UiKit.Bottom, new Vector2(0f, -10f), new Vector2(140f, 26f), "LEVEL", UiStyle.SmallSize * 0.8f, TextAlignment.Center, UiStyle.MutedText);
        if (unavailable is not null)
        {
            button.Interactable = false;
            numberLabel.Color = UiStyle.MutedText;
            caption.Value = unavailable;
            caption.Color = UiStyle.Warning;
        }
        return button;
    }
}
