/*
 * Checks which UI element lies under a point, and whether the game is told that the pointer is
 * over the UI. Tests build overlapping panels and ask for the element at points chosen to lie in a
 * known set of them. Others change the canvas size, the window shape or the scene, and check that
 * the answer follows. Positions are in canvas units, not window pixels.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Engine.Tests.Ui;

public sealed class HitTestTests
{
    [Fact]
    public void ElementAt_FindsTheTopmost_InHierarchyOrder()
    {
        var ui = UiTestScene.Start(s =>
        {
            var back = s.Panel("Back", 0, 0, 400, 400);
            s.Panel("Child", 10, 10, 100, 100, parent: back);
            s.Panel("Front", 50, 50, 100, 100);
        });

        // Child covers 10 to 110 and Front 50 to 150. At 20, 20 the child beats its parent; at 60,
        // 60 the three overlap and the later sibling Front beats Back and its child.
        Assert.Equal("Child", ui.Ui.ElementAt(new Vector2(20, 20))?.Name);
        Assert.Equal("Front", ui.Ui.ElementAt(new Vector2(60, 60))?.Name);
        Assert.Equal("Back", ui.Ui.ElementAt(new Vector2(300, 300))?.Name);
        Assert.Null(ui.Ui.ElementAt(new Vector2(500, 500)));
    }

    /// <summary>
    /// First is created first throughout, so it can win only by sort order; on a tie the later
    /// canvas is on top.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "Second")]
    [InlineData(1, 0, "First")]
    [InlineData(0, 0, "Second")]
    public void ElementAt_PutsHigherSortOrderOnTop_WhateverTheCreationOrder(int firstOrder, int secondOrder, string expected)
    {
        var ui = UiTestScene.Start(s =>
        {
            foreach (var (name, order) in new[] { ("First", firstOrder), ("Second", secondOrder) })
            {
                var canvas = s.Scene.Create(name + "Canvas");
                canvas.AddComponent<Canvas>().SortOrder = order;
                s.Panel(name, 0, 0, 100, 100, parent: canvas);
            }
        });

        Assert.Equal(expected, ui.Ui.ElementAt(new Vector2(50, 50))?.Name);
    }

    /// <summary>
    /// Ways to stop the front panel catching the pointer, each with the text shown if its case
    /// fails.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>> SeeThrough => new()
    {
        { "not a raycast target", front => front.GetComponent<Image>()!.RaycastTarget = false },
        { "inactive", front => front.SetActive(false) },
        { "image disabled", front => front.GetComponent<Image>()!.Enabled = false },
        { "no rectangle", front => front.GetComponent<UiRect>()!.Destroy() },
    };

    [Theory]
    [MemberData(nameof(SeeThrough))]
    public void ElementAt_LetsThePointerThrough_WhenTheFrontElementCannotCatchIt(string why, Action<SceneObject> makeTransparent)
    {
        SceneObject front = null!;
        var ui = UiTestScene.Start(s =>
        {
            s.Panel("Back", 0, 0, 200, 200);
            // Front covers Back exactly, so Back can be found only if Front lets the point
            // through.
            front = s.Panel("Front", 0, 0, 200, 200);
        });

        makeTransparent(front);
        // A frame runs between the change and the lookup, so the change need not count at once.
        ui.Host.RunFrame();

        Assert.True(ui.Ui.ElementAt(new Vector2(100, 100))?.Name == "Back", why);
    }

    [Fact]
    public void ElementAt_FollowsTheCanvasSize_ForAnchoredElements()
    {
        var ui = UiTestScene.Start(s =>
        {
            var corner = s.Canvas.CreateChild("Corner");
            corner.AddComponent<UiRect>().Place(Vector2.One, Vector2.Zero, new Vector2(100, 100));
            corner.AddComponent<Image>();
        });

        Assert.Equal("Corner", ui.Ui.ElementAt(new Vector2(1250, 700))?.Name);
        // The corner element hangs on the bottom right anchor, so a wider canvas carries it away
        // from the old point. The new point is taken 10 units in from the new right edge.
        ui.Ui.CanvasSize = Canvas.SizeFor(2560, 1080);
        Assert.Null(ui.Ui.ElementAt(new Vector2(1250, 700)));
        Assert.Equal("Corner", ui.Ui.ElementAt(new Vector2(ui.Ui.CanvasSize.X - 10, 710))?.Name);
    }

    [Fact]
    public void ACornerButton_IsClickedWhereItIsDrawn_InAWindowOfAnotherShape()
    {
        var clicks = new List<string>();
        var ui = UiTestScene.Start(s =>
        {
            var corner = s.Button("Corner", 0f, 0f, clicks);
            // On a 960 by 720 canvas this covers x 850 to 950 and y 650 to 710, so the click at
            // 900, 680 hits its centre.
            corner.SceneObject.GetComponent<UiRect>()!.Place(Vector2.One, new Vector2(-10f, -10f), new Vector2(100f, 60f));
        });
        // A 4:3 window: the canvas is 960 units wide, and the button sits in its bottom right corner.
        ui.Input.ScreenSize = new Vector2(1024f, 768f);
        ui.RunFrame();

        // The canvas stays 720 high here: 1024 * 720 / 768 = 960.
        Assert.Equal(new Vector2(960f, 720f), ui.Ui.CanvasSize);
        ui.ClickAt(900f, 680f);
        Assert.NotEmpty(clicks);
    }

    [Fact]
    public void PointerOverUi_IsTrueOnlyOverAnElement()
    {
        var ui = UiTestScene.Start(s => s.Panel("Panel", 0, 0, 200, 200));

        ui.MoveTo(100, 100);
        Assert.True(ui.Runtime.Input.PointerOverUi);
        ui.MoveTo(600, 600);
        Assert.False(ui.Runtime.Input.PointerOverUi);
    }

    [Fact]
    public void PointerOverUi_Clears_WhenTheSceneWithTheUiIsReplaced()
    {
        var build = new BuildList()
            .Add(static s =>
            {
                var canvas = s.Create("Canvas");
                canvas.AddComponent<Canvas>();
                var panel = canvas.CreateChild("Panel");
                panel.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 100));
                panel.AddComponent<Image>();
            }, "Menu")
            .Add(static _ => { }, "World");
        var host = TestGame.Start(build);
        host.Input.PointerPosition = new Vector2(50, 50);

        host.RunFrame();
        Assert.True(host.Runtime.Input.PointerOverUi);
        // The pointer does not move, so only the scene change can clear the flag. World has no UI,
        // and one frame must be enough.
        host.Runtime.Scenes.Load("World");
        host.RunFrame();
        Assert.False(host.Runtime.Input.PointerOverUi);
    }
}
