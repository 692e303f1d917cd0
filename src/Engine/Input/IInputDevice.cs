namespace DeadlineDrive.Engine.Input;

/// <summary>A source of raw input (keyboard, mouse, gamepad, a script), read once at the start of every frame.</summary>
public interface IInputDevice
{
    void Poll(InputState state);
}
