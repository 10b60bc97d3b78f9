using Core.Events;

namespace Core.MissionSystem;

/// <summary>An objective that is done after a number of occurrences, or after one when no count was written.</summary>
public abstract class CountedMissionObjective : MissionObjective
{
    public int Count { get; set; }

    public int CurrentCount
    {
        get;
        set
        {
            if (field != 0 && field == value)
                return;
            field = value;
            EventBus.Publish(new ObjectiveUpdated(this));
        }
    }

    protected bool IsCountReached => Count == 0 ? CurrentCount >= 1 : CurrentCount >= Count;
}
