/*
 * Checks how the game decides whether it is online, with a local backend that can be told to
 * answer, stall or stop. The verdict is read from App.State while the host runs, and the time
 * limits given to RunUntil are part of what is tested.
 */
using System.Threading.Tasks;
using Core.Tests.Backend;

namespace Core.Tests.Networking;

public sealed class ConnectivityTests
{
    /// <summary>
    /// In the first case a 403 from the site is enough, whatever the test file says. When the site
    /// hangs, the test file must hold the expected text, so a hotel login page counts as offline.
    /// With both hanging, a verdict must still come within 7 seconds.
    /// </summary>
    [Theory]
    [InlineData(false, "something else", true)]
    [InlineData(true, "Microsoft Connect Test", true)]
    [InlineData(true, "<html>Hotel wifi</html>", false)]
    [InlineData(true, null, false)]
    public void OneGoodProbeIsEnoughAndNoneCanHangTheVerdict(bool siteHangs, string? testFile, bool isOnline)
    {
        using var host = BackendHost.Start();
        if (siteHangs)
            host.Server.Break("HEAD", Fault.Slow);
        else
            host.Server.Answer("HEAD", "", 403);
        if (testFile is null)
            host.Server.Break("connecttest", Fault.Slow);
        else
            host.Server.Answer("connecttest", testFile);

        host.RunUntil(() => App.State.HasCheckedInternetReachability, seconds: 7);

        Assert.Equal(isOnline, !App.State.IsOffline);
    }

    [Fact]
    public void TheVerdictFollowsTheServer()
    {
        using var host = BackendHost.Start();
        host.RunUntil(() => !App.State.IsOffline, seconds: 0.5f);
        host.Server.Stop();
        host.RunUntil(() => App.State.IsOffline, seconds: 11);
        host.Server.Start();
        host.RunUntil(() => !App.State.IsOffline, seconds: 4);
    }

    [Fact]
    public void NoVerdictIsGivenWhileTheBackendStarts()
    {
        var starting = new TaskCompletionSource();
        using var host = new TestHost(
            new GamePackage
            {
                BeforeFirstScene =
                [
                    () => Deployment.Current.BackendStarted = starting.Task,
                    InternetReachabilityMonitor.AutoInit,
                ],
            },
            practice: new()
        );

        // Ten seconds is longer than the 7 allowed for a verdict above, so silence here means that
        // the monitor is waiting.
        host.Run(10);
        Assert.False(App.State.HasCheckedInternetReachability);
        starting.SetResult();
        host.RunUntil(() => !App.State.IsOffline, seconds: 0.5f);
    }
}
