using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Engine.Ui;

/// <summary>The look a button shows.</summary>
public enum ButtonState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>
/// A pressable element. Its image (on the same object) is tinted by its state; a click, or Submit (Enter, the
/// gamepad's A) while it is selected, calls the handlers bound to it in the order they were bound. Code presses it
/// as the player would through <see cref="UiSystem.Click"/>.
/// </summary>
public sealed class Button : Component
{
    private readonly List<Action> handlers = [];
    private ButtonState shownState;

    /// <summary>A button that is not interactable still catches the pointer, but shows disabled and does nothing.</summary>
    public bool Interactable { get; set; } = true;

    public Color NormalTint { get; set; } = Color.White;

    public Color HighlightedTint { get; set; } = new(1.15f, 1.15f, 1.15f);

    public Color PressedTint { get; set; } = new(0.75f, 0.75f, 0.75f);

    public Color DisabledTint { get; set; } = new(0.5f, 0.5f, 0.5f, 0.6f);

    /// <summary>Set by the UI system from the pointer and the selection; always disabled while not interactable.</summary>
    public ButtonState State
    {
        get => Interactable ? shownState : ButtonState.Disabled;
        internal set => shownState = value;
    }

    public Color CurrentTint => State switch
    {
        ButtonState.Highlighted => HighlightedTint,
        ButtonState.Pressed => PressedTint,
        ButtonState.Disabled => DisabledTint,
        _ => NormalTint,
    };

    public void Bind(Action handler) => handlers.Add(handler);

    /// <summary>Calls the bound handlers; nothing happens while it is not interactable or not active.</summary>
    internal bool Press()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        for (int i = 0; i < handlers.Count; i++) handlers[i]();
        return true;
    }
}
