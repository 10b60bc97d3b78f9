using Game;

namespace Core.Tests.Backend;

/// <summary>Hosts that run the backend client alone, so that no download gets into what a test counts or breaks.</summary>
internal static class BackendHost
{
    public static TestHost Start(PracticeSetup? setup = null) =>
        new(
            new GamePackage { BeforeFirstScene = [GameResources.Register, .. CoreStartUp.BeforeFirstScene] },
            practice: setup ?? new()
        );

    public static TestHost LoggedIn()
    {
        var host = Start();
        host.LogIn();
        return host;
    }

    public static void LogIn(this TestHost host, string username = "trainee")
    {
        host.Await(User.Initialize(host.AccessTokenOf(username)));
        // Each variable store loads once more by itself.
        host.Step(3);
    }
}
