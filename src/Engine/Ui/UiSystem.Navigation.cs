using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Input;

namespace DeadlineDrive.Engine.Ui;

public sealed partial class UiSystem
{
    /// <summary>An axis past this, coming from below it, is one step of navigation.</summary>
    private const float NavigationThreshold = 0.5f;

    /// <summary>A selected slider moves by this share of its range per step (whole-number sliders by 1).</summary>
    private const float SliderStep = 0.1f;

    private readonly List<SceneObject> selectables = [];
    private readonly List<Button> shownButtons = [];
    private float lastHorizontal;
    private float lastVertical;

    /// <summary>
    /// The "Horizontal" and "Vertical" axes (arrows, WASD, the left stick) move the selection one step each time
    /// they are pushed; a selected slider takes left and right as value steps. Submit presses the selected button.
    /// Nothing is selected until a click, a component or the scene selects something.
    /// </summary>
    [HotPath]
    private void Navigate(InputState input)
    {
        int horizontal = Edge(input.GetAxis("Horizontal"), ref lastHorizontal);
        int vertical = Edge(input.GetAxis("Vertical"), ref lastVertical);
        var current = SelectedObject;
        if (current is null) return;

        if (horizontal != 0 && current.GetComponent<Slider>() is { IsActiveAndEnabled: true, Interactable: true } slider)
        {
            float step = slider.WholeNumbers ? 1f : SliderStep * (slider.MaxValue - slider.MinValue);
            SetSliderValue(slider, slider.Value + horizontal * step);
            horizontal = 0;
        }
        if (horizontal != 0 || vertical != 0)
        {
            // Canvas y grows downwards, the Vertical axis upwards.
            var next = NearestInDirection(current, new Vector2(horizontal, -vertical));
            if (next is not null) SelectedObject = current = next;
        }
        if (input.GetButtonDown("Submit") && current.GetComponent<Button>() is { } button && button.IsActiveAndEnabled && button.Interactable)
        {
            Press(button);
        }
    }

    private static int Edge(float value, ref float last)
    {
        int step = 0;
        if (value >= NavigationThreshold && last < NavigationThreshold) step = 1;
        else if (value <= -NavigationThreshold && last > -NavigationThreshold) step = -1;
        last = value;
        return step;
    }

    /// <summary>
    /// The interactive element whose centre lies most nearly in <paramref name="direction"/> from the current one,
    /// nearer ones first: the score is the distance along the direction over the squared distance.
    /// </summary>
    private SceneObject? NearestInDirection(SceneObject current, Vector2 direction)
    {
        if (current.GetComponent<UiRect>() is not { } from) return null;
        direction = Vector2.Normalize(direction);
        var origin = from.Resolve(CanvasSize).Center;
        selectables.Clear();
        for (int i = 0; i < canvases.Count; i++) CollectSelectables(canvases[i].SceneObject);

        SceneObject? best = null;
        float bestScore = 0f;
        for (int i = 0; i < selectables.Count; i++)
        {
            var candidate = selectables[i];
            if (candidate == current) continue;
            var offset = candidate.GetComponent<UiRect>()!.Resolve(CanvasSize).Center - origin;
            float along = Vector2.Dot(direction, offset);
            if (along <= 0f) continue;
            float score = along / offset.LengthSquared();
            if (score > bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        selectables.Clear();
        return best;
    }

    private void CollectSelectables(SceneObject element)
    {
        if (!element.ActiveInHierarchy) return;
        if (IsSelectable(element)) selectables.Add(element);
        var children = element.Transform.Children;
        for (int i = 0; i < children.Count; i++) CollectSelectables(children[i].SceneObject);
    }

    private static bool IsSelectable(SceneObject element)
    {
        if (element.GetComponent<UiRect>() is null) return false;
        if (element.GetComponent<Button>() is { IsActiveAndEnabled: true, Interactable: true }) return true;
        return element.GetComponent<Slider>() is { IsActiveAndEnabled: true, Interactable: true };
    }

    /// <summary>Selected and hovered buttons show highlighted, the one held down under the pointer pressed, the rest normal.</summary>
    [HotPath]
    private void ShowButtonStates(InputState input)
    {
        for (int i = 0; i < shownButtons.Count; i++) shownButtons[i].State = ButtonState.Normal;
        shownButtons.Clear();

        Show(SelectedObject?.GetComponent<Button>(), ButtonState.Highlighted);
        var hovered = ReceiverOf<Button>(HoveredObject);
        if (pressedButton is null || hovered == pressedButton) Show(hovered, ButtonState.Highlighted);
        if (pressedButton is not null && hovered == pressedButton && input.GetPointerButton(PointerButton.Left)) Show(pressedButton, ButtonState.Pressed);
    }

    [HotPath]
    private void Show(Button? button, ButtonState state)
    {
        if (button is null || !button.IsActiveAndEnabled) return;
        button.State = state;
        shownButtons.Add(button);
    }
}
