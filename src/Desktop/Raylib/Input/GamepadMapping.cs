using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Input;

namespace DeadlineDrive.Desktop.Raylib.Input;

/// <summary>
/// How a gamepad feeds the named axes and buttons: the left stick steers ("Horizontal"), the right trigger drives and
/// the left one brakes ("Vertical", which the left stick's height also feeds, for walking), the right stick looks
/// ("Mouse X"/"Mouse Y") and, off centre, holds "Orbit". The buttons go to the input as they are, and the bindings
/// (the player's remapping among them) say which named buttons they hold. Small stick movements inside the
/// bindings' dead zone count as none.
/// </summary>
internal static class GamepadMapping
{
    [HotPath]
    public static void Apply(in GamepadSnapshot pad, InputState state)
    {
        float deadZone = state.Bindings.StickDeadZone;
        state.AddAxis("Horizontal", Shape(pad.LeftX, deadZone));
        state.AddAxis("Vertical", Pull(pad.RightTrigger) - Pull(pad.LeftTrigger) - Shape(pad.LeftY, deadZone));
        float lookX = Shape(pad.RightX, deadZone);
        float lookY = -Shape(pad.RightY, deadZone);
        state.AddAxis("Mouse X", lookX);
        state.AddAxis("Mouse Y", lookY);
        if (lookX != 0f || lookY != 0f) state.PressButton("Orbit");
        state.SetPadButton(PadButton.South, pad.South);
        state.SetPadButton(PadButton.East, pad.East);
        state.SetPadButton(PadButton.West, pad.West);
        state.SetPadButton(PadButton.North, pad.North);
        state.SetPadButton(PadButton.LeftShoulder, pad.LeftShoulder);
        state.SetPadButton(PadButton.RightShoulder, pad.RightShoulder);
        state.SetPadButton(PadButton.Start, pad.Start);
        state.SetPadButton(PadButton.Back, pad.Back);
    }

    /// <summary>A trigger from its −1..1 travel to 0..1.</summary>
    public static float Pull(float trigger) => Math.Clamp((trigger + 1f) * 0.5f, 0f, 1f);

    /// <summary>A stick axis with the dead zone cut out and the rest stretched back to the full range.</summary>
    public static float Shape(float axis, float deadZone = InputBindings.DefaultDeadZone)
    {
        float size = MathF.Abs(axis);
        if (size <= deadZone) return 0f;
        return MathF.Sign(axis) * Math.Min(1f, (size - deadZone) / (1f - deadZone));
    }
}
