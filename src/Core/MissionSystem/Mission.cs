using System.Linq;
using Core.Characters;
using Core.Events;
using Core.MissionSystem.EventBase;

namespace Core.MissionSystem;

/// <summary>A named list of phases, run one after the other with a second's pause between them.</summary>
public sealed class Mission(string name)
{
    /// <summary>The text that every objective of a phase shows when the mission should stay off the list.</summary>
    public const string HiddenText = "HIDE";

    private const float PhasePause = 1;

    private bool switching;
    private MissionPhase? nextPhase;
    private float switchTime;

    public string Name { get; } = name;

    public List<MissionPhase> Phases { get; } = [];

    /// <summary>The phase being run or about to begin.</summary>
    public int PhaseIndex { get; private set; }

    /// <summary>Null between two phases and after the last.</summary>
    public MissionPhase? CurrentPhase { get; private set; }

    public bool IsDone { get; private set; }

    public string RawSource { get; set; } = "";

    /// <summary>The first character that a talk-to objective of the mission found.</summary>
    public Character? MissionGiver { get; set; }

    public bool ShouldShowInUI { get; set; } = true;

    public bool IsVisible { get; private set; } = true;

    public string Description => Texts.Get(Name);

    public bool IsStarted => PhaseIndex >= 0;

    public bool IsInProgress =>
        !IsDone
        && CurrentPhase is { } phase
        && phase.Live.Any(objective => objective.Status == MissionObjective.ObjectiveStatus.InProgress);

    /// <summary>Opens a new phase and makes it current; the compiler adds objectives to it.</summary>
    public void AddPhase()
    {
        var phase = new MissionPhase(this);
        Phases.Add(phase);
        CurrentPhase = phase;
    }

    public void Begin()
    {
        PhaseIndex = -1;
        CurrentPhase = null;
        NextPhase(0);
        EventBus.Publish(new MissionBegan(this));
        EventBus.Subscribe<MissionObjective.ObjectiveEnded>(OnObjectiveEnded);
    }

    /// <summary>Ends the current phase and has the next one begin after the given seconds, or marks the mission done.</summary>
    public void NextPhase(float switchTime)
    {
        CurrentPhase?.End();
        CurrentPhase = null;
        PhaseIndex++;
        if (PhaseIndex < Phases.Count)
        {
            nextPhase = Phases[PhaseIndex];
            switching = true;
        }
        if (switching)
            this.switchTime = Clock.SceneTime + switchTime;
        else
            IsDone = true;
    }

    public void Update()
    {
        EventBus.PublishExclusive(new OnUpdateLoop(this));
        if (CurrentPhase is { IsDone: true })
            NextPhase(PhasePause);
        if (switching)
        {
            if (Clock.SceneTime < switchTime)
                return;
            switching = false;
            CurrentPhase = nextPhase;
            CurrentPhase?.Begin();
            nextPhase = null;
            UpdateVisibility();
            return;
        }
        if (!IsDone)
            CurrentPhase?.Update();
    }

    /// <summary>Begins the phase at once; the phase that ran before is not ended.</summary>
    public void JumpToPhase(int index)
    {
        (switching, nextPhase) = (false, null);
        PhaseIndex = index;
        CurrentPhase = Phases[index];
        CurrentPhase.Begin();
        UpdateVisibility();
    }

    /// <summary>Tells the bus and stops listening. The current phase and its objectives are left as they are.</summary>
    public void End()
    {
        EventBus.Unsubscribe<MissionObjective.ObjectiveEnded>(OnObjectiveEnded);
        EventBus.Publish(new MissionEnded(this));
    }

    /// <summary>
    /// Ends a mission that is left unfinished: its running objectives fail, so that they give back
    /// their items, markers and subscriptions.
    /// </summary>
    public void Abandon()
    {
        foreach (var objective in CurrentPhase?.Live.ToList() ?? [])
            if (objective.Status == MissionObjective.ObjectiveStatus.InProgress)
                objective.Fail();
        (switching, nextPhase) = (false, null);
        End();
    }

    public int GetCurrentPhaseIndex() => CurrentPhase is null ? -1 : Phases.IndexOf(CurrentPhase);

    public void UpdateVisibility() =>
        IsVisible =
            ShouldShowInUI
            && CurrentPhase is { } phase
            && phase.Live.Any(objective => objective.DescriptionFromData != HiddenText);

    private void OnObjectiveEnded(MissionObjective.ObjectiveEnded message)
    {
        if (message.Mission == this)
            UpdateVisibility();
    }

    /// <summary>A message about a mission.</summary>
    public abstract class MissionEvent(Mission mission) : MissionEventBase
    {
        public Mission Mission { get; } = mission;
    }

    public sealed class MissionBegan(Mission mission) : MissionEvent(mission);

    /// <summary>Sent to its exact type only, once a frame for each running mission.</summary>
    public sealed class OnUpdateLoop(Mission mission) : MissionEvent(mission);

    public sealed class MissionEnded(Mission mission) : MissionEvent(mission);

    /// <summary>A named trigger fired; trigger objectives of that name count it.</summary>
    public sealed class ObjectiveTriggeredEvent(string triggerName) : MissionEventBase
    {
        public string TriggerName { get; } = triggerName;
    }
}
