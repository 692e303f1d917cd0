using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace DeadlineDrive.Desktop.Raylib.Input;

/// <summary>
/// Keyboard, mouse and the first gamepad, read from the window once per frame. The pointer is reported in canvas
/// units; mouse motion feeds "Mouse X"/"Mouse Y" (up is positive), the left button also holds "Fire1", and the wheel
/// feeds "Mouse ScrollWheel"; the right or middle button held holds "Orbit", for cameras that turn while it is.
/// </summary>
internal sealed class RaylibInput : IInputDevice
{
    /// <summary>Axis units per pixel of mouse motion.</summary>
    public const float MouseSensitivity = 0.1f;

    private const int Gamepad = 0;
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    /// <summary>The player's UI scale, which the host passes on before each frame: the pointer lands on the canvas as drawn.</summary>
    public float UiScale { get; set; } = 1f;

    [HotPath]
    public void Poll(InputState state)
    {
        for (int i = 0; i < Keys.Length; i++)
        {
            var key = Keys[i];
            if (key != Key.None) state.SetKey(key, IsKeyDown(KeyMap.ToRaylib(key)));
        }

        float height = GetScreenHeight();
        state.ScreenSize = new Vector2(GetScreenWidth(), height);
        state.PointerPosition = PointerMapping.ToCanvas(GetMousePosition(), height, UiScale);
        state.SetPointerButton(PointerButton.Left, IsMouseButtonDown(MouseButton.Left));
        state.SetPointerButton(PointerButton.Right, IsMouseButtonDown(MouseButton.Right));
        state.SetPointerButton(PointerButton.Middle, IsMouseButtonDown(MouseButton.Middle));
        state.MultiTouch = false;
        if (IsMouseButtonDown(MouseButton.Left)) state.PressButton("Fire1");
        if (IsMouseButtonDown(MouseButton.Right) || IsMouseButtonDown(MouseButton.Middle)) state.PressButton("Orbit");

        Vector2 motion = GetMouseDelta();
        state.AddAxis("Mouse X", motion.X * MouseSensitivity);
        state.AddAxis("Mouse Y", -motion.Y * MouseSensitivity);
        state.AddAxis("Mouse ScrollWheel", GetMouseWheelMove());

        if (IsGamepadAvailable(Gamepad)) GamepadMapping.Apply(ReadGamepad(), state);
    }

    private static GamepadSnapshot ReadGamepad() => new(
        GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX),
        GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY),
        GetGamepadAxisMovement(Gamepad, GamepadAxis.RightX),
        GetGamepadAxisMovement(Gamepad, GamepadAxis.RightY),
        GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftTrigger),
        GetGamepadAxisMovement(Gamepad, GamepadAxis.RightTrigger),
        IsGamepadButtonDown(Gamepad, GamepadButton.RightFaceDown),
        IsGamepadButtonDown(Gamepad, GamepadButton.RightFaceRight),
        IsGamepadButtonDown(Gamepad, GamepadButton.RightTrigger1),
        IsGamepadButtonDown(Gamepad, GamepadButton.RightFaceLeft),
        IsGamepadButtonDown(Gamepad, GamepadButton.RightFaceUp),
        IsGamepadButtonDown(Gamepad, GamepadButton.LeftTrigger1),
        IsGamepadButtonDown(Gamepad, GamepadButton.MiddleRight),
        IsGamepadButtonDown(Gamepad, GamepadButton.MiddleLeft));
}
