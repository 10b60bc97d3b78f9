using Engine.Promises;

namespace Core.Utilities;

/// <summary>Gets a text of the course by name. A missing one is null for a callback and rejects a promise.</summary>
public sealed class VersionedText(string name, string? language, Action<string?>? callback)
    : VersionedResource<string>(name, language, callback)
{
    /// <summary>A text that is in memory is delivered before this returns.</summary>
    public static void Get(string name, Action<string?>? callback) => VersionHandler.GetText(name, callback);

    public static Promise<string> Get(string name) => VersionHandler.GetText(name);

    /// <summary>Fetches the text for later. The callback is never called.</summary>
    public static void Cache(string name, Action<string?>? callback = null) =>
        VersionHandler.GetText(name, null);
}
