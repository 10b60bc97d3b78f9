using Core.Events;
using Engine.Imaging;

namespace Core.PropertyBindingSystem;

/// <summary>Passes textures on, and turns true and false into two textures.</summary>
public sealed class TextureChangeEventHandler : PictureChangeEventHandler<Texture, EngineTextureEvent>
{
    [Stored]
    public Texture? trueTexture;

    [Stored]
    public Texture? falseTexture;

    protected override Texture? WhenTrue => trueTexture;

    protected override Texture? WhenFalse => falseTexture;

    protected override ConversionTarget ConversionTarget => ConversionTarget.Texture;
}
