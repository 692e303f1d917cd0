using System.Numerics;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Input;

/// <summary>
/// What the player is doing this frame: keys, pointer, named axes and buttons. Devices write raw state during the
/// poll; components read it. "Down" and "up" are true only in the frame in which the change happened.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int PadButtonCount = Enum.GetValues<PadButton>().Length;
    private readonly bool[] keys = new bool[KeyCount];
    private readonly bool[] previousKeys = new bool[KeyCount];
    private readonly bool[] pointer = new bool[3];
    private readonly bool[] previousPointer = new bool[3];
    private readonly bool[] pad = new bool[PadButtonCount];
    private readonly bool[] previousPad = new bool[PadButtonCount];
    private readonly Dictionary<string, AnalogValue> analog = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> axisOverrides = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ButtonState> buttons = new(StringComparer.Ordinal);

    public InputState(InputBindings? bindings = null)
    {
        Bindings = bindings ?? InputBindings.Default();
        foreach (var axis in Bindings.Axes) analog.TryAdd(axis.Axis, new AnalogValue());
        foreach (var (button, _) in Bindings.Buttons) buttons.TryAdd(button, new ButtonState());
        foreach (var (button, _) in Bindings.PadButtons) buttons.TryAdd(button, new ButtonState());
        analog.TryAdd("Mouse X", new AnalogValue());
        analog.TryAdd("Mouse Y", new AnalogValue());
    }

    public InputBindings Bindings { get; }

    /// <summary>The pointer in reference-canvas pixels (1280 × 720, origin top left).</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>
    /// The window's size in pixels, set by the device that has the window as it polls; zero where there is none
    /// (headless), and the UI keeps the canvas it was given.
    /// </summary>
    public Vector2 ScreenSize { get; set; }

    /// <summary>Set by the UI when the pointer is over an interactive element.</summary>
    public bool PointerOverUi { get; set; }

    public bool MultiTouch { get; set; }

    public bool GetKey(Key key) => keys[(int)key];

    public bool GetKeyDown(Key key) => keys[(int)key] && !previousKeys[(int)key];

    public bool GetKeyUp(Key key) => !keys[(int)key] && previousKeys[(int)key];

    /// <summary>The first key, in the order of <see cref="Key"/>, that went down this frame; <see cref="Key.None"/> when none did.</summary>
    public Key FirstKeyDown()
    {
        for (int i = 1; i < keys.Length; i++)
        {
            if (keys[i] && !previousKeys[i]) return (Key)i;
        }
        return Key.None;
    }

    public bool GetPadButton(PadButton button) => pad[(int)button];

    /// <summary>The first gamepad button that went down this frame; <see cref="PadButton.None"/> when none did.</summary>
    public PadButton FirstPadButtonDown()
    {
        for (int i = 1; i < pad.Length; i++)
        {
            if (pad[i] && !previousPad[i]) return (PadButton)i;
        }
        return PadButton.None;
    }

    public bool GetPointerButton(PointerButton button) => pointer[(int)button];

    public bool GetPointerButtonDown(PointerButton button) => pointer[(int)button] && !previousPointer[(int)button];

    public bool GetPointerButtonUp(PointerButton button) => !pointer[(int)button] && previousPointer[(int)button];

    /// <summary>True in the frame in which a key, a pointer button or a named button (a gamepad's too) went down.</summary>
    public bool AnyPressed
    {
        get
        {
            for (int i = 0; i < keys.Length; i++)
            {
                if (keys[i] && !previousKeys[i]) return true;
            }
            for (int i = 0; i < pointer.Length; i++)
            {
                if (pointer[i] && !previousPointer[i]) return true;
            }
            foreach (var state in buttons.Values)
            {
                if (state.Held && !state.WasHeld) return true;
            }
            return false;
        }
    }

    /// <summary>True while the player does anything at all: holds a key or button, or moves the mouse, a stick or a held axis off zero.</summary>
    public bool AnyActivity
    {
        get
        {
            if (Array.IndexOf(keys, true) >= 0 || Array.IndexOf(pointer, true) >= 0) return true;
            foreach (var state in buttons.Values)
            {
                if (state.Held) return true;
            }
            foreach (var axis in analog.Values)
            {
                if (axis.Value != 0f) return true;
            }
            foreach (var held in axisOverrides.Values)
            {
                if (held != 0f) return true;
            }
            return false;
        }
    }

    /// <summary>A named axis in -1..1: a value a script holds wins; otherwise the keys and the analog devices together.</summary>
    public float GetAxis(string name)
    {
        if (axisOverrides.TryGetValue(name, out var held)) return held;
        float value = analog.TryGetValue(name, out var device) ? device.Value : 0f;
        var axes = Bindings.Axes;
        for (int i = 0; i < axes.Count; i++)
        {
            var binding = axes[i];
            if (binding.Axis != name) continue;
            if (keys[(int)binding.Positive]) value += 1f;
            if (keys[(int)binding.Negative]) value -= 1f;
        }
        return name is "Mouse X" or "Mouse Y" ? value : Math.Clamp(value, -1f, 1f);
    }

    public bool GetButton(string name) => buttons.TryGetValue(name, out var state) && state.Held;

    public bool GetButtonDown(string name) => buttons.TryGetValue(name, out var state) && state.Held && !state.WasHeld;

    public bool GetButtonUp(string name) => buttons.TryGetValue(name, out var state) && !state.Held && state.WasHeld;

    /// <summary>Starts a poll: this frame's state becomes the previous frame's, and device contributions are cleared.</summary>
    [HotPath]
    public void BeginPoll()
    {
        Array.Copy(keys, previousKeys, keys.Length);
        Array.Copy(pointer, previousPointer, pointer.Length);
        Array.Copy(pad, previousPad, pad.Length);
        Array.Clear(pad);
        foreach (var axis in analog.Values) axis.Value = 0f;
        foreach (var state in buttons.Values)
        {
            state.WasHeld = state.Held;
            state.DeviceHeld = false;
        }
    }

    /// <summary>Ends a poll: the named buttons follow their keys, their gamepad buttons and the devices' own presses.</summary>
    [HotPath]
    public void EndPoll()
    {
        foreach (var state in buttons.Values) state.Held = state.DeviceHeld;
        var bound = Bindings.Buttons;
        for (int i = 0; i < bound.Count; i++)
        {
            if (keys[(int)bound[i].Key]) Held(bound[i].Button);
        }
        var padBound = Bindings.PadButtons;
        for (int i = 0; i < padBound.Count; i++)
        {
            if (pad[(int)padBound[i].Pad]) Held(padBound[i].Button);
        }
    }

    /// <summary>A gamepad button is held this frame (the device's poll); the named buttons bound to it follow at the end of the poll.</summary>
    public void SetPadButton(PadButton button, bool held)
    {
        if (button != PadButton.None) pad[(int)button] |= held;
    }

    /// <summary>A button bound after the state was made gets its record the first time it is pressed.</summary>
    private void Held(string button)
    {
        if (!buttons.TryGetValue(button, out var state))
        {
            state = new ButtonState();
            buttons[button] = state;
        }
        state.Held = true;
    }

    public void SetKey(Key key, bool held) => keys[(int)key] = held;

    public void SetPointerButton(PointerButton button, bool held) => pointer[(int)button] = held;

    /// <summary>Adds a device's analog value (a stick, a trigger, mouse motion) to a named axis for this frame.</summary>
    public void AddAxis(string name, float value)
    {
        if (!analog.TryGetValue(name, out var axis))
        {
            axis = new AnalogValue();
            analog[name] = axis;
        }
        axis.Value += value;
    }

    /// <summary>Holds a named button down for this frame, as a gamepad or mouse button does.</summary>
    public void PressButton(string name)
    {
        if (!buttons.TryGetValue(name, out var state))
        {
            state = new ButtonState();
            buttons[name] = state;
        }
        state.DeviceHeld = true;
    }

    /// <summary>Holds an axis at a value until it is set again or released (scripts).</summary>
    public void HoldAxis(string name, float value) => axisOverrides[name] = value;

    public void ReleaseAxis(string name) => axisOverrides.Remove(name);

    private sealed class AnalogValue
    {
        public float Value;
    }

    private sealed class ButtonState
    {
        public bool Held;
        public bool WasHeld;
        public bool DeviceHeld;
    }
}
