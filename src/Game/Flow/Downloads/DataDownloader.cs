/*
 * Runs one prefetch at a time and publishes its progress through observable properties.
 * DownloadAllData gathers the file names and starts the Prefetch routine, which fetches the
 * pictures and then the voices, one file after another, and ends in WrapUpDownloading. The
 * prefetch field holds the promise of the current run and doubles as the busy flag. Fetched
 * objects are destroyed straight away, since only the cached files are wanted.
 */
using System.Collections;
using System.Linq;
using Core;
using Core.Audio;
using Core.DialogModule;
using Core.Minigames;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.Promises;

namespace _Zembl.Scripts;

/// <summary>The view model of the download panel. It can fetch every minigame picture and dialog voice into the device's cache.</summary>
public sealed class DataDownloader : Highlander<DataDownloader>
{
    private readonly StringObservable statusText = new("");
    private readonly IntObservable itemsDownloaded = new();
    private readonly IntObservable numberOfTextures = new();
    private readonly IntObservable numberOfAudios = new();
    private Promise? prefetch;
    private Action? onComplete;

    [ObservableProperty]
    public string? StatusText
    {
        get => statusText;
        set => statusText.Set(this, value, nameof(StatusText));
    }

    [ObservableProperty]
    public int ItemsDownloaded
    {
        get => itemsDownloaded;
        private set => itemsDownloaded.Set(this, value, nameof(ItemsDownloaded));
    }

    [ObservableProperty]
    public int NumberOfTextures
    {
        get => numberOfTextures;
        private set => numberOfTextures.Set(this, value, nameof(NumberOfTextures));
    }

    [ObservableProperty]
    public int NumberOfAudios
    {
        get => numberOfAudios;
        private set => numberOfAudios.Set(this, value, nameof(NumberOfAudios));
    }

    /// <summary>
    /// True from the start of a run until just before its completion callback.
    /// </summary>
    public bool IsInProgress => prefetch is not null;

    /// <summary>While a prefetch runs, this changes nothing and returns that one's promise.</summary>
    public Promise DownloadAllData(Action? onComplete = null)
    {
        // A callback passed during a run is dropped; the caller has only the returned promise to
        // wait on.
        if (prefetch is not null)
            return prefetch;
        // The local keeps the promise for the return, because WrapUpDownloading sets the field to
        // null.
        var started = prefetch = new Promise();
        // A null keeps the callback of an earlier call, which then runs again at the end of this
        // run.
        this.onComplete = onComplete ?? this.onComplete;
        var textures = Named(Minigame.Elements.All.SelectMany(PicturesOf).Select(media => media?.Image));
        var audios = Named(
            Dialogs.All.SelectMany(dialog => dialog.GetAllNodes()).Select(node => node.GetAudioFilename())
        );
        (NumberOfTextures, NumberOfAudios) = (textures.Count, audios.Count);
        StartRoutine(Prefetch(textures, audios));
        return started;
    }

    /// <summary>
    /// Drops null and empty names but keeps repeats, so a picture used by two elements is counted
    /// and requested twice.
    /// </summary>
    private static List<string> Named(IEnumerable<string?> names) =>
        [.. names.OfType<string>().Where(name => name.Length > 0)];

    /// <summary>
    /// An element type without a case here adds no pictures and raises no error, so a new type with
    /// pictures needs its own case.
    /// </summary>
    private static IEnumerable<MediaElement?> PicturesOf(MinigameElementBase element) =>
        element switch
        {
            HotspotMinigameElement hotspot => WithAnswers(hotspot.Question, hotspot.Answers),
            MultipleChoiceMinigameElement choice => WithAnswers(choice.Question, choice.Answers),
            RankingMinigameElement ranking => WithAnswers(ranking.Question, ranking.Answers),
            TrueFalseMinigameElement trueFalse => [trueFalse.Question],
            UserInputMinigameElement input => [input.Question],
            _ => [],
        };

    private static IEnumerable<MediaElement?> WithAnswers(
        MediaElement? question,
        IEnumerable<CompetenceAnswer> answers
    ) => answers.Select(answer => answer.Alternative).Prepend(question);

    private IEnumerator Prefetch(List<string> textures, List<string> audios)
    {
        yield return Fetch(
            textures,
            "download_texture",
            "texture",
            name => VersionedTexture.Get(name).Then(texture => texture.Destroy())
        );
        yield return Fetch(
            audios,
            "download_audio",
            "audio",
            name => AudioClipCatalog.GetOrDownloadDialogClip(name).Then(clip => clip.Destroy())
        );
        WrapUpDownloading(Texts.Get("download_complete"));
    }

    private IEnumerator Fetch(
        List<string> names,
        string labelToken,
        string kind,
        Func<string, Promise> fetchAndRelease
    )
    {
        var label = Texts.Get(labelToken);
        foreach (var (index, name) in names.Index())
        {
            ItemsDownloaded = index;
            // Shows how many files are finished, not which one is running: the first of three
            // reads 0/3 and the last 2/3.
            StatusText = $"{label} ({index}/{names.Count})";
            PlatformLog.Message($"Getting {kind}: {name}");
            // A failure is logged and the file still counts as done, so one missing file does not
            // stop the run.
            var fetch = fetchAndRelease(name).Catch(_ => PlatformLog.Error($"Failed to download -> {name}"));
            while (fetch.IsPending)
                yield return null;
            ItemsDownloaded++;
        }
    }

    private void WrapUpDownloading(string status)
    {
        // The promise is set aside and the field cleared before the callback, so the callback
        // already sees no run in progress and may start another without its promise being resolved
        // here. The callback runs before the promise resolves.
        var finished = prefetch;
        (ItemsDownloaded, NumberOfTextures, StatusText, prefetch) = (0, 0, status, null);
        onComplete?.Invoke();
        finished?.Resolve();
    }
}
