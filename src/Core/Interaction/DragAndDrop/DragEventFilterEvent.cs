using Engine.UI.Events;

namespace Core.Interaction;

/// <summary>
/// Branches on whether a drag was taken by a target: bound to an end-drag event, it raises <see cref="onFiltered"/>
/// for a drop that a target accepted (it marked the event data as used) and <see cref="onPassed"/> otherwise.
/// </summary>
public sealed class DragEventFilterEvent : Component
{
    [Stored]
    public DragEventFilter eventFilter = new();

    [Stored]
    public EngineEvent onFiltered = new();

    [Stored]
    public EngineEvent onPassed = new();

    public void FilterEvent(PointerData? eventData)
    {
        if (eventFilter.FilterOn(eventData))
            onFiltered.Invoke();
        else
            onPassed.Invoke();
    }

    /// <summary>What the filter looks for in the event data.</summary>
    public sealed class DragEventFilter
    {
        [Stored]
        public bool isEventUsed;

        public bool FilterOn(PointerData? eventData) => isEventUsed && eventData?.IsUsed == true;
    }
}
