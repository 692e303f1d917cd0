using System.Globalization;
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.TestSupport;

/// <summary>
/// What a player would see wrong in the UI as it stands: text that leaves its box, the panel it sits on or the
/// screen, text drawn over other text, anything drawn over an open modal (a scrim over the whole screen) that is not
/// part of it, and buttons or sliders the pointer can reach that overlap one another or leave the screen. Text is laid out with the UI font's metrics, as the window draws it; what a scrim or a card
/// covers is not looked at.
/// </summary>
public static class UiFit
{
    /// <summary>One line per fault, naming the element and the rectangles involved; empty when the screen is clean.</summary>
    public static List<string> Problems(Scene scene)
    {
        var problems = new List<string>();
        var ui = scene.GetSystem<UiSystem>();
        var screen = new UiRectangle(Vector2.Zero, ui.CanvasSize);
        var reachable = new List<(SceneObject Element, UiRectangle Rect)>();
        var shown = new List<(SceneObject Element, UiRectangle Ink)>();
        var order = DrawOrder(scene);
        foreach (var element in order.Keys)
        {
            if (!element.ActiveInHierarchy || element.GetComponent<UiRect>() is not { IsActiveAndEnabled: true } layout) continue;
            var rect = layout.Resolve(ui.CanvasSize);
            if (element.GetComponent<Text>() is { IsActiveAndEnabled: true } text && CheckText(text, rect, screen, problems) is { } ink && !Covered(ui, order, element, ink))
            {
                shown.Add((element, ink));
            }
            if (IsInteractive(element) && Reaches(ui, element, rect)) reachable.Add((element, rect));
        }
        for (int i = 0; i < shown.Count; i++)
        {
            for (int j = i + 1; j < shown.Count; j++)
            {
                if (Overlap(shown[i].Ink, shown[j].Ink)) problems.Add($"'{shown[i].Element.Name}' {Show(shown[i].Ink)} is drawn over '{shown[j].Element.Name}' {Show(shown[j].Ink)}");
            }
        }
        CheckModals(order, ui.CanvasSize, problems);
        for (int i = 0; i < reachable.Count; i++)
        {
            var (element, rect) = reachable[i];
            if (!Within(rect, screen)) problems.Add($"'{element.Name}' {Show(rect)} leaves the screen");
            for (int j = i + 1; j < reachable.Count; j++)
            {
                if (Overlap(rect, reachable[j].Rect)) problems.Add($"'{element.Name}' {Show(rect)} overlaps '{reachable[j].Element.Name}' {Show(reachable[j].Rect)}");
            }
        }
        return problems;
    }

    /// <summary>Reports what is wrong with one label; returns where its text is drawn, or null when it draws nothing.</summary>
    private static UiRectangle? CheckText(Text text, UiRectangle box, UiRectangle screen, List<string> problems)
    {
        if (text.Value.Length == 0 || text.Color.A <= 0f) return null;
        var layout = text.LayoutIn(box.Size);
        string name = $"'{text.SceneObject.Name}' (\"{Shorten(text.Value)}\", {layout.FontSize.ToString("0.#", CultureInfo.InvariantCulture)})";
        if (!layout.FitsIn(box.Size.X, box.Size.Y))
        {
            problems.Add($"{name} needs {Show(new Vector2(layout.Width, layout.Height))} in its box {Show(box.Size)}");
        }
        var ink = Ink(text.Alignment, layout, box);
        if (!Within(ink, screen)) problems.Add($"{name} {Show(ink)} leaves the screen");
        if (Panel(text.SceneObject) is { } panel)
        {
            var panelRect = panel.GetComponent<UiRect>()!.Resolve(screen.Size);
            if (!Within(ink, panelRect)) problems.Add($"{name} {Show(ink)} leaves its panel '{panel.Name}' {Show(panelRect)}");
        }
        return ink;
    }

    /// <summary>Reports what is drawn after an open modal, outside it, unless a later modal (a loading panel) covers both.</summary>
    private static void CheckModals(Dictionary<SceneObject, int> order, Vector2 canvas, List<string> problems)
    {
        var drawn = order.Keys.Where(e => e.ActiveInHierarchy).OrderBy(e => order[e]).ToList();
        var modals = drawn.Where(e => IsModal(e, canvas)).ToList();
        foreach (var modal in modals)
        {
            int end = order[modal] + Descendants(modal);
            foreach (var element in drawn)
            {
                if (order[element] <= end || !IsVisible(element)) continue;
                if (modals.Any(later => order[later] > order[modal] && Inside(element, later))) continue;
                problems.Add($"'{element.Name}' is drawn over the open '{modal.Name}'");
            }
        }
    }

    /// <summary>A scrim over the whole screen with something on it: a dialog, a menu, a loading panel; a bare one is a background.</summary>
    private static bool IsModal(SceneObject element, Vector2 canvas) =>
        element.Transform.Children.Count > 0 &&
        element.GetComponent<Image>() is { IsActiveAndEnabled: true, RaycastTarget: true } image && image.Color.A > 0f &&
        element.GetComponent<UiRect>() is { } rect && Within(new UiRectangle(Vector2.Zero, canvas), rect.Resolve(canvas));

    private static bool IsVisible(SceneObject element) =>
        element.GetComponent<UiRect>() is not null &&
        (element.GetComponent<Image>() is { IsActiveAndEnabled: true } image && image.Color.A > 0f ||
         element.GetComponent<Text>() is { IsActiveAndEnabled: true } text && text.Value.Length > 0 && text.Color.A > 0f);

    private static bool Inside(SceneObject element, SceneObject ancestor)
    {
        for (var t = element.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject == ancestor) return true;
        }
        return false;
    }

    private static int Descendants(SceneObject element)
    {
        int count = 0;
        foreach (var child in element.Transform.Children) count += 1 + Descendants(child.SceneObject);
        return count;
    }

    /// <summary>Every UI element in the order it is drawn: canvases by sort order, each depth first.</summary>
    private static Dictionary<SceneObject, int> DrawOrder(Scene scene)
    {
        var objects = new List<SceneObject>();
        scene.GetAllObjects(objects);
        var canvases = new List<Canvas>();
        foreach (var element in objects)
        {
            if (element.GetComponent<Canvas>() is { } canvas && element.ActiveInHierarchy && element.Transform.Parent is null) canvases.Add(canvas);
        }
        var order = new Dictionary<SceneObject, int>();
        foreach (var canvas in canvases.OrderBy(c => c.SortOrder)) Number(canvas.SceneObject, order);
        return order;
    }

    private static void Number(SceneObject element, Dictionary<SceneObject, int> order)
    {
        order[element] = order.Count;
        foreach (var child in element.Transform.Children) Number(child.SceneObject, order);
    }

    /// <summary>True when something that catches the pointer is drawn over the middle of the text: a scrim, a dialog's card.</summary>
    private static bool Covered(UiSystem ui, Dictionary<SceneObject, int> order, SceneObject text, UiRectangle ink)
    {
        var top = ui.ElementAt(ink.Center);
        if (top is null || !order.TryGetValue(top, out int topIndex) || topIndex < order[text]) return false;
        for (var t = text.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject == top) return false;
        }
        return true;
    }

    /// <summary>Where the block of lines sits in its box, as the renderer places it.</summary>
    private static UiRectangle Ink(TextAlignment alignment, TextLayout layout, UiRectangle box)
    {
        var (column, row) = alignment.Placement();
        var size = new Vector2(layout.Width, layout.Height);
        return new UiRectangle(box.Position + (box.Size - size) * new Vector2(column, row), size);
    }

    /// <summary>The nearest ancestor that paints a visible image: the panel, card or button the text is drawn on.</summary>
    private static SceneObject? Panel(SceneObject element)
    {
        for (var t = element.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Image>() is { IsActiveAndEnabled: true } image && image.Color.A > 0f && t.SceneObject.GetComponent<UiRect>() is not null) return t.SceneObject;
        }
        return null;
    }

    private static bool IsInteractive(SceneObject element) =>
        element.GetComponent<Button>() is { IsActiveAndEnabled: true, Interactable: true } || element.GetComponent<Slider>() is { IsActiveAndEnabled: true, Interactable: true };

    /// <summary>True when the pointer at the element's centre lands on it or on something inside it, not on a scrim or card over it.</summary>
    private static bool Reaches(UiSystem ui, SceneObject element, UiRectangle rect)
    {
        for (var t = ui.ElementAt(rect.Center)?.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject == element) return true;
        }
        return false;
    }

    private const float Slack = 0.5f;

    private static bool Within(UiRectangle inner, UiRectangle outer) =>
        inner.Position.X >= outer.Position.X - Slack && inner.Position.Y >= outer.Position.Y - Slack &&
        inner.Position.X + inner.Size.X <= outer.Position.X + outer.Size.X + Slack && inner.Position.Y + inner.Size.Y <= outer.Position.Y + outer.Size.Y + Slack;

    private static bool Overlap(UiRectangle a, UiRectangle b) =>
        a.Position.X + Slack < b.Position.X + b.Size.X && b.Position.X + Slack < a.Position.X + a.Size.X &&
        a.Position.Y + Slack < b.Position.Y + b.Size.Y && b.Position.Y + Slack < a.Position.Y + a.Size.Y;

    private static string Shorten(string text) => (text.Length <= 40 ? text : text[..37] + "...").Replace("\n", " / ", StringComparison.Ordinal);

    private static string Show(UiRectangle rect) => $"[{N(rect.Position.X)},{N(rect.Position.Y)} {N(rect.Size.X)}x{N(rect.Size.Y)}]";

    private static string Show(Vector2 size) => $"{N(size.X)}x{N(size.Y)}";

    private static string N(float value) => value.ToString("0", CultureInfo.InvariantCulture);
}
