using System.Threading.Tasks;
using Engine.Imaging;

namespace Engine.Web;

/// <summary>Decodes a fetched picture in the background, since a large one would hold up several frames.</summary>
public sealed class TextureDecoding : Transfer
{
    public TextureDecoding(byte[] file) =>
        Begin(_ =>
        {
            var (pixels, width) = ImageFiles.ReadPixels(file);
            // Made here rather than by the renderer, which would make them on the main thread as it copies the picture.
            var mipmaps = MipmapChain.Make(pixels, width);
            return Task.FromResult<Action>(() => Texture = ImageFiles.ToTexture(pixels, width, mipmaps));
        });

    /// <summary>The caller's to destroy. Null until it is done, and, with a warning, when the file is no image.</summary>
    public Texture2D? Texture { get; private set; }

    private protected override float TimeLimit => 0;

    private protected override void Fail(string reason) => ImageFiles.Refuse(reason);
}
