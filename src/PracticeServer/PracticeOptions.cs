using System.IO;

namespace PracticeServer;

/// <summary>Where a <see cref="PracticeHost"/> keeps its data and finds what it serves.</summary>
/// <param name="DataFolder">Holds the database.</param>
public sealed record PracticeOptions(string DataFolder)
{
    /// <summary>The files of the content endpoint. Nothing outside this folder is served.</summary>
    public string CourseFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "course");

    /// <summary>Holds "company.json" and "accounts.json".</summary>
    public string SampleFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "practice");

    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; }

    /// <summary>The work factor of new password hashes.</summary>
    public int PasswordIterations { get; init; } = 210_000;

    public string ApiToken { get; init; } = Secrets.NewToken();

    public string AnalyticsKey { get; init; } = Secrets.NewToken()[..40];

    /// <summary>Hears of failures inside the server, on any thread.</summary>
    public Action<Exception>? OnError { get; init; }

    /// <summary>A record would print its members, the keys among them.</summary>
    public override string ToString() => nameof(PracticeOptions);
}
