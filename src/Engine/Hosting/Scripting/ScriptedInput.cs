using System.Numerics;
using DeadlineDrive.Engine.Input;

namespace DeadlineDrive.Engine.Hosting.Scripting;

/// <summary>
/// The keys and axes of a scenario, fed to the game through the input poll like any device. A host that runs
/// scripts puts one in <see cref="RuntimeOptions.InputDevices"/>, after the real devices so that its keys win.
/// Changes take effect at the next poll, that is in the next frame the script runs.
/// </summary>
public sealed class ScriptedInput : IInputDevice
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] tapped = new bool[KeyCount];
    private readonly bool[] down = new bool[KeyCount];
    private readonly Dictionary<string, float> pendingAxes = new(StringComparer.Ordinal);
    private bool pointerScripted;
    private bool pointerHeld;
    private Vector2 pointerPosition;

    /// <summary>Where the script last put the pointer, in canvas units.</summary>
    public Vector2 PointerPosition => pointerPosition;

    /// <summary>True while the script holds the left pointer button down.</summary>
    public bool PointerHeld => pointerHeld;

    /// <summary>Down in the next frame, up in the one after.</summary>
    public void Press(Key key) => tapped[(int)key] = true;

    /// <summary>Down from the next frame until released.</summary>
    public void Hold(Key key) => held[(int)key] = true;

    public void Release(Key key)
    {
        held[(int)key] = false;
        tapped[(int)key] = false;
    }

    /// <summary>Holds a named axis at a value from the next frame until it is set again.</summary>
    public void SetAxis(string name, float value) => pendingAxes[name] = value;

    /// <summary>
    /// Puts the pointer at <paramref name="position"/> (canvas units) with the left button held or not, from the next
    /// frame on. The script owns the pointer while it holds the button and for the frame in which it lets go; then the
    /// mouse of a windowed run has it back.
    /// </summary>
    public void SetPointer(Vector2 position, bool held)
    {
        pointerPosition = position;
        pointerHeld = held;
        pointerScripted = true;
    }

    public void Poll(InputState state)
    {
        if (pointerScripted)
        {
            state.PointerPosition = pointerPosition;
            state.SetPointerButton(PointerButton.Left, pointerHeld);
            pointerScripted = pointerHeld;
        }
        for (int k = 0; k < KeyCount; k++)
        {
            if (held[k] || tapped[k])
            {
                state.SetKey((Key)k, true);
                down[k] = true;
            }
            else if (down[k])
            {
                // Only keys this script put down are lifted, so that the keyboard of a windowed run still works.
                state.SetKey((Key)k, false);
                down[k] = false;
            }
            tapped[k] = false;
        }
        foreach (var (name, value) in pendingAxes) state.HoldAxis(name, value);
        pendingAxes.Clear();
    }
}
