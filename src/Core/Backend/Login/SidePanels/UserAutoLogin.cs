using Core;

/// <summary>Logs in with a developer's token. It has no place in a shipped scene.</summary>
public sealed class UserAutoLogin : Component
{
    [Stored]
    public string accessToken = "";

    protected override void WhenStarted() =>
        User.Initialize(accessToken)
            .Done(
                user => PlatformLog.Message($"User logged in: {user.FirstName}"),
                failure => PlatformLog.Message($"Failed to log in user: {failure.Message}")
            );
}
