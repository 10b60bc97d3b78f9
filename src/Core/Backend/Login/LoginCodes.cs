using System.Linq;
using Core.Backend.Api;

namespace Core.Backend.Login;

/// <summary>What every code that the backend sends to prove an address has in common, for the forms that take one.</summary>
public static class LoginCodes
{
    /// <summary>No code is shorter: a shorter entry is unfinished, and sending it would only spend a guess.</summary>
    public const int MinLength = 4;

    /// <summary>The refusals after which the code is void, so that only a new one can be taken.</summary>
    private static readonly string[] VoidingStatuses = ["too_many_attempts", "code_expired"];

    /// <summary>True when the text may be a code, blanks around it aside.</summary>
    public static bool MayBeCode(string? text) => text?.Trim().Length >= MinLength;

    /// <summary>True when the backend refused a code because it is void: even the right one would be refused now.</summary>
    public static bool IsVoidedBy(Exception failure) =>
        LoginErrorBody.Read<ResponseHelper.Error>(failure)?.Status is { } status
        && VoidingStatuses.Contains(status);
}
