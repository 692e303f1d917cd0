using System.Globalization;
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Progress.Replays;
using DeadlineDrive.Game.Shared.Ui;

namespace DeadlineDrive.Game.Menus.LevelBoard;

/// <summary>
/// The level board in "Mainmenu": fifteen level tiles in three rows over a dimmed stage. A tile shows the level's
/// picture (<see cref="LevelPicture"/>), its number, name and theme, and its lock overlay until it is reached. A level
/// whose file cannot be read keeps its place, greyed out and saying why.
/// </summary>
internal static class LevelSelectionPanel
{
    public const int Levels = LevelCatalog.Count;
    private const int Columns = 5;
    private const int Rows = 3;
    private const float GridMargin = 50f;
    private static readonly Vector2 TileStep = new(236f, 160f);
    private static readonly Vector2 TileGap = new(16f, 10f);
    private const float StripHeight = LevelPicture.Height - LevelPicture.MapHeight;

    public static SceneObject Build(SceneObject canvas, Levelselection board, IReadOnlyList<LevelEntry> entries)
    {
        var panel = UiKit.Overlay(canvas, "levelSelectionPanel", UiStyle.Scrim);
        board.levelSelectionPanel = panel;

        UiKit.Button(panel, "BackButton", UiKit.TopLeft, new Vector2(30f, 30f), new Vector2(150f, 56f), "BACK", board.BackButton);
        UiKit.Label(panel, "Level selection title", UiKit.Top, new Vector2(0f, 30f), new Vector2(600f, 60f), "SELECT LEVEL", UiStyle.HeadingSize);

        // The grid spans the screen's width less a margin, so that a narrower window gets narrower tiles.
        var grid = UiKit.Rect(panel, "Level grid", UiKit.Centre, new Vector2(0f, 10f), new Vector2(-2f * GridMargin, Rows * TileStep.Y));
        var gridRect = grid.GetComponent<UiRect>()!;
        gridRect.AnchorMin = UiKit.Left;
        gridRect.AnchorMax = UiKit.Right;
        board.levelButton = new Button[Levels];
        for (int level = 1; level <= Levels; level++)
        {
            int column = (level - 1) % Columns, row = (level - 1) / Columns;
            board.levelButton[level - 1] = LevelTile(grid, board, level, column, row, entries[level - 1]);
        }

        UiKit.Button(panel, "unlocklevelbutton", UiKit.Bottom, new Vector2(-160f, -40f), new Vector2(300f, 64f), "UNLOCK NEXT LEVEL", board.unlocklevelbutton, fontSize: 24f);
        UiKit.Button(panel, "snow", UiKit.Bottom, new Vector2(160f, -40f), new Vector2(300f, 64f), "SNOW RUN", board.snow, fontSize: 24f);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// A level's tile: the button wears the level's picture, its first child is the lock overlay (the board lifts
    /// it), and over both a strip with the name and theme and a badge with the number.
    /// </summary>
    private static Button LevelTile(SceneObject grid, Levelselection board, int level, int column, int row, LevelEntry entry)
    {
        string number = level.ToString(CultureInfo.InvariantCulture);
        string name = "LoadLevel " + number;
        var button = UiKit.Button(grid, name, UiKit.Centre, Vector2.Zero, Vector2.Zero, "", () => board.LoadLevel(number));
        var tile = button.SceneObject;
        // Its cell of the grid, less the gap between tiles.
        var cell = tile.GetComponent<UiRect>()!;
        cell.AnchorMin = new Vector2(column / (float)Columns, row / (float)Rows);
        cell.AnchorMax = new Vector2((column + 1) / (float)Columns, (row + 1) / (float)Rows);
        cell.Pivot = UiKit.Centre;
        cell.Size = -TileGap;
        if (entry.Data is { } data)
        {
            var picture = tile.GetComponent<Image>()!;
            picture.Texture = LevelPicture.For(data);
            picture.Color = Color.White;
        }

        var overlay = UiKit.Stretch(tile, "Lock " + number);
        var shade = overlay.AddComponent<Image>();
        shade.Color = new Color(0.02f, 0.02f, 0.03f, 0.72f);
        shade.RaycastTarget = false;
        UiKit.Padlock(overlay, "Lock " + number + " padlock", UiKit.Centre, new Vector2(0f, -StripHeight / 2f), 44f, UiStyle.Warning);

        var strip = Across(UiKit.Panel(tile, name + " strip", UiKit.Bottom, Vector2.Zero, new Vector2(0f, StripHeight), UiStyle.Panel, 0f), 0f);
        var title = UiKit.Label(strip, name + " name", UiKit.TopLeft, new Vector2(10f, 4f), new Vector2(0f, 24f), entry.Data?.Title ?? "LEVEL " + number, 19f, TextAlignment.Left);
        Across(title.SceneObject, 10f);
        title.Fit = TextFit.Shrink;
        var theme = UiKit.Label(strip, name + " theme", UiKit.BottomLeft, new Vector2(10f, -4f), new Vector2(0f, 18f),
            entry.Data is { } shown ? ThemeName(shown.Theme) : entry.ShortReason ?? "", 14f, TextAlignment.Left, UiStyle.MutedText);
        Across(theme.SceneObject, 10f);
        theme.Fit = TextFit.Shrink;

        var badge = UiKit.Panel(tile, name + " badge", UiKit.TopLeft, new Vector2(8f, 8f), new Vector2(40f, 34f), UiStyle.Panel, 10f);
        var numberLabel = UiKit.Label(badge, name + " number", UiKit.Centre, Vector2.Zero, new Vector2(36f, 30f), number, 24f);
        BestTimeTag.Attach(tile, level);
        if (entry.ShortReason is not null)
        {
            button.Interactable = false;
            numberLabel.Color = UiStyle.MutedText;
            theme.Color = UiStyle.Warning;
        }
        return button;
    }

    /// <summary>Stretches a piece across its parent's width, <paramref name="inset"/> in from either side, keeping its height and its place up or down.</summary>
    private static SceneObject Across(SceneObject element, float inset)
    {
        var rect = element.GetComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMin with { X = 0f };
        rect.AnchorMax = rect.AnchorMax with { X = 1f };
        rect.Pivot = rect.Pivot with { X = 0.5f };
        rect.AnchoredPosition = rect.AnchoredPosition with { X = 0f };
        rect.Size = rect.Size with { X = -2f * inset };
        return element;
    }

    public static string ThemeName(LevelTheme theme) => theme switch
    {
        LevelTheme.Town => "TOWN",
        LevelTheme.Countryside => "COUNTRYSIDE",
        LevelTheme.Industrial => "INDUSTRIAL",
        LevelTheme.Bridge => "BRIDGES",
        LevelTheme.Forest => "FOREST",
        LevelTheme.Coast => "COAST",
        _ => "NIGHT",
    };
}
