namespace Engine.Imaging;

/// <summary>A region of a texture, as an image shows it. Destroying the sprite leaves the texture.</summary>
public sealed class Sprite(Texture2D texture, Rect region) : Asset
{
    /// <summary>A sprite over the whole texture.</summary>
    public Sprite(Texture2D texture)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height)) { }

    public Texture2D Texture { get; } = texture;

    /// <summary>In pixels, from the texture's lower left.</summary>
    public Rect Region { get; } = region;

    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The rim, in pixels, that keeps its size when the sprite is drawn in nine slices.</summary>
    public Insets Border { get; init; }

    /// <summary>Pixels to one canvas unit: 2 for a picture painted at twice the size it is shown at.</summary>
    public float Density { get; init; } = 1;

    /// <summary>The size in canvas units.</summary>
    public Vector2 NativeSize => Region.Size / Density;

    public Rect Uv =>
        new(
            Region.X / Texture.Width,
            Region.Y / Texture.Height,
            Region.Width / Texture.Width,
            Region.Height / Texture.Height
        );
}
