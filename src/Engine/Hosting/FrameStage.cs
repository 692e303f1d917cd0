namespace DeadlineDrive.Engine.Hosting;

/// <summary>The stages of a frame, in the order in which they run.</summary>
public enum FrameStage
{
    Input,
    Physics,
    FirstFrame,
    Frame,
    Sequences,
    AfterFrame,
    Draw,
    EndOfFrame,

    /// <summary>The host showing the frame on screen (the buffer swap, and any wait for the display); none headless.</summary>
    Present,
}
