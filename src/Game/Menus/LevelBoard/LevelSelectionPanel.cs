using System.Globalization;
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Progress.Levels;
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
        var panel = MenuKit.Scrim(canvas, "levelSelectionPanel", MenuStyle.Scrim);
        board.levelSelectionPanel = panel;

        MenuKit.Button(panel, "BackButton", MenuKit.TopLeft, new Vector2(30f, 30f), new Vector2(150f, 56f), "BACK", board.BackButton);
        MenuKit.Label(panel, "Level selection title", MenuKit.Top, new Vector2(0f, 30f), new Vector2(600f, 60f), "SELECT LEVEL", MenuStyle.HeadingSize);

        board.levelButton = new Button[Levels];
        for (int level = 1; level <= Levels; level++)
        {
            int column = (level - 1) % Columns, row = (level - 1) / Columns;
            var offset = new Vector2((column - (Columns - 1) / 2f) * TileStep.X, (row - 1) * TileStep.Y + 10f);
            board.levelButton[level - 1] = LevelTile(panel, board, level, offset, entries[level - 1].ShortReason);
        }

        MenuKit.Button(panel, "unlocklevelbutton", MenuKit.Bottom, new Vector2(-160f, -40f), new Vector2(300f, 64f), "UNLOCK NEXT LEVEL", board.unlocklevelbutton, fontSize: 24f);
        MenuKit.Button(panel, "snow", MenuKit.Bottom, new Vector2(160f, -40f), new Vector2(300f, 64f), "SNOW RUN", board.snow, primary: true, fontSize: 24f);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A level's button: the lock overlay as its first child (the board lifts it), then the number.</summary>
    private static Button LevelTile(SceneObject panel, Levelselection board, int level, Vector2 offset, string? unavailable)
    {
        string number = level.ToString(CultureInfo.InvariantCulture);
        var button = MenuKit.Button(panel, "LoadLevel " + number, MenuKit.Centre, offset, TileSize, "", () => board.LoadLevel(number));
        var tile = button.SceneObject;

        var overlay = MenuKit.Stretch(tile, "Lock " + number);
        var shade = overlay.AddComponent<Image>();
        shade.Color = MenuStyle.Scrim;
        shade.CornerRadius = MenuStyle.ButtonRadius;
        shade.RaycastTarget = false;
        MenuKit.Padlock(overlay, "Lock " + number + " padlock", MenuKit.BottomRight, new Vector2(-12f, -12f), 30f, MenuStyle.Warning);

        var numberLabel = MenuKit.Label(tile, "LoadLevel " + number + " number", MenuKit.Centre, new Vector2(0f, -10f), new Vector2(140f, 60f), number, 52f);
        var caption = MenuKit.Label(tile, "LoadLevel " + number + " caption", MenuKit.Bottom, new Vector2(0f, -10f), new Vector2(140f, 26f), "LEVEL", MenuStyle.SmallSize * 0.8f, TextAlignment.Center, MenuStyle.MutedText);
        if (unavailable is not null)
        {
            button.Interactable = false;
            numberLabel.Color = MenuStyle.MutedText;
            caption.Value = unavailable;
            caption.Color = MenuStyle.Warning;
        }
        return button;
    }
}
