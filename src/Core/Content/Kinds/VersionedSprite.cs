using Engine.Imaging;
using Engine.Promises;

namespace Core.Utilities;

/// <summary>Gets a <see cref="VersionedTexture"/> as a new sprite, pivoted at its centre.</summary>
public sealed class VersionedSprite(string name, string? language, Action<Sprite?>? callback)
    : VersionedResource<Sprite>(name, language, callback)
{
    public static void Get(string name, Action<Sprite?>? callback) =>
        new VersionedTextureConverter().GetSprite(name, callback);

    public static Promise<Sprite> Get(string name) => VersionHandler.AsPromise<Sprite>(name, Get);

    public static void Cache(string name) => VersionedTexture.Cache(name);

    /// <summary>One sprite request, served through a texture request.</summary>
    public sealed class VersionedTextureConverter
    {
        private Action<Sprite?>? spriteCallback;

        // Without a receiver the store decodes no texture, which nobody would own.
        public void GetSprite(string name, Action<Sprite?>? callback)
        {
            spriteCallback = callback;
            VersionedTexture.Get(name, callback is null ? null : ConvertTexture);
        }

        public void ConvertTexture(Texture2D? texture) =>
            spriteCallback?.Invoke(texture is null ? null : new Sprite(texture) { Name = texture.Name });
    }
}
