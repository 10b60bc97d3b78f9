using Engine.Promises;
using Engine.Resources;

namespace Core.Utilities;

/// <summary>Gets a content bundle by name, for the caller to own. A missing one is null for a callback and rejects a promise.</summary>
public sealed class VersionedContentBundle(string name, Action<ContentBundle?>? callback)
    : VersionedResource<ContentBundle>(name, null, callback)
{
    public static void Get(string name, Action<ContentBundle?>? callback) =>
        VersionHandler.GetContentBundle(name, callback);

    public static Promise<ContentBundle> Get(string name) => VersionHandler.GetContentBundle(name);

    public static void Cache(string name) => VersionHandler.GetContentBundle(name, null);
}
