using System.Collections;
using Core.Backend;
using Core.Backend.Api;
using Engine.Promises;
using Engine.Routines;
using Engine.Storage;
using Newtonsoft.Json;

namespace Core.Data;

/// <summary>
/// One store of variables, kept in step with one endpoint. A post replaces the backend's whole store, so nothing is
/// posted or backed up before the store has been loaded.
/// </summary>
public abstract partial class PersistentDataClient : Component, IPersistentData
{
    private const float SaveDelaySeconds = 5;
    private const float LongestRetrySeconds = 300;
    private const int Unauthorized = 401;
    private const int RequestTimeout = 408;
    private const int TooManyRequests = 429;
    private const float WriteHeadStartSeconds = 4;
    private const int LoggedMessageLength = 100;

    // Each key's last write and its number, so that a load can repeat those that its answer cannot know of.
    private readonly Dictionary<string, (string Value, int Number)> writes = [];
    private int writeCount;
    private int resetCount;
    private int postsUnderWay;
    private bool hasLoaded;
    private bool isDirty;
    private bool scheduleDataReset;
    private float dirtySince;
    private float firstUnsavedWrite;

    // A post that failed is tried again after the usual delay, and each further failure doubles it.
    private float saveDelay = SaveDelaySeconds;
    private float nextSaveDelay = SaveDelaySeconds;
    private Promise? loading;

    /// <summary>Whether there are unsaved changes. Setting it starts the delay before the automatic save.</summary>
    public bool IsDirty
    {
        get => isDirty;
        set
        {
            isDirty = value;
            if (value)
                dirtySince = firstUnsavedWrite = Clock.UnscaledTime;
        }
    }

    /// <summary>Null until the store is loaded or first written.</summary>
    protected SerializableTagSet? TagSet { get; private set; }

    // An ended client must not post its values under the next user's token.
    protected virtual bool IsEndpointReachable => !IsDestroyed && !App.State.IsOffline && User.IsLoggedIn;

    protected abstract bool UseOfflineBackups { get; }

    protected virtual string BackupKey =>
        UseOfflineBackups
            ? GetType().Name
            : throw new InvalidOperationException($"{GetType().Name} keeps no backup.");

    public static T Create<T>()
        where T : PersistentDataClient, new()
    {
        var client = SceneObject.Create($"[{typeof(T).Name}]").Add(new T());
        Stage.KeepAcrossScenes(client);
        return client;
    }

    public virtual void Purge() => scheduleDataReset = true;

    public virtual Promise Refresh() =>
        IsEndpointReachable ? Load() : Refuse("Cannot refresh, because endpoint is not reachable");

    public virtual Promise Save()
    {
        if (!hasLoaded || TagSet is null)
            return Refuse("No data yet");
        if (IsEndpointReachable)
            return Post(TagSet);

        dirtySince = firstUnsavedWrite = Clock.UnscaledTime;
        if (!UseOfflineBackups)
            return Refuse("Endpoint not reachable");
        WriteBackup();
        return Promise.Resolved();
    }

    internal Promise Load()
    {
        LogCall(nameof(Load));
        if (scheduleDataReset)
        {
            Reset();
            return Promise.Resolved();
        }
        if (isDirty && hasLoaded)
            return Refuse("Unsaved local changes, save before loading.");

        var (knownWrites, knownResets) = (hasLoaded ? writeCount : 0, resetCount);
        if (IsEndpointReachable)
        {
            return loading = RequestOnlineData()
                .Then(
                    answer =>
                    {
                        if (!IsDestroyed && resetCount == knownResets)
                            OnDataFetched(answer.Response, knownWrites);
                    },
                    OnFetchFailed
                );
        }

        if (!UseOfflineBackups)
            return Refuse("Endpoint not reachable");
        if (ReadBackup() is { TimeStamp.Length: > 0 } backup)
            Adopt(backup, knownWrites);
        return Promise.Resolved();
    }

    protected abstract Promise<ApiRequestResponse<SerializableTagSet>> RequestOnlineData();

    protected abstract Promise<ApiRequestResponse<ResponseHelper.Default>> PostOnlineData(
        SerializableTagSet data
    );

    protected override void WhenCreated() => StartRoutine(LoadWhenReachable());

    protected override void EachFrame()
    {
        if (!isDirty || postsUnderWay > 0 || Clock.UnscaledTime <= dirtySince + saveDelay)
            return;

        if (hasLoaded)
            Save().IgnoreFailure();
        else if (loading is not { IsPending: true })
        {
            // The writes are waiting for a first load that failed.
            dirtySince = firstUnsavedWrite = Clock.UnscaledTime;
            Refresh().IgnoreFailure();
        }
    }

    protected override void WhenApplicationPaused(bool isPaused)
    {
        if (isPaused)
            BackUpUnsaved();
    }

    protected override void WhenDestroyed() => BackUpUnsaved();

    protected void WriteBackup()
    {
        if (!UseOfflineBackups)
        {
            PlatformLog.Warning(
                "Trying to do local backup with client that has explicity expressed that it does not support it"
            );
            return;
        }
        if (!hasLoaded || TagSet is null)
            return;

        TagSet.Stamp();
        Preferences.Set(BackupKey, TagSet.ToJson());
        Preferences.Save();
    }

    private static Promise Refuse(string reason) => Promise.Rejected(new QuorvelException(reason));

    private IEnumerator LoadWhenReachable()
    {
        yield return Wait.Until(() => IsEndpointReachable);
        // With unsaved changes a loaded store refuses, and it has no need of this load.
        if (!isDirty || !hasLoaded)
            Load()
                .Catch(failure =>
                    PlatformLog.Warning(Log.Message(this, $"Not loaded ({failure.GetType().Name})."))
                );
    }

    private Promise Post(SerializableTagSet content)
    {
        var postedWrites = writeCount;
        content.Stamp();
        var post = PostOnlineData(content);
        postsUnderWay++;
        return post.Finally(() => postsUnderWay--)
            .Then(
                answer =>
                {
                    (saveDelay, nextSaveDelay) = (SaveDelaySeconds, SaveDelaySeconds);
                    isDirty &= writeCount != postedWrites;
                    PlatformLog.Message(answer.Request?.ResponseText);
                    PlatformLog.Message(answer.Response.ToString());
                },
                failure =>
                {
                    // A token refused, as after a sign-out that overtook this save, is no fault of the store: what
                    // was unsaved is kept on the device and goes with the next sign-in.
                    if (failure is ApiRequestException { WebRequest.StatusCode: Unauthorized })
                        PlatformLog.Warning(
                            "Saving StoredPrefs was refused for the token; kept on the device."
                        );
                    else if (IsRefusedForGood(failure))
                    {
                        // The same store would be refused again: it goes again only with the next write.
                        PlatformLog.Error($"The server refused the stored values: {failure.Message}");
                        isDirty &= writeCount != postedWrites;
                        BackUpUnsaved();
                        return;
                    }
                    else
                    {
                        PlatformLog.Error($"Saving StoredPrefs failed with error: {failure.Message}");
                        PlatformLog.Exception(failure);
                    }
                    IsDirty = true;
                    (saveDelay, nextSaveDelay) = (
                        nextSaveDelay,
                        float.Min(nextSaveDelay * 2, LongestRetrySeconds)
                    );
                    BackUpUnsaved();
                }
            );
    }

    /// <summary>A refusal of the content itself, which no later try of the same content changes.</summary>
    private static bool IsRefusedForGood(Exception failure) =>
        failure is ApiRequestException { WebRequest.StatusCode: >= 400 and < 500 and var status }
        && status is not (RequestTimeout or TooManyRequests);

    private void OnDataFetched(SerializableTagSet server, int knownWrites)
    {
        LogCall(nameof(OnDataFetched));
        if (server == SerializableTagSet.Absent)
            return;
        if (server.Names.Count != server.Values.Count)
            throw new JsonSerializationException("The store's names and values do not pair up.");

        if (ReadBackup() is { } backup && backup.IsNewerThan(server))
        {
            Adopt(backup, knownWrites);
            Save().IgnoreFailure();
        }
        else
            Adopt(server, knownWrites);
    }

    private void OnFetchFailed(Exception failure)
    {
        if (App.DebugLevel.Allow(DebugLevel.Error))
            PlatformLog.Error(
                Log.Method(this, nameof(Load))
                    .Error(failure.Message[..int.Min(failure.Message.Length, LoggedMessageLength)]),
                this
            );
    }

    private void Adopt(SerializableTagSet content, int knownWrites)
    {
        foreach (var (key, (value, number)) in writes)
        {
            if (number > knownWrites)
                content.Put(key, value);
        }
        (TagSet, hasLoaded) = (content, true);
    }

    private void Reset()
    {
        scheduleDataReset = false;
        resetCount++;
        writes.Clear();
        Adopt(new(), writeCount);
        if (UseOfflineBackups)
        {
            Preferences.Delete(BackupKey);
            Preferences.Save();
        }
        Save().IgnoreFailure();
    }

    private SerializableTagSet? ReadBackup()
    {
        if (!UseOfflineBackups)
            return null;
        try
        {
            var backup = ApiRequestUtility.Parse<SerializableTagSet>(Preferences.GetText(BackupKey));
            return backup is { IsSound: false }
                ? throw new JsonException("Its parts do not fit together.")
                : backup;
        }
        catch (JsonException failure)
        {
            // Nothing ever deletes a backup, so failing on it would fail every login on this device.
            PlatformLog.Warning($"The backup {BackupKey} is unreadable and is ignored: {failure.Message}");
            return null;
        }
    }

    private void BackUpUnsaved()
    {
        if (isDirty && UseOfflineBackups)
            WriteBackup();
    }

    private void LogCall(string method)
    {
        if (App.DebugLevel.Allow(DebugLevel.Verbose))
            PlatformLog.Message(Log.Method(this, method), this);
    }
}
