/*
 * Covers services the runtime offers to a game beyond its scenes: opening links, master volume,
 * seeded random numbers and input. The link, volume and key tests go through a running TestGame,
 * while the others work on a RandomSource or InputState directly. For the latter, Poll stands in
 * for one frame of device reading, and the pressed and active flags are judged from one poll to
 * the next.
 */
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Input;

namespace DeadlineDrive.Engine.Tests.Hosting;

public sealed class RuntimeServicesTests
{
    /// <summary>
    /// Only the two web schemes get through to the platform. A refused address, the empty one
    /// included, gives false and exactly one warning instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/game", true)]
    [InlineData("http://example.org/?a=1&b=2", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org; rm -rf ~", false)]
    [InlineData("", false)]
    public void OpenLink_OpensOnlyHttpAndHttpsAddresses(string address, bool opened)
    {
        var host = TestGame.Start(_ => { });

        Assert.Equal(opened, host.Runtime.OpenLink(address));

        Assert.Equal(opened ? 1 : 0, host.Platform.OpenedLinks.Count);
        Assert.Equal(opened ? 0 : 1, host.Log.WarningCount);
    }

    [Fact]
    public void MasterVolume_IsHeldWithinZeroAndOne_AndOutlivesScenes()
    {
        // Two scenes are listed so that there is another one to load by name.
        var host = TestGame.Start(new Engine.Core.BuildList().Add(_ => { }, "A").Add(_ => { }, "B"));

        // Out-of-range values are pulled to the nearest limit, not refused, so 3 becomes 1.
        host.Runtime.MasterVolume = 3f;
        Assert.Equal(1f, host.Runtime.MasterVolume);
        host.Runtime.MasterVolume = 0f;
        host.Runtime.Time.TimeScale = 0f;
        host.Runtime.Scenes.Load("B");

        Assert.Equal(0f, host.Runtime.MasterVolume);
        Assert.Equal(0f, host.Runtime.Time.TimeScale);
    }

    [Fact]
    public void RandomSource_WithASeed_ReplaysTheSameNumbers_WithinItsBounds()
    {
        // Both sources must be asked for the same draws in the same order, as each draw moves the
        // sequence on.
        var a = new RandomSource(42);
        var b = new RandomSource(42);

        for (int i = 0; i < 1000; i++)
        {
            int whole = a.Range(0, 3);
            Assert.Equal(whole, b.Range(0, 3));
            // The upper bound of the whole-number range is exclusive, so Range(0, 3) gives 0, 1 or
            // 2.
            Assert.InRange(whole, 0, 2);
            float part = a.Range(-1f, 1f);
            Assert.Equal(part, b.Range(-1f, 1f));
            Assert.InRange(part, -1f, 1f);
        }
        // An empty range gives its lower bound instead of failing.
        Assert.Equal(5, a.Range(5, 5));
    }

    [Fact]
    public void Input_KeysMakeAxesAndButtons_DownAndUpOnlyInTheFrameOfTheChange()
    {
        var host = TestGame.Start(_ => { });
        var device = host.Input;
        var input = host.Runtime.Input;

        device.Hold(Key.W);
        device.Hold(Key.Enter);
        host.RunFrame();
        Assert.Equal(1f, input.GetAxis("Vertical"));
        Assert.True(input.GetButtonDown("Submit"));
        Assert.True(input.GetKeyDown(Key.Enter));

        // W is still down, so two keys now push the same axis; the result stays at 1 and does not
        // add up to 2. Submit is held from the frame before, which makes it pressed but no longer
        // newly pressed.
        device.Hold(Key.Up);
        host.RunFrame();
        Assert.Equal(1f, input.GetAxis("Vertical"));
        Assert.False(input.GetButtonDown("Submit"));
        Assert.True(input.GetButton("Submit"));

        device.ReleaseAll();
        host.RunFrame();
        Assert.True(input.GetButtonUp("Submit"));
        Assert.Equal(0f, input.GetAxis("Vertical"));
    }

    [Fact]
    public void Input_HeldAxisOverridesTheKeys_UntilReleased()
    {
        var input = new InputState();

        // The held value replaces what the keys make instead of adding to it: with D down the axis
        // stays at -0.5, and only after the release does the key's 1 show.
        input.HoldAxis("Horizontal", -0.5f);
        input.SetKey(Key.D, true);
        Assert.Equal(-0.5f, input.GetAxis("Horizontal"));
        input.ReleaseAxis("Horizontal");

        Assert.Equal(1f, input.GetAxis("Horizontal"));
    }

    [Fact]
    public void Input_AnyPressed_IsTrueOnlyInTheFrameAKeyPointerOrButtonWentDown()
    {
        var input = new InputState();
        Poll(input, () => { });
        Assert.False(input.AnyPressed);

        Poll(input, () => input.SetKey(Key.Q, true));
        Assert.True(input.AnyPressed);
        // Q was never let go, so this poll shows that a key still down does not count as a new
        // press.
        Poll(input, () => { });
        Assert.False(input.AnyPressed);

        Poll(input, () => input.SetPointerButton(PointerButton.Right, true));
        Assert.True(input.AnyPressed);
        Poll(input, () => { });
        Assert.False(input.AnyPressed);

        Poll(input, () => input.PressButton("Cancel"));
        Assert.True(input.AnyPressed);
        // Pressing the same button in consecutive polls counts as holding it, so only the first
        // poll reports a press.
        Poll(input, () => input.PressButton("Cancel"));
        Assert.False(input.AnyPressed);
    }

    [Fact]
    public void Input_AnyActivity_SeesHeldKeysButtonsAndMovingAxes()
    {
        var input = new InputState();
        Poll(input, () => { });
        Assert.False(input.AnyActivity);

        Poll(input, () => input.SetKey(Key.Left, true));
        Assert.True(input.AnyActivity);
        Poll(input, () => input.SetKey(Key.Left, false));
        Assert.False(input.AnyActivity);

        Poll(input, () => input.AddAxis("Mouse X", 0.3f));
        Assert.True(input.AnyActivity);
        Poll(input, () => input.PressButton("Submit"));
        Assert.True(input.AnyActivity);
        // An empty poll ends the activity: neither the mouse movement nor the button press carries
        // over from the polls before.
        Poll(input, () => { });
        Assert.False(input.AnyActivity);

        input.HoldAxis("Vertical", 1f);
        Assert.True(input.AnyActivity);
    }

    /// <summary>
    /// Runs one round of input. Device changes have to fall between BeginPoll and EndPoll, so that
    /// they are compared with the state of the round before.
    /// </summary>
    private static void Poll(InputState input, Action devices)
    {
        input.BeginPoll();
        devices();
        input.EndPoll();
    }
}
