/*
 * Checks that changed input bindings take effect and that the dead zone setting keeps to its
 * limits. The first two tests rebind keys in a running game, where a held key is seen only once a
 * frame has polled it; the other two use InputState and InputBindings directly, with no game
 * around them.
 */
using DeadlineDrive.Engine.Input;

namespace DeadlineDrive.Engine.Tests.Input;

/// <summary>Bindings changed while the game runs count from the next frame, for keys and gamepad buttons alike.</summary>
public sealed class RebindingTests
{
    [Fact]
    public void ButtonRebound_ToAnotherKey_AnswersToItInTheNextFrame_AndNoLongerToTheOldOne()
    {
        var game = TestGame.Start(_ => { });
        game.Runtime.Input.Bindings.SetButtonKey("Fire1", Key.K);

        game.Input.Hold(Key.K);
        game.RunFrame();
        // Read before the next frame, because GetButtonDown answers only for the frame in which
        // the button went down.
        bool byNewKey = game.Runtime.Input.GetButtonDown("Fire1");
        game.Input.Release(Key.K);
        game.Input.Hold(Key.LeftControl);
        game.RunFrame();

        Assert.True(byNewKey);
        Assert.False(game.Runtime.Input.GetButton("Fire1"));
    }

    [Fact]
    public void AxisSideRebound_MovesOnlyThatSide_AndTheArrowsStay()
    {
        var game = TestGame.Start(_ => { });
        game.Runtime.Input.Bindings.SetAxisKey("Vertical", positive: true, Key.I);

        var readings = new List<float>();
        foreach (var key in (Key[])[Key.I, Key.W, Key.Up, Key.S])
        {
            game.Input.Hold(key);
            game.RunFrame();
            readings.Add(game.Runtime.Input.GetAxis("Vertical"));
            game.Input.Release(key);
        }

        Assert.Equal([1f, 0f, 1f, -1f], readings);
    }

    [Fact]
    public void PadButtons_HoldTheirBoundButtons_AndTheFirstOneDownIsReported()
    {
        var bindings = InputBindings.Default();
        var state = new InputState(bindings);
        bindings.SetPad("Pause", PadButton.Start);

        // One poll from BeginPoll to EndPoll plays the part of a frame; the button states are set
        // in between.
        state.BeginPoll();
        state.SetPadButton(PadButton.Start, true);
        state.EndPoll();

        Assert.True(state.GetButtonDown("Pause"));
        Assert.Equal(PadButton.Start, state.FirstPadButtonDown());
        Assert.False(state.GetButton("Cancel"));
    }

    /// <summary>
    /// Values are clamped to 0 to 0.9, so -0.5 becomes 0 and 2 becomes 0.9. NaN has no place in
    /// that order and falls back to the default.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(2f, 0.9f)]
    [InlineData(float.NaN, InputBindings.DefaultDeadZone)]
    public void StickDeadZone_IsHeldWithinItsRange(float asked, float held)
    {
        var bindings = new InputBindings { StickDeadZone = asked };

        Assert.Equal(held, bindings.StickDeadZone);
    }
}
