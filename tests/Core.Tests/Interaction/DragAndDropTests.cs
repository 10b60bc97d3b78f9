/*
 * Plays whole drags with the simulated mouse and checks where the element ends up, what the
 * targets count and which events are raised. The constructor builds an event system and a canvas,
 * and Target and Element place the pieces on it at fixed positions. The element counts are set by
 * hand in the tests and have to match the children added; from there on the drags adjust them. A
 * taken element changes parent and is switched off, while a refused or cancelled one returns to
 * its place.
 */
using System.Linq;
using Core.Interaction;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Events;
using Engine.UI.Graphics;

namespace Core.Tests.Interaction;

public sealed class DragAndDropTests : IDisposable
{
    /// <summary>
    /// Targets built here end at a height of 300, so a drop at 600 hits none of them.
    /// </summary>
    private static readonly Vector2 Nowhere = new(900, 600);

    private readonly TestHost host = new();
    private readonly SceneObject screen;

    public DragAndDropTests()
    {
        EventSystem.Create();
        screen = host.Add(new SceneObject("Screen", new LayoutRect()).With(new Canvas()));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AnAcceptedDropMovesTheElementAndItsCountAndSwitchesTheElementOff()
    {
        var (shelf, tray) = (Target("shelf", 0, count: 1), Target("tray", 400));
        var cup = Element("cup", shelf);
        var heard = Listen(cup, tray);

        host.Drag(cup.SceneObject, tray.SceneObject);

        Assert.Same(tray.Transform, cup.Transform.Parent);
        Assert.Equal((0, 1), (shelf.containedElementsCount, tray.containedElementsCount));
        Assert.Equal("begin enter drop success end", heard());
        Assert.False(cup.IsEnabled);
        // The element is disabled after the drop, so this second drag must do nothing. The empty
        // string below proves it only because the first heard() call cleared the list.
        host.Drag(cup.SceneObject, Nowhere);
        Assert.Same(tray.Transform, cup.Transform.Parent);
        Assert.Equal("", heard());
    }

    [Fact]
    public void ACancelledDragPutsTheElementBackAndRestoresTheCountOfTheTargetItLowered()
    {
        // The element sits in a row inside the shelf: the shelf is the nearest target, not the direct parent.
        var shelf = Target("shelf", 0, count: 2);
        var row = new SceneObject("row", Rect(0, 0, 300, 100));
        shelf.SceneObject.AddChild(row);
        var (first, cup) = (Element("saucer", row), Element("cup", row));
        var heard = Listen(cup, null);

        host.Drag(cup.SceneObject, Nowhere);

        Assert.Same(row.Transform, cup.Transform.Parent);
        Assert.Equal(1, cup.Transform.SiblingIndex);
        // The cup is the second child of the row, so Element placed it at x = 20 + 90 * 1 = 110.
        Assert.Equal(new Vector3(110, 20, 0), cup.Transform.LocalPosition);
        // Starting the drag lowers the count to 1 and the cancel raises it again.
        Assert.Equal(2, shelf.containedElementsCount);
        Assert.Equal("begin cancel end", heard());
        Assert.True(cup.IsEnabled && first.IsEnabled);
    }

    [Fact]
    public void ARefusedDropSaysWhyAndTheElementGoesHome()
    {
        var shelf = Target("shelf", 0, count: 2);
        // Already at its maximum of 2. The refusal must leave both counts alone and not use up a
        // drop, so the allowed count stays at -1.
        var full = Target("full", 320, count: 2, max: 2);
        var once = Target("once", 640, allowed: 1);
        var cups = Target("cups", 960);
        cups.eventLayerId = "Cups";
        // Layer names are compared without outer spaces and case, so "  cUPs " fits "Cups" while
        // "mugs" does not.
        var (cup, mug) = (Element("cup", shelf, layer: "  cUPs "), Element("mug", shelf, layer: "mugs"));

        host.Drag(cup.SceneObject, full.SceneObject);
        Assert.Equal(
            (2, 2, -1),
            (shelf.containedElementsCount, full.containedElementsCount, full.allowedDropCount)
        );
        host.Drag(cup.SceneObject, shelf.SceneObject);
        Assert.True(host.HasLogged("Draggable Element originated from this control.", LogKind.Warning));
        host.Drag(mug.SceneObject, cups.SceneObject);
        Assert.Same(shelf.Transform, mug.Transform.Parent);
        Assert.Equal(2, shelf.containedElementsCount);

        host.Drag(cup.SceneObject, cups.SceneObject);
        Assert.Same(cups.Transform, cup.Transform.Parent);
        // The target has no layer of its own and so takes the mug despite its layer. That uses its
        // only allowed drop: 1 becomes 0.
        host.Drag(mug.SceneObject, once.SceneObject);
        Assert.Equal((once.Transform, 0), (mug.Transform.Parent, once.allowedDropCount));
        Assert.Equal(0, shelf.containedElementsCount);
    }

    [Fact]
    public void ATargetOutOfAllowedDropsWarnsWithItsName()
    {
        var (shelf, once) = (Target("shelf", 0, count: 2), Target("once", 400, allowed: 1));
        var (cup, mug) = (Element("cup", shelf), Element("mug", shelf));
        var failed = 0;
        once.OnDropFail.AddListener(_ => failed++);

        host.Drag(cup.SceneObject, once.SceneObject);
        // The cup has used the only drop, so this one fails once and the mug goes home: the shelf
        // keeps 1 of its 2.
        host.Drag(mug.SceneObject, once.SceneObject);

        Assert.True(host.HasLogged("once: Allowed drop count exceeded!", LogKind.Warning));
        Assert.Equal((1, shelf.Transform, 1), (failed, mug.Transform.Parent, shelf.containedElementsCount));
    }

    [Fact]
    public void ThePointerPassingOverATargetOutsideADragIsNoDropEvent()
    {
        var tray = Target("tray", 400);
        var heard = 0;
        tray.OnDragEnter.AddListener(_ => heard++);
        tray.OnDragExit.AddListener(_ => heard++);
        tray.OnDrop.AddListener(_ => heard++);

        host.Hover(tray.SceneObject);
        host.Click(tray.SceneObject);
        host.Hover(Nowhere);

        Assert.Equal(0, heard);
    }

    [Fact]
    public void AFilterBranchesOnWhetherTheDropWasTaken()
    {
        var (shelf, tray) = (Target("shelf", 0, count: 2), Target("tray", 400));
        var (cup, mug) = (Element("cup", shelf), Element("mug", shelf));
        // The filter looks for used events. An accepted drop leaves its end event used and calls
        // onFiltered; a drag that ends nowhere calls onPassed.
        var filter = host.Add(new DragEventFilterEvent { eventFilter = { isEventUsed = true } });
        var heard = "";
        filter.onFiltered.AddListener(() => heard += "taken ");
        filter.onPassed.AddListener(() => heard += "passed ");
        cup.OnEndDrag.AddListener(filter.FilterEvent);
        mug.OnEndDrag.AddListener(filter.FilterEvent);

        host.Drag(cup.SceneObject, tray.SceneObject);
        host.Drag(mug.SceneObject, Nowhere);

        Assert.Equal("taken passed ", heard);
    }

    /// <summary>
    /// A maximum of 0 means no limit on the contents, and -1 allowed drops means no limit on the
    /// drops.
    /// </summary>
    private DragDropTargetUI Target(string name, float x, int count = 0, int max = 0, int allowed = -1)
    {
        var target = new DragDropTargetUI
        {
            containedElementsCount = count,
            containedElementsMax = max,
            allowedDropCount = allowed,
        };
        screen.AddChild(new SceneObject(name, Rect(x, 0, 300, 300)).With(new Image(), target));
        return target;
    }

    /// <summary>
    /// Must be called in the order wanted on screen: x comes from the children the parent already
    /// has, 90 apart for a width of 80, so elements do not overlap.
    /// </summary>
    private static DraggableUIElement Element(string name, SceneObject parent, string layer = "")
    {
        var element = new DraggableUIElement { eventLayerId = layer };
        parent.AddChild(
            new SceneObject(name, Rect(20 + 90 * parent.Transform.Children.Count, 20, 80, 80)).With(
                new Image(),
                element
            )
        );
        return element;
    }

    private static DraggableUIElement Element(string name, DragDropTargetUI parent, string layer = "") =>
        Element(name, parent.SceneObject, layer);

    /// <summary>
    /// With anchors and pivot at zero, x and y are the distance from the parent's lower left corner
    /// to that of the rectangle.
    /// </summary>
    private static LayoutRect Rect(float x, float y, float width, float height) =>
        new()
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.Zero,
            Pivot = Vector2.Zero,
            AnchoredPosition = new(x, y),
            SizeDelta = new(width, height),
        };

    /// <summary>
    /// Returns a reader that joins the events heard since the last reading and then empties the
    /// list. The target may be null when only the element matters.
    /// </summary>
    private static Func<string> Listen(DraggableUIElement element, DragDropTargetUI? target)
    {
        List<string> heard = [];
        element.OnBeginDrag.AddListener(_ => heard.Add("begin"));
        element.OnEndDrag.AddListener(_ => heard.Add("end"));
        element.DragEvents.OnCancelDrag.AddListener(_ => heard.Add("cancel"));
        target?.OnDragEnter.AddListener(_ => heard.Add("enter"));
        target?.OnDrop.AddListener(_ => heard.Add("drop"));
        target?.OnDropSuccess.AddListener(_ => heard.Add("success"));
        return () =>
        {
            // Repeated events are folded into their first occurrence, so the text shows the order
            // but not how often something was raised; tests that need a number count for
            // themselves.
            var text = string.Join(' ', heard.Distinct());
            heard.Clear();
            return text;
        };
    }
}
