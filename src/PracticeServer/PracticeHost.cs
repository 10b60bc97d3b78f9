using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Threading;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using PracticeServer.Http;
using PracticeServer.Messages;
using PracticeServer.Routes;
using PracticeServer.Sample;
using PracticeServer.Storage;

namespace PracticeServer;

/// <summary>
/// A small training backend on loopback, so that the game plays with no account and no internet. The port
/// is open when the constructor returns; early requests wait in its backlog while the server starts.
/// </summary>
public sealed class PracticeHost : IDisposable
{
    private const int MaxBodyBytes = 1 << 20;

    private readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    // Any program of the machine may ask the port for a page, so the codes are shown only to who reads the log.
    private readonly string outboxKey = Secrets.NewToken();
    private FolderClaim? claim;
    private Database? database;
    private WebApplication? app;
    private Outbox? outbox;

    public PracticeHost(PracticeOptions options)
    {
        Options = options;
        listener.Bind(new IPEndPoint(IPAddress.Loopback, options.Port));
        listener.Listen();
        Port = ((IPEndPoint)listener.LocalEndPoint!).Port; // Bound just above.
        Started = Task.Run(Start);
    }

    public PracticeOptions Options { get; }
    public int Port { get; }

    /// <summary>Ends when the server answers, or fails with a <see cref="PracticeStartException"/>.</summary>
    public Task Started { get; }

    /// <summary>The content endpoint, and the root of every other address.</summary>
    public string Origin => $"http://127.0.0.1:{Port}";

    public string ApiRoot => $"{Origin}/api";
    public string AnalyticsRoot => $"{Origin}/prod/";
    public string ProbeUrl => Origin + ProbeRoutes.SitePath;
    public string TestFileUrl => Origin + ProbeRoutes.TestFilePath;
    public string TermsOfServiceUrl => Origin + ContentRoutes.TermsPath;

    /// <summary>The page that shows the codes which a real backend would have sent. Its last part is a secret.</summary>
    public string OutboxUrl => $"{Origin}{CodeRoutes.OutboxPath}/{outboxKey}";

    /// <summary>What the server would have sent, newest first.</summary>
    public IReadOnlyList<SentMessage> Sent => outbox?.Messages ?? [];
    public string HostedLoginUrl => Origin + HostedLoginRoutes.PagePath;
    public string DatabasePath => Path.Combine(Options.DataFolder, "practice.db");

    /// <summary>The deployment file that points a game at this server.</summary>
    public string DeploymentJson =>
        $$"""
            {
              "productionApiRoot": "{{ApiRoot}}",
              "stagingApiRoot": "{{ApiRoot}}",
              "apiTokens": { "ANDROID": "{{Options.ApiToken}}" },
              "contentEndpoint": "{{Origin}}",
              "analyticsEndpoint": "{{AnalyticsRoot}}",
              "analyticsKey": "{{Options.AnalyticsKey}}",
              "pingAddresses": ["127.0.0.1", "127.0.0.1"],
              "probeSiteUrl": "{{ProbeUrl}}",
              "testFileUrl": "{{TestFileUrl}}",
              "testFileUrlByAddress": "{{TestFileUrl}}",
              "termsOfServiceUrl": "{{TermsOfServiceUrl}}",
              "hostedLoginUrl": "{{HostedLoginUrl}}",
              "azureAdAuthority": "{{Origin}}/"
            }
            """;

    public void Dispose()
    {
        Task.WaitAny(Started);
        // Off the caller's thread, whose synchronisation context may not be pumping.
        Task.Run(Stop).Wait();
    }

    private async Task Start()
    {
        try
        {
            claim = FolderClaim.Enter(Options.DataFolder);
            database = new Database(DatabasePath, claim.IsAlone);
            app = Build(database);
            await app.StartAsync();
            claim.Started();
        }
        catch (Exception exception)
        {
            // Closed, so that the game is refused at once instead of waiting for an answer.
            listener.Dispose();
            database?.Dispose();
            var explained = Explain(exception);
            claim?.Dispose();
            // The caller disposes this host too, and a database disposed twice fails.
            (database, claim) = (null, null);
            throw explained;
        }
    }

    /// <summary>In words for the player; the paths and the cause are for the log.</summary>
    private PracticeStartException Explain(Exception failure) =>
        failure switch
        {
            _ when Database.IsDamage(failure)
                    && claim is { IsAlone: true }
                    && Database.SetAside(DatabasePath) is { } kept => new(
                "The saved practice results are damaged. The next start begins afresh, and keeps the old file beside the new one.",
                $"The damaged database is kept as {kept}.",
                failure
            ),
            UnknownCompanyException unknown => new(
                $"There is no practice company called “{unknown.Name}”. "
                    + (
                        unknown.Known.Count > 0
                            ? $"The practice companies are: {string.Join(", ", unknown.Known)}. Start the game with one of these, or without practiceCompany."
                            : "Start the game without practiceCompany."
                    ),
                $"The practice company '{unknown.Name}' does not exist in {Options.SampleFolder}.",
                failure
            ),
            _ when database is null || failure is SqliteException => new(
                "Your results could not be saved here. Check that the disk has room and that you may change the game's files.",
                $"The practice server cannot use {Options.DataFolder}.",
                failure
            ),
            _ => new(
                "The practice server could not start. Start the game again; if it keeps happening, tell your trainer.",
                "The practice server could not start.",
                failure
            ),
        };

    private async Task Stop()
    {
        if (app is not null)
        {
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(1));
            await app.StopAsync(patience.Token);
            await app.DisposeAsync();
            app = null;
        }
        listener.Dispose();
        database?.Dispose();
        claim?.Dispose();
    }

    private WebApplication Build(Database data)
    {
        var course = new Course(Options.CourseFolder);
        var company = SampleCompany.Read(Options.SampleFolder, Origin, Options.LoginFlows, Options.Company);
        var accounts = new Accounts(data, Options);
        var playthroughs = new Playthroughs(data);
        var codes = new OneTimeCodes(Options.Clock);
        var sent = outbox = new Outbox(Options.Clock, Options.OnSent, outboxKey);
        SampleAccounts.Seed(Options, course, data, accounts, playthroughs);

        var builder = WebApplication.CreateEmptyBuilder(new());
        builder
            .WebHost.UseKestrelCore()
            .UseSockets(sockets => sockets.CreateBoundListenSocket = _ => listener)
            .ConfigureKestrel(kestrel =>
            {
                kestrel.Listen(IPAddress.Loopback, Port);
                kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
            });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, GuestLifetime>();

        var web = builder.Build();
        if (Options.Middleware is { } middleware)
            web.Use(middleware);
        var router = new Router(web, Options, accounts);
        new CompanyRoutes(company, course).Map(router);
        var codeRoutes = new CodeRoutes(accounts, codes, sent);
        codeRoutes.Map(router);
        var userRoutes = new UserRoutes(accounts, codeRoutes.SignIn);
        userRoutes.Map(router);
        new ProfileRoutes(accounts, userRoutes.ObjectionTo, Options).Map(router);
        new RegistrationRoutes(accounts, codes, sent).Map(router);
        var resets = new PasswordResets(accounts, codes, sent, Options);
        new PasswordRoutes(resets).Map(router);
        new VariableRoutes(data, company).Map(router);
        new PlaythroughRoutes(playthroughs, course, company).Map(router);
        new LeaderboardRoutes(accounts, playthroughs, course, company).Map(router);
        new AnalyticsRoutes(data, Options.AnalyticsKey).Map(router);
        new ContentRoutes(course, company).Map(router);
        new HostedLoginRoutes(accounts, resets, company, Origin, Options.ApiToken).Map(
            router,
            Options.OffersHostedLogin
        );
        new IdentityProviderRoutes(accounts, company, Origin).Map(router);
        ProbeRoutes.Map(router);
        return web;
    }

    /// <summary>Leaves the process's signals to the game.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
