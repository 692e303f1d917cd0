/*
 * Names the pointer buttons; InputState uses their values, 0 to 2, as array indexes.
 */
namespace DeadlineDrive.Engine.Input;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}
