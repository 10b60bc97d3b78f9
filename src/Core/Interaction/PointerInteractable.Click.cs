/*
 * Receives presses, releases and clicks from the owning PointerInteractable and raises the
 * matching event. The three share Raise, which drops the call unless Context is set and
 * interactable and the player is in range.
 */
using Engine.UI.Events;

namespace Core.Interaction;

public sealed partial class PointerInteractable
{
    /// <summary>Passes on presses and clicks that get through the owner's gates, whatever the hover state.</summary>
    public sealed class PointerClickModule : IPointerClickEventProvider
    {
        [Stored]
        public PointerEvent onPointerDown = new();

        [Stored]
        public PointerEvent onPointerUp = new();

        [Stored]
        public PointerEvent onPointerClick = new();

        public PointerInteractable? Context { get; set; }
        public IPointerEvent OnPointerDown => onPointerDown;
        public IPointerEvent OnPointerUp => onPointerUp;
        public IPointerEvent OnPointerClick => onPointerClick;

        public void WhenPressed(PointerData pointer) => Raise(onPointerDown, nameof(OnPointerDown), pointer);

        public void WhenReleased(PointerData pointer) => Raise(onPointerUp, nameof(OnPointerUp), pointer);

        public void WhenClicked(PointerData pointer)
        {
            // A click that ends a drag is dropped, while its press and release still go through.
            if (!pointer.IsDragging)
                Raise(onPointerClick, nameof(OnPointerClick), pointer);
        }

        private void Raise(PointerEvent pointerEvent, string name, PointerData pointer)
        {
            if (Context is not { IsInteractable: true })
                return;
            // Range is tested after interactability, so a switched-off object reports nothing.
            // Only the click event publishes ReactionOutOfReach: press and release belong to the
            // same gesture and would repeat the message.
            if (!Context.InteractionRangeCheck())
            {
                // Said, so that a click on something that listens, and does nothing, is not taken for a fault.
                if (pointerEvent == onPointerClick && Context.Get<Reaction>() is { Listen: true } reaction)
                    Core.Events.EventBus.Publish(new ReactionOutOfReach(reaction.Key, Context.Transform));
                return;
            }
            Context.Trace(name);
            pointerEvent.Invoke(pointer);
        }
    }
}
