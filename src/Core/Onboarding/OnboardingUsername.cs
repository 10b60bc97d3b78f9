using System.Globalization;
using System.Linq;
using System.Text;
using Core.Backend;
using Core.Backend.Api;
using Core.Backend.Login;
using Core.Gui.Panels;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.UI.Fonts;
using Newtonsoft.Json;

namespace Core.Onboarding;

/// <summary>The step in which the user picks a user name, which is checked as it is typed.</summary>
public sealed class OnboardingUsername : OnboardingStepHandlerPanel
{
    private const string StepName = "username";
    private const string ReasonPrefix = "username.invalid.";
    private const string IllegalCharacters = "./";
    private const int MaxLength = 10;

    // The backend refuses a shorter name, so a suggestion that short is no suggestion.
    private const int ShortestSuggestion = 3;
    private const float CheckDelay = 0.3f;
    private const int CheckTimeout = 5;

    private readonly StringObservable desiredUsername = new();
    private readonly BoolObservable isUsernameValid = new();
    private readonly StringObservable usernameInvalidReason = new StringObservable().DependentProperties(
        nameof(HasUsernameInvalidReason)
    );
    private readonly BoolObservable isAnonymityDesired = new();
    private readonly BoolObservable canConfirmUserName = new();
    private readonly BoolObservable isNameSuggested = new();
    private readonly StringObservable explanation = new();
    private string reasonToken = "";
    private string explanationToken = "";
    private IDeferredExecution? pendingCheck;

    /// <summary>The name for which Enter was pressed before its check answered; confirmed once it is free.</summary>
    private string? confirmWhenFree;

    /// <summary>The name whose check is on its way to the backend.</summary>
    private string? checking;

    [ObservableProperty]
    public string? DesiredUsername
    {
        get => desiredUsername;
        set
        {
            if (desiredUsername.Set(this, value, nameof(DesiredUsername)))
                ValidateUsername();
        }
    }

    [ObservableProperty]
    public bool IsUsernameValid
    {
        get => isUsernameValid;
        set => isUsernameValid.Set(this, value, nameof(IsUsernameValid));
    }

    [ObservableProperty]
    public string? UsernameInvalidReason
    {
        get => usernameInvalidReason;
        set => usernameInvalidReason.Set(this, value, nameof(UsernameInvalidReason));
    }

    [ObservableProperty]
    public bool HasUsernameInvalidReason => !string.IsNullOrEmpty(UsernameInvalidReason);

    [ObservableProperty]
    public bool IsAnonymityDesired
    {
        get => isAnonymityDesired;
        set => isAnonymityDesired.Set(this, value, nameof(IsAnonymityDesired));
    }

    [ObservableProperty]
    public bool CanConfirmUserName
    {
        get => canConfirmUserName;
        set => canConfirmUserName.Set(this, value, nameof(CanConfirmUserName));
    }

    /// <summary>True when the present name does not fit, so that one that does is offered in the field.</summary>
    [ObservableProperty]
    public bool IsNameSuggested
    {
        get => isNameSuggested;
        private set => isNameSuggested.Set(this, value, nameof(IsNameSuggested));
    }

    /// <summary>What the name is for: the way in where the trainee signs in with a password, else how colleagues see them.</summary>
    [ObservableProperty]
    public string? Explanation
    {
        get => explanation;
        private set => explanation.Set(this, value, nameof(Explanation));
    }

    public ICommand ConfirmDesiredUsernameCommand =>
        field ??= new ButtonCommand(ConfirmDesiredUserName, () => CanConfirmUserName).RaiseOnChanged(
            canConfirmUserName
        );

    protected override IEnumerable<string> HandledSteps => [StepName];

    public void ValidateUsername()
    {
        CanConfirmUserName = false;
        confirmWhenFree = null;
        pendingCheck?.Cancel();
        pendingCheck = null;
        var name = DesiredUsername ?? "";
        var illegal = string.Join(", ", RefusedCharacters(name).Select(Named));

        if (name.Length == 0)
            Refuse("");
        else if (name.Length > MaxLength)
            Refuse($"{ReasonPrefix}too_long");
        else if (illegal.Length > 0)
            Refuse($"{ReasonPrefix}illegal_characters", $" ({illegal})");
        // Pasted, since no key types them; listing them would show nothing or boxes.
        else if (name.Any(IsUnwritable))
            Refuse($"{ReasonPrefix}illegal_characters");
        else
            pendingCheck = Execute.Delayed(
                CheckDelay,
                () =>
                {
                    pendingCheck = null;
                    CheckAvailability(name);
                }
            );
    }

    public void OnValidateUsernameComplete(string validatedUsername, UsernameValidationResult result)
    {
        if (IsDestroyed || validatedUsername != DesiredUsername)
            return;
        IsUsernameValid = CanConfirmUserName = result.Available;
        SetInvalidReasonToken(result.Available ? "" : ReasonPrefix + result.Message);
        var isAwaited = confirmWhenFree == validatedUsername;
        confirmWhenFree = null;
        if (isAwaited && result.Available)
            ConfirmDesiredUserName();
    }

    /// <summary>
    /// Enter in the name's field: it confirms the name, also while its check is still to answer, which is then
    /// asked at once; a name that is not free stays with its reason.
    /// </summary>
    public void SubmitDesiredUsername()
    {
        if (CanConfirmUserName)
        {
            ConfirmDesiredUserName();
            return;
        }
        var name = DesiredUsername ?? "";
        if (IsUsernameValid || name.Length == 0 || HasUsernameInvalidReason)
            return;
        confirmWhenFree = name;
        pendingCheck?.Cancel();
        pendingCheck = null;
        // A check already on its way answers for this name; one that failed is asked again.
        if (checking != name)
            CheckAvailability(name);
    }

    public void SetInvalidReasonToken(string token, string postfix = "")
    {
        reasonToken = token;
        if (token.Length == 0)
        {
            UsernameInvalidReason = "";
            return;
        }
        Texts
            .GetEventually(token)
            .Done(
                text => UsernameInvalidReason = text + postfix,
                failure =>
                {
                    PlatformLog.Exception(failure, this);
                    UsernameInvalidReason = token + postfix;
                }
            );
    }

    public void ConfirmDesiredUserName()
    {
        CanConfirmUserName = false;
        var request = new PatchUsernameRequest { Username = DesiredUsername, Anonymous = IsAnonymityDesired };
        API.Request(request)
            .Done(
                _ =>
                {
                    User.RecordAnonymity(request.Anonymous);
                    HideAndComplete(StepName);
                },
                _ =>
                {
                    PlatformLog.Error("Patching failed, try again?", this);
                    ShowError();
                    CanConfirmUserName = true;
                }
            );
    }

    protected override void HandleStep(OnboardingStep step)
    {
        // The update sends it too, and must not undo the choice of the privacy step.
        IsAnonymityDesired = step.User.IsAnonymous;
        // A registered trainee's present name is the address, which no field of ten characters keeps.
        IsNameSuggested = !Fits(step.User.Username);
        if (IsNameSuggested)
            DesiredUsername = Suggestion(step.User);
        // An account made or opened with a code may have no password, so its name is no way in that it could use.
        var isByCode =
            LoginStartupViewModel.LastScheme
            is LoginFlow.Type.TwoFactorEmail
                or LoginFlow.Type.TwoFactorSms
                or LoginFlow.Type.RegisterWithEmail
                or LoginFlow.Type.RegisterWithPhone;
        explanationToken =
            "username.text" + (IsNameSuggested ? ".suggested" : "") + (isByCode ? ".by_code" : "");
        Explanation = Texts.Get(explanationToken);
        Show(skipAnimation: true);
    }

    /// <summary>
    /// The first name, or else the address's local part, in letters and digits, cut to fit; a source too short for
    /// the backend gives way to the next.
    /// </summary>
    public static string Suggestion(IUserInfo user)
    {
        foreach (
            var source in (string[])[user.FirstName, user.Username.Split('@')[0], user.Email.Split('@')[0]]
        )
        {
            var name = new string([.. source.Where(char.IsLetterOrDigit).Take(MaxLength)]);
            if (name.Length >= ShortestSuggestion)
                return name;
        }
        return "";
    }

    private static bool Fits(string name) =>
        name.Length is > 0 and <= MaxLength && !RefusedCharacters(name).Any() && !name.Any(IsUnwritable);

    /// <summary>
    /// The characters, each once, that no name holds: the two that paths use, those that the game's font does not
    /// draw, those in a compatibility form that stands for another character, such as full-width letters or a
    /// no-break space, and letters that are not known to fold to the one they look like, which would let a name pass
    /// for another's. Unwritable characters are left to their own check.
    /// </summary>
    private static IEnumerable<Rune> RefusedCharacters(string name) =>
        name.EnumerateRunes()
            .Where(character =>
                !IsUnwritable(character)
                && (
                    IllegalCharacters.Contains(character.ToString(), StringComparison.Ordinal)
                    || !Font.Of(FontWeight.Regular).Draws(character)
                    || character.ToString() != character.ToString().Normalize(NormalizationForm.FormKC)
                    || !NameLetters.Knows(character)
                )
            )
            .Distinct();

    /// <summary>Drawn in quotes where the font can, else by its number, as a box would say nothing.</summary>
    private static string Named(Rune character) =>
        Font.Of(FontWeight.Regular).Draws(character) && !Rune.IsWhiteSpace(character)
            ? $"'{character}'"
            : string.Create(CultureInfo.InvariantCulture, $"U+{character.Value:X4}");

    protected override void OnLocalize()
    {
        SetInvalidReasonToken(reasonToken);
        if (explanationToken.Length > 0)
            Explanation = Texts.Get(explanationToken);
    }

    /// <summary>Characters that draw as nothing or as a box, and that a keyboard cannot type back.</summary>
    private static bool IsUnwritable(char character) => IsUnwritable(char.GetUnicodeCategory(character));

    private static bool IsUnwritable(Rune character) => IsUnwritable(Rune.GetUnicodeCategory(character));

    private static bool IsUnwritable(UnicodeCategory category) =>
        category
            is UnicodeCategory.Control
                or UnicodeCategory.Format
                or UnicodeCategory.Surrogate
                or UnicodeCategory.PrivateUse;

    private void Refuse(string token, string postfix = "")
    {
        IsUsernameValid = false;
        SetInvalidReasonToken(token, postfix);
    }

    private void CheckAvailability(string name)
    {
        checking = name;
        API.Request(new IsUsernameAvailableRequest { Username = name }, CheckTimeout)
            .Done(
                answer =>
                {
                    EndCheck(name);
                    OnValidateUsernameComplete(name, answer.Response);
                },
                failure =>
                {
                    EndCheck(name);
                    OnCheckFailed(name, failure);
                }
            );
    }

    private void EndCheck(string name)
    {
        if (checking == name)
            checking = null;
    }

    private void OnCheckFailed(string name, Exception failure)
    {
        PlatformLog.Message($"The user name could not be checked: {failure.Message}");
        if (IsDestroyed || name != DesiredUsername)
            return;

        // The verdict on screen is about an earlier name.
        Refuse("");
        ShowError();
    }

    /// <summary>Asks whether a user name is free.</summary>
    [ApiRequestPath("/users/usernameavailable/{username}", HttpMethod.Get, TokenRequirement.AccessAndApi)]
    public sealed class IsUsernameAvailableRequest
        : ApiRequestDefinition<IsUsernameAvailableRequest, UsernameValidationResult>
    {
        [UrlSegmentParameter("username")]
        public string? Username { get; set; }
    }

    /// <summary>Whether a user name is free, and if not, the last word of the reason's token.</summary>
    public sealed class UsernameValidationResult
    {
        [JsonProperty("available")]
        public bool Available { get; set; }

        [JsonProperty("message")]
        public string Message { get; set; } = "";

        [JsonProperty("current_username")]
        public string CurrentUsername { get; set; } = "";
    }

    /// <summary>Stores the user name and the wish for anonymity.</summary>
    [ApiRequestPath("/users/me", HttpMethod.Patch, TokenRequirement.AccessAndApi)]
    public sealed class PatchUsernameRequest
        : ApiRequestDefinition<PatchUsernameRequest, ResponseHelper.Default>
    {
        [JsonProperty("username")]
        public string? Username { get; set; }

        [JsonProperty("anonymous")]
        public bool Anonymous { get; set; }
    }
}
