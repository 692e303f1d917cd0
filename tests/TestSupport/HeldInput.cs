using System.Numerics;
using DeadlineDrive.Engine.Input;

namespace DeadlineDrive.TestSupport;

/// <summary>
/// What a test's player does: keys, pointer buttons, gamepad buttons and named buttons (as a gamepad holds them) held until released,
/// keys pressed for one frame, named axes held at a value until set again, and the pointer where the test put it. Read
/// at every input poll, so a change shows from the next frame on. Only keys it put down are lifted, so that it leaves
/// the keys of other devices alone; the pointer is its own. Polling allocates nothing.
/// </summary>
public sealed class HeldInput : IInputDevice
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int PointerButtonCount = Enum.GetValues<PointerButton>().Length;
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] tapped = new bool[KeyCount];
    private readonly bool[] down = new bool[KeyCount];
    private readonly bool[] pointer = new bool[PointerButtonCount];
    private readonly bool[] pad = new bool[Enum.GetValues<PadButton>().Length];
    private readonly HashSet<string> buttons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> pendingAxes = new(StringComparer.Ordinal);

    /// <summary>The pointer in reference-canvas pixels.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>The size of the window this player looks at, in pixels; zero leaves the UI's canvas as it is.</summary>
    public Vector2 ScreenSize { get; set; }

    public void Hold(Key key) => held[(int)key] = true;

    /// <summary>Down in the next frame, up in the one after.</summary>
    public void Press(Key key) => tapped[(int)key] = true;

    public void Release(Key key)
    {
        held[(int)key] = false;
        tapped[(int)key] = false;
    }

    public void Hold(PointerButton button) => pointer[(int)button] = true;

    public void Release(PointerButton button) => pointer[(int)button] = false;

    /// <summary>Holds a gamepad button, as the pad reports it: the bindings say which named buttons it holds.</summary>
    public void Hold(PadButton button) => pad[(int)button] = true;

    public void Release(PadButton button) => pad[(int)button] = false;

    public void Hold(string button) => buttons.Add(button);

    public void Release(string button) => buttons.Remove(button);

    /// <summary>Lets go of every key, pointer button and named button; axes stay where they were set.</summary>
    public void ReleaseAll()
    {
        Array.Clear(held);
        Array.Clear(tapped);
        Array.Clear(pointer);
        Array.Clear(pad);
        buttons.Clear();
    }

    /// <summary>Holds a named axis at <paramref name="value"/> until it is set again.</summary>
    public void SetAxis(string name, float value) => pendingAxes[name] = value;

    public void Poll(InputState state)
    {
        for (int k = 0; k < KeyCount; k++)
        {
            if (held[k] || tapped[k])
            {
                state.SetKey((Key)k, true);
                down[k] = true;
            }
            else if (down[k])
            {
                state.SetKey((Key)k, false);
                down[k] = false;
            }
            tapped[k] = false;
        }
        state.PointerPosition = PointerPosition;
        if (ScreenSize.Y > 0f) state.ScreenSize = ScreenSize;
        for (int b = 0; b < PointerButtonCount; b++) state.SetPointerButton((PointerButton)b, pointer[b]);
        for (int i = 1; i < pad.Length; i++) state.SetPadButton((PadButton)i, pad[i]);
        foreach (var button in buttons) state.PressButton(button);
        foreach (var (name, value) in pendingAxes) state.HoldAxis(name, value);
        pendingAxes.Clear();
    }
}
