/*
 * Holds a password and its repetition as observable values and names the first rule that the pair
 * breaks. ForgottenPasswordPanel copies both values in before it validates.
 */
using Core.PropertyBindingSystem;

namespace Core.Backend.Login;

/// <summary>Checks a new password and its repetition, and gives the reason when they will not do.</summary>
public sealed class PasswordSelectionViewModel : ObservableBehaviour
{
    /// <summary>The backend takes 8 characters or more.</summary>
    public const int MinLength = 8;

    private readonly StringObservable password = new();
    private readonly StringObservable passwordRepeat = new();

    [ObservableProperty]
    public string? Password
    {
        get => password;
        set => password.Set(this, value, nameof(Password));
    }

    [ObservableProperty]
    public string? PasswordRepeat
    {
        get => passwordRepeat;
        set => passwordRepeat.Set(this, value, nameof(PasswordRepeat));
    }

    public bool ValidatePasswordInputs(out string validationMessage)
    {
        // The order of the arms decides which reason is given: "abc" fails on length whatever the
        // repetition holds, "abcdefgh" with nothing repeated asks for the repetition, and
        // "abcdefgh" with "Abcdefgh" does not match. A null key means that the pair is valid.
        var key = Password switch
        {
            null or "" => "password_selection.invalid.empty",
            { Length: < MinLength } => "password_selection.invalid.length",
            _ when string.IsNullOrEmpty(PasswordRepeat) => "password_selection.invalid.must_repeat",
            _ when string.Equals(Password, PasswordRepeat, StringComparison.Ordinal) => null,
            _ => "password_selection.invalid.repeat_not_matching",
        };
        validationMessage = key is null ? "" : Texts.Get(key);
        return key is null;
    }
}
