namespace Rig;

/// <summary>How a host's practice server differs from the one that the game brings.</summary>
public sealed class PracticeSetup
{
    /// <summary>Texts by path in the course, added to the sample course or in place of its files. Null removes one.</summary>
    public Dictionary<string, string?> Course { get; } = [];

    /// <summary>In place of practice/accounts.json.</summary>
    public string? AccountsJson { get; init; }

    /// <summary>In place of practice/company.json.</summary>
    public string? CompanyJson { get; init; }

    /// <summary>A file of practice/companies whose members replace the sample company's, such as "codes".</summary>
    public string? Company { get; init; }

    /// <summary>In place of the company's ways to sign in, as the backend names them.</summary>
    public IReadOnlyList<string>? LoginFlows { get; init; }

    /// <summary>As <see cref="PracticeServer.PracticeOptions.OffersHostedLogin"/>, for a game started on the hosted page.</summary>
    public bool OffersHostedLogin { get; init; }

    /// <summary>The server's clock, by which codes and pauses last, in place of the system's.</summary>
    public TimeProvider? Clock { get; init; }

    /// <summary>Where the database lies, when it must outlive the server or be shared with another.</summary>
    public string? DatabaseFolder { get; init; }

    /// <summary>Where the option "env=staging" leads, in place of the server itself.</summary>
    public string? StagingApiRoot { get; init; }

    /// <summary>As <see cref="PracticeServer.PracticeOptions.LateAnswers"/>: requests that are taken at once and answered late.</summary>
    public IReadOnlyDictionary<string, TimeSpan>? LateAnswers { get; init; }

    /// <summary>Runs before the game first starts: the place to stop or break the server.</summary>
    public Action<TestServer>? BeforeStart { get; init; }
}
