/*
 * Checks how keys and a stick axis move the UI selection and act on the selected element. Most
 * tests start from a grid of nine buttons with the middle one selected, send input, and read the
 * selected object. Buttons write their name to a journal when pressed, which shows whether submit
 * reached one.
 */
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Engine.Tests.Ui;

public sealed class NavigationTests
{
    /// <summary>A 3 × 3 grid of buttons named by row and column, 200 units apart; the middle one selected.</summary>
    private static TestGame Grid(List<string> journal)
    {
        var ui = UiTestScene.Start(s =>
        {
            string[] rows = ["Top", "Middle", "Bottom"];
            string[] columns = ["Left", "Centre", "Right"];
            for (int r = 0; r < 3; r++)
            {
                for (int c = 0; c < 3; c++) s.Button(rows[r] + columns[c], 100 + 200 * c, 100 + 200 * r, journal);
            }
        });
        // Navigation needs a starting point: with nothing selected, direction keys and Enter do
        // nothing.
        ui.Ui.SelectedObject = ui.Scene.Find("MiddleCentre");
        return ui;
    }

    [Theory]
    [InlineData(Key.Up, "TopCentre")]
    [InlineData(Key.W, "TopCentre")]
    [InlineData(Key.Down, "BottomCentre")]
    [InlineData(Key.S, "BottomCentre")]
    [InlineData(Key.Left, "MiddleLeft")]
    [InlineData(Key.A, "MiddleLeft")]
    [InlineData(Key.Right, "MiddleRight")]
    [InlineData(Key.D, "MiddleRight")]
    public void Navigation_MovesTheSelectionToTheNearestElement_InTheDirectionPushed(Key key, string expected)
    {
        var ui = Grid([]);

        ui.Tap(key);

        Assert.Equal(expected, ui.Ui.SelectedObject?.Name);
        Assert.Equal(ButtonState.Highlighted, ui.Ui.SelectedObject!.GetComponent<Button>()!.State);
    }

    [Fact]
    public void Navigation_StaysPut_AtTheEdge_AndMovesOncePerPush()
    {
        var ui = Grid([]);

        // One step reaches the right column. Holding the key for ten frames and then pushing again
        // leaves the selection there; it does not wrap round to MiddleLeft.
        ui.Input.Hold(Key.Right);
        ui.Host.RunFrames(10);
        Assert.Equal("MiddleRight", ui.Ui.SelectedObject?.Name);
        ui.Input.Release(Key.Right);
        ui.Tap(Key.Right);
        Assert.Equal("MiddleRight", ui.Ui.SelectedObject?.Name);
    }

    [Fact]
    public void Navigation_FollowsAStickAxis_LikeTheKeys()
    {
        var ui = Grid([]);

        // A positive value on the vertical axis means up.
        ui.Input.SetAxis("Vertical", 0.8f);
        ui.Host.RunFrames(3);

        Assert.Equal("TopCentre", ui.Ui.SelectedObject?.Name);
    }

    [Fact]
    public void Submit_PressesTheSelectedButton()
    {
        var journal = new List<string>();
        var ui = Grid(journal);

        // Down must be handled first, as Enter presses whatever is selected at that moment.
        ui.Tap(Key.Down);
        ui.Tap(Key.Enter);

        Assert.Equal(["BottomCentre"], journal);
    }

    [Fact]
    public void Navigation_DoesNothing_WhileNothingIsSelected()
    {
        var journal = new List<string>();
        var ui = Grid(journal);
        ui.Ui.SelectedObject = null;

        ui.Tap(Key.Down);
        ui.Tap(Key.Enter);

        Assert.Null(ui.Ui.SelectedObject);
        Assert.Empty(journal);
    }

    [Fact]
    public void Navigation_SkipsInactiveAndDisabledButtons()
    {
        var ui = Grid([]);
        // With two of the right column ruled out, only BottomRight is left, 200 units across and
        // 200 down. A target to the right therefore need not be in the same row.
        ui.Scene.Find("MiddleRight")!.SetActive(false);
        ui.Scene.Find("TopRight")!.GetComponent<Button>()!.Interactable = false;

        ui.Tap(Key.Right);

        Assert.Equal("BottomRight", ui.Ui.SelectedObject?.Name);
    }

    [Fact]
    public void ClickOnNothing_ClearsTheSelection()
    {
        var ui = Grid([]);

        // The first button starts at 100, 100, so this click lands on no element.
        ui.ClickAt(5, 5);

        Assert.Null(ui.Ui.SelectedObject);
    }

    [Fact]
    public void SelectedSlider_StepsItsValue_WithLeftAndRight()
    {
        Slider slider = null!;
        var ui = UiTestScene.Start(s =>
        {
            slider = s.Element("Volume", 100, 100).AddComponent<Slider>();
            slider.Value = 0.5f;
            s.Button("Below", 100, 300);
        });
        ui.Ui.SelectedObject = slider.SceneObject;

        // A selected slider uses left and right itself instead of passing the selection on. Each
        // tap is a tenth: 0.5 + 0.1 + 0.1 - 0.1 = 0.6.
        ui.Tap(Key.Right);
        ui.Tap(Key.Right);
        ui.Tap(Key.Left);
        Assert.Equal(0.6f, slider.Value, 0.001f);

        // Up and down are not the slider's, so this moves on to the button below it.
        ui.Tap(Key.Down);
        Assert.Equal("Below", ui.Ui.SelectedObject?.Name);
    }
}
