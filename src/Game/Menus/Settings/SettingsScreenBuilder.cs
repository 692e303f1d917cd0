/*
 * Assembles the settings overlay once and hands its live parts to a SettingsScreen component.
 * AddTo creates the panel and the component first, because the helpers and button callbacks all
 * work on that one screen; it then lays out tabs and empty pages, fills the pages, adds the prompt
 * and hides the panel last. The helpers register each value text in the screen's rows or controls.
 * Those texts start blank or as a dash and get their real content from the screen's refresh when
 * it is opened.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Shared.Ui;

namespace DeadlineDrive.Game.Menus.Settings;

/// <summary>
/// Builds the settings screen, closed, as the last child of a canvas (so that it covers the screen it opens over).
/// Objects are named for scripts: "settingsPanel", the tabs "ShowPage Video" …, the steppers "Previous ID" and
/// "Next ID" beside "ID value", the remap buttons "Remap ID" and "RemapPad ID", "ResetControls", "CloseSettings",
/// and the prompt "remapPrompt" with "remapPromptText" and "remapMessage".
/// </summary>
public static class SettingsScreenBuilder
{
    public const string PanelName = "settingsPanel";

    private const float CardWidth = 1000f;
    private const float CardHeight = 600f;
    /// <summary>
    /// The tabs start at 30 and are 200 wide, so 250 leaves a gap of 20 between them and the page.
    /// </summary>
    private const float PageLeft = 250f;
    private const float PageTop = 84f;
    /// <summary>
    /// The distance from one row's top to the next, not a row's height: stepped rows are 52 high,
    /// which leaves 4 between them.
    /// </summary>
    private const float RowHeight = 56f;
    private const float ControlRowHeight = 40f;

    /// <summary>The screen, closed, on <paramref name="canvas"/>; the screen that has it calls <see cref="SettingsScreen.Open"/>.</summary>
    public static SettingsScreen AddTo(SceneObject canvas)
    {
        var panel = UiKit.Overlay(canvas, PanelName, UiStyle.Scrim);
        // The component sits on the panel itself, so the panel's active state is what IsOpen
        // reports and what Open and Close switch.
        var screen = panel.AddComponent<SettingsScreen>();
        var card = UiKit.Panel(panel, "SettingsCard", UiKit.Centre, Vector2.Zero, new Vector2(CardWidth, CardHeight), UiStyle.Panel.WithAlpha(1f), catchesPointer: true);
        UiKit.Label(card, "SettingsTitle", UiKit.Top, new Vector2(0f, 16f), new Vector2(600f, 52f), "SETTINGS", UiStyle.HeadingSize, colour: UiStyle.Warning);

        // The tabs stand in a column beside the rows, so that left and right move between a tab and the rows of its
        // height, and up and down along the tabs or the rows.
        for (int i = 0; i < SettingPages.Names.Count; i++)
        {
            var name = SettingPages.Names[i];
            // Tabs are 64 apart and 52 high, so their tops are at 84, 148, 212 and so on. The
            // callback captures the name declared inside the loop, so each tab opens its own page.
            var tab = UiKit.Button(card, "ShowPage " + name, UiKit.TopLeft, new Vector2(30f, PageTop + i * 64f), new Vector2(200f, 52f), name.ToUpperInvariant(), () => screen.ShowPage(name), fontSize: UiStyle.SmallSize + 4f);
            screen.tabs[name] = tab;
            // The pages share one rectangle, and ShowPage leaves active only the one whose name
            // matches. It ends at 84 + 440 = 524, leaving 76 of the card's 600 for the bottom row:
            // 52 high plus its offset of 24.
            screen.pages[name] = UiKit.Rect(card, name + "Page", UiKit.TopLeft, new Vector2(PageLeft, PageTop), new Vector2(CardWidth - PageLeft, 440f));
        }
        // The pages are looked up by name, so this must follow the loop, and a name missing from
        // SettingPages.Names would throw here.
        SteppedRows(screen, screen.pages[SettingPages.Video], SettingPages.VideoRows);
        SteppedRows(screen, screen.pages[SettingPages.Audio], SettingPages.AudioRows);
        SteppedRows(screen, screen.pages[SettingPages.Game], SettingPages.GameRows);
        ControlsPage(screen, screen.pages[SettingPages.Controls]);

        UiKit.Button(card, "CloseSettings", UiKit.BottomLeft, new Vector2(30f, -24f), new Vector2(200f, 52f), "BACK", screen.Close, primary: true, fontSize: UiStyle.SmallSize + 4f);
        // On the card rather than on the controls page, so a message outlasts a change of tab;
        // Open clears it.
        screen.controlsMessage = UiKit.Label(card, "controlsMessage", UiKit.BottomLeft, new Vector2(PageLeft, -24f), new Vector2(720f, 52f), "", UiStyle.SmallSize, colour: UiStyle.Good);
        Prompt(screen, panel);
        // Hidden directly instead of through Close, which would also record this frame as the
        // closing one and change the selected object.
        panel.SetActive(false);
        return screen;
    }

    private static void SteppedRows(SettingsScreen screen, SceneObject page, IReadOnlyList<SettingRow> rows)
    {
        // Rows start at 0, 56, 112 and so on. Seven fit the page's 440, the last ending at 336 +
        // 52 = 388; an eighth would end at 444.
        for (int i = 0; i < rows.Count; i++) SteppedRow(screen, page, rows[i], i * RowHeight, 52f, UiStyle.BodySize, UiStyle.SmallSize + 2f);
    }

    /// <summary>
    /// Also used for the dead zone row on the controls page. The buttons pass only the id, and the
    /// screen steps the first row that has it, so ids must be unique across all pages.
    /// </summary>
    private static void SteppedRow(SettingsScreen screen, SceneObject page, SettingRow row, float y, float height, float fontSize, float valueSize)
    {
        var id = row.Id;
        UiKit.Label(page, id + " caption", UiKit.TopLeft, new Vector2(16f, y), new Vector2(300f, height), row.Caption, fontSize, TextAlignment.Left);
        UiKit.Button(page, "Previous " + id, UiKit.TopLeft, new Vector2(320f, y), new Vector2(56f, height), "<", () => screen.Previous(id), fontSize: fontSize);
        var value = UiKit.Label(page, id + " value", UiKit.TopLeft, new Vector2(380f, y), new Vector2(290f, height), "", valueSize);
        UiKit.Button(page, "Next " + id, UiKit.TopLeft, new Vector2(674f, y), new Vector2(56f, height), ">", () => screen.Next(id), fontSize: fontSize);
        screen.rows.Add((row, value));
    }

    private static void ControlsPage(SettingsScreen screen, SceneObject page)
    {
        const float size = UiStyle.SmallSize;
        UiKit.Label(page, "ControlsHeaderAction", UiKit.TopLeft, new Vector2(16f, 0f), new Vector2(240f, 28f), "ACTION", size, TextAlignment.Left, UiStyle.MutedText);
        UiKit.Label(page, "ControlsHeaderKey", UiKit.TopLeft, new Vector2(270f, 0f), new Vector2(220f, 28f), "KEYBOARD", size, colour: UiStyle.MutedText);
        UiKit.Label(page, "ControlsHeaderPad", UiKit.TopLeft, new Vector2(500f, 0f), new Vector2(230f, 28f), "GAMEPAD", size, colour: UiStyle.MutedText);
        var actions = ControlAction.All;
        for (int i = 0; i < actions.Count; i++)
        {
            var action = actions[i];
            float y = 30f + i * ControlRowHeight;
            UiKit.Label(page, action.Id + " caption", UiKit.TopLeft, new Vector2(16f, y), new Vector2(250f, 34f), action.Caption, size + 2f, TextAlignment.Left);
            // The object's name matters: after a remap the screen finds this button by "Remap "
            // plus the id to select it again. The same holds for "RemapPad " below.
            var key = UiKit.Button(page, "Remap " + action.Id, UiKit.TopLeft, new Vector2(270f, y), new Vector2(220f, 34f), "-", () => screen.Remap(action.Id), fontSize: size, radius: 10f);
            // Stays null for an action without a pad button, which tells the refresh to leave its
            // fixed text alone.
            Text? pad = null;
            if (action.HasPad)
            {
                pad = UiKit.Button(page, "RemapPad " + action.Id, UiKit.TopLeft, new Vector2(500f, y), new Vector2(230f, 34f), "-", () => screen.RemapPad(action.Id), fontSize: size, radius: 10f)
                    .SceneObject.GetComponentInChildren<Text>(includeInactive: true);
            }
            else
            {
                UiKit.Label(page, action.Id + " pad", UiKit.TopLeft, new Vector2(500f, y), new Vector2(230f, 34f), "STICK / TRIGGERS", size, colour: UiStyle.MutedText);
            }
            screen.controls.Add((action, key.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!, pad));
        }
        // Placed below however many actions there are: with 7, the last slot ends at 30 + 280 =
        // 310, this row starts at 314 and the reset button at 362.
        SteppedRow(screen, page, SettingPages.DeadZoneRow, 30f + actions.Count * ControlRowHeight + 4f, 40f, size + 2f, size + 2f);
        UiKit.Button(page, "ResetControls", UiKit.TopLeft, new Vector2(16f, 30f + actions.Count * ControlRowHeight + 52f), new Vector2(300f, 40f), "RESET TO DEFAULTS", screen.ResetControls, fontSize: size);
    }

    /// <summary>
    /// The prompt is a child of the panel, added after the card so that it covers it, and is hidden
    /// along with the panel. Its two texts stay empty until a remap begins.
    /// </summary>
    private static void Prompt(SettingsScreen screen, SceneObject panel)
    {
        var prompt = UiKit.Overlay(panel, "remapPrompt", new Engine.Rendering.Color(0f, 0f, 0f, 0.5f));
        var card = UiKit.Panel(prompt, "RemapCard", UiKit.Centre, Vector2.Zero, new Vector2(720f, 260f), UiStyle.PanelRaised.WithAlpha(1f), catchesPointer: true);
        screen.remapPromptText = UiKit.Label(card, "remapPromptText", UiKit.Top, new Vector2(0f, 26f), new Vector2(680f, 50f), "", UiStyle.BodySize + 4f);
        screen.remapMessage = UiKit.Label(card, "remapMessage", UiKit.Top, new Vector2(0f, 86f), new Vector2(680f, 40f), "", UiStyle.SmallSize, colour: UiStyle.Warning);
        UiKit.Label(card, "remapHint", UiKit.Top, new Vector2(0f, 130f), new Vector2(680f, 34f), "ESCAPE OR CANCEL KEEPS THE BINDING", UiStyle.SmallSize, colour: UiStyle.MutedText);
        UiKit.Button(card, "CancelRemap", UiKit.Bottom, new Vector2(0f, -24f), new Vector2(220f, 50f), "CANCEL", screen.CancelRemap, fontSize: UiStyle.SmallSize + 2f);
        screen.remapPrompt = prompt;
        prompt.SetActive(false);
    }
}
