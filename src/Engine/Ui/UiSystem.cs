using System.Numerics;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Ui;

/// <summary>
/// The UI input of one scene: finds the element under the pointer, tells the game whether the pointer is over the
/// UI, shows buttons hovered and pressed, clicks them, drags sliders and elements, and moves a selection with the
/// keyboard or gamepad. Get it with <c>scene.GetSystem&lt;UiSystem&gt;()</c>; every active <see cref="Canvas"/> makes it.
/// Each frame, right after the input poll: hover (enter and exit events), the pointer button (press, slider, drag,
/// drop, click), navigation and Submit, then the buttons' looks.
/// </summary>
public sealed partial class UiSystem : SceneSystem
{
    private readonly List<Canvas> canvases = [];
    private readonly PointerEventData eventData = new();
    private SceneObject? selected;
    private Vector2 lastPointer;

    /// <summary>
    /// The canvas in canvas units: it follows the window's size (<see cref="Input.InputState.ScreenSize"/>) and the
    /// player's UI scale every frame, so that the pointer meets the elements where they are drawn at any shape of
    /// window; headless it is what it was set to, 1280 × 720 unless told.
    /// </summary>
    public Vector2 CanvasSize { get; set; } = new(Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    /// <summary>
    /// The element that keyboard and gamepad navigation start from and that Submit presses; null when none is, or
    /// while the one chosen is inactive. A click on a button or slider selects it; a click elsewhere clears it.
    /// </summary>
    public SceneObject? SelectedObject
    {
        get => selected is not null && selected.ActiveInHierarchy ? selected : null;
        set => selected = value;
    }

    /// <summary>The topmost element under the pointer in this frame; null when the pointer is over the 3D world.</summary>
    public SceneObject? HoveredObject { get; private set; }

    /// <summary>
    /// Presses <paramref name="button"/> as a pointer click on it would: it becomes selected and its handlers run.
    /// False, and nothing happens, when it is inactive or not interactable.
    /// </summary>
    public bool Click(Button button)
    {
        if (!button.IsActiveAndEnabled || !button.Interactable) return false;
        SelectedObject = button.SceneObject;
        Press(button);
        return true;
    }

    /// <summary>
    /// The topmost element at a point in canvas units that catches the pointer: canvases by sort order, and within
    /// one canvas later children over earlier ones and over their parents. Images that are not raycast targets let
    /// the pointer through.
    /// </summary>
    [HotPath]
    public SceneObject? ElementAt(Vector2 point)
    {
        SortCanvases();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = TopmostAt(canvases[i].SceneObject, point);
            if (hit is not null) return hit;
        }
        return null;
    }

    internal void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    protected override void AfterInput()
    {
        var input = Scene.Runtime.Input;
        if (input.ScreenSize.Y > 0f) CanvasSize = Canvas.SizeFor(input.ScreenSize.X, input.ScreenSize.Y, Scene.Runtime.Video.UiScale);
        var pointer = input.PointerPosition;
        var hovered = ElementAt(pointer);
        input.PointerOverUi = hovered is not null;
        PrepareEvent(pointer, hovered);
        UpdateHover(hovered);
        HandlePointerButton(input, hovered, pointer);
        Navigate(input);
        ShowButtonStates(input);
        lastPointer = pointer;
    }

    protected override void Unloaded() => Scene.Runtime.Input.PointerOverUi = false;

    private void PrepareEvent(Vector2 pointer, SceneObject? hovered)
    {
        eventData.Position = pointer;
        eventData.Delta = pointer - lastPointer;
        eventData.Hovered = hovered;
    }

    [HotPath]
    private SceneObject? TopmostAt(SceneObject element, Vector2 point)
    {
        if (!element.ActiveInHierarchy) return null;
        var children = element.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i].SceneObject;
            // A canvas inside another is hit-tested as a canvas of its own, in its own sort order.
            if (child.GetComponent<Canvas>() is not null) continue;
            var hit = TopmostAt(child, point);
            if (hit is not null) return hit;
        }
        return CatchesPointer(element) && element.GetComponent<UiRect>() is { } rect && rect.Resolve(CanvasSize).Contains(point) ? element : null;
    }

    private static bool CatchesPointer(SceneObject element)
    {
        if (element.GetComponent<Image>() is { IsActiveAndEnabled: true, RaycastTarget: true }) return true;
        if (element.GetComponent<Button>() is { IsActiveAndEnabled: true }) return true;
        return element.GetComponent<Slider>() is { IsActiveAndEnabled: true };
    }

    /// <summary>Stable insertion sort: few canvases, and equal sort orders keep the order in which they came.</summary>
    [HotPath]
    private void SortCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var moving = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > moving.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = moving;
        }
    }

    /// <summary>The first active <typeparamref name="T"/> on <paramref name="element"/> or up its parents.</summary>
    private static T? ReceiverOf<T>(SceneObject? element) where T : class => HolderOf<T>(element)?.GetComponent<T>();

    /// <summary>The object of the first active <typeparamref name="T"/> on <paramref name="element"/> or up its parents.</summary>
    private static SceneObject? HolderOf<T>(SceneObject? element) where T : class
    {
        for (var t = element?.Transform; t is not null; t = t.Parent)
        {
            if (Holds<T>(t.SceneObject)) return t.SceneObject;
        }
        return null;
    }

    private static bool Holds<T>(SceneObject element) where T : class
    {
        var components = element.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled) return true;
        }
        return false;
    }

    /// <summary>Calls every active receiver of <typeparamref name="T"/> on one object; a receiver that throws is reported as a fault.</summary>
    private void Deliver<T>(SceneObject target, Action<T, PointerEventData> call) where T : class
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T receiver || !components[i].IsActiveAndEnabled) continue;
            try
            {
                call(receiver, eventData);
            }
            catch (Exception fault)
            {
                Scene.Runtime.ReportFault(fault, $"{typeof(T).Name} on '{target.Name}'");
            }
        }
    }

    private void Press(Button button)
    {
        try
        {
            button.Press();
        }
        catch (Exception fault)
        {
            Scene.Runtime.ReportFault(fault, $"the handler of button '{button.Name}'");
        }
    }

    private void SetSliderValue(Slider slider, float value)
    {
        try
        {
            slider.Value = value;
        }
        catch (Exception fault)
        {
            Scene.Runtime.ReportFault(fault, $"the value change of slider '{slider.Name}'");
        }
    }
}
