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
/// A pressable element. Its image (on the same object) is tinted by its state; a press by pointer, Enter or the
/// gamepad's A calls the handlers bound to it, in the order they were bound.
/// </summary>
public sealed class Button : Component
{
    private readonly List<Action> handlers = [];

    public bool Interactable { get; set; } = true;

    public Color NormalTint { get; set; } = Color.White;

    public Color HighlightedTint { get; set; } = new(1.15f, 1.15f, 1.15f);

    public Color PressedTint { get; set; } = new(0.75f, 0.75f, 0.75f);

    public Color DisabledTint { get; set; } = new(0.5f, 0.5f, 0.5f, 0.6f);

    /// <summary>Set by the UI system from the pointer and the selection.</summary>
    public ButtonState State { get; internal set; }

    public Color CurrentTint => !Interactable ? DisabledTint : State switch
    {
        ButtonState.Highlighted => HighlightedTint,
        ButtonState.Pressed => PressedTint,
        _ => NormalTint,
    };

    public void Bind(Action handler) => handlers.Add(handler);

    /// <summary>Calls the bound handlers, as a click does; nothing happens while it is not interactable or not active.</summary>
    public bool Press()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        for (int i = 0; i < handlers.Count; i++) handlers[i]();
        return true;
    }
}
