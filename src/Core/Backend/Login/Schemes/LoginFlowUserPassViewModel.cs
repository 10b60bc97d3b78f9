using System.Globalization;
using Core.Backend.Api;
using Core.Events;
using Core.Events.Notifications;
using Core.Networking;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.Promises;
using Engine.Web;
using Newtonsoft.Json;

namespace Core.Backend.Login;

/// <summary>Signs in with a user name and a password. Its panel must deactivate on hide, or a cancelled form stays blocked.</summary>
public sealed class LoginFlowUserPassViewModel : LoginSchemeHandler
{
    private const int MinUsernameLength = 3;
    private const int MinPasswordLength = 8;
    private const float WrongCredentialsSeconds = 5;
    private const float TimedOutSeconds = 10;

    /// <summary>With the backend's status word, the text for a refusal that the trainee can act on, such as a pause after too many wrong passwords.</summary>
    private const string RefusedPrefix = "login.refused.";

    [Stored]
    public BoolObservable isResetPasswordVisible = new();

    private readonly StringObservable username = new();
    private readonly StringObservable password = new();
    private readonly BoolObservable isCredentialSubmissionInProcess = new();
    private readonly List<ErrorNotification> publishedErrorNotifications = [];
    private Promise<ApiRequestResponse<LoginResponseData>>? submission;

    [ObservableProperty]
    public bool IsResetPasswordVisible
    {
        get => isResetPasswordVisible;
        set => isResetPasswordVisible.Set(this, value, nameof(IsResetPasswordVisible));
    }

    [ObservableProperty]
    public string? Username
    {
        get => username;
        set => username.Set(this, value, nameof(Username));
    }

    [ObservableProperty]
    public string? Password
    {
        get => password;
        set => password.Set(this, value, nameof(Password));
    }

    [ObservableProperty]
    public bool IsCredentialSubmissionInProcess
    {
        get => isCredentialSubmissionInProcess;
        private set =>
            isCredentialSubmissionInProcess.Set(this, value, nameof(IsCredentialSubmissionInProcess));
    }

    public ICommand SubmitCredentialsCommand =>
        field ??= new ButtonCommand(SubmitCredentials, CanSubmit).RaiseOnChanged(this);

    /// <summary>Never executable: resetting a password is a panel of its own.</summary>
    public ICommand ResetPasswordCommand =>
        field ??= new ButtonCommand(() => { }, () => false).RaiseOnChanged(this);

    protected override IEnumerable<LoginFlow.Type> SupportedSchemes => [LoginFlow.Type.UserCredentials];

    protected override void WhenEnabled() => IsCredentialSubmissionInProcess = false;

    protected override void HandleLoginScheme(LoginFlow.Type loginScheme)
    {
        PruneNotifications();
        Show(skipAnimation: true);
    }

    // A note is about its page: one left over a page that was opened from here, such as the reset, says nothing of that.
    protected override void HideInternal(bool instantly)
    {
        PruneNotifications();
        base.HideInternal(instantly);
    }

    protected override void OnAbort()
    {
        submission = null;
        Password = "";
        IsCredentialSubmissionInProcess = true;
    }

    private bool CanSubmit() =>
        Username?.Length >= MinUsernameLength
        && Password?.Length >= MinPasswordLength
        && !IsCredentialSubmissionInProcess;

    private void SubmitCredentials()
    {
        PruneNotifications();
        // Why an earlier way in ended, such as a refused start token, is over once the form is tried.
        Notification.Purge<LoginFailure>();
        IsCredentialSubmissionInProcess = true;
        var request = new LoginByPassword
        {
            Username = Username,
            Password = Password,
            CompanyNameKey = App.Info.ClientCompanyName,
        };
        var sent = submission = Promise.Resolved().Then(() => API.Request(request));
        sent.Done(_ => Conclude(sent), _ => Conclude(sent));
    }

    private void Conclude(Promise<ApiRequestResponse<LoginResponseData>> answered)
    {
        // The form may have been cancelled and opened again since; the old answer must not sign that one in.
        if (IsDestroyed || answered != submission)
            return;

        IsCredentialSubmissionInProcess = false;
        if (answered.Error is { } failure)
        {
            OnLoginFailed(failure);
            return;
        }
        Hide();
        DeviceProof.Keep(answered.Value.Response.DeviceProof);
        CompleteScheme(new(answered.Value.Response.AccessToken));
    }

    private void OnLoginFailed(Exception failure)
    {
        // A 401 here blames the API token, which the form cannot mend either.
        var request = (failure as ApiRequestException)?.WebRequest;
        if (request is { StatusCode: 404 })
            Publish("wrong_auth", WrongCredentialsSeconds);
        // Shown until the next attempt: the wait is minutes, not the seconds that a wrong password is shown for.
        else if (LoginErrorBody.TextForStatus(RefusedPrefix, failure) is { } refused)
            Publish(string.Format(CultureInfo.CurrentCulture, refused, Wait(request)), isText: true);
        else if (request.IsTimedOut())
            Publish("login_request_timed_out", TimedOutSeconds);
        else if (failure is JsonException || request is { StatusCode: 400 or 401 })
        {
            var status =
                request?.StatusCode.ToString(CultureInfo.InvariantCulture)
                ?? "200, with a body that is not the expected JSON";
            PlatformLog.Error(
                $"The sign-in was refused with status {status}. {failure.GetType().Name}: {failure.Message}",
                this
            );
            Publish("login.refused");
        }
        else
        {
            PlatformLog.Exception(failure, this);
            Publish("unknown_error");
        }
    }

    /// <summary>The rest of a pause as the backend gives it, in words; a few minutes where it gives none.</summary>
    private static string Wait(WebRequest? request)
    {
        if (
            request?.ResponseHeaders.GetValueOrDefault("Retry-After") is not { } given
            || !int.TryParse(given, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds)
        )
            return Texts.Get("login.wait.unknown");
        var minutes = Math.Max(1, (seconds + 59) / 60);
        return minutes == 1
            ? Texts.Get("login.wait.minute")
            : string.Format(CultureInfo.CurrentCulture, Texts.Get("login.wait.minutes"), minutes);
    }

    private void Publish(string token, float seconds = 0, bool isText = false)
    {
        var notification = new ErrorNotification(isText ? token : Texts.Get(token));
        publishedErrorNotifications.Add(notification);
        EventBus.Publish(notification);
        if (seconds > 0)
            Execute.Delayed(seconds, notification.MarkExpired);
    }

    private void PruneNotifications()
    {
        publishedErrorNotifications.ForEach(notification => notification.MarkExpired());
        publishedErrorNotifications.Clear();
    }
}
