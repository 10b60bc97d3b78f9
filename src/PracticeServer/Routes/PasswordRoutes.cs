using PracticeServer.Http;

namespace PracticeServer.Routes;

/// <summary>A forgotten password: a reset code sent to the account's address, then a new password with that code.</summary>
internal sealed class PasswordRoutes(PasswordResets resets)
{
    public void Map(Router router)
    {
        // Where the code went, as the address that the caller typed need not be the one it went to.
        router.ForApp(
            "POST",
            "/users/password/new",
            call => new { Message = "ok", SentTo = resets.SendCode(call.Read<ResetRequest>().Login) }
        );
        router.ForApp(
            "PATCH",
            "/users/password",
            call =>
            {
                var form = call.Read<NewPassword>();
                // The reset proved the account on this device, as a sign-in would have.
                var (_, proof) = resets.SetPassword(form.ResetPasswordToken, form.Password, form.DeviceProof);
                return new { Message = "ok", DeviceProof = proof };
            }
        );
    }

    private sealed record ResetRequest(string? Login = null);

    private sealed record NewPassword(
        string? ResetPasswordToken = null,
        string? Password = null,
        string? DeviceProof = null
    );
}
