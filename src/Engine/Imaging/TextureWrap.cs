namespace Engine.Imaging;

/// <summary>What a texture shows outside the coordinates 0..1.</summary>
public enum TextureWrap
{
    Clamp,
    Repeat,
}
