using System.Numerics;
using DeadlineDrive.Engine.Input;

namespace DeadlineDrive.Engine.Tests.Ui;

/// <summary>A mouse the test moves: its position and left button reach the game at the next input poll.</summary>
internal sealed class TestPointer : IInputDevice
{
    public Vector2 Position;
    public bool Held;

    public void Poll(InputState state)
    {
        state.PointerPosition = Position;
        state.SetPointerButton(PointerButton.Left, Held);
    }
}
