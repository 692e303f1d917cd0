/*
 * Checks which elements receive pointer enter, exit, drag and drop events, and in what order.
 * Elements carry a journal component that writes to one shared list, so the list also shows the
 * order between different elements. Tests move the pointer, press and release, then compare the
 * list. The last test instead measures that UI frames allocate no memory.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Engine.Tests.Ui;

public sealed class DragAndDropTests
{
    /// <summary>An inventory panel with an icon in it, and a bin beside it; every one of them journals its events.</summary>
    private static TestGame Inventory(List<string> journal) => UiTestScene.Start(s =>
    {
        var panel = s.Panel("Inventory", 0, 0, 300, 300);
        var icon = s.Panel("Icon", 10, 10, 50, 50, parent: panel);
        var bin = s.Panel("Bin", 400, 0, 100, 100);
        // One list for the three elements is what makes their relative order visible.
        foreach (var target in new[] { panel, icon, bin }) target.AddComponent<PointerJournal>().Journal = journal;
    });

    [Fact]
    public void Drag_BeginsPastTheThreshold_ThenDropsOnTheElementUnderThePointer_ThenEnds()
    {
        var journal = new List<string>();
        var ui = Inventory(journal);
        ui.MoveTo(20, 20);
        ui.PointerDown();
        // Drops the enter events and whatever the press wrote, so the list starts with the drag.
        journal.Clear();

        // Two units are still within the drag threshold; the next move, 20 units from the press,
        // is past it.
        ui.MoveTo(22, 20);
        Assert.Empty(journal);
        Assert.False(ui.Ui.IsDragging);
        ui.MoveTo(40, 20);
        ui.MoveTo(450, 50);
        ui.PointerUp();

        // The drag begins at the press point 20, 20, but its first step is measured from the last
        // pointer position: 40 - 22 = 18. On the long move, exits run from the inside out and come
        // with the enter before the drag event, and the drop comes before the end.
        Assert.Equal(
        [
            "Icon.begin from <20, 20>",
            "Icon.drag to <40, 20> by <18, 0>",
            "Icon.exit",
            "Inventory.exit",
            "Bin.enter",
            "Icon.drag to <450, 50> by <410, 30>",
            "Bin.drop of Icon over Bin",
            "Icon.end",
        ], journal);
        Assert.False(ui.Ui.IsDragging);
    }

    [Fact]
    public void Drop_GoesToTheNearestParentThatTakesDrops()
    {
        var journal = new List<string>();
        var ui = UiTestScene.Start(s =>
        {
            s.Panel("Icon", 400, 400, 50, 50).AddComponent<PointerJournal>().Journal = journal;
            var slot = s.Panel("Slot", 0, 0, 200, 200);
            slot.AddComponent<PointerJournal>().Journal = journal;
            // SlotFrame has no journal and so takes no drop itself. The event climbs to Slot but
            // still names SlotFrame as the element under the pointer.
            s.Panel("SlotFrame", 10, 10, 50, 50, parent: slot);
        });

        ui.MoveTo(420, 420);
        ui.PointerDown();
        ui.MoveTo(20, 20);
        ui.PointerUp();

        Assert.Contains("Slot.drop of Icon over SlotFrame", journal);
    }

    [Fact]
    public void Drag_StartedOnAButton_IsNoLongerAClick()
    {
        var journal = new List<string>();
        var ui = UiTestScene.Start(s =>
        {
            var button = s.Button("Item", 0, 0, journal);
            var list = s.Element("List", 0, 0, 300, 300);
            // The button does not handle drags, so the drag started on it goes to List, its
            // parent, and the press no longer counts as a click.
            button.SceneObject.Transform.SetParent(list.Transform);
            list.AddComponent<PointerJournal>().Journal = journal;
        });

        ui.MoveTo(20, 20);
        ui.PointerDown();
        ui.MoveTo(60, 20);
        ui.PointerUp();

        Assert.DoesNotContain("Item", journal);
        Assert.Contains("List.end", journal);
    }

    [Fact]
    public void PointerEnterAndExit_GoToTheElementsThePointerCameIntoOrLeft_NotToTheirSharedParent()
    {
        var journal = new List<string>();
        var ui = UiTestScene.Start(s =>
        {
            var panel = s.Panel("Panel", 0, 0, 400, 100);
            panel.AddComponent<PointerJournal>().Journal = journal;
            s.Panel("A", 0, 0, 100, 100, parent: panel).AddComponent<PointerJournal>().Journal = journal;
            s.Panel("B", 200, 0, 100, 100, parent: panel).AddComponent<PointerJournal>().Journal = journal;
        });

        // The stops are inside A, on bare Panel, inside B and outside everything. Panel stays
        // entered while the pointer crosses between its children, so it gets one enter and one
        // exit.
        ui.MoveTo(50, 50);
        ui.MoveTo(150, 50);
        ui.MoveTo(250, 50);
        ui.MoveTo(600, 600);

        Assert.Equal(["A.enter", "Panel.enter", "A.exit", "B.enter", "B.exit", "Panel.exit"], journal);
    }

    [Fact]
    public void UiFrame_AllocatesNothing_WhileThePointerMovesOverButtons()
    {
        var ui = UiTestScene.Start(s =>
        {
            for (int i = 0; i < 20; i++) s.Button($"Button{i}", i % 5 * 120, i / 5 * 60);
            s.Element("Volume", 700, 100, 200, 20).AddComponent<Slider>();
        });
        ui.Ui.SelectedObject = ui.Scene.Find("Button0");
        // Warm-up: one-time allocations on first use must happen before the count starts.
        Sweep(ui, 30);

        // The counter covers this thread alone, so work on other threads cannot disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Sweep(ui, 120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Moves the pointer 31 units across and 17 down per frame, wrapping at 900 and 300, and holds
    /// the left button for five frames out of ten. It starts from zero on each call, so the
    /// measured run first repeats the warm-up path.
    /// </summary>
    private static void Sweep(TestGame ui, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            ui.Input.PointerPosition = new Vector2(i * 31 % 900, i * 17 % 300);
            if (i % 10 < 5) ui.Input.Hold(PointerButton.Left);
            else ui.Input.Release(PointerButton.Left);
            ui.Host.RunFrame();
        }
    }
}
