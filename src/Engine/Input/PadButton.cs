namespace DeadlineDrive.Engine.Input;

/// <summary>The gamepad's buttons by where they sit, not what they are labelled: South is the lowest face button.</summary>
public enum PadButton
{
    None,
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    Start,
    Back,
}
