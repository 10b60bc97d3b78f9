/*
 * Puts the anonymity question to the user and hands the answer back as a promise.
 * OnboardUserAnonymity shows the panel and keeps the pending promise; confirming resolves it with
 * the toggle's value and hides the panel. The texts are filled in separately, once they have
 * loaded.
 */
using Core.Gui;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.Promises;

namespace Core.Onboarding;

/// <summary>Asks whether the user wants to appear anonymously.</summary>
public sealed class OnboardingUserAnonimityViewModel : ObservablePanel, ILocalizable, IInitializable
{
    private readonly StringObservable panelTitle = new();
    private readonly StringObservable anonymousDescription = new();
    private readonly StringObservable anonymityChoiceDescription = new();
    private readonly BoolObservable userDesiresAnonymity = new();
    /// <summary>
    /// Not null only while a question is open, which is how both methods below tell whether one is
    /// waiting for its answer.
    /// </summary>
    private Promise<bool>? choice;

    [ObservableProperty]
    public string? PanelTitle
    {
        get => panelTitle;
        set => panelTitle.Set(this, value, nameof(PanelTitle));
    }

    [ObservableProperty]
    public string? AnonymousDescription
    {
        get => anonymousDescription;
        set => anonymousDescription.Set(this, value, nameof(AnonymousDescription));
    }

    [ObservableProperty]
    public string? AnonymityChoiceDescription
    {
        get => anonymityChoiceDescription;
        set => anonymityChoiceDescription.Set(this, value, nameof(AnonymityChoiceDescription));
    }

    [ObservableProperty]
    public bool UserDesiresAnonymity
    {
        get => userDesiresAnonymity;
        set => userDesiresAnonymity.Set(this, value, nameof(UserDesiresAnonymity));
    }

    /// <summary>
    /// The toggle's starting state is read when the command is first asked for, and later changes
    /// arrive through the callback.
    /// </summary>
    public ICommand ToggleUserDesiresAnonymityCommand =>
        field ??= new ToggleCommand(isOn => UserDesiresAnonymity = isOn, UserDesiresAnonymity).RaiseOnChanged(
            this
        );

    public ICommand ConfirmAnonymitySettingCommand => field ??= new ButtonCommand(ConfirmAnonymitySetting);

    public Promise<bool> OnboardUserAnonymity()
    {
        // A second call while the question is open shares its promise, so one confirmation answers
        // both callers.
        if (choice is not null)
            return choice;
        var request = choice = new();
        Show();
        return request;
    }

    public void ConfirmAnonymitySetting()
    {
        if (choice is not { } request)
            return;
        // Cleared before resolving, so that code run by the promise finds no open question and a
        // repeated confirmation returns early.
        choice = null;
        request.Resolve(UserDesiresAnonymity);
        Hide();
    }

    public void Initialize() => UserDesiresAnonymity = false;

    // The panel is created with the login scene, which may be before the texts are there.
    public void Localize() =>
        Texts.Loaded.Done(() =>
        {
            // The texts may load after the panel is gone, and the callback must not touch it then.
            if (IsDestroyed)
                return;
            PanelTitle = Texts.Get("privacy_anonymity_name");
            AnonymousDescription = Texts.Get("privacy_anonymity_description");
            AnonymityChoiceDescription = Texts.Get("privacy_anonymity_user_choice");
        });

    protected override void WhenCreated() => Localizer.Register(this);

    protected override void WhenDestroyed() => Localizer.Unregister(this);
}
