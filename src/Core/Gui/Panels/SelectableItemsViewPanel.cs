/*
 * Fills a view with one pooled item per data value and passes the items' selection events on as
 * its own. Populate resets the pool, then takes, places and fills an instance for each value and
 * subscribes the two handlers, which raise the panel's events. Subclasses can hook in before and
 * after a fill.
 */
using System.Linq;
using Core.Events;
using Core.Extension;
using Core.Gui.Components;
using Core.Utilities.Pooling;

namespace Core.Gui.Panels;

/// <summary>Shows values as pooled copies of one list item, and reports which is selected.</summary>
public class SelectableItemsViewPanel<TItemData, TItemAlternative> : ObservablePanel
    where TItemAlternative : SelectableListAlternative<TItemData>
{
    /// <summary>Sits where the items are to appear, and is never shown itself.</summary>
    [Stored]
    public required TItemAlternative prototype;

    [Stored]
    public InterfacedEngineEvent<TItemAlternative> onAlternativeSelected = new();

    [Stored]
    public InterfacedEngineEvent<TItemAlternative> onAlternativeDeselected = new();

    private ObjectPool<TItemAlternative>? itemPool;

    /// <summary>
    /// Made on first use, so the prototype must be assigned before anything reads this.
    /// </summary>
    public ObjectPool<TItemAlternative> ItemPool => itemPool ??= new(prototype);

    public IEngineEvent<TItemAlternative> OnAlternativeSelected => onAlternativeSelected;

    public IEngineEvent<TItemAlternative> OnAlternativeDeselected => onAlternativeDeselected;

    public void Populate(
        IEnumerable<TItemData> dataItems,
        Action<TItemAlternative, TItemData>? customPropertyAssignment = null
    ) => Populate(dataItems, null, customPropertyAssignment);

    public void Populate(
        IEnumerable<TItemData> dataItems,
        Func<TItemData, string?>? stringContentGetter,
        Action<TItemAlternative, TItemData>? customPropertyAssignment = null
    )
    {
        // Runs before the reset, while the items of the previous fill are still in use.
        OnBeforePopulate();
        ItemPool.Reset();
        // Enumerated only after the reset, so a lazy sequence that reads the pool's active items
        // would see the pool already reset.
        foreach (var data in dataItems)
        {
            var item = ItemPool.GetInstance(initialize: true).Reference;
            item.Transform.SetParent(ItemPool.OriginalParent, keepWorldPose: false);
            item.Transform.LocalScale = ItemPool.OriginalLocalScale;
            // Set before the handlers, the text and the custom assignment, so that all of them can
            // rely on Data.
            item.Data = data;
            item.OnSelected.Subscribe(HandleOnItemSelected);
            item.OnDeselected.Subscribe(HandleOnItemDeselected);
            if (stringContentGetter is not null)
                item.TextContent = stringContentGetter(data);
            // Comes last, so it can override the text set above.
            customPropertyAssignment?.Invoke(item, item.Data);
        }
        OnAfterPopulate();
    }

    /// <summary>Has copies ready for that many values, so that showing them later clones none.</summary>
    public void Reserve(int count) => ItemPool.Reserve(count);

    /// <summary>
    /// Works on a copy of the list, so a modifier may change which items are active. Reading the
    /// field instead of the property avoids making a pool just to find it empty.
    /// </summary>
    public void ModifyItems(Action<TItemAlternative> modifier) =>
        itemPool?.ActiveInstances.ToList().ForEach(modifier);

    /// <summary>
    /// An override has to call this base method, or raise the event itself, for listeners to hear
    /// of the selection. The cast holds for items from the pool.
    /// </summary>
    protected virtual void HandleOnItemSelected(SelectableListAlternative<TItemData> alternative) =>
        onAlternativeSelected.Invoke((TItemAlternative)alternative);

    protected void HandleOnItemDeselected(SelectableListAlternative<TItemData> alternative) =>
        onAlternativeDeselected.Invoke((TItemAlternative)alternative);

    protected virtual void OnBeforePopulate() { }

    protected virtual void OnAfterPopulate() { }
}
