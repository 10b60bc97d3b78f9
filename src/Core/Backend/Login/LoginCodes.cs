namespace Core.Backend.Login;

/// <summary>What every code that the backend sends to prove an address has in common, for the forms that take one.</summary>
public static class LoginCodes
{
    /// <summary>No code is shorter: a shorter entry is unfinished, and sending it would only spend a guess.</summary>
    public const int MinLength = 4;

    /// <summary>True when the text may be a code, blanks around it aside.</summary>
    public static bool MayBeCode(string? text) => text?.Trim().Length >= MinLength;
}
