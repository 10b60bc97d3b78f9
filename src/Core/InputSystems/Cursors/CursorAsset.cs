using Engine.Imaging;

namespace Core.InputSystems;

/// <summary>A picture for the pointer, and the pixel of it that points.</summary>
public sealed partial class CursorAsset : Asset
{
    [Stored]
    public Texture2D? cursorTexture;

    /// <summary>In whole pixels from the top left.</summary>
    [Stored]
    public Vector2 cursorHotspot;

    private Texture2D? spriteTextureCopy;

    public Texture2D? Texture => cursorTexture;

    public Vector2 TextureHotspot => cursorHotspot;

    /// <summary>A copy of the picture, for the cursor that is drawn in the middle of the screen.</summary>
    public Texture2D? SpriteTexture => spriteTextureCopy ??= CopyTexture();

    protected override void WhenDestroyed() => spriteTextureCopy?.DestroyNow();

    private Texture2D? CopyTexture()
    {
        if (!cursorTexture.IsAlive())
            return null;
        var copy = new Texture2D(cursorTexture.Width, cursorTexture.Height);
        copy.SetPixels(cursorTexture.Pixels);
        return copy;
    }
}
