using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Input;

namespace DeadlineDrive.Desktop.Raylib.Input;

/// <summary>
/// How a gamepad feeds the named axes and buttons: the left stick steers ("Horizontal"), the right trigger drives and
/// the left one brakes ("Vertical", which the left stick's height also feeds, for walking), the right stick looks
/// ("Mouse X"/"Mouse Y") and, off centre, holds "Orbit"; RB fires, A jumps and submits, B cancels, X interacts and Y drops. Small stick movements inside the dead zone count as none.
/// </summary>
internal static class GamepadMapping
{
    public const float DeadZone = 0.15f;

    [HotPath]
    public static void Apply(in GamepadSnapshot pad, InputState state)
    {
        state.AddAxis("Horizontal", Shape(pad.LeftX));
        state.AddAxis("Vertical", Pull(pad.RightTrigger) - Pull(pad.LeftTrigger) - Shape(pad.LeftY));
        float lookX = Shape(pad.RightX);
        float lookY = -Shape(pad.RightY);
        state.AddAxis("Mouse X", lookX);
        state.AddAxis("Mouse Y", lookY);
        if (lookX != 0f || lookY != 0f) state.PressButton("Orbit");
        if (pad.West) state.PressButton("Interact");
        if (pad.North) state.PressButton("Drop");
        if (pad.RightShoulder) state.PressButton("Fire1");
        if (pad.South)
        {
            state.PressButton("Jump");
            state.PressButton("Submit");
        }
        if (pad.East) state.PressButton("Cancel");
    }

    /// <summary>A trigger from its −1..1 travel to 0..1.</summary>
    public static float Pull(float trigger) => Math.Clamp((trigger + 1f) * 0.5f, 0f, 1f);

    /// <summary>A stick axis with the dead zone cut out and the rest stretched back to the full range.</summary>
    public static float Shape(float axis)
    {
        float size = MathF.Abs(axis);
        if (size <= DeadZone) return 0f;
        return MathF.Sign(axis) * Math.Min(1f, (size - DeadZone) / (1f - DeadZone));
    }
}
