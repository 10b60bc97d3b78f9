/*
 * Takes the user from login to the next scene, fetching media and content bundles on the way.
 * WhenStarted waits for the login data and calls Begin, which either goes straight to Finish or
 * asks for confirmation. The confirmed download runs as one routine: it starts the media, waits
 * for them, does the same for the bundles, and calls Finish. Finish loads the bundles and then the
 * scene. The queues and their total, filled at the start of Begin, steer the whole run.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Linq;
using Core;
using Core.Backend.Login;
using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.Imaging;
using Engine.Platform;
using Engine.Promises;
using Engine.Resources;
using Engine.Routines;
using Engine.Tweens;

/// <summary>The scene after the login: it waits for the course, downloads the media that the course names, and loads the next scene.</summary>
public sealed partial class VersionedResourceCache : ObservableBehaviour
{
    public const string ConfirmPanel = "ConfirmPanel";
    public const string ProgressPanel = "ProgressPanel";
    public const string StartSimPanel = "StartSimPanel";

    private const int MaxConcurrentDownloads = 5;
    private const float StatusSeconds = 0.1f;
    private const float FillSeconds = 0.5f;
    private const float LastFillSeconds = 0.375f;

    /// <summary>How long to wait before looking again, while every transfer slot is taken.</summary>
    [Stored]
    public float freeSlotSeconds = 0.5f;

    /// <summary>
    /// A new texture also announces BackgroundTextureColor, which is computed from it and has no
    /// setter to do so.
    /// </summary>
    private readonly Texture2DObservable backgroundTexture = new Texture2DObservable().DependentProperties(
        nameof(BackgroundTextureColor)
    );
    private readonly FloatObservable fillAmount = new();
    private readonly StringObservable statusText = new();
    private int numberItemsDownloaded;
    /// <summary>
    /// Null until a download starts, which tells Finish whether there is a setting to restore.
    /// </summary>
    private ScreenSleep? oldTimeout;
    private Tween? fillTweener;
    private bool isInProgress;

    /// <summary>
    /// The list is static and outlives this component, so it is emptied on a process reset.
    /// </summary>
    static VersionedResourceCache() => ProcessState.OnReset(() => CachedScenes = []);

    /// <summary>The scene paths of the loaded content bundles.</summary>
    public static List<string> CachedScenes { get; set; } = [];

    [ObservableProperty]
    public Texture2D? BackgroundTexture
    {
        get => backgroundTexture;
        set => backgroundTexture.Set(this, value, nameof(BackgroundTexture));
    }

    /// <summary>
    /// White leaves the texture's own colours untouched, and black fills the screen when there is
    /// none.
    /// </summary>
    [ObservableProperty]
    public Color BackgroundTextureColor => BackgroundTexture is null ? Color.Black : Color.White;

    [ObservableProperty]
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount.Set(this, value, nameof(FillAmount));
    }

    [ObservableProperty]
    public string? StatusText
    {
        get => statusText;
        set => statusText.Set(this, value, nameof(StatusText));
    }

    public static bool TryLoadLocalTexture(string assetName, [NotNullWhen(true)] out Texture2D? texture) =>
        LoginScreenViewModel.H.TryLoadLocalTexture(assetName, out texture);

    /// <summary>
    /// The queues must be counted first, because the total decides the path. Offline, or with
    /// nothing to fetch, the user isn't asked.
    /// </summary>
    public void Begin()
    {
        DetermineNumberOfDownloads();
        if (App.State.IsOffline || numberOfItemsToDownload == 0)
            Finish();
        else
            PanelSupervisor.ShowPanel(ConfirmPanel);
    }

    public void OnDownloadButtonClick()
    {
        PanelSupervisor.HidePanel(ConfirmPanel);
        PanelSupervisor.ShowPanel(ProgressPanel);
        StartDownloading();
    }

    public void StartDownloading()
    {
        // A second click during a download must not start a second routine over the same queues.
        if (isInProgress || numberOfItemsToDownload == 0)
            return;
        // Saved before the routine starts, since its first step overwrites the setting.
        oldTimeout = Application.ScreenSleep;
        StartRoutine(DownloadAllData());
    }

    public IEnumerator DownloadAllData()
    {
        Application.ScreenSleep = ScreenSleep.Never;
        (numberItemsDownloaded, isInProgress) = (0, true);

        // Each Download ends when its last fetch has been started, not finished, so images may
        // still be arriving while sounds and videos begin.
        yield return StartRoutine(
            Download(downloadTextureQueue, VersionHandler.VersionType.Image, MaxConcurrentDownloads)
        );
        yield return StartRoutine(
            Download(downloadAudioQueue, VersionHandler.VersionType.Sound, MaxConcurrentDownloads)
        );
        yield return StartRoutine(
            Download(downloadVideoQueue, VersionHandler.VersionType.Video, MaxConcurrentDownloads)
        );
        // Bundles wait until every medium has ended, so that the percentage read in their phase is
        // no longer about media.
        yield return StartRoutine(AwaitDownloads(bundles: false));

        downloadContentBundleQueue.ForEach(VersionedContentBundle.Cache);
        downloadContentBundleQueue.Clear();
        yield return StartRoutine(AwaitDownloads(bundles: true));

        // Set directly, because UpdateStatus isn't called again once the last transfer has ended.
        StatusText = "100%";
        FillTo(1, LastFillSeconds);
        Finish();
    }

    /// <summary>Starts the fetches, and does not wait for them to end.</summary>
    public IEnumerator Download(
        ICollection<string> dataList,
        VersionHandler.VersionType type,
        int maxConcurrentDownloads
    )
    {
        // Runs as a routine: it pauses while too many transfers are under way and looks again
        // after freeSlotSeconds.
        foreach (var name in dataList)
        {
            while (VersionHandler.CurrentDownloadCount > maxConcurrentDownloads)
                yield return Wait.Seconds(freeSlotSeconds);

            // Each of the rest would only wait out its own time limit.
            if (App.State.IsOffline)
                yield break;

            if (type == VersionHandler.VersionType.Video)
                VersionedVideo.Cache(name);
            else if (type == VersionHandler.VersionType.Sound)
                VersionedAudioClip.Cache(name);
            else if (type == VersionHandler.VersionType.Image)
                VersionedTexture.Cache(name);
            // Counts fetches started, so the bar can run ahead of the data that has arrived.
            numberItemsDownloaded++;
            UpdateStatus(bundles: false);
        }
    }

    /// <summary>The media fill the first half of the bar, and the bundles the second.</summary>
    public void UpdateStatus(bool bundles)
    {
        // With 4 items, all media, and 3 started, this gives 100 / 4 * 3 * 0.5 = 37.5, shown as
        // "37%" with the bar moving to 0.375. The total must be above zero, which StartDownloading
        // checks before the routine runs.
        var percent = 100f / numberOfItemsToDownload * numberItemsDownloaded * 0.5f;
        if (bundles)
            percent += VersionHandler.CurrentDownloadPercent * 0.5f;
        FillTo(percent / 100, FillSeconds);
        StatusText = $"{(int)percent}%";
    }

    /// <summary>
    /// Reached both after a download and directly from Begin, so it can't assume that any download
    /// took place.
    /// </summary>
    public void Finish()
    {
        isInProgress = false;
        if (oldTimeout is { } saved)
            Application.ScreenSleep = saved;
        PanelSupervisor.ShowPanel(StartSimPanel);

        CachedScenes = [];
        // The scene changes only when every bundle has loaded. If one fails, the error is reported
        // and this scene stays.
        Promise<ContentBundle>
            .All(contentBundles.ConvertAll(VersionHandler.GetContentBundle))
            .Done(
                bundles =>
                {
                    // The paths are stored before the load, so they are in place for the next
                    // scene, which is the one after this in build order.
                    CachedScenes.AddRange(bundles.SelectMany(bundle => bundle.ScenePaths));
                    Stage.Load(Stage.ActiveScene.BuildIndex + 1);
                },
                LoginFailure.ReportPreloadError
            );
    }

    protected override void WhenStarted()
    {
        // Begin needs the course data, so it waits for the logged-in moment. A failure there is
        // reported, and Begin doesn't run.
        ResourceProvider.WhenCompleted(AccessMoment.OnLoggedIn).Done(Begin, LoginFailure.ReportPreloadError);
        PlatformLog.Message("Starting resource caching.", this);
        if (TryLoadLocalTexture(LoginScreenViewModel.BackgroundFile, out var texture))
            BackgroundTexture = texture;
    }

    /// <summary>
    /// The texture is released with the component that loaded it.
    /// </summary>
    protected override void WhenDestroyed() => BackgroundTexture?.Destroy();

    /// <summary>
    /// Returns at once when nothing is being transferred; otherwise it refreshes the progress every
    /// 0.1 seconds until the count reaches zero.
    /// </summary>
    private IEnumerator AwaitDownloads(bool bundles)
    {
        while (VersionHandler.CurrentDownloadCount > 0)
        {
            UpdateStatus(bundles);
            yield return Wait.Seconds(StatusSeconds);
        }
    }

    private void FillTo(float amount, float seconds)
    {
        // Two running tweens would both write FillAmount and make the bar jitter. The new one
        // starts from wherever the bar stands.
        fillTweener?.Kill();
        fillTweener = Tween.To(() => FillAmount, value => FillAmount = value, amount, seconds).For(this);
    }
}
