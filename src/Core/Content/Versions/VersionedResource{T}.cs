namespace Core.Utilities;

/// <summary>A request and the callbacks that wait for its value. A new one is pending, even without a callback.</summary>
public abstract class VersionedResource<T>(string name, string? language, Action<T?>? callback)
    : VersionedResource(name, language)
    where T : class
{
    public T? Resource { get; set; }

    public List<Action<T?>?> Callbacks { get; } = [callback];

    /// <summary>False for a request that only fills the cache, whose value nobody would own.</summary>
    internal bool HasReceiver => Callbacks.Exists(waiting => waiting is not null);

    public bool IsPending() => Callbacks.Count > 0;

    public void AddCallback(Action<T?>? callback) => Callbacks.Add(callback);

    public void SetResource(T? value)
    {
        Resource = value;
        UpdateCallbacks();
    }

    /// <summary>Also serves the callbacks that are added meanwhile. One that throws is logged and costs the others nothing.</summary>
    public void UpdateCallbacks()
    {
        while (Callbacks is [var next, ..])
        {
            Callbacks.RemoveAt(0);
            if (next is not null)
                PlatformLog.Guard(Resource, next);
        }
    }
}
