using System.Buffers.Binary;
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Input;

namespace DeadlineDrive.Engine.Replays;

/// <summary>
/// The input of a run, one record per frame, each only what changed since the frame before: a flags byte, then in
/// this order the frame time, the keys that changed (a count and their numbers), the pointer buttons, the pointer
/// position, the named axes that changed (a mask and their values) and the named buttons held (a mask). A frame like
/// the one before it costs one byte; values are kept exact, since a rounded steer would steer another run.
/// </summary>
public static class InputTape
{
    public const byte FrameTimeChanged = 1;
    public const byte KeysChanged = 2;
    public const byte PointerButtonsChanged = 4;
    public const byte PointerMoved = 8;
    public const byte AxesChanged = 16;
    public const byte ButtonsChanged = 32;
    public const byte KnownFlags = 63;

    public const int MaxAxes = 16;
    public const int MaxButtons = 32;

    public static readonly int KeyCount = Enum.GetValues<Key>().Length;

    /// <summary>The longest record a frame can take: flags, frame time, every key, pointer, every axis, buttons.</summary>
    public static int MaxFrameBytes => 1 + 4 + 1 + KeyCount + 1 + 8 + 2 + 4 * MaxAxes + 4;

    /// <summary>Input as a frame left it: what the next record is written or read against.</summary>
    public sealed class State
    {
        public State(int axes)
        {
            Keys = new bool[KeyCount];
            Axes = new float[axes];
        }

        public float FrameTime = float.NaN;
        public readonly bool[] Keys;
        public byte PointerButtons;
        public Vector2 Pointer;
        public readonly float[] Axes;
        public uint Buttons;

        public bool Key(Key key) => Keys[(int)key];
    }

    /// <summary>Writes this frame's record at the start of <paramref name="into"/> and returns the bytes written; <paramref name="last"/> becomes this frame.</summary>
    [HotPath]
    public static int Write(Span<byte> into, float frameTime, InputState input, string[] axes, string[] buttons, State last)
    {
        int at = 1;
        byte flags = 0;
        if (BitConverter.SingleToInt32Bits(frameTime) != BitConverter.SingleToInt32Bits(last.FrameTime))
        {
            flags |= FrameTimeChanged;
            BinaryPrimitives.WriteSingleLittleEndian(into[at..], frameTime);
            at += 4;
            last.FrameTime = frameTime;
        }

        int countAt = at;
        int changed = 0;
        for (int k = 0; k < KeyCount; k++)
        {
            bool down = input.GetKey((Key)k);
            if (down == last.Keys[k]) continue;
            last.Keys[k] = down;
            into[countAt + 1 + changed++] = (byte)k;
        }
        if (changed > 0)
        {
            flags |= KeysChanged;
            into[countAt] = (byte)changed;
            at += 1 + changed;
        }

        byte pointer = 0;
        for (int b = 0; b < 3; b++) if (input.GetPointerButton((PointerButton)b)) pointer |= (byte)(1 << b);
        if (pointer != last.PointerButtons)
        {
            flags |= PointerButtonsChanged;
            into[at++] = pointer;
            last.PointerButtons = pointer;
        }

        var position = input.PointerPosition;
        if (position != last.Pointer)
        {
            flags |= PointerMoved;
            BinaryPrimitives.WriteSingleLittleEndian(into[at..], position.X);
            BinaryPrimitives.WriteSingleLittleEndian(into[(at + 4)..], position.Y);
            at += 8;
            last.Pointer = position;
        }

        int maskAt = at;
        ushort axisMask = 0;
        int axisAt = at + 2;
        for (int a = 0; a < axes.Length; a++)
        {
            float value = input.GetAxis(axes[a]);
            if (BitConverter.SingleToInt32Bits(value) == BitConverter.SingleToInt32Bits(last.Axes[a])) continue;
            last.Axes[a] = value;
            axisMask |= (ushort)(1 << a);
            BinaryPrimitives.WriteSingleLittleEndian(into[axisAt..], value);
            axisAt += 4;
        }
        if (axisMask != 0)
        {
            flags |= AxesChanged;
            BinaryPrimitives.WriteUInt16LittleEndian(into[maskAt..], axisMask);
            at = axisAt;
        }

        uint held = 0;
        for (int b = 0; b < buttons.Length; b++) if (input.GetButton(buttons[b])) held |= 1u << b;
        if (held != last.Buttons)
        {
            flags |= ButtonsChanged;
            BinaryPrimitives.WriteUInt32LittleEndian(into[at..], held);
            at += 4;
            last.Buttons = held;
        }

        into[0] = flags;
        return at;
    }

    /// <summary>
    /// Reads the record at <paramref name="offset"/> into <paramref name="state"/> and returns the offset after it, or
    /// -1 when the record is damaged (cut short, unknown flags, a key or an axis that does not exist).
    /// </summary>
    [HotPath]
    public static int Read(ReadOnlySpan<byte> tape, int offset, State state, int buttonCount)
    {
        if (offset >= tape.Length) return -1;
        byte flags = tape[offset++];
        if ((flags & ~KnownFlags) != 0) return -1;
        if ((flags & FrameTimeChanged) != 0)
        {
            if (offset + 4 > tape.Length) return -1;
            float frameTime = BinaryPrimitives.ReadSingleLittleEndian(tape[offset..]);
            if (!float.IsFinite(frameTime) || frameTime < 0f) return -1;
            state.FrameTime = frameTime;
            offset += 4;
        }
        else if (float.IsNaN(state.FrameTime))
        {
            return -1;
        }
        if ((flags & KeysChanged) != 0)
        {
            if (offset >= tape.Length) return -1;
            int count = tape[offset++];
            if (count == 0 || offset + count > tape.Length) return -1;
            for (int i = 0; i < count; i++)
            {
                int key = tape[offset++];
                if (key >= KeyCount) return -1;
                state.Keys[key] = !state.Keys[key];
            }
        }
        if ((flags & PointerButtonsChanged) != 0)
        {
            if (offset >= tape.Length || tape[offset] > 7) return -1;
            state.PointerButtons = tape[offset++];
        }
        if ((flags & PointerMoved) != 0)
        {
            if (offset + 8 > tape.Length) return -1;
            state.Pointer = new Vector2(BinaryPrimitives.ReadSingleLittleEndian(tape[offset..]), BinaryPrimitives.ReadSingleLittleEndian(tape[(offset + 4)..]));
            offset += 8;
        }
        if ((flags & AxesChanged) != 0)
        {
            if (offset + 2 > tape.Length) return -1;
            int mask = BinaryPrimitives.ReadUInt16LittleEndian(tape[offset..]);
            offset += 2;
            if (mask >> state.Axes.Length != 0) return -1;
            for (int a = 0; a < state.Axes.Length; a++)
            {
                if ((mask & (1 << a)) == 0) continue;
                if (offset + 4 > tape.Length) return -1;
                state.Axes[a] = BinaryPrimitives.ReadSingleLittleEndian(tape[offset..]);
                offset += 4;
            }
        }
        if ((flags & ButtonsChanged) != 0)
        {
            if (offset + 4 > tape.Length) return -1;
            uint held = BinaryPrimitives.ReadUInt32LittleEndian(tape[offset..]);
            if (buttonCount < 32 && held >> buttonCount != 0) return -1;
            state.Buttons = held;
            offset += 4;
        }
        return offset;
    }

    /// <summary>Puts a read frame into the input, in the poll, in place of the devices.</summary>
    [HotPath]
    public static void Apply(State state, InputState input, string[] axes, string[] buttons)
    {
        for (int k = 0; k < KeyCount; k++) input.SetKey((Key)k, state.Keys[k]);
        for (int b = 0; b < 3; b++) input.SetPointerButton((PointerButton)b, (state.PointerButtons & (1 << b)) != 0);
        input.PointerPosition = state.Pointer;
        for (int a = 0; a < axes.Length; a++) input.HoldAxis(axes[a], state.Axes[a]);
        for (int b = 0; b < buttons.Length; b++) if ((state.Buttons & (1u << b)) != 0) input.PressButton(buttons[b]);
    }

    /// <summary>Lets go of everything a playback held, so that the player's own input takes over cleanly.</summary>
    public static void Release(InputState input, string[] axes)
    {
        for (int k = 0; k < KeyCount; k++) input.SetKey((Key)k, false);
        for (int b = 0; b < 3; b++) input.SetPointerButton((PointerButton)b, false);
        for (int a = 0; a < axes.Length; a++) input.ReleaseAxis(axes[a]);
    }
}
