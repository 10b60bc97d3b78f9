using Engine.UI.Events;

namespace Core.Interaction;

/// <summary>Raises the drops on its object, and a drag coming over it and leaving it, as events that others can listen to.</summary>
public sealed class DropEventExposer : DropEventExposerBase<DropEvents>
{
    protected override void HandleOnDragEnterInternal(PointerData eventData) { }

    protected override void HandleOnDragExitInternal(PointerData eventData) { }

    protected override void HandleOnDropInternal(PointerData eventData) { }
}
