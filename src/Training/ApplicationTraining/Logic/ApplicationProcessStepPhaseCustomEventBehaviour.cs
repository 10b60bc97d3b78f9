using ApplicationTraining.Model;
using ApplicationTraining.UI;

namespace ApplicationTraining.Logic;

/// <summary>Runs a custom-event phase: it waits until the scene signals the named event through the manager.</summary>
public sealed class ApplicationProcessStepPhaseCustomEventBehaviour
    : ApplicationProcessStepPhaseBaseBehaviour<ApplicationProcessStepPhaseCustomEvent>
{
    private string? waitingForCustomEvent;
    private ApplicationTrainingManager? manager;

    /// <summary>The name awaited; none once it has come.</summary>
    public string? WaitingForCustomEvent => waitingForCustomEvent;

    /// <summary>The event is the trainee's to bring about, with the button that says it has happened.</summary>
    public override bool OffersHint => true;

    public override void Run()
    {
        ResetClickEventData();
        manager = ApplicationTrainingManager.Instance;
        manager.OnCustomEvent.AddListener(OnCustomEvent);
        waitingForCustomEvent = Phase.EventName;
        manager.FireWaitingForEvent(Phase.EventName);
    }

    public void OnCustomEvent(string eventName)
    {
        if (
            waitingForCustomEvent is null
            || !string.Equals(eventName, waitingForCustomEvent, StringComparison.Ordinal)
        )
            return;
        if (PlayerTrace.IsOn)
            PlatformLog.Message("Next phase from custom", this);
        waitingForCustomEvent = null;
        Finish();
    }

    protected override void WhenDestroyed() => manager?.OnCustomEvent.RemoveListener(OnCustomEvent);
}
