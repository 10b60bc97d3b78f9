/*
 * Pushes a cursor when the pointer enters the object and pops it on exit or when disabled. Enter
 * events of nested objects may come in any order, so an entering object first lifts off the
 * cursors that belong above it, pushes its own and puts the others back. The isPushed flag keeps
 * pushes and pops paired for each object.
 */
using System.Linq;
using Core.InputSystems;
using Engine.UI.Events;

namespace Core.Interaction;

/// <summary>Shows a cursor while the pointer is over the object. Of nested objects, the innermost one's shows.</summary>
public sealed class HoverCursor : PointerHoverBehaviour<Transform>
{
    [Stored]
    public CursorAsset? cursorAsset;

    private bool isPushed;

    protected override void OnHoverStart(Transform hovered, PointerData? eventData)
    {
        // If a child is already pushed when its parent is entered, this list holds the child, and
        // the order of pushes becomes parent, child. Without event data the list is empty and this
        // cursor goes on top.
        var above = (eventData?.Hovered ?? [])
            .Select(other => other.Get<HoverCursor>())
            .OfType<HoverCursor>()
            .Where(other => other.isPushed && CompareDrawOrder(other, this) > 0)
            .Order(Comparer<HoverCursor>.Create(CompareDrawOrder))
            .ToList();
        above.ForEach(other => other.Pop());
        Push();
        above.ForEach(other => other.Push());
    }

    protected override void OnHoverEnd(Transform hovered, PointerData? eventData) => Pop();

    // An object that vanishes under the pointer gets no exit.
    protected override void WhenDisabled() => Pop();

    /// <summary>
    /// Positive means that the first is drawn above: a later sibling, or a descendant. Unrelated
    /// objects compare as equal and are left alone.
    /// </summary>
    private static int CompareDrawOrder(HoverCursor one, HoverCursor other) =>
        one.Transform.Parent == other.Transform.Parent
            ? one.Transform.SiblingIndex - other.Transform.SiblingIndex
        : one.Transform.IsWithin(other.Transform) ? 1
        : other.Transform.IsWithin(one.Transform) ? -1
        : 0;

    private void Push()
    {
        if (!isPushed)
            MouseCursor.Push(cursorAsset);
        isPushed = true;
    }

    private void Pop()
    {
        if (isPushed && MouseCursor.Exists)
            MouseCursor.Pop(cursorAsset);
        isPushed = false;
    }
}
