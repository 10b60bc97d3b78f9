using System.IO;
using Microsoft.AspNetCore.Http;

namespace PracticeServer;

/// <summary>Where a <see cref="PracticeHost"/> keeps its data and finds what it serves.</summary>
/// <param name="DataFolder">Holds the database.</param>
public sealed record PracticeOptions(string DataFolder)
{
    private static readonly string Home = FindCheckout() ?? AppContext.BaseDirectory;

    /// <summary>The files of the content endpoint. Nothing outside this folder is served.</summary>
    public string CourseFolder { get; init; } = Path.Combine(Home, "course");

    /// <summary>Holds "company.json" and "accounts.json".</summary>
    public string SampleFolder { get; init; } = Path.Combine(Home, "practice");

    /// <summary>The company's ways to sign in, as the backend names them, in place of those in "company.json".</summary>
    public IReadOnlyList<string>? LoginFlows { get; init; }

    /// <summary>
    /// True when the company lets its trainees sign in on the hosted login page, which is served only then: a page
    /// that takes passwords without the API token lets any program of the machine guess at them.
    /// </summary>
    public bool OffersHostedLogin { get; init; }

    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; }

    /// <summary>The work factor of new password hashes.</summary>
    public int PasswordIterations { get; init; } = 210_000;

    /// <summary>
    /// How many user names the count of wrong passwords keeps at once, so that guesses at ever new names cannot fill
    /// the memory; when it is full, those guessed at longest ago are forgotten first, and paused ones last.
    /// </summary>
    public int CountedNames { get; init; } = 10_000;

    public string ApiToken { get; init; } = Secrets.NewToken();

    public string AnalyticsKey { get; init; } = Secrets.NewToken()[..40];

    /// <summary>
    /// A file of "companies" in the sample folder whose members replace those of the sample company, such as the
    /// ways to sign in that it offers; null for the sample company as it is.
    /// </summary>
    public string? Company { get; init; }

    /// <summary>Hears of every code that a real backend would have sent, on any thread.</summary>
    public Action<Messages.SentMessage>? OnSent { get; init; }

    /// <summary>How long codes live and how often they may be asked for is measured on this clock.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Hears of failures inside the server, on any thread.</summary>
    public Action<Exception>? OnError { get; init; }

    /// <summary>Sees each request before its route does, and may answer in its place.</summary>
    public Func<HttpContext, RequestDelegate, Task>? Middleware { get; init; }

    /// <summary>
    /// Requests answered only this long after their route has run, by the start of their method and path, such as
    /// "PATCH /api/v1/playthroughs/": a backend that takes a change and answers late, on which to try a client that
    /// gives up or is killed in between.
    /// </summary>
    public IReadOnlyDictionary<string, TimeSpan> LateAnswers { get; init; } =
        new Dictionary<string, TimeSpan>();

    /// <summary>A record would print its members, the keys among them.</summary>
    public override string ToString() => nameof(PracticeOptions);

    /// <summary>A build inside the source tree serves the author's own files, not the copies beside the program.</summary>
    private static string? FindCheckout()
    {
        for (
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            folder is not null;
            folder = folder.Parent
        )
        {
            if (File.Exists(Path.Combine(folder.FullName, "Dunmarrow.slnx")))
                return folder.FullName;
        }
        return null;
    }
}
