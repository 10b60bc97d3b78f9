/*
 * Serves as the base of panels that each carry out an onboarding step requested over the event
 * bus. A request is taken when its name is among the handled steps, and is passed to the subclass,
 * which ends it through HideAndComplete. When a backend call fails, OfferRetry keeps the action to
 * repeat, and the retry command runs it.
 */
using System.Linq;
using Core.Events;
using Core.Events.Messaging;
using Core.Events.Notifications;
using Core.Gui.Panels;
using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;

namespace Core.Onboarding;

/// <summary>A panel that serves the onboarding steps it names. It must exist before the login ends.</summary>
public abstract class OnboardingStepHandlerPanel
    : RequestHandlerPanel<OnboardingStep, OnboardingStepCompletion>,
        ILocalizable
{
    private Action? retry;
    private ErrorNotification? shownError;

    /// <summary>True while the step is stuck on a failed request, which <see cref="RetryCommand"/> sends again.</summary>
    [ObservableProperty]
    public bool CanRetry => retry is not null;

    public ICommand RetryCommand => field ??= new ButtonCommand(Retry, () => CanRetry).RaiseOnChanged(this);

    protected abstract IEnumerable<string> HandledSteps { get; }

    public void Localize() => OnLocalize();

    /// <summary>
    /// Step names match whatever their case, so "Privacy" reaches a panel that handles "privacy".
    /// </summary>
    protected override bool ShouldHandleRequest(IReplyRequestInput<OnboardingStep> request) =>
        HandledSteps.Contains(request.Input.Name, StringComparer.OrdinalIgnoreCase);

    protected override void HandleRequest(IReplyRequestInput<OnboardingStep> requestInput) =>
        HandleStep(requestInput.Input);

    protected abstract void HandleStep(OnboardingStep step);

    protected abstract void OnLocalize();

    protected override void WhenEnabled() => Localizer.Register(this);

    protected override void WhenDisabled() => Localizer.Unregister(this);

    protected void HideAndComplete(string stepName)
    {
        shownError?.MarkExpired();
        // The reply is sent from the callback given to Hide, not before it, so the next step is
        // not requested while this panel is still being told to hide.
        Require<ISupervisedPanel>().Hide(() => Request?.Complete(new(stepName)));
    }

    /// <summary>Tells the user that a request failed.</summary>
    protected void ShowError()
    {
        shownError?.MarkExpired();
        EventBus.Publish(shownError = new ErrorNotification(Texts.Get("error_generic")));
    }

    protected void OfferRetry(Exception failure, Action again)
    {
        PlatformLog.Exception(failure, this);
        ShowError();
        SetRetry(again);
        Show(skipAnimation: true);
    }

    private void Retry()
    {
        var again = retry;
        shownError?.MarkExpired();
        // Cleared before the action runs, because an action that fails at once calls OfferRetry
        // again, and clearing afterwards would wipe out the new retry.
        SetRetry(null);
        again?.Invoke();
    }

    private void SetRetry(Action? action)
    {
        retry = action;
        // CanRetry is computed from the field, so its change has to be announced by hand.
        NotifyPropertyChanged(nameof(CanRetry));
    }
}
