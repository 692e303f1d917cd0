/*
 * Drags a slider with a simulated pointer and checks the value it takes from the pointer's x
 * position. The tests share one slider, 200 units wide with a range of 10, so 20 units of travel
 * change the value by 1.
 */
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Engine.Tests.Ui;

public sealed class SliderDragTests
{
    private static (TestGame Ui, Slider Slider) Start()
    {
        Slider slider = null!;
        // A slider from x 100 to 300 with a range of 0..10.
        var ui = UiTestScene.Start(s =>
        {
            slider = s.Element("Volume", 100, 100, 200, 20).AddComponent<Slider>();
            slider.MaxValue = 10f;
        });
        return (ui, slider);
    }

    [Fact]
    public void Slider_JumpsToThePointer_AndFollowsItWhileHeld_EvenPastItsEnds()
    {
        var (ui, slider) = Start();

        ui.MoveTo(150, 110);
        ui.PointerDown();
        Assert.Equal(2.5f, slider.Value, 0.001f);
        // The pointer is now far below the slider, but the held drag goes on and only x counts:
        // (250 - 100) / 20 = 7.5.
        ui.MoveTo(250, 400);
        Assert.Equal(7.5f, slider.Value, 0.001f);
        ui.MoveTo(900, 110);
        Assert.Equal(10f, slider.Value, 0.001f);
        ui.PointerUp();
        ui.MoveTo(100, 110);
        Assert.Equal(10f, slider.Value, 0.001f);
        Assert.Same(slider.SceneObject, ui.Ui.SelectedObject);
    }

    [Fact]
    public void Slider_RoundsToWholeNumbers_WhenAskedTo()
    {
        var (ui, slider) = Start();
        slider.WholeNumbers = true;

        // (163 - 100) / 20 = 3.15, which rounds to 3.
        ui.MoveTo(163, 110);
        ui.PointerDown();

        Assert.Equal(3f, slider.Value);
    }

    [Fact]
    public void Slider_IgnoresThePointer_WhenNotInteractable()
    {
        var (ui, slider) = Start();
        slider.Interactable = false;

        ui.MoveTo(250, 110);
        ui.PointerDown();

        Assert.Equal(0f, slider.Value);
    }
}
