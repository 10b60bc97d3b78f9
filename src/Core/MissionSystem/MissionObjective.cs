using Core.Events;

namespace Core.MissionSystem;

/// <summary>Something a trainee must or may do in a mission phase; its kind decides what counts.</summary>
public abstract class MissionObjective
{
    private const string ListSymbolOpen = "☐";
    private const string ListSymbolFailed = "☒";
    private const string ListSymbolSucceeded = "☑";

    private float beginTime;
    private float? heldAt;

    public enum ObjectiveStatus
    {
        None = 0,
        InProgress = 1,
        Failed = 2,
        Success = 3,
    }

    /// <summary>The description token of its line.</summary>
    public string? Name { get; set; }

    public ObjectiveStatus Status { get; set; }

    /// <summary>The localized text of <see cref="Name"/>, or null when its line had no description.</summary>
    public string? DescriptionFromData { get; set; }

    /// <summary>The time limit in seconds; 0 is none.</summary>
    public int WithinSeconds { get; set; }

    public required Mission Mission { get; set; }

    public bool Must { get; set; }

    public string Description => $"{DescriptionFromData ?? GetType().FullName} {GetPostDescription()}";

    /// <summary>Whole seconds left on the game clock, truncated toward zero.</summary>
    public int RemainingSeconds => (int)(WithinSeconds - (Now - beginTime));

    /// <summary>
    /// Whether the time limit stands still, as the host of a mission has it while the trainee cannot act on it;
    /// the time held is given back when it runs again.
    /// </summary>
    public bool IsClockHeld
    {
        get => heldAt is not null;
        set
        {
            if (value == IsClockHeld)
                return;
            if (value)
                heldAt = Clock.Time;
            else
            {
                beginTime += Clock.Time - heldAt!.Value;
                heldAt = null;
            }
        }
    }

    private float Now => heldAt ?? Clock.Time;

    /// <summary>Gives a begun objective the time that it had left when it was put aside, as a mission taken up again.</summary>
    public void KeepRemainingSeconds(float seconds) => beginTime = Now - (WithinSeconds - seconds);

    /// <summary>The objective of the record's kind, or null (with an error) for a kind it does not know.</summary>
    public static MissionObjective? Factory(Mission mission, ObjectiveData data)
    {
        MissionObjective? objective = data.Type.ToLowerInvariant() switch
        {
            "talkto" => new TalkToObjective
            {
                Mission = mission,
                Count = data.Count,
                Valid = data.Primaries,
                Invalid = data.Secondaries,
                TalkAbout = data.Meta?.Trim(),
            },
            "interactwith" => new InteractWithObjective
            {
                Mission = mission,
                Count = data.Count,
                Item = data.Primaries?[0],
            },
            "pickup" => new PickupObjective
            {
                Mission = mission,
                Count = data.Count,
                Item = data.Primaries?[0],
            },
            "place" => new PlaceObjective
            {
                Mission = mission,
                Item = data.Primaries?[0],
                Target = data.Secondaries?[0],
            },
            "trigger" => new TriggerObjective
            {
                Mission = mission,
                Count = data.Count,
                TriggerName = data.Primaries?[0],
            },
            _ => null,
        };
        if (objective is null)
        {
            PlatformLog.Error($"Mission System did not recognise objective type {data.Type}!");
            return null;
        }
        objective.Must = data.Must;
        objective.WithinSeconds = data.Seconds;
        objective.Name = data.Description;
        objective.DescriptionFromData = data.Description is { } token ? Localized(token) : null;
        return objective;
    }

    public virtual void Begin()
    {
        beginTime = Now;
        Status = ObjectiveStatus.InProgress;
        EventBus.Publish(new ObjectiveBegan(this));
    }

    public virtual void End() => EventBus.Publish(new ObjectiveEnded(this));

    public virtual string GetPostDescription() => "";

    /// <summary>A line for a list: a box that is ticked or crossed, the text, the count and the time left.</summary>
    public virtual string GetObjectiveText()
    {
        var symbol = Status switch
        {
            ObjectiveStatus.Failed => ListSymbolFailed,
            ObjectiveStatus.Success => ListSymbolSucceeded,
            _ => ListSymbolOpen,
        };
        var text = $"{symbol} {Description}";
        if (this is CountedMissionObjective { Count: >= 1 } counted)
            text += $"({counted.CurrentCount} / {counted.Count})";
        if (WithinSeconds > 0)
            text += $" - {RemainingSeconds / 60:00}:{RemainingSeconds % 60:00}";
        return text;
    }

    public virtual void OnUpdate() { }

    public void Update()
    {
        EventBus.PublishExclusive(new OnUpdateLoop(this));
        if (Status == ObjectiveStatus.InProgress && WithinSeconds > 0 && RemainingSeconds < 0)
        {
            Status = ObjectiveStatus.Failed;
            End();
        }
        if (Status == ObjectiveStatus.InProgress)
            OnUpdate();
    }

    public void Succeed()
    {
        Status = ObjectiveStatus.Success;
        End();
    }

    public void Fail()
    {
        Status = ObjectiveStatus.Failed;
        End();
    }

    /// <summary>Before the text table has arrived the token stands for itself; after, a missing text is an error.</summary>
    private static string Localized(string token) => Texts.IsReady ? Texts.Get(token) : token;

    public sealed class ObjectiveBegan(MissionObjective objective) : MissionObjectiveEvent(objective);

    public sealed class ObjectiveUpdated(MissionObjective objective) : MissionObjectiveEvent(objective);

    public sealed class OnUpdateLoop(MissionObjective objective) : MissionObjectiveEvent(objective);

    public sealed class ObjectiveEnded(MissionObjective objective) : MissionObjectiveEvent(objective);
}
