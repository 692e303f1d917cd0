namespace DeadlineDrive.Desktop.Raylib.Input;

/// <summary>A gamepad's raw state for one frame, as the device reads it. Triggers rest at −1 and are fully pulled at 1.</summary>
internal readonly record struct GamepadSnapshot(
    float LeftX,
    float LeftY,
    float RightX,
    float RightY,
    float LeftTrigger,
    float RightTrigger,
    bool South,
    bool East,
    bool RightShoulder,
    bool West = false,
    bool North = false,
    bool LeftShoulder = false,
    bool Start = false,
    bool Back = false)
{
    public static readonly GamepadSnapshot AtRest = new(0f, 0f, 0f, 0f, -1f, -1f, false, false, false);
}
