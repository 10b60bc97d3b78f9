using Core.Events;

namespace Core.InputSystems;

/// <summary>News of the raw input.</summary>
public abstract class InputEvent : EventBus.EventMessage
{
    /// <summary>News of the <see cref="DragManager"/>'s drag.</summary>
    public abstract class DragEvent(DragObject? dragObject) : InputEvent
    {
        public DragObject? DragObject => dragObject;

        /// <summary>A drag has begun.</summary>
        public sealed class DragBegan(DragObject dragObject) : DragEvent(dragObject);

        /// <summary>A drag was ended, even if none was held.</summary>
        public sealed class DragEnded(DragObject? dragObject) : DragEvent(dragObject);
    }
}
