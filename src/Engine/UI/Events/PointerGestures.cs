/*
 * Turns a pointer's position, presses and wheel into calls on scene objects. Nothing is kept here:
 * what one step must tell the next is held on the PointerData. Press records its targets once,
 * Drag acts on those records, and Release compares them with the object now underneath before it
 * clears the drag. Press therefore comes first, and Position, Delta and Hit must be up to date
 * before these calls. Hover and TurnWheel do not depend on a press.
 */
using Engine.UI.Controls;
using Engine.UI.Events.Handling;

namespace Engine.UI.Events;

/// <summary>The rules that turn one pointer's presses and movement into hovers, clicks, drags and drops.</summary>
internal static class PointerGestures
{
    /// <summary>
    /// Ancestors shared by the old and the new target stay hovered: between two sibling buttons in
    /// a panel, the first exits, the second enters and the panel gets no call. A null or dead
    /// target empties the list.
    /// </summary>
    public static void Hover(PointerData pointer, SceneObject? target)
    {
        var hovered = pointer.Hovered;
        for (var i = 0; i < hovered.Count; )
        {
            var left = hovered[i];
            if (left.IsAlive() && target.IsAlive() && target.Transform.IsWithin(left.Transform))
            {
                i++;
                continue;
            }
            // The next entry slides into this index, so i stays put.
            hovered.RemoveAt(i);
            Handlers.Send<IHoverHandler, PointerData>(left, pointer, static (h, p) => h.WhenPointerExited(p));
        }

        // Checked again, because an exit handler may have destroyed the target.
        for (var at = target.IsAlive() ? target.Transform : null; at is not null; at = at.Parent)
        {
            if (hovered.Contains(at.SceneObject))
                continue;
            Handlers.Send<IHoverHandler, PointerData>(
                at.SceneObject,
                pointer,
                static (h, p) => h.WhenPointerEntered(p)
            );
            hovered.Add(at.SceneObject);
        }
    }

    public static void Press(PointerData pointer, int deviceClickCount, EventSystem events)
    {
        var target = pointer.Hit?.Target;
        var clickTarget = Handlers.Nearest<IClickHandler>(target);
        // Must be compared before ClickTarget is overwritten below. Device counts 1, 2, 3 landing
        // on A, B, B give click counts 1, 1, 2.
        var repeats = deviceClickCount > 1 && clickTarget == pointer.ClickTarget;

        pointer.IsDown = true;
        pointer.IsDragging = false;
        pointer.HasStrayed = false;
        pointer.UsesDragThreshold = true;
        pointer.Delta = Vector2.Zero;
        pointer.PressPosition = pointer.Position;
        pointer.PressHit = pointer.Hit;
        pointer.ClickCount = repeats ? pointer.ClickCount + 1 : 1;
        pointer.ClickTarget = clickTarget;
        pointer.PressedObject = Handlers.Nearest<IPressHandler>(target);
        pointer.DraggedObject = Handlers.Nearest<IDragHandler>(target);

        events.IsNavigatingByKeyboard = false;
        var pressed = Handlers.Nearest<ISelectionHandler>(target);
        // A press outside any selection handler clears the selection too. This comes before the
        // press handlers run, so a selection they make stands.
        if (pressed != events.Selected && pressed?.Get<Selectable>() is not { LeavesFocus: true })
            events.Select(null);

        Handlers.Send<IPressHandler, PointerData>(
            pointer.PressedObject,
            pointer,
            static (h, p) => h.WhenPressed(p)
        );
        // Sent after UsesDragThreshold is set back to true, so a handler that clears it does so
        // for this press only.
        Handlers.Send<IDragHandler, PointerData>(
            pointer.DraggedObject,
            pointer,
            static (h, p) => h.WhenDragPossible(p)
        );
    }

    public static void Drag(PointerData pointer, float threshold)
    {
        // Recorded ahead of the early return, since Release needs it even when nothing can be
        // dragged. It stays set if the pointer comes back.
        if (pointer.IsDown && Vector2.Distance(pointer.PressPosition, pointer.Position) >= threshold)
            pointer.HasStrayed = true;
        if (pointer.Delta == Vector2.Zero || pointer.DraggedObject is not { } dragged)
            return;

        if (!pointer.IsDragging)
        {
            // With a threshold of 10, a distance of 9 waits and exactly 10 starts the drag. Once
            // begun, coming back closer does not end it.
            if (
                pointer.UsesDragThreshold
                && Vector2.Distance(pointer.PressPosition, pointer.Position) < threshold
            )
                return;

            pointer.IsDragging = true;
            Handlers.Send<IDragHandler, PointerData>(dragged, pointer, static (h, p) => h.WhenDragBegan(p));
            // A button in a list that starts to scroll is no longer pressed.
            if (pointer.PressedObject != dragged)
                LetGo(pointer);
        }
        Handlers.Send<IDragHandler, PointerData>(dragged, pointer, static (h, p) => h.WhenDragged(p));
    }

    /// <summary>Ends the press over the target; with none, nothing is clicked or dropped on.</summary>
    public static void Release(PointerData pointer, SceneObject? target)
    {
        if (!pointer.IsDown)
            return;

        pointer.IsDown = false;
        LetGo(pointer);
        if (pointer.IsDragging)
        {
            // The drop goes out before the end of the drag, so WhenDragEnded can read a mark such
            // as IsUsed that the drop handler left.
            var dropTarget = Handlers.Nearest<IDropHandler>(target);
            Handlers.Send<IDropHandler, PointerData>(dropTarget, pointer, static (h, p) => h.WhenDropped(p));
            Handlers.Send<IDragHandler, PointerData>(
                pointer.DraggedObject,
                pointer,
                static (h, p) => h.WhenDragEnded(p)
            );
        }
        else if (
            Handlers.Nearest<IClickHandler>(target) == pointer.ClickTarget
            || IsTurnedAway(pointer, target)
        )
        {
            Handlers.Send<IClickHandler, PointerData>(
                pointer.ClickTarget,
                pointer,
                static (h, p) => h.WhenClicked(p)
            );
        }
        // Cleared only now, so that the handlers above still see the drag.
        pointer.IsDragging = false;
        pointer.DraggedObject = null;
    }

    // A thing in the world that the view turned or walked out from under a pointer held still was still clicked:
    // the hand did not move, beyond the slip of a finger or a mouse that stays short of a drag. What the screen put
    // under the pointer meanwhile takes the release instead.
    private static bool IsTurnedAway(PointerData pointer, SceneObject? target) =>
        pointer.PressHit is { Distance: > 0 }
        && !pointer.HasStrayed
        && pointer.ClickTarget.IsAlive()
        && target is not null
        && pointer.Hit is { Distance: > 0 };

    public static void TurnWheel(PointerData pointer)
    {
        if (pointer.Wheel == Vector2.Zero)
            return;

        var target = Handlers.Nearest<IWheelHandler>(pointer.Hit?.Target);
        Handlers.Send<IWheelHandler, PointerData>(target, pointer, static (h, p) => h.WhenWheelTurned(p));
    }

    private static void LetGo(PointerData pointer)
    {
        Handlers.Send<IPressHandler, PointerData>(
            pointer.PressedObject,
            pointer,
            static (h, p) => h.WhenReleased(p)
        );
        // Release calls this again after a drag that has already let go; clearing the object keeps
        // it from being released twice.
        pointer.PressedObject = null;
    }
}
