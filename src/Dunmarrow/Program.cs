using Core;
using Engine.Desktop;
using Engine.Platform;
using Engine.Storage;
using Game;
using Game.Art;
using PracticeServer;

try
{
    Application.CommandLine = Environment.GetCommandLineArgs();
    CredentialStore.MayUseKeyring = true;
    using var log = LogFile.Open();
    using var practiceServer = ConnectBackend();
    using var host = new DesktopHost();
    if (Brand.LoadIcon() is { } icon)
    {
        host.SetIcon(icon);
        icon.DestroyNow();
    }
    Precompiler.Start(typeof(DunmarrowGame).Assembly, typeof(FrameLoop).Assembly, typeof(App).Assembly);
    host.Play(DunmarrowGame.Package());
    return 0;
}
catch (Exception failure) when (failure is DesktopUnavailableException or DeploymentException)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}

// Without a deployment file the game brings its own backend, which starts while the window opens.
static PracticeHost? ConnectBackend()
{
    if (Deployment.Find() is { } deployment)
    {
        deployment.Install();
        return null;
    }

    var server = new PracticeHost(
        new(DataFolder.PathOf("Practice")) { OnError = failure => PlatformLog.Exception(failure) }
    );
    var practice = Deployment.Parse(server.DeploymentJson);
    practice.BackendStarted = server.Started;
    practice.Install();
    return server;
}
