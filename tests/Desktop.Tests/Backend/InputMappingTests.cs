/*
 * Checks the three translations between Raylib's input and the engine's: gamepad snapshots to
 * named axes and buttons, engine keys to Raylib keys, and window pixels to canvas units and back.
 * The gamepad tests change a resting snapshot, apply it to a fresh InputState within one poll and
 * read the result by name. The key and pointer tests call their mappings directly, with no state
 * between calls.
 */
using System.Numerics;
using DeadlineDrive.Desktop.Raylib.Input;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Ui;
using Raylib_cs;

namespace DeadlineDrive.Desktop.Tests.Backend;

public sealed class InputMappingTests
{
    [Fact]
    public void Gamepad_AtRest_MovesNoAxisAndHoldsNoButton()
    {
        var state = Poll(GamepadSnapshot.AtRest);

        Assert.Equal(0f, state.GetAxis("Horizontal"));
        Assert.Equal(0f, state.GetAxis("Vertical"));
        Assert.Equal(0f, state.GetAxis("Mouse X"));
        Assert.False(state.GetButton("Fire1") || state.GetButton("Jump") || state.GetButton("Submit") || state.GetButton("Cancel"));
    }

    /// <summary>
    /// A trigger rests at -1 and is fully pressed at 1, so each counts as (value + 1) / 2 and the
    /// left is taken from the right. Right at 0 with left at rest gives 0.5 - 0 = 0.5; both pressed
    /// cancel to 0.
    /// </summary>
    [Theory]
    [InlineData(1f, -1f, 1f)]
    [InlineData(-1f, 1f, -1f)]
    [InlineData(0f, -1f, 0.5f)]
    [InlineData(1f, 1f, 0f)]
    public void Triggers_DriveVertical_RightForwardAndLeftBack(float right, float left, float vertical)
    {
        var state = Poll(GamepadSnapshot.AtRest with { RightTrigger = right, LeftTrigger = left });

        Assert.Equal(vertical, state.GetAxis("Vertical"), 4);
    }

    /// <summary>
    /// Travel beyond the dead zone is stretched back over the full range, so there is no jump at
    /// its edge. With the default of 0.15, a stick at 0.575 gives (0.575 - 0.15) / 0.85 = 0.5, and
    /// 0.1 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    [InlineData(0.575f, 0.5f)]
    public void LeftStick_SteersHorizontal_PastTheDeadZone(float stick, float horizontal)
    {
        var state = Poll(GamepadSnapshot.AtRest with { LeftX = stick });

        Assert.Equal(horizontal, state.GetAxis("Horizontal"), 4);
    }

    [Fact]
    public void RightStick_Looks_WithUpPositive()
    {
        // The pad reports up as negative Y, so the mapping has to flip the sign for looking up to
        // come out as +1.
        var state = Poll(GamepadSnapshot.AtRest with { RightX = 1f, RightY = -1f });

        Assert.Equal(1f, state.GetAxis("Mouse X"), 4);
        Assert.Equal(1f, state.GetAxis("Mouse Y"), 4);
    }

    [Fact]
    public void FaceButtons_HoldTheirNamedButtons()
    {
        var state = Poll(GamepadSnapshot.AtRest with { South = true, East = true, RightShoulder = true });

        Assert.True(state.GetButton("Jump"));
        Assert.True(state.GetButton("Submit"));
        Assert.True(state.GetButton("Cancel"));
        Assert.True(state.GetButton("Fire1"));
    }

    [Fact]
    public void KeyMap_GivesEveryKeyItsOwnRaylibKey()
    {
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

        var mapped = keys.Select(KeyMap.ToRaylib).ToArray();

        // Null would mean a key without a mapping; the distinct count then catches two engine keys
        // that share one Raylib key.
        Assert.DoesNotContain(KeyboardKey.Null, mapped);
        Assert.Equal(keys.Length, mapped.Distinct().Count());
        Assert.Equal(KeyboardKey.W, KeyMap.ToRaylib(Key.W));
        Assert.Equal(KeyboardKey.Five, KeyMap.ToRaylib(Key.Digit5));
        Assert.Equal(KeyboardKey.F12, KeyMap.ToRaylib(Key.F12));
    }

    /// <summary>
    /// The canvas is 720 units high at any window height, and both axes use the same factor. In a
    /// window 800 high, x = 1920 becomes 1920 * 720 / 800 = 1728.
    /// </summary>
    [Theory]
    [InlineData(720f, 640f, 360f, 640f, 360f)]
    [InlineData(1440f, 1280f, 720f, 640f, 360f)]
    [InlineData(800f, 1920f, 800f, 1728f, 720f)]
    public void Pointer_IsInCanvasUnits_ScaledByTheWindowHeight(float windowHeight, float px, float py, float ux, float uy)
    {
        var canvas = PointerMapping.ToCanvas(new Vector2(px, py), windowHeight);

        Assert.Equal(new Vector2(ux, uy), canvas);
        Assert.Equal(new Vector2(px, py), PointerMapping.ToWindow(canvas, windowHeight));
    }

    [Fact]
    public void Pointer_LandsOnTheCanvasAsDrawn_WhenTheUiIsScaledUp()
    {
        // At 120 % the canvas is 600 units high: the window's bottom right corner is its bottom right corner.
        var corner = PointerMapping.ToCanvas(new Vector2(1280f, 720f), 720f, uiScale: 1.2f);

        // Dividing by the scale gives 720 / 1.2 = 600 high and 1280 / 1.2, about 1066.7, wide;
        // pointer and drawing must agree on both.
        Assert.Equal(Canvas.SizeFor(1280f, 720f, 1.2f), corner);
        Assert.Equal(600f, corner.Y, 0.01f);
    }

    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.5f, 0.41f)]
    public void StickDeadZone_FollowsTheBindings(float stick, float horizontal)
    {
        var state = new InputState();
        state.Bindings.StickDeadZone = 0.15f;
        state.BeginPoll();
        GamepadMapping.Apply(GamepadSnapshot.AtRest with { LeftX = stick }, state);
        state.EndPoll();
        // Read before the second poll, which overwrites the axis in this same state. At 0.5 the
        // stick gives 0.35 / 0.85 = 0.41 here and 0.1 / 0.6 = 0.17 with the wider zone.
        float loose = state.GetAxis("Horizontal");
        state.Bindings.StickDeadZone = 0.4f;
        state.BeginPoll();
        GamepadMapping.Apply(GamepadSnapshot.AtRest with { LeftX = stick }, state);
        state.EndPoll();

        Assert.Equal(horizontal, loose, 0.01f);
        Assert.Equal(stick <= 0.4f ? 0f : (stick - 0.4f) / 0.6f, state.GetAxis("Horizontal"), 0.01f);
    }

    /// <summary>
    /// Applies one snapshot between BeginPoll and EndPoll, the order in which a state takes its
    /// input, and returns the state ready to be read.
    /// </summary>
    private static InputState Poll(GamepadSnapshot pad)
    {
        var state = new InputState();
        state.BeginPoll();
        GamepadMapping.Apply(pad, state);
        state.EndPoll();
        return state;
    }
}
