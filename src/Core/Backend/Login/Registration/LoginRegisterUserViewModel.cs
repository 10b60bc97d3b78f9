/*
 * Runs a registration in two stages, by e-mail or by phone, as the scheme that opens the form
 * decides. The first request carries the name and contact; its answer moves the form on to
 * entering a code, and the second request sends that code with the contact read again from the
 * same fields. Both go through one sending method, which keeps the busy state and drops answers
 * that arrive after the panel is destroyed. A confirmed code yields an access token, which
 * completes the scheme.
 */
using System.Globalization;
using Core.Backend.Api;
using Core.Events;
using Core.Events.Notifications;
using Core.PropertyBindingSystem;
using Core.Utilities;

namespace Core.Backend.Login;

/// <summary>Registers a new user by e-mail or by phone, and signs them in once the code that the backend sent comes back.</summary>
public sealed class LoginRegisterUserViewModel : LoginSchemeHandler
{
    private const int RequestTimeoutSeconds = 15;
    /// <summary>
    /// Counted on the number as typed, so blanks and a leading 0 count too: "123" is too short,
    /// "1234" is enough.
    /// </summary>
    private const int MinLocalPartLength = 4;
    private const float UserExistsSeconds = 5;
    private const float FailureSeconds = 3;
    private const float ConfirmFailureSeconds = 5;

    private readonly EnumObservable registrationMethod = new(typeof(RegistrationMethod));
    private readonly StringObservable userFirstName = new();
    private readonly StringObservable userLastName = new();
    private readonly StringObservable userEmailAddress = new();
    private readonly StringObservable phoneNumberCountryCode = new();
    private readonly StringObservable phoneNumberLocalPart = new();
    /// <summary>
    /// Splits the form into its two stages: while false only registering is possible, while true
    /// only confirming the code or restarting.
    /// </summary>
    private readonly BoolObservable isWaitingForConfirmationCode = new();
    private readonly StringObservable instructions = new();
    private readonly StringObservable code = new();
    /// <summary>
    /// Set when a failed confirmation voids the code, and lifted once a new code is sent. As a
    /// plain field it raises no change of its own, so whoever sets it must see to it that the
    /// commands are asked again.
    /// </summary>
    private bool isCodeVoid;
    private readonly BoolObservable isBusy = new();
    /// <summary>
    /// Kept so that errors still on show can be expired early, when the next request starts or the
    /// form is opened or aborted.
    /// </summary>
    private readonly List<ErrorNotification> published = [];

    [ObservableProperty]
    public RegistrationMethod RegistrationMethod
    {
        get => (RegistrationMethod)registrationMethod.Value;
        set => registrationMethod.Set(this, value, nameof(RegistrationMethod));
    }

    [ObservableProperty]
    public string? UserFirstName
    {
        get => userFirstName;
        set => userFirstName.Set(this, value, nameof(UserFirstName));
    }

    [ObservableProperty]
    public string? UserLastName
    {
        get => userLastName;
        set => userLastName.Set(this, value, nameof(UserLastName));
    }

    [ObservableProperty]
    public string? UserEmailAddress
    {
        get => userEmailAddress;
        set => userEmailAddress.Set(this, value, nameof(UserEmailAddress));
    }

    [ObservableProperty]
    public string? PhoneNumberCountryCode
    {
        get => phoneNumberCountryCode;
        set => phoneNumberCountryCode.Set(this, value, nameof(PhoneNumberCountryCode));
    }

    [ObservableProperty]
    public string? PhoneNumberLocalPart
    {
        get => phoneNumberLocalPart;
        set => phoneNumberLocalPart.Set(this, value, nameof(PhoneNumberLocalPart));
    }

    [ObservableProperty]
    public bool IsWaitingForConfirmationCode
    {
        get => isWaitingForConfirmationCode;
        set => isWaitingForConfirmationCode.Set(this, value, nameof(IsWaitingForConfirmationCode));
    }

    [ObservableProperty]
    public string? Instructions
    {
        get => instructions;
        set => instructions.Set(this, value, nameof(Instructions));
    }

    [ObservableProperty]
    public string? Code
    {
        get => code;
        set => code.Set(this, value, nameof(Code));
    }

    /// <summary>While a registration or a code is with the backend.</summary>
    [ObservableProperty]
    public bool IsBusy
    {
        get => isBusy;
        private set => isBusy.Set(this, value, nameof(IsBusy));
    }

    /// <summary>
    /// Created on first use and then reused, so that bindings share one command and it listens to
    /// this panel once.
    /// </summary>
    public ICommand RegisterUserCommand =>
        field ??= new ButtonCommand(RequestRegisterUser, CanRegister).RaiseOnChanged(this);

    /// <summary>
    /// Going back only lowers the flag: the name and contact stay typed, ready to be corrected and
    /// registered again.
    /// </summary>
    public ICommand RestartRegistrationProcessCommand =>
        field ??= new ButtonCommand(
            () => IsWaitingForConfirmationCode = false,
            () => IsWaitingForConfirmationCode
        ).RaiseOnChanged(this);

    public ICommand ConfirmCodeCommand =>
        field ??= new ButtonCommand(
            ConfirmCode,
            () => IsWaitingForConfirmationCode && !IsBusy && !isCodeVoid && LoginCodes.MayBeCode(Code)
        ).RaiseOnChanged(this);

    protected override IEnumerable<LoginFlow.Type> SupportedSchemes =>
        [LoginFlow.Type.RegisterWithEmail, LoginFlow.Type.RegisterWithPhone];

    /// <summary>
    /// Accepts just the two schemes listed as supported above; another one throws, so a scheme
    /// added there needs an arm here as well.
    /// </summary>
    public static RegistrationMethod RegistrationTypeFromScheme(LoginFlow.Type scheme) =>
        scheme switch
        {
            LoginFlow.Type.RegisterWithEmail => RegistrationMethod.Email,
            LoginFlow.Type.RegisterWithPhone => RegistrationMethod.Phone,
            _ => throw new ArgumentOutOfRangeException(nameof(scheme), scheme, null),
        };

    public void RequestRegisterUser()
    {
        switch (RegistrationMethod)
        {
            case RegistrationMethod.Phone:
                // The trunk 0 is dropped before sending: "+44" with "07700 900123" gives "7700
                // 900123", while "+39" keeps its 0. The request stays in a local so that the
                // callback can name the contact it was sent with, even if the fields change
                // meanwhile.
                var byPhone = new RegisterUserWithPhoneRequest
                {
                    FirstName = UserFirstName,
                    LastName = UserLastName,
                    CountryCode = PhoneNumberCountryCode,
                    PhoneNumber = NationalNumber.WithoutTrunkPrefix(
                        PhoneNumberCountryCode,
                        PhoneNumberLocalPart
                    ),
                };
                Send(
                    byPhone,
                    OnRegistrationFailed,
                    _ => OnCodeSent("register_user.success.code_sent.phone", byPhone.GetContactInfo())
                );
                break;
            case RegistrationMethod.Email:
                Send(
                    new RegisterUserWithEmailRequest
                    {
                        FirstName = UserFirstName,
                        LastName = UserLastName,
                        EmailAddress = TypedEmailAddress,
                    },
                    OnRegistrationFailed,
                    _ => OnCodeSent("register_user.success.code_sent.email", TypedEmailAddress)
                );
                break;
        }
    }

    public void ConfirmCode()
    {
        switch (RegistrationMethod)
        {
            case RegistrationMethod.Phone:
                // The number must be shortened exactly as it was for registering; otherwise the
                // code would be sent back for a different number than the one it was issued for.
                Send(
                    new ConfirmRegisterUserWithPhoneRequest
                    {
                        CountryCode = PhoneNumberCountryCode,
                        Code = Code?.Trim(),
                        PhoneNumber = NationalNumber.WithoutTrunkPrefix(
                            PhoneNumberCountryCode,
                            PhoneNumberLocalPart
                        ),
                    },
                    OnConfirmationFailed,
                    OnCodeConfirmed
                );
                break;
            case RegistrationMethod.Email:
                // The code is trimmed because a paste can bring blanks along, and the address is
                // cleaned the same way as in the registration request.
                Send(
                    new ConfirmRegisterUserWithEmailRequest
                    {
                        Token = Code?.Trim(),
                        EmailAddress = TypedEmailAddress,
                    },
                    OnConfirmationFailed,
                    OnCodeConfirmed
                );
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(RegistrationMethod), RegistrationMethod, null);
        }
    }

    protected override void HandleLoginScheme(LoginFlow.Type loginScheme)
    {
        RegistrationMethod = RegistrationTypeFromScheme(loginScheme);
        // A flag left raised by an earlier run would open the form at the code stage, where
        // registering is disabled.
        IsWaitingForConfirmationCode = false;
        Code = "";
        UserFirstName = "";
        UserEmailAddress = "";
        ClearNotifications();
        Show();
    }

    protected override void OnAbort()
    {
        IsWaitingForConfirmationCode = false;
        ClearNotifications();
        Hide();
    }

    // The blanks that a paste brings along are no part of the address, for the backend either.
    private string TypedEmailAddress => UserEmailAddress?.Trim() ?? "";

    /// <summary>
    /// The last name is optional for both methods. A null phone number has a null length, which
    /// compares as false, so it blocks the command just as a short one does.
    /// </summary>
    private bool CanRegister() =>
        !IsBusy
        && !IsWaitingForConfirmationCode
        && RegistrationMethod switch
        {
            RegistrationMethod.Phone => !string.IsNullOrEmpty(UserFirstName)
                && PhoneNumberLocalPart?.Length >= MinLocalPartLength,
            RegistrationMethod.Email => !string.IsNullOrEmpty(UserFirstName)
                && EmailValidation.IsValid(TypedEmailAddress),
            _ => false,
        };

    // One request at a time: a second press would send a second code and void the first.
    private void Send<TRequest, TResponse>(
        ApiRequestDefinition<TRequest, TResponse> request,
        Action<Exception> onFailed,
        Action<TResponse> onAnswered
    )
        where TResponse : class
    {
        // Errors of the previous attempt go first, so that they are not read as the answer to this
        // one.
        ClearNotifications();
        IsBusy = true;
        API.Request(request, RequestTimeoutSeconds)
            .Done(
                answer =>
                {
                    // The answer can outlive the panel; then neither callback runs and no state is
                    // touched.
                    if (IsDestroyed)
                        return;
                    // Lowered before the callback, so the commands are asked again before the
                    // callback has changed anything. State that a callback sets afterwards needs a
                    // notification of its own.
                    IsBusy = false;
                    onAnswered(answer.Response);
                },
                failure =>
                {
                    if (IsDestroyed)
                        return;
                    IsBusy = false;
                    onFailed(failure);
                }
            );
    }

    private void OnCodeSent(string token, string contact)
    {
        // Lifted before the observable values below change, so that the commands they wake already
        // see a valid code. The input is emptied because a code typed earlier does not belong to
        // the new one.
        isCodeVoid = false;
        Code = "";
        IsWaitingForConfirmationCode = true;
        Instructions = string.Format(CultureInfo.CurrentCulture, Texts.Get(token), contact);
    }

    private void OnRegistrationFailed(Exception failure)
    {
        if (failure is not ApiRequestException refused)
        {
            PlatformLog.Warning($"Unknown error... {failure}", this);
            return;
        }
        // Status 422 is taken to mean that the user exists, and gets its own text for 5 seconds
        // instead of 3. Without a web request the comparison is false, and the general text below
        // applies.
        if (refused.WebRequest?.StatusCode == 422)
        {
            Publish(Texts.Get("register_user_failure_user_exists"), UserExistsSeconds);
            return;
        }
        PlatformLog.Message(refused.ToString(), this);
        // The backend's reason, where the texts explain it, says what to mend.
        Publish(
            LoginErrorBody.TextForStatus("register_user_failure.", failure)
                ?? Texts.Get("register_user_failure"),
            FailureSeconds
        );
    }

    private void OnCodeConfirmed(LoginResponseData response)
    {
        // The confirmation answer already carries the access token, so no separate sign-in
        // follows.
        PlatformLog.Message("OnCodeConfirmedLoggedIn", this);
        Hide();
        CompleteScheme(new(response.AccessToken));
    }

    private void OnConfirmationFailed(Exception failure)
    {
        PlatformLog.Message(failure.ToString(), this);
        // A void code is not offered again: even the right one would now be refused.
        isCodeVoid = LoginCodes.IsVoidedBy(failure);
        // Code itself has not changed. The busy flag woke the commands before the code was marked
        // void, so without this the confirm button would keep its outdated state.
        NotifyPropertyChanged(nameof(Code));
        Publish(
            LoginErrorBody.TextForStatus("register_user.confirm_code.failure.", failure)
                ?? Texts.Get("register_user.confirm_code.failure"),
            ConfirmFailureSeconds
        );
    }

    private void Publish(string text, float seconds)
    {
        var notification = new ErrorNotification(text);
        published.Add(notification);
        EventBus.Publish(notification);
        // The timer does not take the notification off the list, so clearing the list later can
        // mark the same one as expired a second time.
        Execute.Delayed(seconds, notification.MarkExpired);
    }

    private void ClearNotifications()
    {
        // Expired before the list is emptied, since the list holds the references needed to reach
        // them.
        published.ForEach(notification => notification.MarkExpired());
        published.Clear();
    }
}
