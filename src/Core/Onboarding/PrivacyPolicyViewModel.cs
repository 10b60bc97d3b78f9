/*
 * Runs one round of consent at a time. OnBoardPrivacyPolicy clears both flags, starts the download
 * and returns a promise; once the text arrives, ShowPolicy fills the bound property and opens the
 * panel. The view then sets HasUserReadPolicy, which unlocks the toggle, and the toggle sets
 * HasUserAcceptedPolicy, which unlocks the confirm button. Confirm resolves the promise and hides
 * the panel.
 */
using Core.Backend.Login;
using Core.Gui;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.Promises;

namespace Core.Onboarding;

/// <summary>Shows the company's privacy policy until the user has read and accepted it. The view says when it has been read.</summary>
public sealed class PrivacyPolicyViewModel : ObservablePanel, ILocalizable, IInitializable
{
    private readonly StringObservable panelTitle = new();
    private readonly StringObservable privacyPolicyText = new();
    private readonly BoolObservable hasUserReadPolicy = new();
    private readonly BoolObservable hasUserAcceptedPolicy = new();
    /// <summary>
    /// The current round's promise: null before the first round and after a confirmed one. A
    /// rejected promise stays here, but as it is no longer pending, the next call starts a new
    /// round.
    /// </summary>
    private Promise? acceptance;

    [ObservableProperty]
    public string? PanelTitle
    {
        get => panelTitle;
        set => panelTitle.Set(this, value, nameof(PanelTitle));
    }

    [ObservableProperty]
    public string? PrivacyPolicyText
    {
        get => privacyPolicyText;
        set => privacyPolicyText.Set(this, value, nameof(PrivacyPolicyText));
    }

    [ObservableProperty]
    public bool HasUserReadPolicy
    {
        get => hasUserReadPolicy;
        set => hasUserReadPolicy.Set(this, value, nameof(HasUserReadPolicy));
    }

    [ObservableProperty]
    public bool HasUserAcceptedPolicy
    {
        get => hasUserAcceptedPolicy;
        set => hasUserAcceptedPolicy.Set(this, value, nameof(HasUserAcceptedPolicy));
    }

    public ICommand SetPolicyAcceptanceCommand =>
        field ??= new ToggleCommand(
            isOn => HasUserAcceptedPolicy = isOn,
            false,
            () => HasUserReadPolicy
        ).RaiseOnChanged(hasUserReadPolicy);

    /// <summary>
    /// Depends on two flags, so it watches the whole view model, where the toggle watches just the
    /// read flag.
    /// </summary>
    public ICommand ConfirmPolicyAcceptanceChoiceCommand =>
        field ??= new ButtonCommand(Confirm, () => HasUserReadPolicy && HasUserAcceptedPolicy).RaiseOnChanged(
            this
        );

    /// <summary>Resolves when the user confirms, and rejects when the text cannot be fetched.</summary>
    public Promise OnBoardPrivacyPolicy()
    {
        // A second call during a round shares its promise, so the flags are not cleared and the
        // text is not fetched again.
        if (acceptance is { IsPending: true })
            return acceptance;

        // Consent from an earlier round must not count for this one.
        HasUserReadPolicy = HasUserAcceptedPolicy = false;
        var text = FetchPrivacyPolicyText();
        var request = acceptance = new Promise();
        text.Done(ShowPolicy, request.Reject);
        return request;
    }

    public Promise<string> FetchPrivacyPolicyText() =>
        CompanyFiles
            .Download(App.Info.Company?.GetPrivacyPolicyUrlForLocale(App.State.Language) ?? "")
            .Then(request => request.ResponseText);

    public void Initialize() =>
        (HasUserReadPolicy, HasUserAcceptedPolicy, PrivacyPolicyText) = (false, false, "");

    public void Localize() =>
        Texts
            .GetEventually("privacy_policy_name")
            .Done(title =>
            {
                // The title may arrive after the panel was destroyed.
                if (!IsDestroyed)
                    PanelTitle = title;
            });

    protected override void WhenCreated() => Localizer.Register(this);

    protected override void WhenDestroyed() => Localizer.Unregister(this);

    private void ShowPolicy(string text)
    {
        PrivacyPolicyText = text;
        Show();
    }

    private void Confirm()
    {
        // Without a pending round there is nothing to answer, and the panel is left as it is.
        if (acceptance is not { IsPending: true } request)
            return;
        // Cleared before resolving, so that code run by the resolve finds no round in progress.
        acceptance = null;
        request.Resolve();
        Hide(instant: true);
    }
}
