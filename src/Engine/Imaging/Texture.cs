namespace Engine.Imaging;

/// <summary>A picture that graphics and materials draw with. Its owner frees it by destroying it.</summary>
public abstract class Texture : Asset
{
    public abstract int Width { get; }

    public abstract int Height { get; }

    public Vector2 Size => new(Width, Height);

    public TextureWrap Wrap { get; set; }

    public TextureFilter Filter { get; set; }
}
