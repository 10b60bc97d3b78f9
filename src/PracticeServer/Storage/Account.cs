namespace PracticeServer.Storage;

/// <summary>A user, with the member names that the wire and "accounts.json" use.</summary>
internal sealed record Account(int Id, string Username, string FirstName, string LastName)
{
    /// <summary>Where sign-in and reset codes go; empty for an account that has none.</summary>
    public string Email { get; init; } = "";

    /// <summary>"+" with the dial code and the digits, as <see cref="Messages.Contact.Phone"/> writes it.</summary>
    public string Phone { get; init; } = "";

    public string Country { get; init; } = "";
    public string Region { get; init; } = "";
    public string District { get; init; } = "";
    public string Department { get; init; } = "";
    public string Position { get; init; } = "";
    public bool Anonymous { get; init; }
    public IReadOnlyList<string> RequiredOnboardingSteps { get; init; } = [];

    public Account Having(string completedStep) =>
        this with
        {
            RequiredOnboardingSteps = [.. RequiredOnboardingSteps.Where(step => step != completedStep)],
        };
}
