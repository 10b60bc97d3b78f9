/*
 * Follows two phases of ResourceProvider. For the files needed before login the panel is merely
 * shown and hidden; for those needed after login it also counts, updating on each
 * DependencyResolved and hiding shortly after the phase completes. Initialize hooks up both phases
 * and takes effect once, whether WhenCreated or an outside caller comes first. The total must be
 * set before the downloaded count, which is checked against it.
 */
using Core.Gui;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.Promises;

namespace Core.Backend.Login;

/// <summary>Shows itself while the course's files are fetched, before and after the login.</summary>
public sealed class LoginFlowDownloaderViewModel : ObservablePanel, IInitializable
{
    private const float HideDelay = 0.5f;

    private readonly IntObservable totalResourcesCount = NewCount();
    private readonly IntObservable resourcesDownloadedCount = NewCount();
    private bool hasInitialized;

    [ObservableProperty]
    public int TotalResourcesCount
    {
        get => totalResourcesCount;
        set
        {
            if (value >= 0)
                totalResourcesCount.Set(this, value, nameof(TotalResourcesCount));
        }
    }

    [ObservableProperty]
    public int ResourcesDownloadedCount
    {
        get => resourcesDownloadedCount;
        set
        {
            // A value outside 0 to TotalResourcesCount is dropped, not clamped: while the total is
            // 0, only 0 is accepted.
            if (value >= 0 && value <= TotalResourcesCount)
                resourcesDownloadedCount.Set(this, value, nameof(ResourcesDownloadedCount));
        }
    }

    /// <summary>
    /// Zero while nothing is counted, as 0 / 0 would give NaN. The cast keeps the fraction: 6 / 8
    /// in whole numbers would give 0 and not 0.75.
    /// </summary>
    [ObservableProperty]
    public float Progress =>
        TotalResourcesCount == 0 ? 0 : (float)ResourcesDownloadedCount / TotalResourcesCount;

    [ObservableProperty]
    public string DownloadStatusText => $"{Progress:P0} ({ResourcesDownloadedCount}/{TotalResourcesCount})";

    public void Initialize()
    {
        // A second run would attach the callbacks again, and OnDependencyResolved would then be
        // subscribed twice.
        if (hasInitialized)
            return;
        hasInitialized = true;

        var beforeLogin = ResourceProvider.WhenCompleted(AccessMoment.BeforeLogin);
        When(
            ResourceProvider.WhenResolving(AccessMoment.BeforeLogin),
            () =>
            {
                PlatformLog.Message("OnResolvingMoment: BeforeLogin", this);
                Show(skipAnimation: true);
            }
        );
        When(
            beforeLogin,
            () =>
            {
                PlatformLog.Message("OnResolvedMoment: BeforeLogin", this);
                Hide();
            }
        );
        When(ResourceProvider.WhenResolving(AccessMoment.OnLoggedIn), OnResolvingAfterLogin);

        // If the files came during the splash, nothing would hide the panel again.
        if (beforeLogin.State != PromiseState.Resolved)
            Show();
    }

    protected override void WhenCreated() => Initialize();

    /// <summary>
    /// Covers a panel destroyed in mid-download; removing a handler that is not attached does
    /// nothing.
    /// </summary>
    protected override void WhenDestroyed() => ResourceProvider.DependencyResolved -= OnDependencyResolved;

    /// <summary>
    /// A change of either count also reports Progress and DownloadStatusText, which are computed
    /// from both.
    /// </summary>
    private static IntObservable NewCount() =>
        new IntObservable().DependentProperties(nameof(Progress), nameof(DownloadStatusText));

    // The moments outlive the scene, and whoever waits for one reports its failure.
    private void When(Promise moment, Action action) =>
        moment.Done(
            () =>
            {
                if (!IsDestroyed)
                    action();
            },
            _ => { }
        );

    private void OnResolvingAfterLogin()
    {
        PlatformLog.Message("OnResolvingMoment: OnLoggedIn", this);
        Show(skipAnimation: true);
        TotalResourcesCount = ResourceProvider.CountDependencies(AccessMoment.OnLoggedIn);
        ResourceProvider.DependencyResolved += OnDependencyResolved;
        ResourceProvider.WhenCompleted(AccessMoment.OnLoggedIn).Done(OnReady, OnFailed);
    }

    private void OnDependencyResolved(IResourceDependency dependency)
    {
        // Both numbers are asked for anew rather than counted up, so dependencies that were added
        // or finished earlier are included. With 8 in total and 2 pending, 6 are downloaded and
        // Progress is 0.75.
        TotalResourcesCount = ResourceProvider.CountDependencies(AccessMoment.OnLoggedIn);
        ResourcesDownloadedCount =
            TotalResourcesCount - ResourceProvider.CountPendingDependencies(AccessMoment.OnLoggedIn);
    }

    private void OnReady()
    {
        ResourceProvider.DependencyResolved -= OnDependencyResolved;
        PlatformLog.Message(
            FormattableString.Invariant($"Resources ready, hiding download panel in {HideDelay}seconds")
        );
        Execute.Delayed(HideDelay, () => Hide(instant: true));
    }

    private void OnFailed(Exception failure)
    {
        ResourceProvider.DependencyResolved -= OnDependencyResolved;
        PlatformLog.Message("Failed downloading or loading some resources, aborting");
    }
}
