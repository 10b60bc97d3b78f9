using System.Globalization;
using Core.Gui;
using Core.PropertyBindingSystem;
using Engine.Promises;

namespace Core.Backend.Login;

/// <summary>
/// The way back in for a trainee who forgot the password: a code is sent to the account's address, then the new
/// password is chosen with it. It tells the trainee what happened at each step, and returns to the sign-in.
/// </summary>
public sealed class ForgottenPasswordPanel : ObservablePanel
{
    [Stored]
    public required ResetPasswordViewModel reset;

    [Stored]
    public required PasswordSelectionViewModel selection;

    /// <summary>The panel that opened this one, shown again on the way back.</summary>
    [Stored]
    public ObservablePanel? returnTo;

    private readonly EnumObservable step = new(typeof(Steps));
    private readonly StringObservable message = new();
    private readonly BoolObservable isMessageAnError = new();
    private readonly BoolObservable isBusy = new();
    private readonly StringObservable passwordRule = new();
    private bool isCodeVoid;

    /// <summary>Where the trainee is.</summary>
    public enum Steps
    {
        AskForCode,
        ChoosePassword,
        Done,
    }

    [ObservableProperty]
    public Steps Step
    {
        get => (Steps)step.Value;
        private set => step.Set(this, value, nameof(Step));
    }

    /// <summary>What happened last: where the code went, that the password is set, or why not.</summary>
    [ObservableProperty]
    public string? Message
    {
        get => message;
        private set => message.Set(this, value, nameof(Message));
    }

    [ObservableProperty]
    public bool IsMessageAnError
    {
        get => isMessageAnError;
        private set => isMessageAnError.Set(this, value, nameof(IsMessageAnError));
    }

    [ObservableProperty]
    public bool IsBusy
    {
        get => isBusy;
        private set => isBusy.Set(this, value, nameof(IsBusy));
    }

    /// <summary>Why the new password will not do yet; empty once it will.</summary>
    [ObservableProperty]
    public string? PasswordRule
    {
        get => passwordRule;
        private set => passwordRule.Set(this, value, nameof(PasswordRule));
    }

    public bool IsAskingForCode => Step == Steps.AskForCode;
    public bool IsChoosingPassword => Step == Steps.ChoosePassword;
    public bool IsDone => Step == Steps.Done;

    public ICommand RequestCodeCommand =>
        field ??= new ButtonCommand(
            RequestCode,
            () => !IsBusy && reset.CanMakePasswordResetRequest
        ).RaiseOnChanged(this);

    public ICommand SetPasswordCommand =>
        field ??= new ButtonCommand(
            SetPassword,
            () => !IsBusy && !isCodeVoid && reset.CanSetNewPassword && string.IsNullOrEmpty(PasswordRule)
        ).RaiseOnChanged(this);

    /// <summary>Sends a new code for the same login, for a code that went missing; the one typed is void with it.</summary>
    public ICommand AskAgainCommand =>
        field ??= new ButtonCommand(
            AskAgain,
            () => !IsBusy && reset.CanMakePasswordResetRequest
        ).RaiseOnChanged(this);

    public ICommand BackCommand => field ??= new ButtonCommand(Back, () => !IsBusy).RaiseOnChanged(this);

    /// <summary>Starts afresh, with the login that the sign-in form held.</summary>
    public void Open(string? login = null)
    {
        reset.ContactInfo = login ?? reset.ContactInfo;
        reset.PasswordResetCode = reset.NewPassword = reset.NewPasswordRepeat = "";
        Say("", isError: false);
        CheckPassword();
        Step = Steps.AskForCode;
        NotifyStep();
        Show();
    }

    protected override void WhenCreated()
    {
        Hide(instant: true);
        reset.PropertyChanged.AddListener(OnResetChanged);
    }

    private void OnResetChanged(object sender, PropertyChangedEventArgs change)
    {
        if (change.PropertyName is nameof(reset.NewPassword) or nameof(reset.NewPasswordRepeat))
            CheckPassword();
        // The commands ask the reset form, whose changes this panel passes on.
        NotifyPropertyChanged(nameof(reset));
    }

    private void CheckPassword()
    {
        selection.Password = reset.NewPassword;
        selection.PasswordRepeat = reset.NewPasswordRepeat;
        PasswordRule = selection.ValidatePasswordInputs(out var reason) ? "" : reason;
    }

    private void RequestCode()
    {
        var sentTo = "";
        Run(
            reset.MakePasswordResetRequest().Tap(answer => sentTo = answer).WithoutValue(),
            () =>
            {
                // The code goes to the account's own address, which need not be the login typed.
                Say(
                    sentTo.Length > 0
                        ? string.Format(CultureInfo.CurrentCulture, Texts.Get("reset.code_sent"), sentTo)
                        : string.Format(
                            CultureInfo.CurrentCulture,
                            Texts.Get("reset.code_sent.account"),
                            reset.ContactInfo?.Trim()
                        ),
                    isError: false
                );
                isCodeVoid = false;
                Step = Steps.ChoosePassword;
                NotifyStep();
            }
        );
    }

    private void AskAgain()
    {
        reset.PasswordResetCode = "";
        RequestCode();
    }

    private void SetPassword() =>
        Run(
            reset.SetNewPassword(),
            () =>
            {
                Say(Texts.Get("reset.done"), isError: false);
                // The old password is wrong now: sent again from the form, it would count as a wrong guess.
                if (returnTo is LoginFlowUserPassViewModel signIn)
                    signIn.Password = "";
                Step = Steps.Done;
                NotifyStep();
            },
            failure =>
            {
                // A void code is not offered again: even the right one would now be refused.
                if (!LoginCodes.IsVoidedBy(failure))
                    return;
                isCodeVoid = true;
                reset.PasswordResetCode = "";
            }
        );

    private void Run(Promise request, Action onDone, Action<Exception>? onFailed = null)
    {
        IsBusy = true;
        request.Done(
            () =>
            {
                if (IsDestroyed)
                    return;
                IsBusy = false;
                onDone();
            },
            failure =>
            {
                if (IsDestroyed)
                    return;
                IsBusy = false;
                Say(
                    LoginErrorBody.TextForStatus("reset.failed.", failure) ?? Texts.Get("reset.failed"),
                    isError: true
                );
                onFailed?.Invoke(failure);
            }
        );
    }

    private void Say(string text, bool isError)
    {
        Message = text;
        IsMessageAnError = isError;
    }

    private void NotifyStep()
    {
        NotifyPropertyChanged(nameof(IsAskingForCode), IsAskingForCode);
        NotifyPropertyChanged(nameof(IsChoosingPassword), IsChoosingPassword);
        NotifyPropertyChanged(nameof(IsDone), IsDone);
    }

    private void Back()
    {
        Hide();
        returnTo?.Show();
    }
}
