/*
 * Judges in an endless routine whether the internet can be reached, and keeps the verdict in two
 * static flags. AutoInit puts the component on an object that outlives scenes; Monitor waits for
 * the backend and then runs CheckInternet again and again. A check pings only while pingSuccess is
 * false, goes on to the probes if the ping is good, and has SetIsInternetReachable store the
 * verdict. Losing the connection clears pingSuccess, so the next check starts with a ping.
 */
using System.Collections;
using Core.Extension;
using Core.Networking;
using Engine.Routines;
using Engine.Web;

namespace Core;

/// <summary>Keeps judging whether the internet is reachable: a cheap ping first, and while that succeeds, two web probes.</summary>
public sealed class InternetReachabilityMonitor : Component
{
    private const float c_pingCheckIntervalSeconds = 0.5f;
    private const float c_internetCheckIntervalSecondsWhileOffline = 3;
    private const float c_internetCheckIntervalSecondsWhileConnected = 10;
    private const int c_timeOutMilliSeconds = 1500;
    /// <summary>
    /// Longer than the 1500 ms limit: an answer after 1.8 seconds ends the wait but still counts as
    /// a failure.
    /// </summary>
    private const float PingPatienceSeconds = 2.25f;
    private const int ProbeTimeoutSeconds = 2;
    private const string TestFileText = "Microsoft Connect Test";

    private readonly Pause pause = new();
    private bool pingSuccess;
    private bool isFirstPing = true;
    private bool isSiteReachable;
    private bool isTestFileReachable;

    /// <summary>
    /// Static flags outlive the component, so a reset has to clear the old verdict.
    /// </summary>
    static InternetReachabilityMonitor() =>
        ProcessState.OnReset(() => (IsInternetReachable, HasTestedConnectivity) = (false, false));

    /// <summary>False until the first verdict.</summary>
    public static bool IsInternetReachable { get; private set; }

    /// <summary>
    /// Tells "not judged yet" from "judged unreachable", which look the same in
    /// IsInternetReachable.
    /// </summary>
    public static bool HasTestedConnectivity { get; private set; }

    /// <summary>Without a deployment there is nothing to probe, and no verdict is ever given.</summary>
    public static void AutoInit()
    {
        if (Deployment.IsInstalled)
            Stage.KeepAcrossScenes(
                SceneObject.Create("[NetworkConnectionMonitor]").Add(new InternetReachabilityMonitor())
            );
    }

    protected override void WhenCreated() => StartRoutine(Monitor());

    private static WebRequest Probe(WebRequest request)
    {
        request.TimeoutSeconds = ProbeTimeoutSeconds;
        return request.Send();
    }

    private IEnumerator Monitor()
    {
        // The first verdict decides where this run's content comes from, so it must not catch the backend starting.
        while (!Deployment.Current.BackendStarted.IsCompleted)
            yield return Wait.NextFrame;

        // Each check is waited out before the next, so two never overlap and the one Pause object
        // has a single user.
        while (true)
            yield return StartRoutine(CheckInternet());
    }

    private IEnumerator CheckInternet()
    {
        if (!pingSuccess)
        {
            yield return StartRoutine(PingTest());
            // Spaces out repeated pings. The first skips the wait, so that the first verdict comes
            // sooner.
            if (!isFirstPing)
                yield return Wait.RealSeconds(c_pingCheckIntervalSeconds);
            isFirstPing = false;
        }
        if (!pingSuccess)
        {
            SetIsInternetReachable(false);
            yield break;
        }

        yield return StartRoutine(GoogleTest());
        yield return StartRoutine(MicrosoftConnectivityTest());
        // One success is enough, so a single site that is down or blocked does not count as being
        // offline.
        SetIsInternetReachable(isSiteReachable || isTestFileReachable);
        yield return pause.For(
            IsInternetReachable
                ? c_internetCheckIntervalSecondsWhileConnected
                : c_internetCheckIntervalSecondsWhileOffline
        );
    }

    private IEnumerator PingTest()
    {
        var ping = Ping.Send(Deployment.Current.PingAddresses.RandomElement());
        var patience = Wait.RealSeconds(PingPatienceSeconds);
        yield return Wait.Until(() => ping.IsDone || patience.IsDone);
        pingSuccess = ping is { IsDone: true, RoundTripMilliseconds: < c_timeOutMilliSeconds };
        // Also ends a ping that is still open when patience has run out.
        ping.Abort();
    }

    private IEnumerator GoogleTest()
    {
        var request = Probe(HttpRequestHelper.Head(Deployment.Current.ProbeSiteUrl));
        yield return request;
        // Any answer counts, even one with an error status, which is why HEAD is enough.
        isSiteReachable = !request.IsNetworkError;
    }

    private IEnumerator MicrosoftConnectivityTest()
    {
        var byName = Probe(HttpRequestHelper.Get(Deployment.Current.TestFileUrl));
        yield return byName;
        // The text must match exactly, so a login page served in its place does not count.
        isTestFileReachable = byName is { Error: null, ResponseText: TestFileText };
        if (!byName.IsNetworkError)
            yield break;

        // Reached only when the request by name got no answer. If the address does answer, the
        // name lookup is the likely trouble; this only logs a warning and leaves the verdict
        // alone.
        var byAddress = Probe(HttpRequestHelper.Get(Deployment.Current.TestFileUrlByAddress));
        yield return byAddress;
        if (!byAddress.IsNetworkError)
            PlatformLog.Warning("Possible DNS issue detected");
    }

    private void SetIsInternetReachable(bool isReachable)
    {
        HasTestedConnectivity = true;
        if (isReachable != IsInternetReachable)
        {
            // pingSuccess follows the verdict only when that changes. If the probes fail while the
            // verdict was already false, the good ping stands and the next check goes straight to
            // the probes.
            IsInternetReachable = pingSuccess = isReachable;
            OnInternetReachabilityChanged(isReachable);
        }
    }

    /// <summary>Nobody listens yet: readers poll the two flags.</summary>
    private static void OnInternetReachabilityChanged(bool isInternetProbablyReachable) { }

    /// <summary>The wait between two checks, made once: behind a resting menu nothing else allocates.</summary>
    private sealed class Pause : IWaitable
    {
        private float end;

        /// <summary>
        /// Unscaled time keeps the checks going while game time is slowed or stopped.
        /// </summary>
        public bool IsDone => Clock.UnscaledTime >= end;

        public Pause For(float seconds)
        {
            end = Clock.UnscaledTime + seconds;
            return this;
        }
    }
}
