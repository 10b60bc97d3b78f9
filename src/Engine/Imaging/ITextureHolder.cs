namespace Engine.Imaging;

/// <summary>A renderer's store of texture copies, which can give a texture back the pixels it handed over.</summary>
public interface ITextureHolder
{
    /// <summary>Writes the texture's pixels, bottom row first and not premultiplied, into <paramref name="into"/>.</summary>
    void ReadPixels(Texture2D texture, Span<Pixel> into);
}
