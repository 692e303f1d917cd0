/*
 * Drives buttons with a simulated pointer, or through a direct click call, and checks their state
 * and whether their handler ran. Most tests hand the scene helper a journal, to which a clicked
 * button adds its name, so an empty journal means no click. Pointer calls have taken effect when
 * they return, which is why state is asserted right after them.
 */
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Engine.Tests.Ui;

public sealed class ButtonTests
{
    [Fact]
    public void Button_ShowsHoverAndPress_AndClicksOnRelease()
    {
        var journal = new List<string>();
        Button button = null!;
        var ui = UiTestScene.Start(s => button = s.Button("Play", 0, 0, journal));

        Assert.Equal(ButtonState.Normal, button.State);
        ui.MoveTo(50, 20);
        Assert.Equal(ButtonState.Highlighted, button.State);
        ui.PointerDown();
        Assert.Equal(ButtonState.Pressed, button.State);
        // The press alone must leave the journal empty; the click belongs to the release.
        Assert.Empty(journal);
        ui.PointerUp();
        Assert.Equal(["Play"], journal);
    }

    [Fact]
    public void Button_ClicksOnlyIfReleasedOverTheButtonPressed()
    {
        var journal = new List<string>();
        Button first = null!;
        var ui = UiTestScene.Start(s =>
        {
            first = s.Button("First", 0, 0, journal);
            s.Button("Second", 200, 0, journal);
        });

        ui.MoveTo(50, 20);
        ui.PointerDown();
        ui.MoveTo(250, 20);
        // Moving off while still holding turns First from Pressed to Highlighted, not to Normal.
        Assert.Equal(ButtonState.Highlighted, first.State);
        // Releasing over Second clicks neither button: First was left, and Second was never
        // pressed. The second attempt releases over empty space instead.
        ui.PointerUp();
        ui.MoveTo(50, 20);
        ui.PointerDown();
        ui.MoveTo(600, 600);
        ui.PointerUp();

        Assert.Empty(journal);
    }

    [Fact]
    public void Button_ShowsDisabledAndDoesNothing_WhenNotInteractable()
    {
        var journal = new List<string>();
        Button button = null!;
        var ui = UiTestScene.Start(s => button = s.Button("Locked", 0, 0, journal));
        button.Interactable = false;

        ui.ClickAt(50, 20);

        Assert.Empty(journal);
        Assert.Equal(ButtonState.Disabled, button.State);
        // A disabled button still catches the pointer, so the game behind it does not see a free
        // click.
        Assert.True(ui.Runtime.Input.PointerOverUi);
        Assert.False(ui.Ui.Click(button));
    }

    [Fact]
    public void ClickOnALabel_ReachesTheButtonUnderIt()
    {
        var journal = new List<string>();
        var ui = UiTestScene.Start(s =>
        {
            var button = s.Button("Play", 0, 0, journal);
            // The icon covers 10 to 30 on both axes and has no click handler, so a click at 15, 15
            // has to climb to its parent button.
            s.Panel("Icon", 10, 10, 20, 20, parent: button.SceneObject);
        });

        ui.ClickAt(15, 15);

        Assert.Equal(["Play"], journal);
    }

    [Fact]
    public void Click_PressesAndSelects_AsAPointerClickWould()
    {
        var journal = new List<string>();
        Button button = null!;
        var ui = UiTestScene.Start(s => button = s.Button("Play", 0, 0, journal));

        // The return value tells whether the click was accepted; an inactive or non-interactable
        // button gives false.
        Assert.True(ui.Ui.Click(button));
        ui.Host.RunFrame();

        Assert.Equal(["Play"], journal);
        Assert.Same(button.SceneObject, ui.Ui.SelectedObject);
        Assert.Equal(ButtonState.Highlighted, button.State);
        button.SceneObject.SetActive(false);
        Assert.False(ui.Ui.Click(button));
    }

    [Fact]
    public void ButtonHandlerFault_IsLogged_AndTheGameGoesOn_UnderLogAndContinue()
    {
        // The handler throws inside the click. Under this policy the exception must end up as one
        // logged error naming the button and the message, and the next frame must still run.
        var ui = UiTestScene.Start(s => s.Button("Broken", 0, 0).Bind(() => throw new InvalidOperationException("boom")), FaultPolicy.LogAndContinue);

        ui.ClickAt(50, 20);
        ui.Host.RunFrame();

        Assert.Equal(1, ui.Host.Runtime.Log.ErrorCount);
        Assert.Contains(ui.Host.Runtime.Log.Lines, line => line.Contains("Broken", StringComparison.Ordinal) && line.Contains("boom", StringComparison.Ordinal));
    }
}
