using Engine.Imaging;
using Engine.Promises;

namespace Core.Utilities;

/// <summary>Gets a <see cref="VersionedTexture"/> as a new sprite, pivoted at its centre.</summary>
public sealed class VersionedSprite(string name, string? language, Action<Sprite?>? callback)
    : VersionedResource<Sprite>(name, language, callback)
{
    public static void Get(string name, Action<Sprite?>? callback) =>
        VersionedTexture.Get(
            name,
            callback is null
                ? null
                : texture => callback(texture is null ? null : new Sprite(texture) { Name = name })
        );

    public static Promise<Sprite> Get(string name) => VersionHandler.AsPromise<Sprite>(name, Get);

    public static void Cache(string name) => VersionedTexture.Cache(name);
}
