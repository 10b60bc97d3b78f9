namespace Core.Backend.Api;

/// <summary>A request that can tell the user where their code was sent.</summary>
public interface IContactInfoDisplay
{
    string GetContactInfo();

    /// <summary>The number as the user reads it; a dial code from the picker may carry its own plus.</summary>
    static string Phone(string? countryCode, string? number) =>
        $"+{countryCode?.Trim().TrimStart('+')} {number?.Trim()}";
}
