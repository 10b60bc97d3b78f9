/*
 * Runs a sign-in by one-time code as a small state machine that the view binds to. A chosen scheme
 * sets SMS or e-mail and shows the contact form; submitting that asks the backend for a code and
 * opens code entry at once, without waiting for the answer. The code then goes out with the
 * contact it was requested for, and an accepted one passes the access token to the base class.
 * Refusals and errors lead back to the step that can be tried again. Answers and the resend timer
 * arrive later, so their handlers check that the object still exists.
 */
using System.Globalization;
using System.Linq;
using Core.Backend.Api;
using Core.Extension;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.Promises;

namespace Core.Backend.Login;

/// <summary>Signs in with a code that the backend sends to a phone number or an e-mail address.</summary>
public sealed class LoginFlowTwoFactorViewModel : LoginSchemeHandler
{
    /// <summary>
    /// Limits the code request as well as the sign-in that follows it.
    /// </summary>
    private const int RequestTimeoutSeconds = 15;
    /// <summary>
    /// Both bounds count the digits left after blanks are removed, without the country code: "170
    /// 12" counts as 5.
    /// </summary>
    private const int MinNationalDigits = 4;
    private const int MaxNationalDigits = 15;
    /// <summary>
    /// Compared with the status in a refusal's body and also appended to a text key, so changing it
    /// here means renaming that text too.
    /// </summary>
    private const string TooManyCodesStatus = "too_many_codes";

    /// <summary>The wait before a new code is offered.</summary>
    [Stored]
    public float twoFactorCodeSubmitTimeOutSeconds = 15;

    /// <summary>
    /// The two visibility flags are computed from this value and have no storage. Another property
    /// computed from it has to be named here as well, or the view is not told when it changes.
    /// </summary>
    private readonly EnumObservable twoFactorType = new EnumObservable(
        typeof(TwoFactorType)
    ).DependentProperties(nameof(IsPhoneNumberInputVisible), nameof(IsEmailInputVisible));

    private readonly EnumObservable loginFlowState = new EnumObservable(
        typeof(TwoFactorLoginFlowState)
    ).DependentProperties(
        nameof(IsContactInfoInputVisible),
        nameof(IsTwoFactorCodeInputVisible),
        nameof(IsWaiting)
    );

    private readonly StringObservable instructions = new();
    private readonly StringObservable twoFactorCode = new();
    private readonly BoolObservable isResendCodeVisible = new();
    private readonly StringObservable countryCallingCode = new();
    private readonly StringObservable nationalPhoneNumber = new();
    private readonly StringObservable emailAddress = new();
    /// <summary>
    /// The pending resend offer, if there is one. It is replaced when a code request is answered,
    /// and cancelled when a code is submitted or the flow is aborted.
    /// </summary>
    private IDeferredExecution? codeTimeOut;
    /// <summary>
    /// The submitted contact values are copies taken when the code is requested. The sign-in uses
    /// them instead of the input fields, so editing a field afterwards cannot pair the code with
    /// another address or number.
    /// </summary>
    private string submittedEmailAddress = "";
    private string submittedCountryCode = "";
    private string submittedNationalNumber = "";
    /// <summary>
    /// Keeps the code while its input is blank during the check, so that a failed check can put it
    /// back.
    /// </summary>
    private string submittedTwoFactorCode = "";
    /// <summary>
    /// Set when a refusal voids the code, and cleared when a new one is requested. While it is set,
    /// nothing that is typed can be submitted.
    /// </summary>
    private bool isCodeSpent;
    private ButtonCommand? navigateBackCommand;
    private ButtonCommand? cmdSubmitContactInfo;
    private ButtonCommand? submitTwoFactorCodeCommand;

    /// <summary>The steps of one sign-in. <see cref="WaitingForCodeSent"/> and <see cref="Error"/> are never entered.</summary>
    public enum TwoFactorLoginFlowState
    {
        /// <summary>
        /// A smooth sign-in runs 0, 2, 3, 4. A failed code request goes from 2 back to 0, and a
        /// refused or failed code check from 3 back to 2.
        /// </summary>
        SubmitContactInfo = 0,
        WaitingForCodeSent = 1,
        SubmitTwoFactorCode = 2,
        WaitingForAuthorized = 3,
        Complete = 4,
        Error = 5,
    }

    [ObservableProperty]
    public TwoFactorType TwoFactorType
    {
        get => (TwoFactorType)twoFactorType.Value;
        set => twoFactorType.Set(this, value, nameof(TwoFactorType));
    }

    [ObservableProperty]
    public TwoFactorLoginFlowState LoginFlowState
    {
        get => (TwoFactorLoginFlowState)loginFlowState.Value;
        set => loginFlowState.Set(this, value, nameof(LoginFlowState));
    }

    /// <summary>The guidance or the error that the trainee reads.</summary>
    [ObservableProperty]
    public string? Instructions
    {
        get => instructions;
        set => instructions.Set(this, value, nameof(Instructions));
    }

    [ObservableProperty]
    public string? TwoFactorCode
    {
        get => twoFactorCode;
        set
        {
            // The command is told only when the text really changed. Code that changes isCodeSpent
            // must therefore raise it separately.
            if (twoFactorCode.Set(this, value, nameof(TwoFactorCode)))
                submitTwoFactorCodeCommand?.RaiseCanExecuteChanged();
        }
    }

    [ObservableProperty]
    public bool IsResendCodeVisible
    {
        get => isResendCodeVisible;
        set => isResendCodeVisible.Set(this, value, nameof(IsResendCodeVisible));
    }

    [ObservableProperty]
    public string? CountryCallingCode
    {
        get => countryCallingCode;
        set => countryCallingCode.Set(this, value, nameof(CountryCallingCode));
    }

    [ObservableProperty]
    public string? NationalPhoneNumber
    {
        get => nationalPhoneNumber;
        set => nationalPhoneNumber.Set(this, value, nameof(NationalPhoneNumber));
    }

    [ObservableProperty]
    public string? EmailAddress
    {
        get => emailAddress;
        set => emailAddress.Set(this, value, nameof(EmailAddress));
    }

    public bool IsPhoneNumberInputVisible => TwoFactorType == TwoFactorType.SMS;
    public bool IsEmailInputVisible => TwoFactorType == TwoFactorType.Email;
    public bool IsContactInfoInputVisible => LoginFlowState == TwoFactorLoginFlowState.SubmitContactInfo;
    public bool IsTwoFactorCodeInputVisible => LoginFlowState == TwoFactorLoginFlowState.SubmitTwoFactorCode;

    /// <summary>
    /// In practice true only while a code is being checked. During the code request the code input
    /// is already showing, so this stays false.
    /// </summary>
    public bool IsWaiting =>
        LoginFlowState
            is TwoFactorLoginFlowState.WaitingForAuthorized
                or TwoFactorLoginFlowState.WaitingForCodeSent;

    /// <summary>
    /// The contact as it stands in the input fields now, which may differ from what was submitted.
    /// A phone number reads like "+49 170123", with blanks and any leading zero left as typed.
    /// </summary>
    public string CurrentContactInfo
    {
        get
        {
            switch (TwoFactorType)
            {
                case TwoFactorType.Email:
                    return EmailAddress ?? "";
                case TwoFactorType.SMS:
                    return string.Format(
                        CultureInfo.InvariantCulture,
                        "+{0} {1}",
                        CountryCallingCode,
                        NationalPhoneNumber
                    );
                default:
                    PlatformLog.Warning($"Unknown {nameof(TwoFactorType)} value {TwoFactorType}", this);
                    return "";
            }
        }
    }

    public ICommand NavigateBackCommand =>
        navigateBackCommand ??= new ButtonCommand(NavigateBack, CanNavigateBack).RaiseOnChanged(this);

    public ICommand SubmitContactInfoCommand =>
        cmdSubmitContactInfo ??= new ButtonCommand(SubmitContactInfo, CanSubmitContactInfo).RaiseOnChanged(
            this
        );

    /// <summary>
    /// Unlike the other two commands, this one is not tied to property changes. Whatever alters the
    /// code or its spent state must raise it, with a null check because it does not exist until the
    /// view first reads it.
    /// </summary>
    public ICommand SubmitTwoFactorCodeCommand =>
        submitTwoFactorCodeCommand ??= new ButtonCommand(SubmitTwoFactorCode, CanSubmitTwoFactorCode);

    /// <summary>
    /// Each scheme listed here needs an arm in HandleLoginScheme, which throws for any other.
    /// </summary>
    protected override IEnumerable<LoginFlow.Type> SupportedSchemes =>
        [LoginFlow.Type.TwoFactorSms, LoginFlow.Type.TwoFactorEmail];

    protected override void OnAwake()
    {
        LoginFlowState = TwoFactorLoginFlowState.SubmitContactInfo;
        // The view reads the first state from the event, which an unchanged value would not raise.
        NotifyPropertyChanged(nameof(LoginFlowState), LoginFlowState);
    }

    protected override void HandleLoginScheme(LoginFlow.Type loginScheme)
    {
        // The step and the resend offer are reset before the panel is shown, so that a second run
        // does not open on the code entry of the first.
        LoginFlowState = TwoFactorLoginFlowState.SubmitContactInfo;
        IsResendCodeVisible = false;
        TwoFactorType = loginScheme switch
        {
            LoginFlow.Type.TwoFactorEmail => TwoFactorType.Email,
            LoginFlow.Type.TwoFactorSms => TwoFactorType.SMS,
            _ => throw new ArgumentOutOfRangeException(
                "schemeSelection",
                loginScheme,
                "Unsupported enum value"
            ),
        };
        // Reads the type that was set just above, so this has to stay after it.
        Instructions = Texts.Get(
            TwoFactorType == TwoFactorType.SMS ? "enter_phone_to_get_code" : "enter_email_to_get_code"
        );
        Show();
    }

    protected override void OnAbort()
    {
        // A timer that has already run needs no cancelling; only its reference is dropped.
        if (codeTimeOut is { HasExecuted: false })
            codeTimeOut.Cancel();
        codeTimeOut = null;
    }

    /// <summary>
    /// For SMS, a country code and 4 to 15 ASCII digits are needed. "0170 123" passes with 7
    /// digits, while "+49170" fails on the plus sign, since the country code has a field of its
    /// own.
    /// </summary>
    private bool CanSubmitContactInfo() =>
        TwoFactorType switch
        {
            // The blanks that a paste brings along are dropped when it is sent.
            TwoFactorType.Email => EmailValidation.IsValid(EmailAddress?.Trim()),
            TwoFactorType.SMS => !string.IsNullOrEmpty(CountryCallingCode)
                && (NationalPhoneNumber ?? "").RemoveWhiteSpace()
                    is { Length: >= MinNationalDigits and <= MaxNationalDigits } digits
                && digits.All(char.IsAsciiDigit),
            _ => true,
        };

    private bool CanSubmitTwoFactorCode() => !isCodeSpent && LoginCodes.MayBeCode(TwoFactorCode);

    private bool CanNavigateBack() =>
        LoginFlowState switch
        {
            TwoFactorLoginFlowState.SubmitContactInfo
            or TwoFactorLoginFlowState.WaitingForCodeSent
            or TwoFactorLoginFlowState.SubmitTwoFactorCode
            or TwoFactorLoginFlowState.Error => true,
            TwoFactorLoginFlowState.WaitingForAuthorized or TwoFactorLoginFlowState.Complete => false,
            _ => throw new ArgumentOutOfRangeException(nameof(LoginFlowState), LoginFlowState, null),
        };

    private void SubmitContactInfo()
    {
        // Has to be read before the next line clears it. The first request goes out with Resend
        // false; once the timer has made the offer visible, the next one goes out with true.
        var isResend = IsResendCodeVisible;
        IsResendCodeVisible = false;
        // A new code voids the one before it, and what was typed of that one.
        isCodeSpent = false;
        // If the input was empty already, the setter raises nothing, yet the cleared spent state
        // may matter to the command. That is why the next line raises it regardless.
        TwoFactorCode = "";
        submitTwoFactorCodeCommand?.RaiseCanExecuteChanged();
        // Code entry opens before the backend has answered. The two failure handlers of the
        // request bring the contact form back.
        LoginFlowState = TwoFactorLoginFlowState.SubmitTwoFactorCode;
        switch (TwoFactorType)
        {
            case TwoFactorType.SMS:
                // The converted number is both sent and remembered, so the later sign-in names
                // exactly the number that the code was requested for.
                var national = NationalNumber.WithoutTrunkPrefix(CountryCallingCode, NationalPhoneNumber);
                var sms = new LoginFlowSmsRequestCode
                {
                    CountryCode = CountryCallingCode,
                    PhoneNumber = national,
                    Resend = isResend,
                };
                submittedCountryCode = CountryCallingCode ?? "";
                submittedNationalNumber = national ?? "";
                RequestCode(sms, sms.GetContactInfo());
                break;
            case TwoFactorType.Email:
                var address = (EmailAddress ?? "").RemoveWhiteSpace();
                submittedEmailAddress = address;
                RequestCode(new LoginFlowEmailRequestCode { Email = address, Resend = isResend }, address);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(TwoFactorType), TwoFactorType, null);
        }
    }

    /// <summary>
    /// Shared by both kinds of contact. The display text goes into the messages, and the type
    /// constraint on TRequest is what lets the failure handler cast the request to read its contact
    /// again.
    /// </summary>
    private void RequestCode<TRequest>(
        ApiRequestDefinition<TRequest, LoginFlowRequestResponse> request,
        string display
    )
        where TRequest : ApiRequestDefinition<TRequest, LoginFlowRequestResponse>, IContactInfoDisplay
    {
        API.Request(request, RequestTimeoutSeconds)
            .Done(
                answer => OnCodeSent(display, answer.Response),
                failure =>
                {
                    // Only the exception typed for this request can carry a refusal body worth
                    // reading. Anything else gets the general error text.
                    if (failure is ApiRequestException<TRequest, LoginFlowRequestResponse> refused)
                        OnCodeRequestFailed(refused, (IContactInfoDisplay)request);
                    else
                        OnCodeRequestError(failure);
                }
            );
        Instructions = string.Format(CultureInfo.CurrentCulture, Texts.Get("login_code_sending"), display);
    }

    private void OnCodeSent(string display, LoginFlowRequestResponse response)
    {
        if (IsDestroyed)
            return;
        // The wait starts even if the answer reports no success, so the trainee is still offered
        // another code.
        Instructions = response.Success
            ? string.Format(CultureInfo.CurrentCulture, Texts.Get("login_code_sent"), display)
            : Texts.Get("login_error");
        // The offer for a code asked for earlier would come before this code has had its wait.
        codeTimeOut?.Cancel();
        codeTimeOut = Execute.Delayed(twoFactorCodeSubmitTimeOutSeconds, OfferResend);
    }

    private void OfferResend()
    {
        // Going back to the contact form does not stop the timer, so a late offer is dropped here
        // instead of replacing that form's guidance.
        if (IsDestroyed || LoginFlowState != TwoFactorLoginFlowState.SubmitTwoFactorCode)
            return;
        Instructions = Texts.Get("login_code_sent_user_timeout");
        IsResendCodeVisible = true;
    }

    private void OnCodeRequestFailed(ApiRequestException failure, IContactInfoDisplay request)
    {
        if (IsDestroyed)
            return;
        // The address or number stays out of the log: it is the trainee's own.
        PlatformLog.Warning(
            $"The code request was refused with status {failure.WebRequest?.StatusCode}",
            this
        );
        // A body that is missing or no JSON reads as null and is handled like any other error.
        if (LoginErrorBody.Read<LoginFlowRequestResponse>(failure) is not { } response)
        {
            OnCodeRequestError(failure);
            return;
        }
        PlatformLog.Message(response.ToString(), this);
        // A refusal for asking too often is no unknown address, and saying so would send the trainee looking.
        Instructions =
            LoginErrorBody.Read<ResponseHelper.Error>(failure)?.Status == TooManyCodesStatus
                ? Texts.Get("login_error.two_factor_auth." + TooManyCodesStatus)
                : Texts
                    .Get("login_error.two_factor_auth.user_not_found")
                    .Replace("{submitted_contact_info}", request.GetContactInfo(), StringComparison.Ordinal);
        // The contact fields were never cleared, so the trainee can correct what was typed.
        LoginFlowState = TwoFactorLoginFlowState.SubmitContactInfo;
    }

    private void OnCodeRequestError(Exception failure)
    {
        if (IsDestroyed)
            return;
        Instructions = Texts.Get("login_error");
        LoginFlowState = TwoFactorLoginFlowState.SubmitContactInfo;
    }

    private void SubmitTwoFactorCode()
    {
        Instructions = Texts.Get("login_code_submitting");
        // The copy must be taken before the input is cleared on the next line, or an empty code
        // would be sent.
        submittedTwoFactorCode = TwoFactorCode ?? "";
        TwoFactorCode = "";
        LoginFlowState = TwoFactorLoginFlowState.WaitingForAuthorized;
        // Left running, the timer could fire after a refusal has reopened code entry, and its text
        // would replace the error.
        codeTimeOut?.Cancel();
        codeTimeOut = null;
        switch (TwoFactorType)
        {
            case TwoFactorType.SMS:
                Authorize(
                    new LoginBySmsCode
                    {
                        Code = submittedTwoFactorCode,
                        CountryCode = submittedCountryCode,
                        PhoneNumber = submittedNationalNumber,
                    }
                );
                break;
            case TwoFactorType.Email:
                Authorize(
                    new LoginByEmailCode { Token = submittedTwoFactorCode, Email = submittedEmailAddress }
                );
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(TwoFactorType), TwoFactorType, null);
        }
    }

    private void Authorize<TRequest>(LoginRequestBase<TRequest> request)
        where TRequest : LoginRequestBase<TRequest> =>
        API.Request(request, RequestTimeoutSeconds)
            .Done(
                answer => OnCodeAccepted(answer.Response),
                failure =>
                {
                    // A refusal may void the code, so it is examined for that. Other failures say
                    // nothing about the code, which is simply handed back.
                    if (failure is ApiRequestException<TRequest, LoginResponseData>)
                        OnCodeRefused(failure);
                    else
                        OnCodeFailed(failure);
                }
            );

    private void OnCodeAccepted(LoginResponseData response)
    {
        if (IsDestroyed)
            return;
        // The device proof is kept before the token is handed on, so it is in place when whatever
        // follows the sign-in begins.
        DeviceProof.Keep(response.DeviceProof);
        CompleteScheme(new(response.AccessToken));
        LoginFlowState = TwoFactorLoginFlowState.Complete;
        Hide(instant: true);
    }

    private void OnCodeRefused(Exception failure)
    {
        if (IsDestroyed)
            return;
        // An empty status gives the general error, and one containing "code_not_valid" gives the
        // invalid code text. For any other, such as "abc", the text "login_error.abc" is shown if
        // it exists, otherwise the bare status.
        if (LoginErrorBody.Read<ResponseHelper.Error>(failure) is { } error)
            Instructions =
                error.Status.Length == 0 ? Texts.Get("login_error")
                : error.Status.Contains("code_not_valid", StringComparison.Ordinal)
                    ? Texts.Get("login_code_invalid")
                : LoginErrorBody.TextForStatus("login_error.", failure) ?? error.Status;
        else
        {
            PlatformLog.Warning($"The code was refused without a readable answer: {failure.Message}", this);
            Instructions = Texts.Get("login_error");
        }
        LoginFlowState = TwoFactorLoginFlowState.SubmitTwoFactorCode;
        // A void code is not offered again: even the right one would now be refused.
        isCodeSpent = LoginCodes.IsVoidedBy(failure);
        // A voided code leaves the input empty, as it was during the check, so the setter reports
        // no change and the command must be raised below. A code that was merely wrong returns for
        // correction.
        TwoFactorCode = isCodeSpent ? "" : submittedTwoFactorCode;
        submitTwoFactorCodeCommand?.RaiseCanExecuteChanged();
    }

    /// <summary>
    /// The spent state is left alone here, so the restored code can be submitted again as it is.
    /// </summary>
    private void OnCodeFailed(Exception failure)
    {
        if (IsDestroyed)
            return;
        TwoFactorCode = submittedTwoFactorCode;
        LoginFlowState = TwoFactorLoginFlowState.SubmitTwoFactorCode;
        PlatformLog.Warning($"The code could not be checked: {failure.Message}", this);
        Instructions = Texts.Get("login_error");
    }

    /// <summary>
    /// Back means one step: from the contact form it leaves the whole flow, and from code entry it
    /// returns to the contact form with the typed contact still there.
    /// </summary>
    private void NavigateBack()
    {
        switch (LoginFlowState)
        {
            case TwoFactorLoginFlowState.SubmitContactInfo:
                AbortLoginFlow();
                break;
            case TwoFactorLoginFlowState.WaitingForAuthorized:
                LoginFlowState = TwoFactorLoginFlowState.SubmitTwoFactorCode;
                break;
            case TwoFactorLoginFlowState.Complete:
                break;
            default:
                LoginFlowState = TwoFactorLoginFlowState.SubmitContactInfo;
                break;
        }
    }
}
