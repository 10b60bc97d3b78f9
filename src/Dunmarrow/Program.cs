using System.Threading.Tasks;
using Core;
using Core.Utilities;
using Engine.Desktop;
using Engine.Desktop.Web;
using Engine.Platform;
using Engine.Storage;
using Engine.Web;
using Game;
using Game.Art;
using PracticeServer;

Task<PracticeHost?>? backend = null;
var isBackendClaimed = false;
try
{
    // First of all: the log viewer promises every line of the run, such as the one with the outbox's address below.
    RuntimeLog.CaptureFromStartUp();
    SpareMemory.ShareArenas();
    SpareMemory.TrimArenasAsTheyFree();
    Application.CommandLine = Environment.GetCommandLineArgs();
    CredentialStore.MayUseKeyring = true;
    using var log = LogFile.Open();
    // Before anything is stored: a write killed in an earlier run leaves its temporary file behind.
    _ = Task.Run(() => AtomicFile.RemoveLeftovers(DataFolder.Root));
    // Found or started while the window opens: either takes about as long as the other.
    backend = Task.Run(ConnectBackend);
    var browser = Task.Run(FindBrowser);
    using var host = new DesktopHost();
    if (Brand.LoadIcon() is { } icon)
    {
        host.SetIcon(icon);
        icon.DestroyNow();
    }
    Precompiler.Start(DunmarrowGame.Code);
    using var practiceServer = backend.GetAwaiter().GetResult();
    using var installedBrowser = browser.GetAwaiter().GetResult();
    isBackendClaimed = true;
    host.Play(DunmarrowGame.Package());
    return 0;
}
catch (Exception failure) when (failure is DesktopUnavailableException or DeploymentException)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
finally
{
    // Without a window the game never gets as far as taking the server over.
    if (!isBackendClaimed && backend is { IsCompletedSuccessfully: true, Result: { } unclaimed })
        unclaimed.Dispose();
}

// Only the sign-ins on web pages need it; without one they are not offered.
static ChromiumBrowser? FindBrowser()
{
    var found = ChromiumBrowser.Find(out var reason);
    if (found is null)
    {
        PlatformLog.Message(reason);
        WebViews.Withhold(reason);
    }
    else
        WebViews.Install(found);
    return found;
}

// The ways to sign in that the practice company offers, as "signIn=" names them on the command line.
static IReadOnlyList<string>? PracticeLoginFlows() =>
    CommandLineUtility.TryGetArg(TokenLogin.SignInOption, out var flows) && flows != TokenLogin.HostedChoice
        ? flows.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        : null;

// The hosted page is served only when the start names it, as the only way in.
static bool IsHostedPageChosen() =>
    CommandLineUtility.TryGetArg(TokenLogin.SignInOption, out var way) && way == TokenLogin.HostedChoice;

// Without a deployment file the game brings its own backend, which starts while the window opens.
static PracticeHost? ConnectBackend()
{
    if (Deployment.Find() is { } deployment)
    {
        deployment.Install();
        return null;
    }

    var server = new PracticeHost(
        new(DataFolder.PathOf("Practice"))
        {
            OnError = failure => PlatformLog.Exception(failure),
            // Showing the code is what the practice server's outbox is for.
            OnSent = message => PlatformLog.Message(message.ToString()),
            Company = CommandLineUtility.TryGetArg("practiceCompany", out var company) ? company : null,
            LoginFlows = PracticeLoginFlows(),
            OffersHostedLogin = IsHostedPageChosen(),
        }
    );
    PlatformLog.Message($"The practice server shows the codes that it would have sent at {server.OutboxUrl}");
    var practice = Deployment.Parse(server.DeploymentJson);
    practice.BackendStarted = server.Started;
    practice.Install();
    return server;
}
