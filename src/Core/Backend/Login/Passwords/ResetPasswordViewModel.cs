using Core.Backend.Api;
using Core.PropertyBindingSystem;
using Engine.Promises;

namespace Core.Backend.Login;

/// <summary>Asks the backend for a password reset code, then sets a new password with it.</summary>
public sealed class ResetPasswordViewModel : ObservableBehaviour
{
    private const int RequestTimeoutSeconds = 15;
    private const int MinContactInfoLength = 4;

    private readonly StringObservable contactInfo = new();
    private readonly StringObservable passwordResetCode = new();
    private readonly StringObservable newPassword = new();
    private readonly StringObservable newPasswordRepeat = new();

    /// <summary>The login whose password is reset: a user name, an e-mail address or a phone number.</summary>
    [ObservableProperty]
    public string? ContactInfo
    {
        get => contactInfo;
        set => contactInfo.Set(this, value, nameof(ContactInfo));
    }

    [ObservableProperty]
    public string? PasswordResetCode
    {
        get => passwordResetCode;
        set => passwordResetCode.Set(this, value, nameof(PasswordResetCode));
    }

    [ObservableProperty]
    public string? NewPassword
    {
        get => newPassword;
        set => newPassword.Set(this, value, nameof(NewPassword));
    }

    [ObservableProperty]
    public string? NewPasswordRepeat
    {
        get => newPasswordRepeat;
        set => newPasswordRepeat.Set(this, value, nameof(NewPasswordRepeat));
    }

    public bool CanMakePasswordResetRequest => ContactInfo?.Length >= MinContactInfoLength;

    public bool CanSetNewPassword =>
        LoginCodes.MayBeCode(PasswordResetCode)
        && !string.IsNullOrEmpty(NewPassword)
        && !string.IsNullOrEmpty(NewPasswordRepeat)
        && string.Equals(NewPassword, NewPasswordRepeat, StringComparison.Ordinal);

    /// <summary>
    /// The view model itself shows nothing; the promise lets the screen tell the trainee whether a code was sent,
    /// and where, as the backend names it: empty when it does not. Nothing is sent while the login is too short.
    /// </summary>
    public Promise<string> MakePasswordResetRequest() =>
        CanMakePasswordResetRequest
            ? API.Request(
                    new UserResetPasswordRequest { UserLogin = ContactInfo?.Trim() },
                    RequestTimeoutSeconds
                )
                .Then(answer => answer.Response.SentTo)
            : Promise<string>.Rejected(new InvalidOperationException("The login is too short to reset."));

    /// <summary>As <see cref="MakePasswordResetRequest"/>, for the new password; the code is cleared once used.</summary>
    public Promise SetNewPassword()
    {
        if (!CanSetNewPassword)
            return Promise.Rejected(new InvalidOperationException("The new password is incomplete."));
        var request = new UserSetPasswordRequest
        {
            ResetPasswordToken = PasswordResetCode?.Trim(),
            NewPassword = NewPassword,
        };
        return API.Request(request, RequestTimeoutSeconds)
            // The code proved the account here, so that guesses from elsewhere do not keep this device out next.
            .Tap(answer => DeviceProof.Keep(answer.Response.DeviceProof))
            .WithoutValue()
            .Tap(() =>
            {
                PasswordResetCode = NewPassword = NewPasswordRepeat = "";
            });
    }
}
