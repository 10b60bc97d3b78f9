using Engine.Imaging;
using Engine.Promises;

namespace Core.Utilities;

/// <summary>Gets a picture of the course by name, for the caller to own. A missing one is null for a callback and rejects a promise.</summary>
public sealed class VersionedTexture(string name, string? language, Action<Texture2D?>? callback)
    : VersionedResource<Texture2D>(name, language, callback)
{
    public static void Get(string name, Action<Texture2D?>? callback) =>
        VersionHandler.GetTexture(name, callback);

    public static Promise<Texture2D> Get(string name) => VersionHandler.GetTexture(name);

    /// <summary>Calls back with whether the picture can be had and read, without keeping it decoded.</summary>
    public static void Check(string name, Action<bool> callback) =>
        VersionHandler.CheckTexture(name, callback);

    public static void Cache(string name) => VersionHandler.GetTexture(name, null);
}
