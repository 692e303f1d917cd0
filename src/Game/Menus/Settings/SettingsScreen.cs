using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Shared.Ui;

namespace DeadlineDrive.Game.Menus.Settings;

/// <summary>
/// The settings screen over whatever screen opened it (the main menu, the compact menu, the pause menu): four pages
/// of stepped rows, the controls page with its remapping prompt, and BACK. Every change is made through
/// <see cref="GameSettings"/>, so it counts at once and is saved with the frame. Mouse, keyboard and gamepad drive
/// it alike: the buttons take clicks, arrows or the stick move between them, Enter or A presses, Escape or B goes
/// back. Put one on a screen with <see cref="SettingsScreenBuilder.AddTo"/> and open it with <see cref="Open"/>.
/// </summary>
public sealed class SettingsScreen : Component
{
    public readonly Dictionary<string, SceneObject> pages = new(StringComparer.Ordinal);
    public readonly Dictionary<string, Button> tabs = new(StringComparer.Ordinal);
    public readonly List<(SettingRow Row, Text Value)> rows = [];
    public readonly List<(ControlAction Action, Text Key, Text? Pad)> controls = [];
    public SceneObject remapPrompt = null!;
    public Text remapPromptText = null!;
    public Text remapMessage = null!;
    public Text controlsMessage = null!;

    private ControlAction? remapping;
    private bool remappingPad;
    private long promptOpenedFrame;
    private long closedFrame = -1;
    private SceneObject? openedFrom;

    public bool IsOpen => SceneObject.ActiveInHierarchy;

    /// <summary>
    /// True while the screen is open and in the frame it closed: the screen under it leaves the keys alone then, so
    /// that the Escape that closed the settings does not also resume a run or open the quit dialog.
    /// </summary>
    public bool HasKeys => IsOpen || closedFrame == Time.FrameCount;

    public bool IsRemapping => remapping is not null;

    public string Page { get; private set; } = SettingPages.Video;

    public void Open()
    {
        openedFrom = Scene.FindSystem<UiSystem>()?.SelectedObject;
        SceneObject.SetActive(true);
        remapPrompt.SetActive(false);
        remapping = null;
        controlsMessage.Value = "";
        ShowPage(SettingPages.Video);
    }

    public void Close()
    {
        if (!IsOpen) return;
        SceneObject.SetActive(false);
        closedFrame = Time.FrameCount;
        if (Scene.FindSystem<UiSystem>() is { } ui) ui.SelectedObject = openedFrom;
    }

    public void ShowPage(string page)
    {
        Page = page;
        foreach (var (name, holder) in pages) holder.SetActive(name == page);
        // The open page's tab wears the accent, so that the player sees where they are whatever is selected.
        foreach (var (name, button) in tabs) button.GetComponent<Image>()!.Color = name == page ? UiStyle.AccentDark : UiStyle.Button;
        Refresh();
        if (tabs.TryGetValue(page, out var tab)) Scene.GetSystem<UiSystem>().SelectedObject = tab.SceneObject;
    }

    public void Previous(string id) => Step(id, -1);

    public void Next(string id) => Step(id, 1);

    /// <summary>Opens the prompt that waits for the next key for <paramref name="id"/>'s action.</summary>
    public void Remap(string id) => OpenPrompt(id, pad: false);

    /// <summary>Opens the prompt that waits for the next gamepad button for <paramref name="id"/>'s action.</summary>
    public void RemapPad(string id) => OpenPrompt(id, pad: true);

    public void CancelRemap()
    {
        if (remapping is null) return;
        var action = remapping;
        ClosePrompt();
        Select(remappingPad ? "RemapPad " + action.Id : "Remap " + action.Id);
    }

    public void ResetControls()
    {
        ControlSettings.ResetControls(Runtime);
        controlsMessage.Value = "CONTROLS BACK TO THEIR DEFAULTS";
        Refresh();
    }

    protected override void OnFrame()
    {
        var input = Runtime.Input;
        if (remapping is not null)
        {
            // The press that opened the prompt (Enter, or the pad's A) is not the answer.
            if (Time.FrameCount > promptOpenedFrame) Listen(input);
            return;
        }
        if (input.GetButtonDown("Cancel")) Close();
    }

    private void Listen(InputState input)
    {
        var action = remapping!;
        var key = input.FirstKeyDown();
        if (key == Key.Escape)
        {
            CancelRemap();
            return;
        }
        string? refusal;
        if (remappingPad)
        {
            var pad = input.FirstPadButtonDown();
            if (pad == PadButton.None) return;
            refusal = ControlSettings.Rebind(Runtime, action, pad);
            if (refusal is null) controlsMessage.Value = $"{action.Caption} IS ON {ControlSettings.PadCaption(pad)}";
        }
        else
        {
            if (key == Key.None) return;
            refusal = ControlSettings.Rebind(Runtime, action, key);
            if (refusal is null) controlsMessage.Value = $"{action.Caption} IS ON {ControlSettings.KeyCaption(key)}";
        }
        if (refusal is not null)
        {
            remapMessage.Value = refusal.ToUpperInvariant() + ": TRY ANOTHER";
            return;
        }
        CancelRemap();
        Refresh();
    }

    private void OpenPrompt(string id, bool pad)
    {
        var action = Find(id);
        remapping = action;
        remappingPad = pad;
        promptOpenedFrame = Time.FrameCount;
        remapPromptText.Value = pad ? $"PRESS A GAMEPAD BUTTON FOR {action.Caption}" : $"PRESS A KEY FOR {action.Caption}";
        remapMessage.Value = "";
        remapPrompt.SetActive(true);
        // Nothing is selected while the prompt listens: Enter, the arrows and the pad's A are answers, not moves.
        Scene.GetSystem<UiSystem>().SelectedObject = null;
    }

    private void ClosePrompt()
    {
        remapping = null;
        remapPrompt.SetActive(false);
    }

    private void Step(string id, int step)
    {
        foreach (var (row, _) in rows)
        {
            if (row.Id != id) continue;
            row.Step(Runtime, step);
            Refresh();
            return;
        }
        throw new ArgumentException($"No setting is called \"{id}\".", nameof(id));
    }

    private void Refresh()
    {
        foreach (var (row, value) in rows) value.Value = row.Show(Runtime);
        var bindings = Runtime.Input.Bindings;
        foreach (var (action, key, pad) in controls)
        {
            key.Value = ControlSettings.KeyCaption(action.KeyIn(bindings));
            if (pad is not null) pad.Value = ControlSettings.PadCaption(bindings.PadOf(action.Name));
        }
    }

    private void Select(string name)
    {
        if (Scene.Find(name) is { } found) Scene.GetSystem<UiSystem>().SelectedObject = found;
    }

    private static ControlAction Find(string id)
    {
        foreach (var action in ControlAction.All)
        {
            if (action.Id == id) return action;
        }
        throw new ArgumentException($"No control is called \"{id}\".", nameof(id));
    }
}
