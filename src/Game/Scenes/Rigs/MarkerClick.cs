using Core.Interaction;
using Core.MissionSystem;

namespace Game.Scenes.Rigs;

/// <summary>A click on a marker is a click on the thing that it floats over, which may be hard to hit from afar.</summary>
public sealed class MarkerClick : Component
{
    protected override void WhenCreated() =>
        GetOrAdd<PointerInteractable>().OnPointerClick.AddListener(_ => ClickTheThing());

    private void ClickTheThing()
    {
        if (
            Get<ObjectiveWorldMarker>() is { Objective: { } name }
            && MissionManager.Exists
            && MissionManager.Instance.GetMissionItem(name)?.Get<Trigger>() is { } thing
        )
            thing.HandleOnClickOrTap(null);
    }
}
