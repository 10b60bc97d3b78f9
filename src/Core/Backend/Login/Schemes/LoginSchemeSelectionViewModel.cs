/*
 * Offers the allowed login and registration schemes and hands the choice back as a promise.
 * SelectScheme makes the promise, shows the fitting entries and listens to each; an entry's
 * selection and the register command both end in Choose, which hides the panel and resolves it.
 * loginSchemeSelectionPromise is null between a choice and the next SelectScheme, so a second
 * choice in that time resolves nothing.
 */
using System.Linq;
using Core.Events.Notifications;
using Core.Gui;
using Core.PropertyBindingSystem;
using Engine.Promises;

namespace Core.Backend.Login;

/// <summary>Lets the trainee pick one of the <see cref="SelectableLoginScheme"/> entries below it, or register.</summary>
public sealed class LoginSchemeSelectionViewModel : ObservablePanel, ILocalizable
{
    [Stored]
    public RegistrationMethod registrationMethod;

    private readonly BoolObservable isSelfRegistrationEnabled = new();
    private Promise<LoginFlow.Type>? loginSchemeSelectionPromise = new();

    [ObservableProperty]
    public bool IsSelfRegistrationEnabled
    {
        get => isSelfRegistrationEnabled;
        set => isSelfRegistrationEnabled.Set(this, value, nameof(IsSelfRegistrationEnabled));
    }

    [ObservableProperty]
    public string Title => Texts.IsReady ? Texts.Get("login_type_select") : "";

    public ICommand StartRegisterNewUserFlowCommand =>
        field ??= new ButtonCommand(Register, () => IsSelfRegistrationEnabled).RaiseOnChanged(this);

    public Promise<LoginFlow.Type> SelectScheme(
        LoginFlow.Type[] supportedLoginSchemes,
        LoginFlow.Type[] supportedRegistrationSchemes
    )
    {
        var selection = loginSchemeSelectionPromise = new();
        IsSelfRegistrationEnabled = supportedRegistrationSchemes.Length > 0;
        // Inactive entries are included, since an earlier call may have switched off one that is
        // allowed this time.
        foreach (var entry in GetAllInChildren<SelectableLoginScheme>(includeInactive: true))
        {
            // Must run before AddListener, as it removes all listeners; without it a second
            // SelectScheme would leave two listeners and report one click twice.
            entry.Initialize();
            entry.SceneObject.IsActive =
                supportedLoginSchemes.Contains(entry.SchemeType)
                || supportedRegistrationSchemes.Contains(entry.SchemeType);
            entry.Selected.AddListener(OnSchemeSelected);
        }
        // The texts may have arrived after the language was set.
        Localize();
        Show();
        return selection;
    }

    public void Localize() => NotifyPropertyChanged(nameof(Title), Title);

    protected override void WhenCreated() => Localizer.Register(this);

    protected override void WhenDestroyed() => Localizer.Unregister(this);

    private void OnSchemeSelected(SelectableLoginScheme entry)
    {
        PlatformLog.Message($"Selected: {entry}", this);
        Choose(entry.SchemeType);
    }

    /// <summary>
    /// A registrationMethod other than Phone registers by e-mail.
    /// </summary>
    private void Register() =>
        Choose(
            registrationMethod == RegistrationMethod.Phone
                ? LoginFlow.Type.RegisterWithPhone
                : LoginFlow.Type.RegisterWithEmail
        );

    private void Choose(LoginFlow.Type scheme)
    {
        // What was said over the choice, such as why the last way in ended, goes with it.
        Notification.Purge();
        Hide();
        // Taken out of the field before Resolve, so that a handler that calls SelectScheme at once
        // keeps its new promise.
        var selection = loginSchemeSelectionPromise;
        loginSchemeSelectionPromise = null;
        selection?.Resolve(scheme);
    }
}
