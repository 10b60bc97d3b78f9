namespace Engine.Imaging;

/// <summary>How a texture is sampled between its pixels.</summary>
public enum TextureFilter
{
    Linear,
    Nearest,

    /// <summary>Linear, with smaller copies for when the texture is drawn well below its size.</summary>
    Mipmapped,
}
