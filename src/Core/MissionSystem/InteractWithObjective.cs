/*
 * Waits for reactions whose key equals Item and succeeds once enough have come. Begin subscribes
 * and activates the matching items, OnReaction hands each message to TriggerHandler, and End
 * deactivates the items and unsubscribes.
 */
using Core.Events;
using Core.Gui;
using Core.Interaction;

namespace Core.MissionSystem;

/// <summary>Counts the reactions of the mission items of one name, which it makes clickable and marks while it runs.</summary>
public class InteractWithObjective : CountedMissionObjective
{
    private List<MissionItem> items = [];

    public string? Item { get; set; }

    public IReadOnlyList<MissionItem> Items => items;

    public override void Begin()
    {
        base.Begin();
        // The "$" must go before the lookup and the key comparison: "$door" finds items named
        // "door".
        Item = Item?.Replace("$", "");
        EventBus.Subscribe<ReactionTriggered>(OnReaction);
        items = Item is null ? [] : MissionManager.Instance.GetMissionItems(Item);
        // With a negative PhaseIndex, for which Mission.IsStarted is false, reactions are still
        // counted but no item is activated or marked.
        if (Mission.PhaseIndex < 0)
            return;
        foreach (var item in items)
        {
            item.Activate();
            if (AddsToMap)
                MiniMap.Instance.AddIcon(
                    new MapIcon
                    {
                        Name = Name,
                        WorldPos = item.Transform.Position + item.MissionMarkerOffset,
                        Texture = MiniMap.Instance.AltenativeMapIcon,
                    }
                );
        }
    }

    public override void End()
    {
        base.End();
        foreach (var item in items)
        {
            // An item may have been destroyed while the objective ran.
            if (item.IsAlive())
                item.Deactivate();
            if (AddsToMap && Name is not null)
                MiniMap.Instance.RemoveIcon(Name);
        }
        EventBus.Unsubscribe<ReactionTriggered>(OnReaction);
    }

    /// <summary>Takes the key and the transform of a reaction; a key equal to the item's name counts.</summary>
    public virtual void TriggerHandler(object nameAndTransformArr)
    {
        if (
            nameAndTransformArr is not object?[] { Length: > 0 } pair
            || pair[0] is not string key
            || key != Item
        )
            return;
        // The setter publishes ObjectiveUpdated before success is decided. With Count 3 the third
        // reaction succeeds, with Count 0 the first.
        CurrentCount++;
        if (IsCountReached)
            Succeed();
    }

    private static bool AddsToMap =>
        MissionManager.Exists && MissionManager.Instance.AddInteractObjectivesToMap && MiniMap.Exists;

    private void OnReaction(ReactionTriggered message) =>
        TriggerHandler(new object?[] { message.Key, message.Transform });
}
