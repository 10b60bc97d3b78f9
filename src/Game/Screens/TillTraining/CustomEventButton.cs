using ApplicationTraining.Logic;
using ApplicationTraining.UI;
using Core;
using Core.Events;
using Core.PropertyBindingSystem;

namespace Game.Screens.TillTraining;

/// <summary>
/// The shop's side of a custom-event phase: while a phase waits for a named event, such as the guest tapping the
/// card reader, a button offers it, and pressing the button signals the event to the manager.
/// </summary>
public sealed class CustomEventButton : ObservableBehaviour
{
    /// <summary>The token of an event's button is this followed by the event's name.</summary>
    public const string TokenPrefix = TillHintWords.EventButtonPrefix;

    public const string ButtonName = "Custom event";

    private readonly StringObservable label = new();
    private readonly BoolObservable isWaiting = new();
    private string? waitingFor;
    private ApplicationTrainingManager? manager;

    [ObservableProperty]
    public string? Label
    {
        get => label;
        private set => label.Set(this, value, nameof(Label));
    }

    [ObservableProperty]
    public bool IsWaiting
    {
        get => isWaiting;
        private set => isWaiting.Set(this, value, nameof(IsWaiting));
    }

    /// <summary>The event awaited, or none.</summary>
    public string? WaitingFor => waitingFor;

    /// <summary>Signals the awaited event.</summary>
    public void Press()
    {
        if (waitingFor is { } name)
            manager?.FireEvent(name);
    }

    protected override void WhenStarted()
    {
        if (!ApplicationTrainingManager.Exists)
            return;
        manager = ApplicationTrainingManager.Instance;
        manager.OnWaitingForCustomEvent.AddListener(OnWaiting);
        manager.OnCustomEvent.AddListener(OnFired);
        EventBus.Subscribe<ApplicationProcessComplete>(OnProcessEnded);
    }

    protected override void WhenDestroyed()
    {
        manager?.OnWaitingForCustomEvent.RemoveListener(OnWaiting);
        manager?.OnCustomEvent.RemoveListener(OnFired);
        EventBus.Unsubscribe<ApplicationProcessComplete>(OnProcessEnded);
    }

    private void OnWaiting(string eventName)
    {
        waitingFor = eventName;
        Label = TillHintWords.EventButton(eventName);
        IsWaiting = true;
    }

    private void OnFired(string eventName)
    {
        if (eventName == waitingFor)
            Clear();
    }

    private void OnProcessEnded(ApplicationProcessComplete message) => Clear();

    private void Clear()
    {
        waitingFor = null;
        IsWaiting = false;
    }
}
